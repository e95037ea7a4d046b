using Skerries.Content.Demos;
using Skerries.Content.Flow;
using Skerries.Content.Levels;
using Skerries.Engine.Scenes;

namespace Skerries.Content;

/// <summary>Everything the editor would hold: the build list, templates and the start-up hooks.</summary>
public static class GameContent
{
    /// <summary>The scenes in build order: index 0 the boot scene, handing over to <paramref name="firstLevel"/>, the level scenes after it, the demo scenes last.</summary>
    public static BuildList BuildList(string firstLevel = BootScene.FirstLevel) => new([
        BootScene.HandingOverTo(firstLevel),
        .. LevelScenes.Definitions,
        DrawingDemoScene.Definition,
        PresentationDemoScene.Definition,
    ]);

    /// <summary>
    /// The build list and start scene of a game opened at <paramref name="scene"/>: a level is reached through the boot scene,
    /// with the whole game around it as in play; any other scene opens alone.
    /// </summary>
    public static (BuildList BuildList, string? StartScene) OpenAt(string? scene) =>
        scene is not null && LevelScenes.Definitions.Any(level => level.Name == scene) ? (BuildList(scene), null) : (BuildList(), scene);

    /// <summary>Hooks the engine runs once before the first scene loads.</summary>
    public static IReadOnlyList<Action> BeforeFirstSceneLoad() => StartupContent.BeforeFirstSceneLoad;
}
