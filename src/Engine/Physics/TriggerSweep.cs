using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skerries.Engine.Physics;

/// <summary>
/// Sweeps the moves of kinematic bodies with continuous collision against triggers: a body carried across a thin
/// trigger in one long step, overlapping it neither before nor after, still enters it. Moves whose start or end
/// overlaps are left to the step's own overlap test, so their timing is unchanged.
/// </summary>
internal sealed class TriggerSweep
{
    readonly List<(PhysicsBody Body, Vector3 From)> _moves = [];
    readonly List<IDynamicTreeProxy> _near = [];
    readonly PhysicsSettings _settings;

    public TriggerSweep(PhysicsSettings settings) => _settings = settings;

    /// <summary>Notes that <paramref name="body"/> is moved by its transform from <paramref name="from"/> in this step.</summary>
    public void Moved(PhysicsBody body, Vector3 from)
    {
        if (body.Owner is { IsKinematic: true, ContinuousCollision: true }) _moves.Add((body, from));
    }

    /// <summary>After the world step: reports to <paramref name="contacts"/> the triggers each noted move passed through.</summary>
    public void Sweep(DynamicTree tree, ContactTracker contacts)
    {
        foreach (var (body, from) in _moves)
            if (!body.Removed) SweepBody(tree, contacts, body, from);
        _moves.Clear();
    }

    void SweepBody(DynamicTree tree, ContactTracker contacts, PhysicsBody body, Vector3 from)
    {
        var rigid = body.Body;
        var to = rigid.Position;
        var start = from.ToJitter();
        var path = to - start;
        if (path.LengthSquared() < 1e-8f) return;
        var orientation = rigid.Orientation;
        foreach (var shape in rigid.Shapes)
        {
            if (body.ColliderOf(shape) is not { } collider) continue;
            var box = shape.WorldBoundingBox;
            var swept = new JBoundingBox(JVector.Min(box.Min, box.Min - path), JVector.Max(box.Max, box.Max - path));
            tree.Query(_near, swept);
            foreach (var proxy in _near)
            {
                if (proxy is not RigidBodyShape other || other.RigidBody == rigid || other.RigidBody.Tag is not PhysicsBody otherBody) continue;
                if (otherBody.ColliderOf(other) is not { } otherCollider) continue;
                if (!collider.IsTrigger && !otherCollider.IsTrigger) continue;
                if (!_settings.Collides(collider.Layer, otherCollider.Layer)) continue;
                if (PassedThrough(shape, other, orientation, start, to, path)) contacts.SweptOverlap(new ColliderPair(collider, otherCollider));
            }
            _near.Clear();
        }
    }

    static bool PassedThrough(RigidBodyShape shape, RigidBodyShape other, JQuaternion orientation, JVector start, JVector end, JVector path)
    {
        var otherBody = other.RigidBody;
        var otherOrientation = otherBody.Orientation;
        var otherPosition = otherBody.Position;
        if (NarrowPhase.Overlap(in shape, in other, orientation, otherOrientation, start, otherPosition)) return false;
        if (NarrowPhase.Overlap(in shape, in other, orientation, otherOrientation, end, otherPosition)) return false;
        var still = JVector.Zero;
        return NarrowPhase.Sweep(in shape, in other, orientation, otherOrientation, start, otherPosition, path, still,
            out _, out _, out _, out float lambda) && lambda <= 1f;
    }
}
