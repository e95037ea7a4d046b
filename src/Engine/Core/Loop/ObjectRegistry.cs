
namespace Skerries.Engine;

/// <summary>Destroys queued at any time and carried out at the end of the frame.</summary>
internal sealed class ObjectRegistry
{
    readonly EngineRuntime _rt;
    readonly List<EngineObject> _queued = [];
    readonly List<EngineObject> _working = [];
    readonly List<(double at, EngineObject obj)> _delayed = [];

    public ObjectRegistry(EngineRuntime runtime) => _rt = runtime;

    public void QueueDestroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            _delayed.Add((_rt.Time.Time + delay, obj));
            return;
        }
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        _queued.Add(obj);
    }

    public void EndOfFrame()
    {
        for (int i = 0; i < _delayed.Count; i++)
        {
            if (_delayed[i].at > _rt.Time.Time + 1e-6) continue;
            QueueDestroy(_delayed[i].obj, 0f);
            _delayed.RemoveAt(i--);
        }
        // Destroy steps may queue more destroys: take them in the same end of frame.
        while (_queued.Count > 0)
        {
            _working.Clear();
            _working.AddRange(_queued);
            _queued.Clear();
            foreach (var obj in _working) Lifecycle.DestroyNow(obj);
        }
        _working.Clear();
    }
}
