using Skerries.Engine.Scenes;

namespace Skerries.Content.Levels;

/// <summary>The level scenes, build indices 1 to 5.</summary>
public static class LevelScenes
{
    /// <summary>The level scenes in build order.</summary>
    public static IReadOnlyList<SceneDefinition> Definitions { get; } = [];
}
