/*
 * Checks the handle that RunRoutine returns for a wrapped routine, along with the
 * GetOrAddComponent and PopulateCSV helpers. The routine tests start a routine on a Runner,
 * advance a headless host by simulated time, and read the order of events from a shared journal
 * list. Nothing runs on the real clock, so a routine moves on only when the test steps the host.
 */
using System.Collections;
using Skerries.Engine;
using Skerries.Engine.Hosting;

namespace Corvel.Tests;

public class RoutineHandleTests
{
    sealed class Runner : Behaviour { }

    /// <summary>
    /// Frames of 0.1 s make the one-second wait span several frames, which leaves room to look at a
    /// handle halfway.
    /// </summary>
    static HeadlessHost Host() => new(new HeadlessOptions { FrameTime = 0.1f });

    static Runner NewRunner() => new GameObject("runner").AddComponent<Runner>();

    static IEnumerator WaitOneSecond(List<string> journal)
    {
        yield return new WaitForSeconds(1f);
        journal.Add("wrapped done");
    }

    [Fact]
    public void The_handle_reports_the_end_once_and_subscribers_see_it_done()
    {
        using var host = Host();
        var journal = new List<string>();
        var handle = NewRunner().RunRoutine(WaitOneSecond(journal));
        Assert.False(handle.IsDone);
        // Reading IsDone inside the callback proves that the flag is set before subscribers are
        // told.
        handle.OnCompleted += () => journal.Add($"completed, done {handle.IsDone}");

        host.RunSeconds(0.5);
        Assert.False(handle.IsDone);
        // This brings the total to 1.5 s, past the one-second wait, with spare frames in which a
        // second completion call would show up in the journal.
        host.RunSeconds(1);
        Assert.True(handle.IsDone);
        Assert.Equal(["wrapped done", "completed, done True"], journal);
        // A finished handle can still be advanced by hand; it reports no further step instead of
        // throwing.
        Assert.False(handle.MoveNext());
    }

    [Fact]
    public void A_routine_that_yields_the_handle_resumes_after_the_wrapped_routine()
    {
        using var host = Host();
        var journal = new List<string>();
        var runner = NewRunner();
        var handle = runner.RunRoutine(WaitOneSecond(journal));
        // The waiter starts after the wrapped routine and yields its handle, so the journal order
        // shows that it really waited.
        runner.StartRoutine(Waiter());

        host.RunSeconds(2);
        Assert.Equal(["wrapped done", "waiter resumed, done True"], journal);

        IEnumerator Waiter()
        {
            yield return handle;
            journal.Add($"waiter resumed, done {handle.IsDone}");
        }
    }

    [Fact]
    public void A_handle_of_a_stopped_object_never_completes()
    {
        using var host = Host();
        var journal = new List<string>();
        var runner = NewRunner();
        var handle = runner.RunRoutine(WaitOneSecond(journal));
        handle.OnCompleted += () => journal.Add("completed");
        // Deactivating the object stops its routines in mid-wait. The handle then stays unfinished
        // and OnCompleted is not raised, so code waiting on it gets no signal even after the full
        // two seconds.
        runner.GameObject.SetActive(false);
        host.RunSeconds(2);
        Assert.False(handle.IsDone);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_missing_routine_completes_after_one_frame()
    {
        using var host = Host();
        // A null routine still yields a usable handle. It is not done at once but after the next
        // frame, which leaves the caller time to subscribe.
        var handle = NewRunner().RunRoutine(null);
        Assert.False(handle.IsDone);
        host.Step();
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void RunRoutine_with_a_running_routine_stops_it_first()
    {
        using var host = Host();
        var journal = new List<string>();
        var runner = NewRunner();
        var first = runner.StartRoutine(WaitOneSecond(journal));
        // Stopping the first routine during its wait keeps "wrapped done" out of the journal, yet
        // its own IsDone turns true. A null running routine, as in the next call, means there is
        // nothing to stop.
        runner.RunRoutine(first, Mark(journal, "second"));
        runner.RunRoutine(null, Mark(journal, "third"));
        host.RunSeconds(2);
        Assert.True(first!.IsDone);
        Assert.Equal(["second", "third"], journal);
    }

    /// <summary>
    /// The yield break makes this an iterator, so the mark is added when the routine is first
    /// advanced and not when Mark is called.
    /// </summary>
    static IEnumerator Mark(List<string> journal, string mark)
    {
        journal.Add(mark);
        yield break;
    }

    [Fact]
    public void GetOrAddComponent_adds_only_once()
    {
        using var host = Host();
        var runner = NewRunner();
        var added = runner.GetOrAddComponent<Probe>();
        Assert.Same(added, runner.GetOrAddComponent<Probe>());
        // A component that was there before the first call is found as well, not just one the
        // helper added.
        Assert.Same(runner, runner.GetOrAddComponent<Runner>());
        var all = new List<Probe>();
        runner.GameObject.GetComponents(all);
        Assert.Single(all);
    }

    sealed class Probe : Behaviour { }

    /// <summary>
    /// The column argument picks the value and the id argument picks the key: x;y;z with column 0
    /// and id 2 stores z = x. An empty field is kept as an empty string.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", 2, 0, ',', "a", "c")]
    [InlineData("a,,c", 1, 0, ',', "a", "")]
    [InlineData("x;y;z", 0, 2, ';', "z", "x")]
    public void PopulateCSV_adds_one_entry_per_line(string line, int column, int id, char separator, string key, string value)
    {
        var dictionary = new Dictionary<string, string>();
        dictionary.PopulateCSV(line, column, id, separator);
        Assert.Equal(new Dictionary<string, string> { [key] = value }, dictionary);
    }

    [Fact]
    public void PopulateCSV_fails_before_adding_anything()
    {
        var dictionary = new Dictionary<string, string> { ["a"] = "old" };
        // The line b has no field 1, so the read fails. The next line fails because the key a is
        // taken, and its old value must survive.
        Assert.Throws<IndexOutOfRangeException>(() => dictionary.PopulateCSV("b", 1));
        Assert.Throws<ArgumentException>(() => dictionary.PopulateCSV("a,new", 1));
        Assert.Equal(new Dictionary<string, string> { ["a"] = "old" }, dictionary);
    }
}
