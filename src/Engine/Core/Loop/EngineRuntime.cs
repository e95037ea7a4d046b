namespace Skerries.Engine;

/// <summary>One running engine: clock, objects, scenes, routines and the modules installed on it. Hosts create and own it.</summary>
public sealed class EngineRuntime
{
    static EngineRuntime? _current;

    readonly List<EngineSystem> _systems = [];
    readonly Dictionary<Type, EngineSystem> _systemsByType = [];
    EngineSystem[] _phaseSystems = [];
    bool _systemsChanged;

    /// <summary>The runtime of the running host.</summary>
    public static EngineRuntime Current => _current ?? throw new InvalidOperationException("No engine runtime is running: create a host first.");

    /// <summary>Whether a host is running.</summary>
    public static bool HasCurrent => _current is not null;

    internal EngineRuntime(BuildList buildList, Logger logger)
    {
        Logger = logger;
        Time = new TimeState();
        Behaviours = new BehaviourRegistry();
        Routines = new RoutineScheduler(Time);
        Async = new AsyncScheduler(Time);
        Context = new MainLoopContext(Async);
        Objects = new ObjectRegistry(this);
        Scenes = new SceneManager(buildList, this);
    }

    internal Logger Logger { get; }
    internal TimeState Time { get; }
    internal BehaviourRegistry Behaviours { get; }
    internal RoutineScheduler Routines { get; }
    internal AsyncScheduler Async { get; }
    internal SynchronizationContext Context { get; }
    internal ObjectRegistry Objects { get; }
    internal SceneManager Scenes { get; }

    /// <summary>The modules taking part in the frame, in the order they run inside each phase (<see cref="EngineSystem.Order"/>).</summary>
    public IReadOnlyList<EngineSystem> Systems => _systems;

    /// <summary>The modules as a phase begins: one added during a phase takes part from the next phase on.</summary>
    internal EngineSystem[] PhaseSystems()
    {
        if (_systemsChanged)
        {
            _phaseSystems = [.. _systems];
            _systemsChanged = false;
        }
        return _phaseSystems;
    }

    /// <summary>The runtime's single instance of a module, created on first request.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var found)) return (T)found;
        var system = new T();
        Add(system);
        return system;
    }

    /// <summary>The module of type <typeparamref name="T"/> when one exists.</summary>
    public T? FindSystem<T>() where T : EngineSystem =>
        _systemsByType.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>The module of type <typeparamref name="T"/> that the host installed with its settings.</summary>
    internal T InstalledSystem<T>() where T : EngineSystem =>
        FindSystem<T>() ?? throw new InvalidOperationException($"The host installed no {typeof(T).Name}.");

    /// <summary>Installs a module built with its settings; a runtime holds one module of each type.</summary>
    internal void Install(EngineSystem system)
    {
        if (_systemsByType.ContainsKey(system.GetType())) throw new InvalidOperationException($"A {system.GetType().Name} is installed already.");
        Add(system);
    }

    void Add(EngineSystem system)
    {
        _systemsByType[system.GetType()] = system;
        // Sorted by order; a module of equal order goes after those already there.
        int at = _systems.Count;
        while (at > 0 && _systems[at - 1].Order > system.Order) at--;
        _systems.Insert(at, system);
        _systemsChanged = true;
    }

    internal void NotifyDestroyed(Component component)
    {
        Behaviours.MarkDead();
        for (int i = 0; i < _systems.Count; i++) _systems[i].ComponentDestroyed(component);
    }

    internal static void MakeCurrent(EngineRuntime? runtime) => _current = runtime;
}
