/*
 * Pins down when routines and async delays resume, and what ends them early. Routines append a
 * step name and the current frame number to a static list, and each test runs a headless host with
 * a known frame time, then compares that list with frames worked out by hand. Routines start at
 * frame 0 unless the host has been stepped first. Failures are expected in the host's log instead
 * of reaching the caller.
 */
using System.Collections;
using Skerries.Engine.Hosting;

namespace Skerries.Engine.Tests;

public class RoutineTests
{
    sealed class Runner : Behaviour;

    static readonly List<string> Steps = [];

    /// <summary>
    /// Gives three marks: a inside the starting call, b once the wait is over, and c one frame
    /// after b. The tag tells apart routines that share the list.
    /// </summary>
    static IEnumerator Counting(float wait, string tag = "")
    {
        Steps.Add($"{tag}a@{Time.FrameCount}");
        yield return new WaitForSeconds(wait);
        Steps.Add($"{tag}b@{Time.FrameCount}");
        yield return null;
        Steps.Add($"{tag}c@{Time.FrameCount}");
    }

    /// <summary>
    /// xUnit builds a new instance for each test case, so the static list starts empty each time.
    /// </summary>
    public RoutineTests() => Steps.Clear();

    /// <summary>
    /// With 0.25 s frames a wait ends on the first frame at or past its due time: 0.5 s is frame 2,
    /// and 0.6 s rounds up to 0.75 s, frame 3. A zero wait still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0f, "b@1")]
    [InlineData(0.25f, "b@1")]
    [InlineData(0.5f, "b@2")]
    [InlineData(0.6f, "b@3")]
    public void The_first_step_runs_inside_the_call_and_waits_last_at_least_a_frame(float wait, string resumed)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.25f });
        var r = new GameObject("r").AddComponent<Runner>();
        var routine = r.StartRoutine(Counting(wait));
        Assert.Equal(["a@0"], Steps);
        host.RunFrames(5);
        Assert.Equal(resumed, Steps[1]);
        Assert.True(routine!.IsDone);
    }

    [Fact]
    public void Nested_routines_and_hand_written_enumerators_run_and_the_parent_waits_for_them()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.5f });
        var r = new GameObject("r").AddComponent<Runner>();
        IEnumerator Parent()
        {
            // A yielded enumerator runs as a nested routine. It starts at once (a@0), and the
            // parent goes on in the very frame it finishes, hence c@2 followed by parent@2.
            yield return Counting(0.5f);
            Steps.Add($"parent@{Time.FrameCount}");
            yield return new OneFrame();
            Steps.Add($"hand@{Time.FrameCount}");
        }
        r.StartRoutine(Parent());
        host.RunFrames(4);
        Assert.Equal(["a@0", "b@1", "c@2", "parent@2", "hand@3"], Steps);
    }

    sealed class OneFrame : IEnumerator
    {
        bool _done;
        public object? Current => null;
        /// <summary>
        /// The first call sets the flag and returns true, the second stops at the flag and returns
        /// false, so it lasts exactly one frame.
        /// </summary>
        public bool MoveNext() => !_done && (_done = true);
        public void Reset() => throw new NotSupportedException();
    }

    [Fact]
    public void Deactivating_or_destroying_stops_routines_but_disabling_does_not()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.5f });
        var disabled = new GameObject("d").AddComponent<Runner>();
        var deactivated = new GameObject("x").AddComponent<Runner>();
        var destroyed = new GameObject("y").AddComponent<Runner>();
        var a = disabled.StartRoutine(Counting(0.5f, "disabled."));
        var b = deactivated.StartRoutine(Counting(0.5f, "deactivated."));
        var c = destroyed.StartRoutine(Counting(0.5f, "destroyed."));
        // All three have already logged their a step. Only the disabled one is expected to get as
        // far as c, while the deactivated one logs nothing more.
        disabled.Enabled = false;
        deactivated.GameObject.SetActive(false);
        EngineObject.Destroy(destroyed.GameObject);
        host.RunFrames(3);
        Assert.True(a!.IsDone && b!.IsDone && c!.IsDone);
        // The destroyed one ran its frame-1 step before the destroy took effect, then stopped.
        Assert.Equal(["disabled.a@0", "deactivated.a@0", "destroyed.a@0", "disabled.b@1", "destroyed.b@1", "disabled.c@2"], Steps);
    }

    [Fact]
    public void An_exception_ends_only_that_routine()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Runner>();
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        var bad = r.StartRoutine(Failing());
        // Started after the failing routine on the same component, so reaching c@2 shows that the
        // exception in frame 1 did not stop its neighbour.
        var good = r.StartRoutine(Counting(0f));
        host.RunFrames(3);
        Assert.True(bad!.IsDone);
        Assert.Contains("c@2", Steps);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("routine broke"));
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_logged_and_returns_none()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Runner>();
        r.GameObject.SetActive(false);
        Assert.Null(r.StartRoutine(Counting(0f)));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Async_delays_resume_in_the_frame_loop_and_their_failures_are_logged()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.5f });
        // Stays at -1 if the delay never resumes, which cannot be mistaken for a frame number.
        int resumedAt = -1;
        async void Later()
        {
            await Delay.Seconds(1f);
            resumedAt = Time.FrameCount;
            throw new InvalidOperationException("after the delay");
        }
        async void Early()
        {
            // An exception from an async void method goes to the synchronization context, not to
            // the caller, so the call to Early returns normally and the error has to be picked up
            // from the log.
            throw new InvalidOperationException("before the first await");
#pragma warning disable CS0162
            await Delay.NextFrame();
#pragma warning restore CS0162
        }
        // Moves to frame 1 before the delay starts. One second is two frames of 0.5 s, so Later
        // resumes at frame 3, not 2.
        host.Step();
        Later();
        Early();
        host.RunFrames(3);
        Assert.Equal(3, resumedAt);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("after the delay"));
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("before the first await"));
    }
}
