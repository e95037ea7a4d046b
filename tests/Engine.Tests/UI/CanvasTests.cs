/*
 * Checks how a Canvas sizes itself to the screen and converts between screen, canvas and world
 * points. Tests set the size on the host's input and run a frame so that it takes effect, then
 * compare the canvas scale, its size and the rectangles of anchored elements. Canvas points have
 * their origin at the centre, screen points at the lower left corner. The last two tests cover a
 * canvas built inside a scene and one that lacks a RectTransform.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.UI;

namespace Skerries.Engine.Tests.UI;

public class CanvasTests
{
    [Theory]
    [InlineData(1080f, 1920f, 0f, 1f, 1080f, 1920f)]
    [InlineData(540f, 960f, 0f, 0.5f, 1080f, 1920f)]
    [InlineData(540f, 960f, 1f, 0.5f, 1080f, 1920f)]
    [InlineData(2160f, 1920f, 0f, 2f, 1080f, 960f)]
    [InlineData(2160f, 1920f, 1f, 1f, 2160f, 1920f)]
    [InlineData(2160f, 1920f, 0.5f, 1.4142135f, 1527.35f, 1357.65f)]
    public void The_canvas_scales_with_the_screen_by_matching_width_or_height(float screenW, float screenH, float match, float scale, float width, float height)
    {
        using var host = new HeadlessHost();
        host.Input.ScreenSize = new Vector2(screenW, screenH);
        host.Step();
        var canvas = UiFixture.Canvas();
        // 0 follows the width and 1 the height. At 2160 x 1920 those scales are 2 and 1, and a
        // match of 0.5 gives their geometric mean, 1.414, not 1.5; the width is then 2160 / 1.414
        // = 1527.35.
        canvas.MatchWidthOrHeight = match;

        Assert.Equal(scale, canvas.ScaleFactor, 0.0001);
        Assert.Equal(width, canvas.Size.X, 0.05);
        Assert.Equal(height, canvas.Size.Y, 0.05);
        // Whatever the scale, the canvas must cover the whole screen, so its upper corner has to
        // land on the screen's.
        var topRight = canvas.CanvasToScreen(canvas.RectTransform.Rect.Max);
        Assert.Equal(screenW, topRight.X, 0.01);
        Assert.Equal(screenH, topRight.Y, 0.01);
    }

    [Fact]
    public void Screen_and_canvas_points_map_both_ways_with_the_centre_at_anchored_zero()
    {
        using var host = new HeadlessHost();
        host.Input.ScreenSize = new Vector2(540, 960);
        host.Step();
        var canvas = UiFixture.Canvas();
        var centre = UiFixture.Rect("centre", canvas.Transform, new Vector2(100, 100));

        Assert.Equal(new Vector2(270, 480), canvas.WorldToScreen(centre.Position));
        // The lower left screen corner is half the 1080 x 1920 canvas away from the centre.
        Assert.Equal(new Vector2(-540, -960), canvas.ScreenToCanvas(Vector2.Zero));
        Assert.Equal(new Vector3(100, 200, 0), canvas.ScreenToWorld(canvas.WorldToScreen(new Vector3(100, 200, 0))));
        // At scale 0.5 the 100 unit square is 50 pixels wide, so it starts 25 before the centre
        // (270, 480).
        Assert.Equal(new Skerries.Engine.Maths.Rect(245, 455, 50, 50), canvas.GetScreenRect(centre));
    }

    [Fact]
    public void A_resized_screen_resizes_the_canvas_and_anchored_elements_keep_their_offsets()
    {
        using var host = new HeadlessHost();
        host.Step();
        var canvas = UiFixture.Canvas();
        // With the width matched and unchanged at 1080, the scale stays 1 and only the canvas
        // height grows.
        canvas.MatchWidthOrHeight = 0f;
        // Zero width here, because the anchors set below stretch the bar across the canvas.
        var topBar = UiFixture.Rect("top", canvas.Transform, new Vector2(0, 100));
        topBar.AnchorMin = new Vector2(0, 1);
        topBar.AnchorMax = Vector2.One;
        // Half the bar's height below the top edge, so the bar touches the edge: 2300 to 2400 on
        // the taller screen.
        topBar.AnchoredPosition = new Vector2(0, -50);

        host.Input.ScreenSize = new Vector2(1080, 2400);
        host.Step();

        Assert.Equal(new Vector2(1080, 2400), canvas.Size);
        Assert.Equal(new Skerries.Engine.Maths.Rect(0, 2300, 1080, 100), canvas.GetScreenRect(topBar));
    }

    [Fact]
    public void Content_lays_out_a_canvas_at_its_real_size_while_the_scene_is_built()
    {
        RectTransform? label = null;
        var scene = new SceneDefinition("scenes/Hud.scene", _ =>
        {
            // The object is created with a RectTransform from the start, since a Canvas on a plain
            // transform is refused.
            var canvas = GameObject.Create<RectTransform>("Canvas").AddComponent<Canvas>();
            label = UiFixture.Rect("label", canvas.Transform, new Vector2(100, 50));
            label.AnchorMin = label.AnchorMax = Vector2.Zero;
            label.AnchoredPosition = new Vector2(60, 40);
        });
        using var host = new HeadlessHost(new HeadlessOptions { BuildList = new BuildList([scene]) });
        host.Step();

        // The anchor is the canvas's lower left corner, (-540, -960) from its centre. This holds
        // only if the canvas measured 1080 x 1920 for the layout.
        Assert.Equal(new Vector3(-540 + 60, -960 + 40, 0), label!.LocalPosition);
        Assert.Single(UISystem.Current.Canvases);
    }

    [Fact]
    public void A_canvas_on_a_plain_transform_is_reported_and_skipped()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("wrong").AddComponent<Canvas>();

        // Adding the component does not throw. The mistake goes to the log, the canvas stays out
        // of the system's list, and only asking for its RectTransform throws.
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("needs a RectTransform"));
        Assert.Empty(UISystem.Current.Canvases);
        Assert.Throws<InvalidOperationException>(() => canvas.RectTransform);
    }
}
