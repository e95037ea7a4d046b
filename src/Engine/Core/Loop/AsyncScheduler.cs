
/*
 * Holds queued continuations until ResumeDue finds them due, then runs them in the order they were
 * queued, whatever their due times. Schedule serves timed delays and Post immediate callbacks;
 * both only append to one list.
 */
namespace Skerries.Engine;

/// <summary>Continuations of delays and posts to the main-loop context, run in the async phase inside the exception boundary.</summary>
internal sealed class AsyncScheduler
{
    /// <summary>
    /// Tolerance in seconds for rounding: at time 0.9999995 a delay due at 1.0 resumes now instead
    /// of a frame later.
    /// </summary>
    const double Slack = 1e-6;

    struct Pending
    {
        public double ResumeAt;
        public int Frame;
        public Action? Action;
        public SendOrPostCallback? Callback;
        public object? State;
    }

    readonly List<Pending> _pending = [];
    readonly List<Pending> _due = [];
    readonly TimeState _time;

    public AsyncScheduler(TimeState time) => _time = time;

    public int Count => _pending.Count;

    public void Schedule(float seconds, Action continuation) =>
        _pending.Add(new Pending { ResumeAt = _time.Time + seconds, Frame = _time.FrameCount, Action = continuation });

    /// <summary>
    /// The minimum values pass both tests in ResumeDue, so a post can run in the frame it was made.
    /// </summary>
    public void Post(SendOrPostCallback callback, object? state) =>
        _pending.Add(new Pending { ResumeAt = double.MinValue, Frame = int.MinValue, Callback = callback, State = state });

    public void ResumeDue()
    {
        if (_pending.Count == 0) return;
        _due.Clear();
        for (int i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (p.Frame < _time.FrameCount && _time.Time + Slack >= p.ResumeAt)
            {
                // Due entries leave the list before any of them runs, so whatever a continuation
                // queues waits for the next call.
                _due.Add(p);
                _pending.RemoveAt(i--);
            }
        }
        foreach (var p in _due)
        {
            try
            {
                if (p.Action is not null) p.Action();
                else p.Callback!(p.State);
            }
            catch (Exception e)
            {
                Log.Exception(e, null);
            }
        }
        _due.Clear();
    }
}
