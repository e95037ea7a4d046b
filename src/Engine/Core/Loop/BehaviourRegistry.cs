
/*
 * Keeps which behaviours take part in each phase and runs their hooks, logging an exception so
 * that the rest still run. Register queues a behaviour for Start and adds it to the phase lists
 * its hooks call for; RunStarts marks it Started, which RunUpdates and RunLateUpdates require.
 * Destroyed behaviours stay listed until RemoveDead, which must run between phases because the
 * loops index up to a count fixed at their start.
 */
namespace Skerries.Engine;

/// <summary>The behaviours of each loop phase, in the order they were first enabled.</summary>
internal sealed class BehaviourRegistry
{
    readonly List<Behaviour> _update = [];
    readonly List<Behaviour> _fixedUpdate = [];
    readonly List<Behaviour> _lateUpdate = [];
    readonly List<Behaviour> _startQueue = [];
    readonly List<Behaviour> _startSnapshot = [];
    bool _anyDead;

    public void Register(Behaviour b)
    {
        if (!b.Started && !_startQueue.Contains(b)) _startQueue.Add(b);
        // Enabling again keeps the earlier place; a second entry would run the hooks twice per
        // phase.
        if (b.InLoop) return;
        b.InLoop = true;
        if (b.Hooks.Has(HookSet.Update)) _update.Add(b);
        if (b.Hooks.Has(HookSet.FixedUpdate)) _fixedUpdate.Add(b);
        if (b.Hooks.Has(HookSet.LateUpdate)) _lateUpdate.Add(b);
    }

    public void MarkDead() => _anyDead = true;

    public void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startSnapshot.Clear();
        // Behaviours registered by a Start go to the emptied queue and wait for the next call.
        _startSnapshot.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var b in _startSnapshot)
        {
            // One that is inactive now leaves the queue unstarted and needs another Register to
            // get its Start.
            if (b.Started || !b.IsActiveAndEnabled) continue;
            // Set before the hook runs, so a Start that throws is not retried, and set without a
            // Start hook too, or Update would never come.
            b.Started = true;
            if (!b.Hooks.Has(HookSet.Start)) continue;
            try { b.Start(); }
            catch (Exception e) { Log.Exception(e, b); }
        }
        _startSnapshot.Clear();
    }

    public void RunUpdates()
    {
        // Count is fixed at phase start: behaviours enabled during the phase wait for the next frame.
        int count = _update.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _update[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            try { b.Update(); }
            catch (Exception e) { Log.Exception(e, b); }
        }
    }

    public void RunFixedUpdates()
    {
        int count = _fixedUpdate.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _fixedUpdate[i];
            if (!b.IsActiveAndEnabled) continue;
            try { b.FixedUpdate(); }
            catch (Exception e) { Log.Exception(e, b); }
        }
    }

    public void RunLateUpdates()
    {
        int count = _lateUpdate.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _lateUpdate[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            try { b.LateUpdate(); }
            catch (Exception e) { Log.Exception(e, b); }
        }
    }

    public void RemoveDead()
    {
        if (!_anyDead) return;
        _anyDead = false;
        _update.RemoveAll(static b => !b.IsAlive);
        _fixedUpdate.RemoveAll(static b => !b.IsAlive);
        _lateUpdate.RemoveAll(static b => !b.IsAlive);
        _startQueue.RemoveAll(static b => !b.IsAlive);
    }
}
