/*
 * Checks the draw list that UISystem collects from the canvases, and the slider that drives a fill
 * image. The draw tests build small hierarchies with UiFixture, call CollectDrawItems and compare
 * order, colour and screen rectangles; one of them also compares the raycast order, which is the
 * reverse of drawing. The slider tests set a range and a value, then read back the stored value
 * and how much is filled. A HeadlessHost must be created first in each, as UISystem.Current and
 * new objects are used under it.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;
using Skerries.Engine.UI;

namespace Skerries.Engine.Tests.UI;

public class CanvasDrawTests
{
    [Fact]
    public void Canvas_groups_multiply_the_alpha_of_everything_below_them()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Image("panel", canvas.Transform, new Vector2(100, 100));
        panel.Color = new Color(1, 0, 0, 0.8f);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiFixture.Rect("inner", panel.Transform, new Vector2(50, 50));
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // On the same object as the inner group, so a group also has to affect its own object's
        // graphic, not just its children.
        var label = inner.GameObject.AddComponent<UIText>();
        var muted = UiFixture.Image("muted", canvas.Transform, new Vector2(10, 10));
        var off = muted.GameObject.AddComponent<CanvasGroup>();
        // Alpha 0 on a disabled group: were it still counted, the item's alpha would be 0 and not
        // 1.
        off.Alpha = 0f;
        off.Enabled = false;

        var items = new List<CanvasDrawItem>();
        UISystem.Current.CollectDrawItems(items);

        Assert.Equal([panel, (Graphic)label, muted], items.Select(i => i.Graphic));
        // 0.8 from the image's own colour times 0.5 from its group.
        Assert.Equal(new Color(1, 0, 0, 0.4f), items[0].Color);
        // Two nested groups give 0.5 * 0.5. The panel's own colour alpha of 0.8 is not passed
        // down, or this would be 0.2.
        Assert.Equal((0.25f, 0.25f), (items[1].GroupAlpha, items[1].Color.A));
        Assert.Equal(1f, items[2].Color.A);
    }

    [Fact]
    public void Root_canvases_draw_by_sorting_order_then_enable_order_and_raycasts_follow()
    {
        using var host = new HeadlessHost();
        var hud = UiFixture.Canvas();
        // The hud is enabled first but has the highest order, so it must draw last. The other two
        // keep equal orders and fall back to the order in which they were enabled.
        hud.SortingOrder = 10;
        var top = UiFixture.Image("top", hud.Transform, new Vector2(100, 100));
        var level = UiFixture.Canvas();
        var under = UiFixture.Image("under", level.Transform, new Vector2(100, 100));
        var later = UiFixture.Canvas();
        var last = UiFixture.Image("last", later.Transform, new Vector2(10, 10));

        var items = new List<CanvasDrawItem>();
        UISystem.Current.CollectDrawItems(items);
        Assert.Equal([under, last, (Graphic)top], items.Select(i => i.Graphic));

        var hits = new List<RaycastResult>();
        // The images are all centred, so this one point lies in each of them and the hits come
        // back topmost first.
        UISystem.Current.RaycastAll(items[2].ScreenRect.Center, hits);
        Assert.Equal([top.GameObject, last.GameObject, under.GameObject], hits.Select(h => h.GameObject));
    }

    [Fact]
    public void Draw_items_are_in_hierarchy_order_in_screen_pixels_and_skip_hidden_elements()
    {
        using var host = new HeadlessHost();
        host.Input.ScreenSize = new Vector2(540, 960);
        // The new screen size is in effect before the canvas is built; at 540 x 960 one canvas
        // unit is half a pixel.
        host.Step();
        var canvas = UiFixture.Canvas();
        var back = UiFixture.Image("back", canvas.Transform, new Vector2(200, 100), new Vector2(100, 0));
        back.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = UiFixture.Image("child", back.Transform, new Vector2(10, 10));
        UiFixture.Image("hidden", canvas.Transform, new Vector2(10, 10)).GameObject.SetActive(false);
        UiFixture.Image("disabled", canvas.Transform, new Vector2(10, 10)).Enabled = false;
        var items = new List<CanvasDrawItem>();

        UISystem.Current.CollectDrawItems(items);

        Assert.Equal(["back", "child"], items.Select(i => i.Graphic.Name));
        // 200 x 100 units, doubled by the scale and halved by the canvas, stay 200 x 100 pixels.
        // The centre is 270 + 100 / 2 = 320 and 480, so the corner is (220, 430).
        Assert.Equal(new Rect(220, 430, 200, 100), items[0].ScreenRect);
        // Element scale 2 times canvas scale 0.5.
        Assert.Equal(1f, items[0].PixelsPerUnit);
        Assert.Equal(new Rect(315, 475, 10, 10), items[1].ScreenRect);
        // Element points count from the rectangle's lower corner: (220 + 5, 430 + 5).
        Assert.Equal(new Vector2(225, 435), items[0].ToScreen(new Vector2(5, 5)));
    }

    // min, max, value -> stored value, fill amount
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 1f)]
    [InlineData(0f, 1f, 0.25f, 0.25f, 0.25f)]
    [InlineData(0f, 1f, 1.5f, 1f, 1f)]
    [InlineData(0f, 1f, -2f, 0f, 0f)]
    [InlineData(0f, 4f, 3f, 3f, 0.75f)]
    [InlineData(2f, 2f, 5f, 2f, 0f)]
    [InlineData(0f, 1f, float.NaN, 0f, 0f)]
    public void A_slider_keeps_its_value_in_range_and_shows_it_as_the_fill(float min, float max, float value, float stored, float fill)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var slider = UiFixture.Rect("bar", canvas.Transform, new Vector2(300, 40)).GameObject.AddComponent<Slider>();
        slider.Fill = UiFixture.Image("fill", slider.Transform, new Vector2(300, 40));
        // The range goes in before the value, because the value is clamped when it is set: 3 needs
        // the maximum of 4 to be there already.
        slider.MinValue = min;
        slider.MaxValue = max;

        slider.Value = value;

        Assert.Equal(stored, slider.Value);
        // The fill is the value's place in the range, 3 of 0 to 4 being 0.75. An empty range (2 to
        // 2) has no such place and shows 0, and NaN is stored as 0.
        Assert.Equal(fill, slider.Fill.FillAmount);
        // The filled width follows the amount: 0.75 of 300 is 225.
        Assert.Equal(fill * 300f, slider.Fill.FilledPart(new Rect(0, 0, 300, 40)).Width, 0.001);
    }

    [Fact]
    public void Narrowing_the_range_clamps_the_value()
    {
        using var host = new HeadlessHost();
        var slider = new GameObject("s").AddComponent<Slider>();
        slider.Value = 0.9f;
        // Setting the maximum must clamp the held value as well: 0.9 drops to 0.5, which is then
        // the full range, so the normalised value is 1. No fill image is assigned, so the slider
        // has to work without one.
        slider.MaxValue = 0.5f;
        Assert.Equal((0.5f, 1f), (slider.Value, slider.NormalizedValue));
    }
}
