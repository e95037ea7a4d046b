using Skerries.Engine.Scenes;

namespace Skerries.Content.Demos;

/// <summary>A scene that plays the presentation effects on a loop, for a look at them.</summary>
public static class PresentationDemoScene
{
    /// <summary>The presentation demo scene.</summary>
    public static SceneDefinition Definition { get; } = new("scenes/PresentationDemo.scene", static _ => { });
}
