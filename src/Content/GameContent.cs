using Skerries.Engine.Scenes;

namespace Skerries.Content;

/// <summary>Everything the editor would hold: the build list, templates and the start-up hooks.</summary>
public static class GameContent
{
    /// <summary>The scenes in build order; index 0 is the boot scene.</summary>
    public static BuildList BuildList() => new([
        new SceneDefinition("scenes/Boot.scene", static _ => { }),
    ]);

    /// <summary>Hooks the engine runs once before the first scene loads.</summary>
    public static IReadOnlyList<Action> BeforeFirstSceneLoad() => [];
}
