using System.Globalization;
using Skerries.Content.Battle;
using Skerries.Engine;

namespace Skerries.Content.Levels;

/// <summary>The level scenes, one per layout, each a battle built from its own layout; they follow the boot scene in the build list.</summary>
public static class LevelScenes
{
    /// <summary>The level scenes in build order.</summary>
    public static IReadOnlyList<SceneDefinition> Definitions { get; } = Create();

    /// <summary>Build index of the first level: the one right after the boot scene.</summary>
    public const int FirstBuildIndex = 1;

    /// <summary>Build index of the last level, where the level cycle turns round.</summary>
    public static int LastBuildIndex => FirstBuildIndex + Definitions.Count - 1;

    /// <summary>Build index the level cycle starts again at once it is complete: the second level, as the first duel is played only once.</summary>
    public const int CycleRestartBuildIndex = FirstBuildIndex + 1;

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
