using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Skerries.Engine.Physics;

namespace Skerries.Benchmarks.Turn;

/// <summary>
/// A bare Jitter2 world holding copies of every body of our physics world at one moment, with the same world settings,
/// shapes, materials, layer filter and broad-phase pair rule (no pairs of static geometry, nor of two solid bodies that are not dynamic). After each of our steps it takes over the kinematic bodies' motion (type and
/// velocities, as our layer set them for that step, and their jumps), copies bodies that appeared since, and steps once, so its cost is what Jitter2 alone needs for the same scene.
/// </summary>
sealed class BareMirror : IDisposable
{
    sealed record Info(int Layer, bool Trigger, bool Ownerless);

    sealed class LayerFilter(PhysicsSettings settings) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb) return true;
            RigidBody ra = sa.RigidBody, rb = sb.RigidBody;
            if (ra == rb || ra.Tag is not Info ia || rb.Tag is not Info ib) return false;
            if (ia.Ownerless && ib.Ownerless) return false;
            if (!settings.Collides(ia.Layer, ib.Layer)) return false;
            if (!ia.Trigger && !ib.Trigger) return true;
            RigidBodyShape shapeA = sa, shapeB = sb;
            NarrowPhase.Overlap(in shapeA, in shapeB, ra.Orientation, rb.Orientation, ra.Position, rb.Position);
            return false;
        }
    }

    static bool MayEverTouch(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb) return true;
        RigidBody ra = sa.RigidBody, rb = sb.RigidBody;
        if (ra == rb || ra.Tag is not Info ia || rb.Tag is not Info ib || (ia.Ownerless && ib.Ownerless)) return false;
        return ra.MotionType == MotionType.Dynamic || rb.MotionType == MotionType.Dynamic || ia.Trigger || ib.Trigger;
    }

    readonly World _world;
    readonly World _source;
    readonly List<(RigidBody Ours, RigidBody Bare)> _pairs = [];
    readonly HashSet<RigidBody> _copied = [];
    readonly List<(RigidBody Ours, RigidBody Bare)> _jumps = [];

    public BareMirror(PhysicsWorld ours, float dt)
    {
        var source = ours.Jitter;
        _source = source;
        _world = new World
        {
            SolveMode = source.SolveMode,
            SubstepCount = source.SubstepCount,
            SolverIterations = source.SolverIterations,
            Gravity = source.Gravity,
            BroadPhaseFilter = new LayerFilter(ours.Settings),
        };
        _world.DynamicTree.Filter = MayEverTouch;
        CopyNewBodies();
        // The first step of a fresh world pairs every shape; ours did that long ago, so it is not timed.
        _world.Step(dt, false);
    }

    public int BodyCount => _pairs.Count;

    /// <summary>Bodies awake in the bare world.</summary>
    public int ActiveCount => _world.RigidBodies.ActiveCount;

    void CopyNewBodies()
    {
        foreach (var body in _source.RigidBodies)
        {
            if (body == _source.NullBody || body.Shapes.Count == 0 || !_copied.Add(body)) continue;
            _pairs.Add((body, Copy(body)));
        }
    }

    RigidBody Copy(RigidBody from)
    {
        var to = _world.CreateRigidBody();
        var info = from.Tag as PhysicsBody;
        var first = info?.Colliders.Count > 0 ? info.Colliders[0] : null;
        to.Tag = new Info(first?.Owner.Layer ?? 0, first?.IsTrigger ?? false, info?.Owner is null);
        var shapes = new List<RigidBodyShape>(from.Shapes.Count);
        var triangles = new List<JTriangle>();
        foreach (var shape in from.Shapes)
        {
            if (shape is PieceTriangle t) triangles.Add(new JTriangle(t.A, t.B, t.C));
            else shapes.Add(CopyShape(shape));
        }
        // Plain Jitter2 holds a body's triangles in one triangle mesh.
        if (triangles.Count > 0) shapes.AddRange(TriangleShape.CreateAllShapes(new TriangleMesh(triangles)));
        to.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        to.Damping = from.Damping;
        to.Friction = first?.Friction ?? 0.5f;
        to.Restitution = first?.Bounciness ?? 0f;
        to.AffectedByGravity = from.AffectedByGravity;
        to.EnableCcd = from.EnableCcd;
        to.Position = from.Position;
        to.Orientation = from.Orientation;
        to.MotionType = from.MotionType;
        if (from.MotionType == MotionType.Dynamic) to.SetMassInertia(from.Mass);
        if (from.MotionType != MotionType.Static)
        {
            to.Velocity = from.Velocity;
            to.AngularVelocity = from.AngularVelocity;
        }
        to.SetActivationState(from.IsActive);
        return to;
    }

    static RigidBodyShape CopyShape(RigidBodyShape shape) => shape switch
    {
        TransformedShape t => new TransformedShape(CopyShape(t.OriginalShape), t.Translation, t.Transformation),
        BoxShape b => new BoxShape(b.Size),
        SphereShape s => new SphereShape(s.Radius),
        TriangleShape tri => new TriangleShape(tri.Mesh, tri.Index),
        _ => throw new NotSupportedException($"No copy for a {shape.GetType().Name}."),
    };

    /// <summary>Takes over our kinematic bodies' motion for the step just taken, notes their jumps, drops bodies we removed and copies new ones.</summary>
    public void Follow()
    {
        CopyNewBodies();
        for (int i = _pairs.Count - 1; i >= 0; i--)
        {
            var (ours, bare) = _pairs[i];
            if (!ours.IsValid)
            {
                _world.Remove(bare);
                _copied.Remove(ours);
                _pairs.RemoveAt(i);
                continue;
            }
            if (bare.MotionType != ours.MotionType)
            {
                bare.MotionType = ours.MotionType;
                if (ours.MotionType == MotionType.Dynamic)
                {
                    bare.SetMassInertia(ours.Mass);
                    bare.SetActivationState(true);
                }
            }
            if (ours.MotionType == MotionType.Kinematic)
            {
                bare.Velocity = ours.Velocity;
                bare.AngularVelocity = ours.AngularVelocity;
            }
            if (ours.MotionType != MotionType.Dynamic && (ours.Position - bare.Position).LengthSquared() >= JumpSquared) _jumps.Add((ours, bare));
        }
    }

    /// <summary>
    /// Places the bare copies of bodies that jumped in our step (an island sent back) where ours are, the plain Jitter2 way,
    /// then steps the bare world once, as our layer steps its world. Time both: the jump is part of the work.
    /// </summary>
    public void Step(float dt)
    {
        foreach (var (ours, bare) in _jumps)
        {
            bare.Position = ours.Position;
            if (bare.Orientation != ours.Orientation) bare.Orientation = ours.Orientation;
        }
        _jumps.Clear();
        _world.Step(dt, false);
    }

    // A body that does not move by physics and is this far off its copy jumped.
    const float JumpSquared = 1f;

    public void Dispose() => _world.Dispose();
}
