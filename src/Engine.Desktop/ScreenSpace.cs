using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;
using RlRectangle = Raylib_cs.Rectangle;

namespace Skerries.Engine.Desktop;

/// <summary>
/// Between the engine's screen (pixels of the play area from its bottom-left, y up) and raylib's window and drawing
/// coordinates (pixels from the top-left, y down), and OpenGL's viewport (from the window's bottom-left).
/// </summary>
internal static class ScreenSpace
{
    /// <summary>
    /// A window point (raylib's mouse) as an engine screen point. Over the bars it sits on the area's nearest edge, as a
    /// finger cannot leave a phone's screen: a tap there reaches the game and the HUD alike.
    /// </summary>
    public static Vector2 ToEngine(Vector2 windowPoint, PlayArea area) =>
        new(Math.Clamp(windowPoint.X - area.X, 0f, area.Width), Math.Clamp(area.Y + area.Height - windowPoint.Y, 0f, area.Height));

    /// <summary>An engine screen height as a top-down drawing row in a view <paramref name="height"/> pixels high.</summary>
    public static float TopDown(float y, int height) => height - y;

    /// <summary>An engine screen rectangle as a raylib drawing rectangle in a view <paramref name="height"/> pixels high.</summary>
    public static RlRectangle ToRaylib(Rect screen, int height) => new(screen.XMin, height - screen.YMax, screen.Width, screen.Height);

    /// <summary>The OpenGL viewport (x, y from the bottom-left, width, height) of the area in a window <paramref name="windowHeight"/> pixels high.</summary>
    public static (int X, int Y, int Width, int Height) Viewport(PlayArea area, int windowHeight) =>
        (area.X, windowHeight - area.Y - area.Height, area.Width, area.Height);
}
