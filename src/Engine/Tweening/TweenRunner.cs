using System.Numerics;

namespace Skerries.Engine.Tweening;

/// <summary>Advances every tween in the frame's tween phase, in creation order, and recycles ended ones.</summary>
public sealed class TweenRunner : EngineSystem
{
    protected internal override int Order => ModuleOrder.Tweens;

    readonly List<TweenCore> _running = [];
    readonly Stack<TweenCore> _pool = new();

    /// <summary>Tweens that have not ended yet.</summary>
    public int RunningCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _running.Count; i++)
                if (!_running[i].Dead) count++;
            return count;
        }
    }

    internal TweenCore Start(TweenProperty property, Transform? target, Vector3 to, float duration)
    {
        var core = _pool.Count > 0 ? _pool.Pop() : new TweenCore();
        core.Begin(property, target, to, duration);
        _running.Add(core);
        return core;
    }

    /// <summary>Kills every tween on <paramref name="target"/> without completing it.</summary>
    public void Kill(Transform target)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Target == target) _running[i].Kill();
    }

    /// <summary>Kills every tween without completing it.</summary>
    public void KillAll()
    {
        for (int i = 0; i < _running.Count; i++) _running[i].Kill();
    }

    protected internal override void TweenPhase(float dt)
    {
        // Tweens started by callbacks in this loop join it and get their first step in this phase.
        for (int i = 0; i < _running.Count; i++)
        {
            var core = _running[i];
            if (core.Dead) continue;
            try
            {
                core.Step(dt);
            }
            catch (Exception e)
            {
                core.Kill();
                Log.Exception(e, core.Context);
            }
        }
        Recycle();
    }

    protected internal override void Shutdown()
    {
        KillAll();
        Recycle();
    }

    void Recycle()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var core = _running[i];
            if (core.Dead)
            {
                core.Clear();
                _pool.Push(core);
            }
            else _running[kept++] = core;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
