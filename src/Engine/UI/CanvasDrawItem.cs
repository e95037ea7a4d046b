using Skerries.Engine.Maths;

namespace Skerries.Engine.UI;

/// <summary>
/// One graphic to draw on the screen, in draw order (later items on top). Rectangles are in screen pixels with the
/// origin at the bottom-left; <see cref="Color"/> already carries the alpha of every canvas group above the graphic.
/// </summary>
public readonly record struct CanvasDrawItem(Graphic Graphic, Canvas Canvas, Rect ScreenRect, Color Color, float GroupAlpha, float PixelsPerUnit)
{
    /// <summary>Maps a point of the graphic's rectangle (canvas units from its lower-left corner) to screen pixels.</summary>
    public System.Numerics.Vector2 ToScreen(System.Numerics.Vector2 local) => ScreenRect.Min + local * PixelsPerUnit;
}
