using System.Collections;

namespace Skerries.Engine;

/// <summary>A component with an enabled flag and the lifecycle hooks the loop calls.</summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    internal HookSet Hooks { get; }
    internal bool EnableNotified { get; set; }
    internal bool Started { get; set; }
    internal bool InLoop { get; set; }
    internal List<Routine>? Routines { get; set; }

    protected Behaviour() => Hooks = HookSet.For(GetType());

    /// <summary>Enabled flag; flipping it on an active object runs <see cref="OnEnable"/> or <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Awoken && Owner.ActiveInHierarchy && Owner.InScene) Lifecycle.SetEnabledNotified(this, value);
        }
    }

    /// <summary>Enabled and on an object that is active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAlive && Owner.ActiveInHierarchy && Awoken;

    internal bool RawEnabled { get => _enabled; set => _enabled = value; }

    /// <summary>Runs once, when the object is first active in a scene.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Runs each time the behaviour becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Runs each time the behaviour stops being enabled and active.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Runs once before the behaviour's first frame.</summary>
    protected internal virtual void Start() { }
    /// <summary>Runs every frame.</summary>
    protected internal virtual void Update() { }
    /// <summary>Runs every physics step.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Runs every frame after all per-frame steps.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Runs when the object is destroyed, after it was created.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>Runs when a trigger contact begins; <paramref name="other"/> is the other collider.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Runs when a collision begins; the argument describes the contact.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Starts a frame-stepped routine owned by this behaviour; its first step runs inside this call.</summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return EngineRuntime.Current.Routines.Start(this, routine);
    }

    /// <summary>Stops a routine started on this behaviour.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine this behaviour runs.</summary>
    public void StopAllRoutines()
    {
        if (Routines is null) return;
        for (int i = Routines.Count - 1; i >= 0; i--) Routines[i].Stop();
    }
}
