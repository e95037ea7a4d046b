using Skerries.Engine.Diagnostics;
using Skerries.Engine.Input;
using Skerries.Engine.Objects;
using Skerries.Engine.Random;
using Skerries.Engine.Scenes;
using Skerries.Engine.Storage;

namespace Skerries.Engine.Loop;

/// <summary>One running engine: clock, objects, scenes, input, services and modules. Hosts create and own it.</summary>
public sealed class EngineRuntime
{
    static EngineRuntime? _current;

    readonly List<EngineSystem> _systems = [];
    readonly Dictionary<Type, EngineSystem> _systemsByType = [];

    /// <summary>The runtime of the running host.</summary>
    public static EngineRuntime Current => _current ?? throw new InvalidOperationException("No engine runtime is running: create a host first.");

    /// <summary>Whether a host is running.</summary>
    public static bool HasCurrent => _current is not null;

    internal EngineRuntime(RuntimeOptions options)
    {
        Logger = options.Logger ?? new Logger([new ConsoleLogSink()]);
        AnalyticsPath = options.AnalyticsPath;
        Time = new TimeState();
        Input = new InputState(options.Input ?? new NullInputSource());
        Behaviours = new BehaviourRegistry();
        Routines = new RoutineScheduler(Time);
        Async = new AsyncScheduler(Time);
        Context = new MainLoopContext(Async);
        Objects = new ObjectRegistry(this);
        Rng = new RandomGenerator(options.Seed ?? Environment.TickCount);
        Prefs = new PreferenceStore(options.PrefsPath, Logger);
        Scenes = new SceneManager(options.BuildList ?? new BuildList([]), this);
        DebugLines = new DebugLines();
    }

    internal Logger Logger { get; }
    internal string? AnalyticsPath { get; }
    internal TimeState Time { get; }
    internal InputState Input { get; }
    internal BehaviourRegistry Behaviours { get; }
    internal RoutineScheduler Routines { get; }
    internal AsyncScheduler Async { get; }
    internal SynchronizationContext Context { get; }
    internal ObjectRegistry Objects { get; }
    internal RandomGenerator Rng { get; }
    internal PreferenceStore Prefs { get; }
    internal SceneManager Scenes { get; }

    /// <summary>Debug lines with lifetimes, for the backend's debug view.</summary>
    public DebugLines DebugLines { get; }

    /// <summary>The modules taking part in the frame, in the order they were first asked for.</summary>
    public IReadOnlyList<EngineSystem> Systems => _systems;

    /// <summary>The runtime's single instance of a module, created on first request.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var found)) return (T)found;
        var system = new T();
        _systemsByType[typeof(T)] = system;
        _systems.Add(system);
        return system;
    }

    /// <summary>The module of type <typeparamref name="T"/> when one exists.</summary>
    public T? FindSystem<T>() where T : EngineSystem =>
        _systemsByType.TryGetValue(typeof(T), out var found) ? (T)found : null;

    internal void NotifyDestroyed(Component component)
    {
        Behaviours.MarkDead();
        for (int i = 0; i < _systems.Count; i++) _systems[i].ComponentDestroyed(component);
    }

    internal static void MakeCurrent(EngineRuntime? runtime) => _current = runtime;
}
