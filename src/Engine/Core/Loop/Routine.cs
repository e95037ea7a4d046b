using System.Collections;

namespace Skerries.Engine;

/// <summary>A running frame-stepped routine. Yield null to wait a frame, a <see cref="WaitForSeconds"/>, another enumerator to run it nested, or a routine to wait for it.</summary>
public sealed class Routine
{
    // Waits are compared with a little slack so sums of frame times land on round seconds.
    const double Slack = 1e-6;

    readonly Stack<IEnumerator> _stack = new(2);
    int _yieldFrame;
    double _resumeAt;
    Routine? _awaited;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>The behaviour that runs this routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        Owner.Routines?.Remove(this);
    }

    internal bool IsDue(TimeState time)
    {
        if (IsDone || time.FrameCount <= _yieldFrame) return false;
        if (_awaited is not null) return _awaited.IsDone;
        return time.Time + Slack >= _resumeAt;
    }

    /// <summary>Advances until the routine yields a wait or ends.</summary>
    internal void Step(TimeState time)
    {
        _awaited = null;
        _resumeAt = 0;
        while (_stack.Count > 0 && !IsDone)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, Owner);
                Stop();
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            _yieldFrame = time.FrameCount;
            switch (top.Current)
            {
                case WaitForSeconds wait:
                    _resumeAt = time.Time + wait.Seconds;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine other:
                    _awaited = other;
                    return;
                default:
                    return;
            }
        }
        Stop();
    }
}
