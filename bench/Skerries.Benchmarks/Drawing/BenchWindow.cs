using Raylib_cs;
using Skerries.Engine.Desktop;

namespace Skerries.Benchmarks.Drawing;

/// <summary>A hidden window like the game's, with vsync and the frame cap off so frames run as fast as they draw.</summary>
static class BenchWindow
{
    public const int Width = 540, Height = 960;

    public static void Open(string title)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) throw new InvalidOperationException("The drawing benchmarks need a display: run them under xvfb-run -a.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(SceneRenderer.WindowFlags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, title);
        Raylib.SetTargetFPS(0);
    }
}
