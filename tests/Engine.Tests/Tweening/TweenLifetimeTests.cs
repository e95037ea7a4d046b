/*
 * Checks how tweens end and what may outlive them: kills by handle, by target and for the whole
 * runner, destroyed objects, throwing callbacks and overlapping tweens. Each test starts tweens on
 * a headless host with 0.1 s frames, steps it, and then looks at handles, callback counters, the
 * runner's count or the log. Counters are captured by the callbacks, and a kill or a drop must
 * leave them unchanged. Frames are run on past the tween's natural end, so that a late write or
 * completion would show.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Tweening;

namespace Skerries.Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    static HeadlessHost Host() => new(new HeadlessOptions { FrameTime = 0.1f, Seed = 1 });

    /// <summary>
    /// Asks the current runtime each time it is read, so a host must exist, and the count is that
    /// of the moment.
    /// </summary>
    static int Running => EngineRuntime.Current.GetSystem<TweenRunner>().RunningCount;

    static IEnumerable<string> Errors(HeadlessHost host) => host.Log.Messages(LogLevel.Error);

    [Fact]
    public void Killing_by_handle_stops_where_it_is_without_completing_and_a_second_kill_does_nothing()
    {
        using var host = Host();
        float angle = 40f;
        int completions = 0;
        // Endless loops mean this tween cannot finish by itself, so only the kill can end it.
        var needle = Tweens.To(() => angle, a => angle = a, -40f, 1f).SetEase(Ease.InOutBack)
            .SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        host.RunFrames(4);
        float atTap = angle;
        needle.Kill();
        Assert.False(needle.IsAlive);
        host.RunFrames(20);
        // The handle is already dead here; the kill must neither throw, move the value nor report
        // a completion.
        needle.Kill();
        Assert.Equal(atTap, angle);
        Assert.Equal(0, completions);
        // A default handle refers to no tween. It reads as dead and can be killed without effect,
        // so a field of this type needs no check before use.
        Assert.False(default(Tween).IsAlive);
        default(Tween).Kill();
    }

    [Fact]
    public void Killing_by_target_stops_only_that_targets_tweens_and_a_punch_stays_where_it_is()
    {
        using var host = Host();
        var retry = new GameObject("retry").Transform;
        var next = new GameObject("next").Transform;
        int completions = 0;
        // Scale and position tweens share the target retry, so one kill has to find both kinds,
        // while next keeps its own.
        retry.PunchScale(new Vector3(0.1f), 1f, 2, 1f).OnComplete(() => completions++);
        retry.TweenPositionX(5f, 1f).OnComplete(() => completions++);
        next.TweenLocalScale(2f, 0.5f).OnComplete(() => completions++);
        host.RunFrames(3);
        var punched = retry.LocalScale;
        // Makes sure the punch had moved the scale by now; otherwise staying in place would prove
        // nothing.
        Assert.NotEqual(Vector3.One, punched);

        Tweens.Kill(retry);
        host.RunFrames(10);
        Assert.Equal(punched, retry.LocalScale);
        Assert.Equal(new Vector3(2f), next.LocalScale);
        // The one completion belongs to next, whose 0.5 s fit in the 13 frames run.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Kill_all_completes_nothing_and_tweens_started_afterwards_run()
    {
        using var host = Host();
        int completions = 0;
        for (int i = 0; i < 5; i++) new GameObject($"b{i}").Transform.TweenLocalScale(0f, 0.3f).OnComplete(() => completions++);
        host.Step();
        Tweens.KillAll();
        // Read without a step in between: the count must drop within the KillAll call.
        Assert.Equal(0, Running);
        var late = new GameObject("late").Transform;
        late.TweenLocalScale(3f, 0f).OnComplete(() => completions++);
        // Takes the clock past the 0.3 s of the killed tweens, so the single completion below can
        // only be that of the late one.
        host.RunFrames(5);
        Assert.Equal(1, completions);
        Assert.Equal(new Vector3(3f), late.LocalScale);
    }

    [Fact]
    public void An_old_handle_never_reaches_the_tween_that_reuses_its_storage()
    {
        using var host = Host();
        var box = new GameObject("box").Transform;
        // Lasts 0.1 s, so it has ended after three frames (elapsed 0.2) and its storage is free
        // for the next tween.
        var old = box.TweenLocalScale(2f, 0.1f);
        host.RunFrames(3);
        Assert.False(old.IsAlive);

        var fresh = box.TweenLocalScale(5f, 1f).SetEase(Ease.Linear);
        // Each call in the chain goes through the dead handle and must do nothing, though the
        // storage may now belong to fresh.
        old.SetEase(Ease.InExpo).SetDelay(3f).Kill();
        Assert.True(fresh.IsAlive);
        host.RunFrames(1 + 5);
        // Halfway from 2 to 5. Had the old handle's delay got through, the scale would still be 2;
        // with its InExpo it would be about 2.09.
        Assert.Equal(3.5f, box.LocalScale.X, 1e-4f);
    }

    public static TheoryData<string> Drops() => ["target destroyed", "linked object destroyed", "target destroyed during delay"];

    [Theory]
    [MemberData(nameof(Drops))]
    public void Tweens_whose_object_is_destroyed_are_dropped_silently(string drop)
    {
        using var host = Host();
        var row = new GameObject("row");
        // A child of row, so destroying the row destroys the tween's target with it.
        var side = new GameObject("side", row.Transform).Transform;
        int calls = 0;
        // The linked case has only a setter and no target object, so LinkTo is what ties it to the
        // row. The first name falls to the default arm.
        var tween = drop switch
        {
            "linked object destroyed" => Tweens.FromTo(_ => calls++, 0f, 1f, 2f).LinkTo(row),
            "target destroyed during delay" => side.TweenPositionX(4.5f, 1f).SetDelay(1f).OnUpdate(() => calls++),
            _ => side.TweenPositionX(4.5f, 1f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => calls++),
        };
        // Adds 1000 so that a completion stands out from the single counts of updates and setter
        // calls.
        tween.OnComplete(() => calls += 1000);
        host.RunFrames(3);
        // The destroy takes effect at the end of the frame, after this frame's tween phase.
        EngineObject.Destroy(row);
        host.Step();
        // Read after the destroying frame, since the tween phase of that frame may still have
        // counted once.
        int before = calls;
        // Three seconds, longer than the 2 s tween and than the 1 s delay plus its 1 s move, so
        // anything left alive would have called back.
        host.RunFrames(30);
        Assert.Equal(before, calls);
        Assert.False(tween.IsAlive);
        Assert.Equal(0, Running);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void Tweens_run_on_inactive_targets()
    {
        using var host = Host();
        var row = new GameObject("row");
        row.SetActive(false);
        row.Transform.TweenLocalMove(new Vector3(0f, 3f, 0f), 0.5f);
        // Six frames reach elapsed 0.5, the full length, although the object was inactive
        // throughout.
        host.RunFrames(6);
        Assert.Equal(new Vector3(0f, 3f, 0f), row.Transform.LocalPosition);
    }

    public static TheoryData<string> Throwers() => ["on update", "on complete", "setter", "getter"];

    [Theory]
    [MemberData(nameof(Throwers))]
    public void A_throwing_callback_is_logged_once_and_kills_its_tween_only(string thrower)
    {
        using var host = Host();
        var label = new GameObject("label");
        int completions = 0;
        float v = 0f;
        Action fail = () => throw new InvalidOperationException("label gone");
        // Each arm throws from a different place in the evaluation. The completion case has zero
        // length, so it reaches its callback in the first frame.
        var tween = thrower switch
        {
            "setter" => Tweens.FromTo(_ => fail(), 0f, 1f, 0.5f),
            "getter" => Tweens.To(() => { fail(); return 0f; }, _ => { }, 1f, 0.5f),
            "on complete" => Tweens.FromTo(_ => { }, 0f, 1f, 0f).OnComplete(fail),
            _ => Tweens.FromTo(_ => { }, 0f, 1f, 0.5f).OnUpdate(fail),
        };
        // In the completion case the throwing callback is itself the completion, so the counter is
        // attached to the other three.
        if (thrower != "on complete") tween.OnComplete(() => completions++);
        // The link also names the object that the log entry must carry as its context.
        tween.LinkTo(label);
        // Runs beside the failing tween and has to reach its end, which shows that the exception
        // did not stop the rest of the phase.
        var other = Tweens.FromTo(x => v = x, 0f, 1f, 0.5f);

        host.RunFrames(10);
        // Ten frames are run, so a tween that stayed alive after throwing would have logged more
        // than once.
        var error = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("label gone", error.Message);
        Assert.Same(label, error.Context);
        Assert.False(tween.IsAlive);
        Assert.Equal(0, completions);
        Assert.Equal(1f, v);
        Assert.False(other.IsAlive);
    }

    [Fact]
    public void Overlapping_tweens_on_one_target_both_write_in_creation_order_so_the_newer_wins()
    {
        using var host = Host();
        var writers = new List<string>();
        float bar = 0f;
        Tweens.To(() => bar, x => { bar = x; writers.Add("older"); }, 1f, 1f);
        host.RunFrames(3);
        Tweens.To(() => bar, x => { bar = x; writers.Add("newer"); }, 0.5f, 1f).SetEase(Ease.Linear);
        // Drops the older tween's first three writes, leaving the list to show one frame with
        // both.
        writers.Clear();
        // The value before the step. At elapsed 0 the newer tween writes back the start it read,
        // so a start read before the older write would leave bar equal to this.
        float start = bar;
        host.Step();
        Assert.Equal(["older", "newer"], writers);
        // The newer one read its start after the older one had written this frame.
        Assert.NotEqual(start, bar);
        // The older tween ends first and the newer runs three frames longer, so the last value
        // written is 0.5.
        host.RunFrames(20);
        Assert.Equal(0.5f, bar);

        var powerBar = new GameObject("power bar").Transform;
        powerBar.LocalScale = Vector3.Zero;
        powerBar.TweenLocalScale(1f, 0.5f).SetEase(Ease.OutBack);
        host.RunFrames(3);
        // Started while the growing tween still has 0.3 s to go. Both write until that one ends,
        // and the shrink reaches zero in its sixth frame.
        powerBar.TweenLocalScale(Vector3.Zero, 0.5f).SetEase(Ease.InBack);
        host.RunFrames(7);
        Assert.Equal(Vector3.Zero, powerBar.LocalScale);
    }

    [Fact]
    public void A_completion_callback_can_start_a_tween_that_reads_its_start_then()
    {
        using var host = Host();
        var ball = new GameObject("ball").Transform;
        float size = 1f;
        var peaks = new List<float>();
        ball.TweenLocalScale(size + 0.2f, 0.2f).OnComplete(() =>
        {
            // The end value is already written when the completion callback runs, so this reads
            // 1.2.
            peaks.Add(ball.LocalScale.X);
            size = 1.5f;
            // The new tween takes its start from the scale of that moment, 1.2, and grows to 1.5.
            ball.TweenLocalScale(size, 0.2f).OnUpdate(() => peaks.Add(ball.LocalScale.X));
        });
        host.RunFrames(1 + 2);
        // Both ran in the same phase: the second one wrote its start value at elapsed 0.
        Assert.Equal([1.2f, 1.2f], peaks);
        host.RunFrames(2);
        Assert.Equal(new Vector3(1.5f), ball.LocalScale);
    }
}
