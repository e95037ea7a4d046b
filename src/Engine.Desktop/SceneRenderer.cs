using Raylib_cs;
using Skerries.Engine.Loop;

namespace Skerries.Engine.Desktop;

/// <summary>Draws the runtime's active scene and canvas into the window.</summary>
internal sealed class SceneRenderer
{
    readonly EngineRuntime _runtime;

    public SceneRenderer(EngineRuntime runtime) => _runtime = runtime;

    public void Draw()
    {
        Raylib.ClearBackground(new Color(92, 168, 214, 255));
        Raylib.DrawRectangleGradientV(0, Raylib.GetScreenHeight() / 2, Raylib.GetScreenWidth(), Raylib.GetScreenHeight() / 2,
            new Color(40, 120, 170, 255), new Color(20, 70, 120, 255));
        Raylib.DrawText($"{Raylib.GetFPS()} FPS", 10, 10, 20, Color.White);
    }

    public void Unload() { }
}
