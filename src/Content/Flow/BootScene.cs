using Skerries.Engine.Objects;
using Skerries.Engine.Scenes;
using Skerries.Game.Flow;

namespace Skerries.Content.Flow;

/// <summary>Build index 0: the hand-over from the publisher SDK and the HUD.</summary>
public static class BootScene
{
    /// <summary>The scene the boot hand-over requests.</summary>
    public const string FirstLevel = "Level1";

    /// <summary>The boot scene.</summary>
    public static SceneDefinition Definition { get; } = new("scenes/Boot.scene", static _ => Build());

    static void Build()
    {
        new GameObject("LoadScene").AddComponent<LoadScene>().Scene = FirstLevel;
        HudBuilder.Build();
    }
}
