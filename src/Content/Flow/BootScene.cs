using Skerries.Engine.Scenes;

namespace Skerries.Content.Flow;

/// <summary>Build index 0: the hand-over from the publisher SDK and the HUD.</summary>
public static class BootScene
{
    /// <summary>The boot scene.</summary>
    public static SceneDefinition Definition { get; } = new("scenes/Boot.scene", static _ => { });
}
