using Skerries.Engine.Scenes;

namespace Skerries.Content.Demos;

/// <summary>A scene that shows every kind of thing the backend draws.</summary>
public static class DrawingDemoScene
{
    /// <summary>The drawing demo scene.</summary>
    public static SceneDefinition Definition { get; } = new("scenes/DrawingDemo.scene", static _ => { });
}
