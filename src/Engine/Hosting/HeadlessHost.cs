using Skerries.Engine.Input;

namespace Skerries.Engine.Hosting;

/// <summary>Runs the engine without a window: fixed frame time, scripted input, log kept in memory. Disposing it destroys every object.</summary>
public sealed class HeadlessHost : IDisposable
{
    readonly GameLoop _loop;
    readonly SynchronizationContext? _previousContext;
    bool _disposed;

    /// <summary>Creates the runtime, runs the start-up hooks and loads the first scene.</summary>
    public HeadlessHost(HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        if (EngineRuntime.HasCurrent) throw new InvalidOperationException("Another host is still running; dispose it first.");
        Log = new MemoryLogSink();
        ILogSink[] sinks = Options.EchoLog ? [Log, new ConsoleLogSink()] : [Log];
        Input = new ScriptedInput();
        Runtime = new RuntimeOptions
        {
            BuildList = Options.BuildList,
            Input = Input,
            Seed = Options.Seed,
            PrefsPath = Options.PrefsPath,
            AnalyticsPath = Options.AnalyticsPath,
            Logger = new Logger(sinks),
        }.CreateRuntime();
        _loop = new GameLoop(Runtime);
        EngineRuntime.MakeCurrent(Runtime);
        // Code a test calls between frames is on the main loop too: its async methods resume in the frame loop.
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.Context);
        try
        {
            _loop.Boot(Options.BeforeFirstSceneLoad);
        }
        catch
        {
            EngineRuntime.MakeCurrent(null);
            SynchronizationContext.SetSynchronizationContext(_previousContext);
            throw;
        }
    }

    /// <summary>The settings this host runs with.</summary>
    public HeadlessOptions Options { get; }

    /// <summary>The runtime this host owns.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>Every log line so far.</summary>
    public MemoryLogSink Log { get; }

    /// <summary>The scripted pointer; frame numbers count from 1.</summary>
    public ScriptedInput Input { get; }

    /// <summary>Frames run so far.</summary>
    public int Frame => Runtime.Time.FrameCount;

    /// <summary>The frame in which <paramref name="seconds"/> of run time have passed.</summary>
    public int FrameAt(double seconds) => Math.Max(1, (int)Math.Ceiling(seconds / Options.FrameTime - 1e-6));

    /// <summary>Runs one frame.</summary>
    public void Step() => _loop.RunFrame(Options.FrameTime);

    /// <summary>Runs one frame of <paramref name="seconds"/> instead of the usual frame time, as a hitch would.</summary>
    public void Step(float seconds) => _loop.RunFrame(seconds);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        int frames = (int)Math.Round(seconds / Options.FrameTime);
        RunFrames(Math.Max(0, frames));
    }

    /// <summary>Runs until <paramref name="condition"/> holds after a frame; false when <paramref name="timeoutSeconds"/> passed first.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds)
    {
        int limit = (int)Math.Ceiling(timeoutSeconds / Options.FrameTime);
        for (int i = 0; i < limit; i++)
        {
            Step();
            if (condition()) return true;
        }
        return false;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            _loop.Shutdown();
        }
        finally
        {
            EngineRuntime.MakeCurrent(null);
            SynchronizationContext.SetSynchronizationContext(_previousContext);
        }
    }
}
