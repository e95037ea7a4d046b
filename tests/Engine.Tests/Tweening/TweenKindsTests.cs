/*
 * Runs tweens of different kinds on a headless host and checks what they write: one world axis, a
 * relative move, a uniform scale, snapped numbers and a punch. Each test builds its objects,
 * starts the tween, then advances frames of a fixed length and reads the transform or the recorded
 * values. The first frame evaluates a tween at elapsed 0, so reaching a time takes one frame more
 * than the time divided by the frame length.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Tweening;

namespace Skerries.Engine.Tests.Tweening;

public class TweenKindsTests
{
    static HeadlessHost Host(float frame = 0.1f) => new(new HeadlessOptions { FrameTime = frame, Seed = 1 });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_world_axis_tween_moves_only_its_axis_under_a_moved_parent(int axis)
    {
        using var host = Host();
        var parent = new GameObject("row").Transform;
        parent.Position = new Vector3(10f, 20f, 30f);
        // The parent's offset and scale make world and local values differ: world X of -4.5 is
        // local (-4.5 - 10) / 2 = -7.25, so a tween that wrote local values would miss its end.
        parent.LocalScale = new Vector3(2f);
        var side = new GameObject("side", parent).Transform;
        side.LocalPosition = new Vector3(-100f, 1f, 2f);
        _ = axis switch
        {
            0 => side.TweenPositionX(-4.5f, 1f),
            1 => side.TweenPositionY(-30f, 1f),
            _ => side.TweenPositionZ(80f, 1f),
        };
        host.RunFrames(3);
        // Someone else moves the other axes mid-tween; the tween leaves them alone.
        var moved = side.Position + new Vector3(axis == 0 ? 0f : 7f, axis == 1 ? 0f : 7f, axis == 2 ? 0f : 7f);
        // The tweened axis gets no offset, so this write changes only the two axes that the tween
        // must not touch.
        side.Position = moved;
        host.RunFrames(10);
        // Same order as the switch above, so ends[axis] is the target of the tween that was
        // started.
        float[] ends = [-4.5f, -30f, 80f];
        for (int i = 0; i < 3; i++)
            Assert.Equal(i == axis ? ends[i] : Component(moved, i), Component(side.Position, i), 1e-3f);
    }

    static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    [Fact]
    public void A_relative_move_is_an_offset_from_where_the_object_is_when_it_starts()
    {
        using var host = Host();
        var text = new GameObject("text").Transform;
        text.LocalPosition = new Vector3(1f, 2f, 3f);
        text.TweenLocalMove(new Vector3(-6f, 150f, 0f), 1f).SetRelative().SetDelay(0.2f);
        host.Step();
        // Moves the object while the delay is still running. The offset is added to this place,
        // giving (0 - 6, 0 + 150, 3 + 0); the place at the call would have given (-5, 152, 3).
        text.LocalPosition = new Vector3(0f, 0f, 3f);
        host.RunFrames(13);
        Assert.Equal(new Vector3(-6f, 150f, 3f), text.LocalPosition);
    }

    [Fact]
    public void A_uniform_scale_tween_runs_from_the_present_scale()
    {
        using var host = Host();
        var bar = new GameObject("bar").Transform;
        bar.LocalScale = new Vector3(0f, 0.5f, 1f);
        bar.TweenLocalScale(1f, 1f).SetEase(Ease.Linear);
        // One frame for elapsed 0 and five for half a second. Each axis goes halfway from its own
        // start: 0 to 0.5, 0.5 to 0.75, and 1 stays 1.
        host.RunFrames(1 + 5);
        Assert.Equal(new Vector3(0.5f, 0.75f, 1f), bar.LocalScale);
        host.RunFrames(5);
        Assert.Equal(Vector3.One, bar.LocalScale);
    }

    [Fact]
    public void Snapping_writes_whole_numbers_and_is_off_by_default()
    {
        using var host = Host();
        var snapped = new List<float>();
        var smooth = new List<float>();
        // InQuad gives 10 * t * t, so at 0.3 s the raw value 0.9 is written as 1 here and as 0.9
        // by the smooth tween.
        Tweens.FromTo(snapped.Add, 0f, 10f, 1f).SetEase(Ease.InQuad).SetSnapping(true);
        Tweens.FromTo(smooth.Add, 0f, 10f, 1f).SetEase(Ease.InQuad);
        host.RunFrames(12);
        Assert.All(snapped, v => Assert.Equal(MathF.Round(v), v));
        Assert.Contains(smooth, v => v != MathF.Round(v));
    }

    [Theory]
    [InlineData(0.1f, 0.2f, 10, 0.6f)]
    [InlineData(1.01f, 0.4f, 2, 1f)]
    [InlineData(0.5f, 0.3f, 1, 0f)]
    [InlineData(0.3f, 0.5f, 5, 0f)]
    public void A_punch_swings_about_the_start_within_its_bounds_and_settles_exactly_on_it(float punch, float duration, int vibrato, float elasticity)
    {
        using var host = Host(0.001f);
        var button = new GameObject("button").Transform;
        var start = new Vector3(0.8f, 1f, 1.3f);
        button.LocalScale = start;
        var tween = button.PunchScale(new Vector3(punch), duration, vibrato, elasticity);
        float highest = float.MinValue, lowest = float.MaxValue;
        // The loop below runs this count plus one, as the first step is elapsed 0: 0.2 s takes 201
        // steps. The short frame samples the peak closely enough for the 98 percent bound.
        int frames = (int)MathF.Round(duration / 0.001f);
        for (int i = 0; i <= frames; i++)
        {
            host.Step();
            float offset = button.LocalScale.Y - start.Y;
            highest = MathF.Max(highest, offset);
            lowest = MathF.Min(lowest, offset);
        }
        Assert.False(tween.IsAlive);
        // Compared without a tolerance, so no remainder of the swing may be left in the scale.
        Assert.Equal(start, button.LocalScale);
        Assert.InRange(highest, punch * 0.98f, punch * 1.0001f);
        // Elasticity limits the back swing as a share of the punch: 0.1 with 0.6 may go to -0.06.
        // With elasticity 0 it must not go below the start.
        Assert.True(lowest >= -punch * elasticity - 1e-5f, $"swung back {lowest}, past {elasticity} of the punch");
        // The bound above would also pass with no back swing, so one is demanded where vibrato and
        // elasticity allow it: past -0.024 for the first row.
        if (vibrato > 1 && elasticity > 0f) Assert.True(lowest < -punch * elasticity * 0.4f, $"back swing only reached {lowest}");
    }
}
