using Skerries.Content.Demos;
using Skerries.Content.Flow;
using Skerries.Content.Levels;
using Skerries.Engine.Scenes;

namespace Skerries.Content;

/// <summary>Everything the editor would hold: the build list, templates and the start-up hooks.</summary>
public static class GameContent
{
    /// <summary>Width over height of the portrait screen every level and HUD is laid out for; a window of another shape shows a centred area of this one.</summary>
    public const float ScreenAspect = 9f / 16f;

    /// <summary>The scenes in build order: index 0 the boot scene, the level scenes after it, the demo scenes last.</summary>
    public static BuildList BuildList() => new([
        BootScene.Definition,
        .. LevelScenes.Definitions,
        DrawingDemoScene.Definition,
        PresentationDemoScene.Definition,
    ]);

    /// <summary>Hooks the engine runs once before the first scene loads.</summary>
    public static IReadOnlyList<Action> BeforeFirstSceneLoad() => StartupContent.BeforeFirstSceneLoad;
}
