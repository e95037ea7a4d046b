/*
 * Checks which UI objects the EventSystem finds under a point and how presses and releases become
 * button clicks. Host creates the headless host together with an event system, which the raycasts
 * and clicks need. The raycast tests go through HitsAt, which fills the shared result list and
 * returns the names, topmost first. The click tests queue input for numbered frames and then run
 * the host so that those frames are played.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.UI;

namespace Skerries.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// Kept as a field so that a test can look at the full results after HitsAt has returned only
    /// names. It holds the latest raycast.
    /// </summary>
    readonly List<RaycastResult> _results = [];

    // Canvas of 1080 x 1920 at scale 1: canvas point (0, 0) is screen (540, 960).
    static readonly Vector2 Centre = new(540, 960);

    string[] HitsAt(Vector2 screen)
    {
        // Takes the current event system, so a test must have called Host before using this.
        var data = new PointerEventData(EventSystem.Current!) { Position = screen };
        EventSystem.Current!.RaycastAll(data, _results);
        return _results.Select(r => r.GameObject.Name).ToArray();
    }

    /// <summary>
    /// The event system is added after the host exists, because the object is created in the host's
    /// runtime. The caller owns the host and disposes it.
    /// </summary>
    static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        return host;
    }

    [Fact]
    public void The_raycast_returns_every_target_under_the_point_topmost_first()
    {
        using var host = Host();
        var canvas = UiFixture.Canvas();
        var back = UiFixture.Image("back", canvas.Transform, new Vector2(400, 400));
        UiFixture.Image("child", back.Transform, new Vector2(100, 100));
        UiFixture.Image("front", canvas.Transform, new Vector2(200, 200));
        UiFixture.Image("elsewhere", canvas.Transform, new Vector2(50, 50), new Vector2(300, 0));
        // This image and the bare rect below it cover the first two test points, so they would
        // appear in the lists if they counted as targets.
        UiFixture.Image("decor", canvas.Transform, new Vector2(500, 500)).RaycastTarget = false;
        UiFixture.Rect("empty", canvas.Transform, new Vector2(500, 500));

        Assert.Equal(["front", "child", "back"], HitsAt(Centre));
        // 150 from the centre is inside back (half size 200) but outside front (100) and child
        // (50).
        Assert.Equal(["back"], HitsAt(Centre + new Vector2(150, 150)));
        Assert.Empty(HitsAt(Centre + new Vector2(450, 450)));
    }

    [Fact]
    public void A_deactivated_target_leaves_the_raycast_in_the_same_frame_and_a_hit_names_its_own_object()
    {
        using var host = Host();
        var canvas = UiFixture.Canvas();
        // A start target in the manner of the HUD: a nested canvas with its own raycaster and a graphic on that object.
        var target = UiFixture.Image("start", canvas.Transform, new Vector2(300, 300));
        target.GameObject.AddComponent<GraphicRaycaster>();
        UiFixture.Image("start child", target.Transform, new Vector2(100, 100), new Vector2(120, 0));

        // The point at 120 is inside the target (half size 150) and inside its child, which spans
        // 70 to 170.
        Assert.Equal(["start child", "start"], HitsAt(Centre + new Vector2(120, 0)));
        var first = _results[0];
        Assert.Same(target.GameObject, _results[1].GameObject);
        Assert.NotSame(target.GameObject, first.GameObject);
        // The child's hit names the nearest raycaster above it, the nested one, not that of the
        // outer canvas.
        Assert.Same(target.GameObject.GetComponent<GraphicRaycaster>(), first.Raycaster);

        target.GameObject.SetActive(false);
        // No frame is run after the deactivation, so the raycast has to look at the present state.
        Assert.Empty(HitsAt(Centre));
    }

    [Fact]
    public void Only_canvases_with_an_active_raycaster_are_hit()
    {
        using var host = Host();
        // Covers the same point as the hud but has no raycaster, so its image must not be
        // returned.
        var plain = UiFixture.Canvas("plain", raycaster: false);
        UiFixture.Image("unhittable", plain.Transform, new Vector2(100, 100));
        var hud = UiFixture.Canvas("hud");
        UiFixture.Image("button", hud.Transform, new Vector2(100, 100));

        Assert.Equal(["button"], HitsAt(Centre));
        hud.GetComponent<GraphicRaycaster>()!.Enabled = false;
        Assert.Empty(HitsAt(Centre));
    }

    [Fact]
    public void A_later_enabled_event_system_is_current_until_it_is_disabled()
    {
        using var host = Host();
        var first = EventSystem.Current;
        var second = new GameObject("second").AddComponent<EventSystem>();
        Assert.Same(second, EventSystem.Current);
        // Turning off the newer system must bring the earlier one back, not leave Current empty.
        second.GameObject.SetActive(false);
        Assert.Same(first, EventSystem.Current);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void A_click_is_a_press_and_a_release_on_the_same_button(bool pressOnButton, bool releaseOnButton, int clicks)
    {
        using var host = Host();
        var canvas = UiFixture.Canvas();
        var image = UiFixture.Image("Next", canvas.Transform, new Vector2(200, 100));
        // Lies over the button's centre, so the press first hits the label and has to reach the
        // Button on its parent.
        UiFixture.Image("Label", image.Transform, new Vector2(150, 50));
        var button = image.GameObject.AddComponent<Button>();
        int count = 0;
        button.OnClick.Add(() => count++);
        // Throws between two counting actions. A total of 11 per click shows that the third still
        // ran, with the error logged once.
        button.OnClick.Add(() => throw new InvalidOperationException("broken action"));
        button.OnClick.Add(() => count += 10);
        var away = Centre + new Vector2(400, 400);

        // The numbers are frames: press in the first, move and release in the third, so the three
        // frames run below play it all.
        host.Input.Press(1, pressOnButton ? Centre : away).Move(3, releaseOnButton ? Centre : away).Release(3);
        host.RunFrames(3);

        Assert.Equal(clicks * 11, count);
        Assert.Equal(clicks, host.Log.Entries.Count(e => e.Message.Contains("broken action")));
        // Selection follows the press alone: pressing and then releasing elsewhere still leaves
        // Next selected, though nothing was clicked.
        Assert.Equal(pressOnButton ? "Next" : null, EventSystem.Current!.CurrentSelectedGameObject?.Name);
    }

    [Fact]
    public void A_tap_within_one_frame_clicks_and_a_hidden_button_does_not()
    {
        using var host = Host();
        var canvas = UiFixture.Canvas();
        var image = UiFixture.Image("Retry", canvas.Transform, new Vector2(200, 100));
        int count = 0;
        image.GameObject.AddComponent<Button>().OnClick.Add(() => count++);

        // Two taps are queued up front. The first falls in the frame stepped next; the second
        // comes after the button has been hidden.
        host.Input.Tap(1, Centre).Tap(3, Centre);
        host.Step();
        image.GameObject.SetActive(false);
        host.RunFrames(2);

        // A count of 1 shows both halves: press and release within one frame made a click, and the
        // tap in the third frame found no button.
        Assert.Equal(1, count);
    }
}
