
namespace Skerries.Engine;

/// <summary>Runs one frame in the fixed phase order; hosts call it once per frame.</summary>
public sealed class GameLoop
{
    readonly EngineRuntime _rt;

    internal GameLoop(EngineRuntime runtime) => _rt = runtime;

    /// <summary>The runtime this loop drives.</summary>
    public EngineRuntime Runtime => _rt;

    /// <summary>Runs the start-up hooks, then loads build index 0 or the named scene; call once before the first frame.</summary>
    public void Boot(IReadOnlyList<Action> beforeFirstSceneLoad, string? firstScene = null)
    {
        using var _ = new ContextScope(_rt.Context);
        foreach (var hook in beforeFirstSceneLoad) Lifecycle.Guard(hook, null);
        _rt.Scenes.LoadFirst(firstScene);
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/>; <paramref name="draw"/> runs between the after-frame step and the end of frame.</summary>
    public void RunFrame(float realSeconds, Action? draw = null)
    {
        using var _ = new ContextScope(_rt.Context);
        var time = _rt.Time;
        time.BeginFrame(realSeconds);
        foreach (var system in _rt.PhaseSystems()) system.BeginFrame(time.FrameCount, time.Time);

        double step = time.FixedDeltaTime;
        while (time.FixedAccumulator + 1e-7 >= step)
        {
            time.FixedAccumulator -= step;
            time.InFixedStep = true;
            _rt.Behaviours.RunFixedUpdates();
            foreach (var system in _rt.PhaseSystems()) system.FixedStep(time.FixedDeltaTime);
            time.InFixedStep = false;
        }

        _rt.Behaviours.RunStarts();
        _rt.Behaviours.RunUpdates();
        _rt.Routines.ResumeDue();
        _rt.Async.ResumeDue();
        foreach (var system in _rt.PhaseSystems()) system.TweenPhase(time.DeltaTime);
        _rt.Behaviours.RunLateUpdates();
        foreach (var system in _rt.PhaseSystems()) system.AfterLateUpdate(time.DeltaTime);

        draw?.Invoke();

        _rt.Objects.EndOfFrame();
        _rt.Behaviours.RemoveDead();
        foreach (var system in _rt.PhaseSystems()) system.EndOfFrame();
        _rt.Scenes.RunPendingLoad();
        foreach (var system in _rt.PhaseSystems()) system.FrameDone();
    }

    /// <summary>Disables and destroys every object, the kept ones too, then shuts the modules down in their order.</summary>
    public void Shutdown()
    {
        using var _ = new ContextScope(_rt.Context);
        _rt.Scenes.UnloadAll();
        foreach (var system in _rt.PhaseSystems()) Lifecycle.Guard(system.Shutdown, null);
    }

    readonly struct ContextScope : IDisposable
    {
        readonly SynchronizationContext? _previous;

        public ContextScope(SynchronizationContext context)
        {
            _previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(context);
        }

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(_previous);
    }
}
