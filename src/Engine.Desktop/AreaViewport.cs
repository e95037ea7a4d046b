using Raylib_cs;
using Skerries.Engine.Hosting;

namespace Skerries.Engine.Desktop;

/// <summary>
/// Points raylib's drawing at the play area: the viewport and scissor cover only the area, and 2D drawing gets a
/// top-left pixel projection of the area's own size, so every pass draws as if the area were the whole window.
/// </summary>
internal static class AreaViewport
{
    public static void Begin(PlayArea area, int windowHeight)
    {
        Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
        var (x, y, width, height) = ScreenSpace.Viewport(area, windowHeight);
        SetView(x, y, width, height);
    }

    /// <summary>Back to the whole window, as raylib sets it up.</summary>
    public static void End(int windowWidth, int windowHeight)
    {
        Raylib.EndScissorMode();
        SetView(0, 0, windowWidth, windowHeight);
    }

    static void SetView(int x, int y, int width, int height)
    {
        Rlgl.Viewport(x, y, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
