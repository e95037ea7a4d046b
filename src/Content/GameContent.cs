using Skerries.Content.Demos;
using Skerries.Content.Flow;
using Skerries.Content.Levels;
using Skerries.Engine.Scenes;

namespace Skerries.Content;

/// <summary>Everything the editor would hold: the build list, templates and the start-up hooks.</summary>
public static class GameContent
{
    /// <summary>
    /// The scenes in build order: index 0 the boot scene, the level scenes from <see cref="LevelScenes.FirstBuildIndex"/>
    /// to <see cref="LevelScenes.LastBuildIndex"/>, the demo scenes last. A level's build index is its number on the HUD and
    /// in the SDK reports, so the levels come first; Next never goes past the last level, which is counted from the same list.
    /// </summary>
    public static BuildList BuildList() => new([
        BootScene.Definition,
        .. LevelScenes.Definitions,
        DrawingDemoScene.Definition,
        PresentationDemoScene.Definition,
    ]);

    /// <summary>Hooks the engine runs once before the first scene loads.</summary>
    public static IReadOnlyList<Action> BeforeFirstSceneLoad() => StartupContent.BeforeFirstSceneLoad;
}
