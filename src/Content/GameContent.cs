using Skerries.Content.Battle;
using Skerries.Content.Demos;
using Skerries.Content.Flow;
using Skerries.Content.Levels;
using Skerries.Content.Presentation;
using Skerries.Engine;
using Skerries.Game.Flow;

namespace Skerries.Content;

/// <summary>Everything the editor would hold: the build list, templates and the start-up hooks.</summary>
public static class GameContent
{
    /// <summary>Width over height of the portrait screen every level and HUD is laid out for; a window of another shape shows a centred area of this one.</summary>
    public const float ScreenAspect = 9f / 16f;

    /// <summary>
    /// The scenes in build order: index 0 the boot scene, the level scenes from <see cref="LevelScenes.FirstBuildIndex"/>
    /// to <see cref="LevelScenes.LastBuildIndex"/>, the demo scenes last. A level's build index is its number on the HUD and
    /// in the SDK reports, so the levels come first; Next never goes past the last level, which is counted from the same list.
    /// The boot scene hands over to <paramref name="firstLevel"/>.
    /// </summary>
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

    /// <summary>Builds every template the content makes, by name, each as the scenes get it.</summary>
    public static IReadOnlyList<(string Name, Func<GameObject> Build)> Templates() =>
    [
        ("Ball Group", static () => BallTemplates.BallGroup().GameObject),
        ("Enemy Bomb", static () => BallTemplates.EnemyBomb().GameObject),
        ("Multiply Gate", static () => GateTemplates.Multiply().GameObject),
        ("Size Gate", static () => GateTemplates.Size().GameObject),
        ("Gate Row", static () => GateTemplates.Row().GameObject),
        ("Floating Text", static () => FloatingTextTemplate.Get().GameObject),
        (RuntimeInitialization.ResourceName, static () =>
        {
            RuntimeSystemsTemplate.Register();
            return Resources.Load<GameObject>(RuntimeInitialization.ResourceName)!;
        }),
    ];

    /// <summary>Hooks the engine runs once before the first scene loads.</summary>
    public static IReadOnlyList<Action> BeforeFirstSceneLoad() => StartupContent.BeforeFirstSceneLoad;
}
