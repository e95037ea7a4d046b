using System.Collections;
using Skerries.Engine;

/// <summary>Runs a routine on a behaviour and reports when it has finished; another routine can yield it to wait for it.</summary>
public class RoutineHandle : IEnumerator
{
    /// <summary>Raised once, when the wrapped routine has finished.</summary>
    public event Action? OnCompleted;

    /// <summary>True for good once the wrapped routine has finished.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The engine routine that runs the wrapper; a waiting routine waits on it.</summary>
    public Routine? Current { get; }

    object? IEnumerator.Current => Current;

    /// <summary>Starts <paramref name="routine"/> on <paramref name="owner"/>; its first step runs inside this call.</summary>
    public RoutineHandle(Behaviour owner, IEnumerator? routine)
    {
        var wrapper = Wrap(routine);
        Current = owner.StartRoutine(wrapper);
    }

    /// <summary>True while the wrapped routine runs, so a routine that yields this handle keeps waiting.</summary>
    public bool MoveNext() => !IsDone;

    /// <summary>A handle cannot be restarted.</summary>
    public void Reset() { }

    IEnumerator Wrap(IEnumerator? routine)
    {
        yield return routine;
        IsDone = true;
        OnCompleted?.Invoke();
    }
}
