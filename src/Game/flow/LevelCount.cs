using System.Globalization;
using Skerries.Engine;
using Skerries.Engine.UI;

namespace Skerries.Game.Flow;

/// <summary>A label that numbers the levels of one run by counting its own instances.</summary>
public sealed class LevelCount : Behaviour
{
    /// <summary>How many have been created in this run.</summary>
    public static int CurrentLevel;

    /// <summary>The label.</summary>
    [Required] public TextComponent Text = null!;

    protected override void Awake()
    {
        CurrentLevel++;
        Text.Text = "LEVEL " + CurrentLevel.ToString(CultureInfo.InvariantCulture);
    }
}
