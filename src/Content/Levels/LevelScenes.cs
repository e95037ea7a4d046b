using System.Globalization;
using Skerries.Engine.Scenes;

namespace Skerries.Content.Levels;

/// <summary>The level scenes, build indices 1 to 5.</summary>
public static class LevelScenes
{
    const int LevelCount = 5;

    /// <summary>The level scenes in build order.</summary>
    public static IReadOnlyList<SceneDefinition> Definitions { get; } = Create();

    static SceneDefinition[] Create()
    {
        var scenes = new SceneDefinition[LevelCount];
        for (int i = 0; i < LevelCount; i++)
            scenes[i] = new SceneDefinition($"scenes/Level{(i + 1).ToString(CultureInfo.InvariantCulture)}.scene", static _ => PlaceholderLevel.Build());
        return scenes;
    }
}
