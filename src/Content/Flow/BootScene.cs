using Skerries.Engine;
using Skerries.Game.Flow;

namespace Skerries.Content.Flow;

/// <summary>Build index 0: the hand-over from the publisher SDK and the HUD.</summary>
public static class BootScene
{
    /// <summary>The scene the boot hand-over requests.</summary>
    public const string FirstLevel = "Level1";

    /// <summary>The boot scene.</summary>
    public static SceneDefinition Definition { get; } = HandingOverTo(FirstLevel);

    /// <summary>The boot scene with its hand-over to <paramref name="level"/>, for a game opened at that level.</summary>
    public static SceneDefinition HandingOverTo(string level) => new("scenes/Boot.scene", _ => Build(level));

    static void Build(string level)
    {
        new GameObject("LoadScene").AddComponent<LoadScene>().Scene = level;
        HudBuilder.Build();
    }
}
