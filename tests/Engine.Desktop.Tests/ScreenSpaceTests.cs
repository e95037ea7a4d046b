/*
 * Checks the conversions between window pixels counted from the top and engine coordinates counted
 * from the bottom, for a play area that may be narrower or shorter than the window. PlayArea.Fit
 * supplies the centred area, and ScreenSpace converts the mouse, rectangles and the GL viewport
 * against it.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Desktop.Tests;

/// <summary>The y flips between the engine's bottom-left screen and raylib's top-left window, with the play area inside it.</summary>
public class ScreenSpaceTests
{
    const float Portrait = 9f / 16f;

    /// <summary>
    /// A 1280 × 720 window holds a 405 × 720 area starting at x = 437, so a mouse at 640 reads 203.
    /// Over the left bar, 100 - 437 is negative and is held at 0.
    /// </summary>
    [Theory]
    // Window, mouse from the window's top-left, the engine's pointer from the area's bottom-left.
    [InlineData(540, 960, 0f, 0f, 0f, 960f)]
    [InlineData(540, 960, 540f, 960f, 540f, 0f)]
    [InlineData(1280, 720, 437f, 720f, 0f, 0f)]
    [InlineData(1280, 720, 842f, 0f, 405f, 720f)]
    [InlineData(1280, 720, 640f, 360f, 203f, 360f)]
    [InlineData(1280, 720, 100f, 360f, 0f, 360f)]
    [InlineData(1280, 720, 1200f, -40f, 405f, 720f)]
    [InlineData(300, 900, 0f, 716f, 0f, 0f)]
    [InlineData(300, 900, 150f, 183f, 150f, 533f)]
    [InlineData(300, 900, 150f, 50f, 150f, 533f)]
    [InlineData(300, 900, 150f, 880f, 150f, 0f)]
    [InlineData(200, 300, 99.5f, 150f, 84.5f, 150f)]
    public void The_mouse_is_measured_from_the_areas_bottom_left_and_sits_on_its_nearest_edge_over_the_bars(
        int windowWidth, int windowHeight, float mouseX, float mouseY, float x, float y)
    {
        var area = PlayArea.Fit(windowWidth, windowHeight, Portrait);
        Assert.Equal(new Vector2(x, y), ScreenSpace.ToEngine(new Vector2(mouseX, mouseY), area));
    }

    /// <summary>
    /// A rectangle's origin is its bottom-left corner in the engine and its top-left in raylib, so
    /// its height is subtracted too: 960 - 0 - 50 = 910.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f, 50f, 960, 0f, 910f)]
    [InlineData(20f, 900f, 100f, 60f, 960, 20f, 0f)]
    [InlineData(10f, 300f, 50f, 50f, 533, 10f, 183f)]
    public void A_screen_rectangle_is_drawn_from_its_top_left_corner(float x, float y, float width, float height, int screenHeight, float drawX, float drawY)
    {
        var drawn = ScreenSpace.ToRaylib(new Rect(x, y, width, height), screenHeight);
        Assert.Equal((drawX, drawY, width, height), (drawn.X, drawn.Y, drawn.Width, drawn.Height));
        Assert.Equal(drawY + height, ScreenSpace.TopDown(y, screenHeight));
    }

    /// <summary>
    /// With an odd remainder the two bars differ by a pixel. In a 300 × 900 window the 533-high
    /// area starts 183 from the top, so 900 - 183 - 533 leaves 184 below it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 437, 0, 405, 720)]
    [InlineData(300, 900, 0, 184, 300, 533)]
    [InlineData(301, 900, 0, 183, 301, 535)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    public void The_viewport_is_the_area_counted_from_the_windows_bottom(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal((x, y, width, height), ScreenSpace.Viewport(PlayArea.Fit(windowWidth, windowHeight, Portrait), windowHeight));
}
