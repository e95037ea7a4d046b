/*
 * Steps each routine once when it starts, then from the frame loop whenever its wait is over,
 * until a sweep drops it.
 */
using System.Collections;

namespace Skerries.Engine;

/// <summary>Owns every running routine and resumes the due ones in the routine phase.</summary>
internal sealed class RoutineScheduler
{
    readonly List<Routine> _running = [];
    readonly TimeState _time;

    public RoutineScheduler(TimeState time) => _time = time;

    public int Count => _running.Count;

    public Routine? Start(Behaviour owner, IEnumerator body)
    {
        if (!owner.IsAlive || !owner.Owner.InScene || !owner.Owner.ActiveInHierarchy)
        {
            Log.Error($"Cannot start a routine on '{owner.Name}': its object is inactive or destroyed.", owner);
            return null;
        }
        var routine = new Routine(owner, body);
        (owner.Routines ??= []).Add(routine);
        _running.Add(routine);
        // Both lists already hold the routine, so one that ends in this step leaves the owner's
        // list through Stop.
        routine.Step(_time);
        return routine;
    }

    public void ResumeDue()
    {
        // Routines started during the pass land beyond this count, having already taken their
        // first step.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsDue(_time)) r.Step(_time);
        }
        // Stop only marks a routine done, keeping indices steady until here.
        _running.RemoveAll(static r => r.IsDone);
    }
}
