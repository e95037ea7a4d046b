using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skerries.Engine.Physics;

/// <summary>
/// Decides which shape pairs meet (layer matrix; no static-static pairs), tests triggers itself (Jitter2 builds
/// no contacts for triggers, nor for kinematic-static pairs), counts the touching arbiters of every collider pair,
/// and delivers collision and trigger entries after the world step.
/// </summary>
internal sealed class ContactTracker : IBroadPhaseFilter
{
    readonly PhysicsSettings _settings;

    // Trigger overlaps found in this step and the ones of the step before.
    List<ColliderPair> _overlaps = [];
    List<ColliderPair> _previousOverlaps = [];
    HashSet<ColliderPair> _overlapSet = [];
    HashSet<ColliderPair> _previousOverlapSet = [];

    // Touching arbiters per collider pair; a pair counted down to zero stays until the step ends, so a
    // contact that moves from one triangle to the next within a step is not a new entry.
    readonly Dictionary<ColliderPair, int> _touching = [];
    readonly List<ColliderPair> _ended = [];
    readonly List<ColliderPair> _scratch = [];

    readonly List<ColliderPair> _triggerEntries = [];
    readonly List<CollisionEntry> _collisionEntries = [];

    static readonly Comparison<ColliderPair> ByIds = ColliderPair.CompareByIds;
    static readonly Comparison<CollisionEntry> EntriesByIds = (x, y) => ColliderPair.CompareByIds(x.Pair, y.Pair);

    public ContactTracker(PhysicsSettings settings) => _settings = settings;

    /// <summary>
    /// The broad phase's test when shapes first come near: shapes of one body, of two pieces of static geometry, or of two solid bodies
    /// neither of which is dynamic, never touch, so their pair is not even kept. An island moving as one (terrain and in-place fragments)
    /// then keeps no pairs among its own shapes, which would otherwise be rescanned every step. Jitter2 asks again while the shapes
    /// overlap, so a body turning dynamic finds what it already touches.
    /// </summary>
    public static bool MayEverTouch(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb) return true;
        var ra = sa.RigidBody;
        var rb = sb.RigidBody;
        if (ra == rb || ra.Tag is not PhysicsBody ba || rb.Tag is not PhysicsBody bb) return false;
        if (ba.Owner is null && bb.Owner is null) return false;
        if (ra.MotionType == MotionType.Dynamic || rb.MotionType == MotionType.Dynamic) return true;
        // Triggers report overlaps with kinematic bodies too.
        return ba.ColliderOf(sa) is { IsTrigger: true } || bb.ColliderOf(sb) is { IsTrigger: true };
    }

    struct CollisionEntry
    {
        public ColliderPair Pair;
        public Vector3 NormalAToB;
        public Vector3 VelocityA;
        public Vector3 VelocityB;
        public int Count;
        public Vector3 P0, P1, P2, P3;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb) return true;
        var ra = sa.RigidBody;
        var rb = sb.RigidBody;
        if (ra == rb || ra.Tag is not PhysicsBody ba || rb.Tag is not PhysicsBody bb) return false;
        if (ba.Owner is null && bb.Owner is null) return false;
        var ca = ba.ColliderOf(sa);
        var cb = bb.ColliderOf(sb);
        if (ca is null || cb is null || !_settings.Collides(ca.Layer, cb.Layer)) return false;
        if (!ca.IsTrigger && !cb.IsTrigger) return true;
        RigidBodyShape shapeA = sa, shapeB = sb;
        if (NarrowPhase.Overlap(in shapeA, in shapeB, ra.Orientation, rb.Orientation, ra.Position, rb.Position))
        {
            var pair = new ColliderPair(ca, cb);
            if (_overlapSet.Add(pair)) _overlaps.Add(pair);
        }
        return false;
    }

    /// <summary>A trigger pair that a swept move passed through in this step counts as overlapping in it.</summary>
    public void SweptOverlap(ColliderPair pair)
    {
        if (_overlapSet.Add(pair)) _overlaps.Add(pair);
    }

    public void BeginCollision(Arbiter arbiter)
    {
        if (!TryGetPair(arbiter, out var pair, out bool aIsBody1)) return;
        ref ContactData data = ref arbiter.Handle.Data;
        data.Friction = 0.5f * (pair.A.Friction + pair.B.Friction);
        data.Restitution = MathF.Max(pair.A.Bounciness, pair.B.Bounciness);
        ref int count = ref CollectionsMarshal.GetValueRefOrAddDefault(_touching, pair, out bool known);
        count++;
        if (known) return;

        var body1 = arbiter.Body1;
        var normal = data.Contact0.Normal.ToNumerics();
        var v1 = body1.Velocity.ToNumerics();
        var v2 = arbiter.Body2.Velocity.ToNumerics();
        var entry = new CollisionEntry
        {
            Pair = pair,
            NormalAToB = aIsBody1 ? normal : -normal,
            VelocityA = aIsBody1 ? v1 : v2,
            VelocityB = aIsBody1 ? v2 : v1,
        };
        var origin = body1.Position;
        uint used = data.UsageMask;
        if ((used & ContactData.MaskContact0) != 0) AddPoint(ref entry, origin, data.Contact0.RelativePosition1);
        if ((used & ContactData.MaskContact1) != 0) AddPoint(ref entry, origin, data.Contact1.RelativePosition1);
        if ((used & ContactData.MaskContact2) != 0) AddPoint(ref entry, origin, data.Contact2.RelativePosition1);
        if ((used & ContactData.MaskContact3) != 0) AddPoint(ref entry, origin, data.Contact3.RelativePosition1);
        _collisionEntries.Add(entry);
    }

    static void AddPoint(ref CollisionEntry entry, in JVector origin, in JVector relative)
    {
        var p = (origin + relative).ToNumerics();
        switch (entry.Count++)
        {
            case 0: entry.P0 = p; break;
            case 1: entry.P1 = p; break;
            case 2: entry.P2 = p; break;
            default: entry.P3 = p; break;
        }
    }

    public void EndCollision(Arbiter arbiter)
    {
        if (!TryGetPair(arbiter, out var pair, out _)) return;
        ref int count = ref CollectionsMarshal.GetValueRefOrNullRef(_touching, pair);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref count) || count == 0) return;
        if (--count == 0) _ended.Add(pair);
    }

    static bool TryGetPair(Arbiter arbiter, out ColliderPair pair, out bool aIsBody1)
    {
        pair = default;
        aIsBody1 = false;
        if (arbiter.Body1.Tag is not PhysicsBody b1 || arbiter.Body2.Tag is not PhysicsBody b2) return false;
        ref ContactData data = ref arbiter.Handle.Data;
        var c1 = b1.ColliderOfShapeId(data.Key.Key1);
        var c2 = b2.ColliderOfShapeId(data.Key.Key2);
        if (c1 is null || c2 is null) return false;
        pair = new ColliderPair(c1, c2);
        aIsBody1 = pair.A == c1;
        return true;
    }

    /// <summary>After the world step: settle ended pairs and find the trigger entries of this step.</summary>
    public void AfterStep()
    {
        foreach (var pair in _ended)
            if (_touching.TryGetValue(pair, out int count) && count == 0) _touching.Remove(pair);
        _ended.Clear();

        // Jitter2 does not re-test sleeping pairs: an overlap between two resting bodies still holds.
        foreach (var pair in _previousOverlaps)
        {
            if (_overlapSet.Contains(pair) || pair.A.Body is not { } a || pair.B.Body is not { } b) continue;
            if (!a.Body.IsActive && !b.Body.IsActive && _overlapSet.Add(pair)) _overlaps.Add(pair);
        }
        foreach (var pair in _overlaps)
            if (!_previousOverlapSet.Contains(pair)) _triggerEntries.Add(pair);

        (_previousOverlaps, _overlaps) = (_overlaps, _previousOverlaps);
        (_previousOverlapSet, _overlapSet) = (_overlapSet, _previousOverlapSet);
        _overlaps.Clear();
        _overlapSet.Clear();
    }

    /// <summary>Calls the trigger and collision hooks of this step's entries, in creation order of the colliders.</summary>
    public void Deliver()
    {
        if (_triggerEntries.Count > 1) _triggerEntries.Sort(ByIds);
        if (_collisionEntries.Count > 1) _collisionEntries.Sort(EntriesByIds);
        for (int i = 0; i < _triggerEntries.Count; i++)
        {
            var pair = _triggerEntries[i];
            DeliverTrigger(pair.A, pair.B);
            DeliverTrigger(pair.B, pair.A);
        }
        _triggerEntries.Clear();
        for (int i = 0; i < _collisionEntries.Count; i++)
        {
            var e = _collisionEntries[i];
            var points = new ContactPoint[e.Count];
            var fromBToA = new ContactPoint[e.Count];
            for (int p = 0; p < e.Count; p++)
            {
                var at = p switch { 0 => e.P0, 1 => e.P1, 2 => e.P2, _ => e.P3 };
                points[p] = new ContactPoint(at, -e.NormalAToB);
                fromBToA[p] = new ContactPoint(at, e.NormalAToB);
            }
            DeliverCollision(e.Pair.A, new Collision(e.Pair.B, points, e.VelocityA - e.VelocityB));
            DeliverCollision(e.Pair.B, new Collision(e.Pair.A, fromBToA, e.VelocityB - e.VelocityA));
        }
        _collisionEntries.Clear();
    }

    /// <summary>Drops every record of <paramref name="collider"/>, so its next contact is a new entry.</summary>
    public void Forget(PhysicsCollider collider)
    {
        ForgetCollisions(collider);
        Remove(_previousOverlaps, _previousOverlapSet, collider);
        Remove(_overlaps, _overlapSet, collider);
    }

    /// <summary>An arbiter went away without an end (its shape was rebuilt): a pair left with no other arbiter is forgotten, so its next touch is an entry.</summary>
    public void ArbiterVanished(Arbiter arbiter)
    {
        if (!TryGetPair(arbiter, out var pair, out _)) return;
        ref int count = ref CollectionsMarshal.GetValueRefOrNullRef(_touching, pair);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref count)) return;
        if (--count <= 0) _touching.Remove(pair);
    }

    /// <summary>Drops the collision records of <paramref name="collider"/> (its arbiters went away without an end).</summary>
    public void ForgetCollisions(PhysicsCollider collider)
    {
        foreach (var pair in _touching.Keys)
            if (pair.Involves(collider)) _scratch.Add(pair);
        foreach (var pair in _scratch) _touching.Remove(pair);
        _scratch.Clear();
    }

    static void Remove(List<ColliderPair> list, HashSet<ColliderPair> set, PhysicsCollider collider)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].Involves(collider)) continue;
            set.Remove(list[i]);
            list.RemoveAt(i);
        }
    }

    static void DeliverTrigger(PhysicsCollider self, PhysicsCollider other)
    {
        var go = self.Owner;
        NotifyTrigger(go, other);
        var rb = self.AttachedRigidbody;
        if (rb is not null && rb.Owner != go) NotifyTrigger(rb.Owner, other);
    }

    static void DeliverCollision(PhysicsCollider self, Collision collision)
    {
        var go = self.Owner;
        NotifyCollision(go, collision);
        var rb = self.AttachedRigidbody;
        if (rb is not null && rb.Owner != go) NotifyCollision(rb.Owner, collision);
    }

    // Destroy-pending objects are still alive until the end of the frame, so they hear their contacts.
    static void NotifyTrigger(GameObject go, PhysicsCollider other)
    {
        if (!go.IsAlive || !go.ActiveInHierarchy) return;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsAlive || !b.Awoken || !b.Hooks.Has(HookSet.OnTriggerEnter)) continue;
            try
            {
                b.OnTriggerEnter(other);
            }
            catch (Exception e)
            {
                Log.Exception(e, b);
            }
        }
    }

    static void NotifyCollision(GameObject go, Collision collision)
    {
        if (!go.IsAlive || !go.ActiveInHierarchy) return;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsAlive || !b.Awoken || !b.Hooks.Has(HookSet.OnCollisionEnter)) continue;
            try
            {
                b.OnCollisionEnter(collision);
            }
            catch (Exception e)
            {
                Log.Exception(e, b);
            }
        }
    }
}
