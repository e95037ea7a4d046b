using System.Globalization;
using Skerries.Content.Battle;
using Skerries.Engine.Scenes;

namespace Skerries.Content.Levels;

/// <summary>The level scenes, build indices 1 to 5, each a battle built from its own layout.</summary>
public static class LevelScenes
{
    /// <summary>The level scenes in build order.</summary>
    public static IReadOnlyList<SceneDefinition> Definitions { get; } = Create();

    static SceneDefinition[] Create()
    {
        var layouts = LevelLayouts.All;
        var scenes = new SceneDefinition[layouts.Count];
        for (int i = 0; i < layouts.Count; i++)
        {
            var layout = layouts[i];
            scenes[i] = new SceneDefinition($"scenes/Level{(i + 1).ToString(CultureInfo.InvariantCulture)}.scene", _ => BattleLevelBuilder.Build(layout));
        }
        return scenes;
    }
}
