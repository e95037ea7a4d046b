/*
 * Pins down when tweens are evaluated: the first frame, zero lengths, delays, loops and game time.
 * Tests step a headless host with a fixed frame length and compare the value after a known number
 * of frames. A tween's first frame is elapsed 0, which is why many counts are written as one plus
 * the frames of the wanted time. Where the order inside a frame matters, a FrameHook acts before
 * the tween phase and reads the result after it.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Tweening;

namespace Skerries.Engine.Tests.Tweening;

public class TweenTimingTests
{
    static HeadlessHost Host(float frame) => new(new HeadlessOptions { FrameTime = frame, Seed = 1 });

    [Fact]
    public void A_tween_changes_nothing_in_its_call_and_is_first_evaluated_at_elapsed_0_in_the_same_frame()
    {
        using var host = Host(0.1f);
        var box = new GameObject("box").Transform;
        int updates = 0;
        Vector3 inCall = default, afterPhase = default;
        var hook = new GameObject("hook").AddComponent<FrameHook>();
        hook.OnFrame = () =>
        {
            // The hook runs every frame; the guard starts the tween in the first one only.
            if (Time.FrameCount != 1) return;
            box.TweenLocalScale(2f, 1f).SetEase(Ease.Linear).OnUpdate(() => updates++);
            // Written after the tween was created but before the tween phase, so it tells a start
            // read at the call (1) from one read in the phase (1.5).
            box.LocalScale = new Vector3(1.5f);
            inCall = box.LocalScale;
        };
        // LateUpdate comes after the tween phase, so this captures what the first evaluation
        // wrote.
        hook.AfterFrame = () => { if (Time.FrameCount == 1) afterPhase = box.LocalScale; };

        host.Step();
        Assert.Equal(new Vector3(1.5f), inCall);
        // The start is read in the tween phase, after the assignment made in the same frame.
        Assert.Equal(new Vector3(1.5f), afterPhase);
        Assert.Equal(1, updates);
        host.Step();
        // One tenth of the way from 1.5 to 2 is 1.55. A start of 1 would have given 1.1.
        Assert.Equal(1.55f, box.LocalScale.X, 1e-5f);
    }

    [Fact]
    public void A_zero_second_tween_snaps_and_completes_in_its_first_evaluation()
    {
        using var host = Host(0.1f);
        var island = new GameObject("island").Transform;
        island.Position = new Vector3(1f, 2f, 80f);
        bool completed = false;
        Vector3 afterPhase = default;
        var hook = new GameObject("hook").AddComponent<FrameHook>();
        hook.OnFrame = () => { if (Time.FrameCount == 1) island.TweenPositionZ(-5f, 0f).OnComplete(() => completed = true); };
        hook.AfterFrame = () => { if (Time.FrameCount == 1) afterPhase = island.Position; };

        host.Step();
        // The end is in place within the frame of the call, and X and Y keep their values.
        Assert.Equal(new Vector3(1f, 2f, -5f), afterPhase);
        Assert.True(completed);
        Assert.Equal(0, EngineRuntime.Current.GetSystem<TweenRunner>().RunningCount);
    }

    [Fact]
    public void A_delayed_fade_out_starts_from_the_value_at_the_end_of_its_delay()
    {
        // Fade in over 0.2 s, fade out over the last 0.2 s of one second.
        using var host = Host(0.05f);
        float alpha = 0f;
        Tweens.To(() => alpha, a => alpha = a, 1f, 0.2f);
        // Alpha is 0 at this call and 1 when the delay ends. A start taken now would make the fade
        // run from 0 to 0.
        Tweens.To(() => alpha, a => alpha = a, 0f, 0.2f).SetDelay(0.8f);

        host.RunFrames(1 + 4);
        Assert.Equal(1f, alpha);
        // Brings the clock to 0.8 s, the fade-out's own elapsed 0, where it writes back the 1 it
        // has just read.
        host.RunFrames(12);
        Assert.Equal(1f, alpha);
        host.RunFrames(2);
        // Half of the fade has passed. The default curve gives 0.75 at 0.5, so alpha is 0.25.
        Assert.Equal(1f - Eases.Evaluate(Ease.Unset, 0.5f), alpha, 1e-4f);
        host.RunFrames(2);
        Assert.Equal(0f, alpha);
    }

    [Theory]
    [InlineData(-0.3f)]
    [InlineData(0f)]
    public void A_delay_of_zero_or_less_starts_at_once(float delay)
    {
        using var host = Host(0.1f);
        float v = 0f;
        Tweens.FromTo(x => v = x, 10f, 20f, 1f).SetEase(Ease.Linear).SetDelay(delay);
        host.Step();
        // A negative delay gives no head start: -0.3 s taken as time already spent would show 13
        // here.
        Assert.Equal(10f, v);
        host.Step();
        Assert.Equal(11f, v, 1e-4f);
    }

    [Fact]
    public void An_endless_yoyo_icon_of_scale_1_reaches_1_1_after_half_a_second_and_is_back_at_1_after_one()
    {
        using var host = Host(0.02f);
        var icon = new GameObject("icon").Transform;
        var pulse = icon.TweenLocalScale(icon.LocalScale * 1.1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        // Spends the elapsed 0 frame, so that the seconds run below equal the tween's own time.
        host.Step();
        host.RunSeconds(0.5);
        Assert.Equal(1.1f, icon.LocalScale.Y, 1e-4f);
        host.RunSeconds(0.3);
        // At 0.8 s the backward pass is 0.3 s old, or 60 percent done: 1.1 - 0.1 * 0.6 = 1.04.
        Assert.Equal(1.04f, icon.LocalScale.Y, 1e-4f);
        host.RunSeconds(0.2);
        Assert.Equal(1f, icon.LocalScale.Y, 1e-4f);
        host.RunSeconds(10);
        // Ten full cycles later. The wider tolerance leaves room for rounding over 500 frames.
        Assert.Equal(1f, icon.LocalScale.Y, 1e-3f);
        Assert.True(pulse.IsAlive);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutBack)]
    public void The_backward_pass_of_a_yoyo_mirrors_the_eased_forward_pass(Ease ease)
    {
        using var host = Host(0.1f);
        float v = 0f;
        var forward = new List<float>();
        var backward = new List<float>();
        Tweens.FromTo(x => v = x, 0f, 1f, 1f).SetEase(ease).SetLoops(2, LoopType.Yoyo);
        // Frames 0 to 10 are the forward pass with its turning point, frames 11 to 20 the way
        // back.
        for (int frame = 0; frame <= 20; frame++)
        {
            host.Step();
            (frame <= 10 ? forward : backward).Add(v);
        }
        // Reversed, index i holds frame 20 - i, which must equal frame i. With InQuad, frame 12
        // matches frame 8 at 0.64; easing afresh from 1 to 0 would give 0.96.
        backward.Reverse();
        Assert.Equal(forward.Count - 1, backward.Count);
        for (int i = 0; i < backward.Count; i++) Assert.Equal(forward[i], backward[i], 1e-4f);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1, 1f)]
    [InlineData(LoopType.Restart, 3, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    public void Counted_loops_complete_exactly_on_the_last_pass_end(LoopType type, int loops, float end)
    {
        using var host = Host(0.05f);
        // Starts outside the tweened range, so an end value of 0 proves a write.
        float v = -1f;
        int completions = 0;
        Tweens.FromTo(x => v = x, 0f, 1f, 0.25f).SetLoops(loops, type).OnComplete(() => completions++);

        // A pass is five frames and the first frame is elapsed 0, so this stops one frame short of
        // the end: 0.7 s of 0.75 s for three loops.
        host.RunFrames(5 * loops);
        Assert.Equal(0, completions);
        host.Step();
        Assert.Equal(1, completions);
        Assert.Equal(end, v);
        // A further pass length, to show that the finished tween neither restarts nor completes
        // again.
        host.RunFrames(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Tweens_run_on_game_time()
    {
        using var host = Host(0.1f);
        Time.TimeScale = 0.5f;
        float v = 0f;
        Tweens.FromTo(x => v = x, 0f, 1f, 1f).SetEase(Ease.Linear);
        // Ten frames of 0.1 s at half speed are 0.5 s of game time. Unscaled time would have
        // finished the tween at 1.
        host.RunFrames(1 + 10);
        Assert.Equal(0.5f, v, 1e-4f);
    }
}
