using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Skerries.Engine.Physics;

/// <summary>
/// The runtime's one Jitter2 world. Each fixed step it moves bodies to transforms moved by code, steps the world
/// single-threaded in deterministic mode, writes dynamic poses back to their transforms and delivers contacts.
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    protected internal override int Order => ModuleOrder.Physics;

    // Two substeps keep tall stacks of fragments standing and let them fall asleep.
    const int Substeps = 2;
    const int SolverIterations = 6;
    const int RelaxationIterations = 4;

    // No air drag, so ballistic flights follow their arcs; a little spin loss lets rolling balls come to rest.
    static readonly (float Linear, float Angular) BodyDamping = (0f, 0.002f);

    readonly World _world;
    readonly List<PhysicsBody> _bodies = [];
    readonly List<TransformWatch> _moved = [];
    readonly List<PhysicsBody> _moving = [];
    readonly List<MeshCollider> _meshColliders = [];
    List<PhysicsBody> _awake = [];
    List<PhysicsBody> _wasAwake = [];
    readonly List<PhysicsCollider> _rehome = [];
    readonly List<PhysicsCollider> _scratch = [];
    readonly DynamicTree.RayCastFilterPre _rayPre;
    int _rayMask;
    bool _rayTriggers;
    int _step;

    /// <summary>Creates the world; the runtime does this on first request.</summary>
    public PhysicsWorld()
    {
        Settings = new PhysicsSettings();
        Contacts = new ContactTracker(Settings);
        Sweeps = new TriggerSweep(Settings);
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = Substeps,
            SolverIterations = (SolverIterations, RelaxationIterations),
            Gravity = Settings.Gravity.ToJitter(),
        };
        // Internal triangle edges are smoothed (Jitter2's edge filter, for our triangles) so balls roll over terrain
        // without snagging, at the cost of a sphere resting on a convex vertex sinking a few cm.
        _world.NarrowPhaseFilter = new PieceEdgeFilter();
        _world.BroadPhaseFilter = Contacts;
        _world.DynamicTree.Filter = ContactTracker.MayEverTouch;
        _rayPre = AcceptsRay;
    }

    /// <summary>Gravity, layer matrix and other project settings.</summary>
    public PhysicsSettings Settings { get; }

    internal ContactTracker Contacts { get; }

    internal TriggerSweep Sweeps { get; }

    /// <summary>The Jitter2 world itself, for benchmarks that compare against it.</summary>
    internal World Jitter => _world;

    /// <summary>Fixed steps taken so far.</summary>
    internal int StepCount => _step;

    /// <summary>Number of bodies in the world (rigid bodies and static colliders).</summary>
    public int BodyCount => _bodies.Count;

    protected internal override void FixedStep(float dt)
    {
        _step++;
        _world.Gravity = Settings.Gravity.ToJitter();
        FollowMovedTransforms(dt);
        _world.Step(dt, false);
        Sweeps.Sweep(_world.DynamicTree, Contacts);
        WriteBackPoses();
        Contacts.AfterStep();
        Contacts.Deliver();
    }

    /// <summary>Only transforms moved since the last step, bodies still moving and edited meshes cost work here.</summary>
    void FollowMovedTransforms(float dt)
    {
        // Handling a move may move children (a loose body under a moved parent), which queue behind it.
        for (int i = 0; i < _moved.Count; i++)
        {
            var watch = _moved[i];
            if (watch.Transform.Listener == watch && watch.Transform.IsAlive) FollowTransform(watch, dt);
            watch.Queued = false;
        }
        _moved.Clear();
        foreach (var c in _rehome)
        {
            Unregister(c);
            Register(c);
        }
        _rehome.Clear();
        foreach (var mesh in _meshColliders)
            if ((mesh.MeshChanged || mesh.ScalePending) && mesh.Body is { } body && mesh.SyncGeometry(body)) body.ShapesChanged();
        for (int i = _moving.Count - 1; i >= 0; i--)
        {
            var body = _moving[i];
            // A body taken out of the world since it started moving has nothing left to settle.
            if (!body.Removed && body.IsMoving && body.TouchedStep != _step) body.Settle();
            if (!body.IsMoving || body.Removed) _moving.RemoveAt(i);
        }
    }

    void FollowTransform(TransformWatch watch, float dt)
    {
        // Reading the placement makes the transform report its next change.
        _ = watch.Transform.LocalToWorld;
        watch.Frame?.FrameMoved(dt, _step);
        foreach (var c in watch.Colliders)
        {
            var body = c.Body!;
            if (c.ParentChanged() && !c.AlwaysStatic && FindOwner(c.Owner.Transform) != body.Owner) _rehome.Add(c);
            else if (c.SyncGeometry(body)) body.ShapesChanged(stepFollows: true);
        }
    }

    /// <summary>Awake dynamic bodies, and those that fell asleep in this step, write their poses to their transforms.</summary>
    void WriteBackPoses()
    {
        foreach (var rigid in _world.RigidBodies.Active)
        {
            if (rigid.Tag is not PhysicsBody { IsDynamic: true } body) continue;
            body.WriteBack(_step);
            _awake.Add(body);
        }
        foreach (var body in _wasAwake)
            if (body.TouchedStep != _step && !body.Removed && body.IsDynamic) body.WriteBack(_step);
        (_wasAwake, _awake) = (_awake, _wasAwake);
        _awake.Clear();
        foreach (var body in _moving)
            if (!body.Removed) body.SnapToTarget();
    }

    internal void TransformMoved(TransformWatch watch) => _moved.Add(watch);

    internal void StartedMoving(PhysicsBody body) => _moving.Add(body);

    internal TransformWatch Watch(Transform transform)
    {
        if (transform.Listener is TransformWatch existing) return existing;
        var watch = new TransformWatch(this, transform);
        transform.Listener = watch;
        // Start clean, so the first change is heard.
        _ = transform.LocalToWorld;
        return watch;
    }

    internal void Unwatch(TransformWatch watch)
    {
        if (watch.IsEmpty && watch.Transform.Listener == watch) watch.Transform.Listener = null;
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        switch (component)
        {
            case PhysicsCollider { Body: not null } c:
                Unregister(c);
                break;
            case Rigidbody { Body: not null } rb:
                DetachRigidbody(rb);
                break;
        }
    }

    protected internal override void Shutdown() => _world.Dispose();

    internal void Register(PhysicsCollider collider)
    {
        if (collider.Body is not null) return;
        var owner = collider.AlwaysStatic ? null : FindOwner(collider.Owner.Transform);
        var body = owner is null ? CreateBody(null, collider.Owner.Transform) : EnsureBody(owner);
        body.Colliders.Add(collider);
        collider.Attach(body);
        if (collider is MeshCollider mesh) _meshColliders.Add(mesh);
        body.ShapesChanged();
    }

    internal void Unregister(PhysicsCollider collider)
    {
        var body = collider.Body;
        if (body is null) return;
        collider.Detach();
        body.Colliders.Remove(collider);
        if (collider is MeshCollider mesh) _meshColliders.Remove(mesh);
        Contacts.Forget(collider);
        if (body.Owner is null) RemoveBody(body);
        else body.ShapesChanged();
    }

    internal void AttachRigidbody(Rigidbody rb)
    {
        EnsureBody(rb);
        // Colliders below that were static or on a farther rigid body now belong here.
        rb.Owner.GetComponentsInChildren(_scratch);
        foreach (var c in _scratch)
            if (c.Body is { } b && b.Owner != rb && !c.AlwaysStatic && FindOwner(c.Owner.Transform) == rb)
            {
                Unregister(c);
                Register(c);
            }
        _scratch.Clear();
    }

    internal void DetachRigidbody(Rigidbody rb)
    {
        var body = rb.Body;
        if (body is null) return;
        _scratch.AddRange(body.Colliders);
        foreach (var c in _scratch)
        {
            c.Detach();
            Contacts.Forget(c);
        }
        body.Colliders.Clear();
        RemoveBody(body);
        rb.Body = null;
        // Colliders still live go to the next rigid body above, or become static.
        foreach (var c in _scratch)
            if (c.IsAlive && c.EnableNotified) Register(c);
        _scratch.Clear();
    }

    PhysicsBody EnsureBody(Rigidbody rb)
    {
        if (rb.Body is not null) return rb.Body;
        var body = CreateBody(rb, rb.Owner.Transform);
        rb.Body = body;
        return body;
    }

    PhysicsBody CreateBody(Rigidbody? owner, Transform transform)
    {
        var rigid = _world.CreateRigidBody();
        rigid.Damping = BodyDamping;
        if (owner is not null)
        {
            rigid.AffectedByGravity = owner.UseGravity;
            rigid.EnableCcd = owner.ContinuousCollision;
        }
        var body = new PhysicsBody(this, rigid, transform, owner);
        Watch(transform).Frame = body;
        body.ApplyMotionType();
        body.UpdateMass();
        _bodies.Add(body);
        return body;
    }

    void RemoveBody(PhysicsBody body)
    {
        body.Removed = true;
        if (body.Transform.Listener is TransformWatch watch && watch.Frame == body)
        {
            watch.Frame = null;
            Unwatch(watch);
        }
        body.Unsubscribe();
        _bodies.Remove(body);
        _world.Remove(body.Body);
        if (_bodies.Count == 0) IslandPool.Trim(_world);
    }

    /// <summary>The nearest rigid body at or above <paramref name="t"/> that is (or is about to be) enabled.</summary>
    static Rigidbody? FindOwner(Transform t)
    {
        for (var at = t; at is not null; at = at.Parent)
        {
            var components = at.Owner.ComponentList;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody rb && IsUsable(rb)) return rb;
        }
        return null;
    }

    // A rigid body not yet created counts when it will be enabled in this activation; a created one must be enabled.
    static bool IsUsable(Rigidbody rb) =>
        rb.IsAlive && rb.Enabled && rb.Owner.ActiveInHierarchy && (rb.EnableNotified || !rb.Awoken);

    /// <summary>Nearest collider along a ray; see <see cref="Physics.Raycast"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 0f) || !float.IsFinite(length) || !(maxDistance >= 0f)) return false;
        var dir = (direction / length).ToJitter();
        _rayMask = layerMask;
        _rayTriggers = includeTriggers;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(origin.ToJitter(), dir, _rayPre, null, out var proxy, out var normal, out float lambda)
            : _world.DynamicTree.RayCast(origin.ToJitter(), dir, maxDistance, _rayPre, null, out proxy, out normal, out lambda);
        if (!found || proxy is not RigidBodyShape shape || shape.RigidBody.Tag is not PhysicsBody body || body.ColliderOf(shape) is not { } collider) return false;
        hit = new RaycastHit(collider, origin + direction / length * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    bool AcceptsRay(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody.Tag is PhysicsBody body && body.ColliderOf(shape) is { } c
        && (_rayMask & (1 << (c.Layer & 31))) != 0 && (_rayTriggers || !c.IsTrigger);
}
