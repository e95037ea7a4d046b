using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skerries.Engine.Physics;

/// <summary>
/// Jumps of bodies moved by their transforms in one step, taken into the broad phase together. Setting a Jitter2 pose
/// re-inserts each shape on its own and first removes its old pairs one by one; for a jumping island of thousands of
/// shapes that cost more than the step. A large batch writes the poses, marks the shapes and lets one broad-phase update
/// re-insert them all, leaving the old pairs to the tree's own pruning. A small one is placed shape by shape, which
/// is cheaper than updating every awake shape of the tree.
/// </summary>
internal sealed class TeleportBatch(World world)
{
    // Below this many shapes, per-shape re-insertion beats one update of the whole tree.
    internal const int BatchShapes = 256;

    readonly List<(RigidBody Body, JVector Position, JQuaternion Orientation)> _jumps = [];
    int _shapes;

    /// <summary>Whether the last flush went through one broad-phase update.</summary>
    internal bool LastBatched { get; private set; }

    /// <summary>Queues a jump of a body that does not move dynamically; it takes effect at <see cref="Flush"/>.</summary>
    public void Add(RigidBody body, in JVector position, in JQuaternion orientation)
    {
        _jumps.Add((body, position, orientation));
        _shapes += body.Shapes.Count;
    }

    /// <summary>Places every queued body and brings the broad phase in line, before the step or any query.</summary>
    public void Flush(float dt)
    {
        LastBatched = false;
        if (_jumps.Count == 0) return;
        if (_shapes < BatchShapes) PlaceOneByOne();
        else PlaceTogether(dt);
        _jumps.Clear();
        _shapes = 0;
    }

    void PlaceOneByOne()
    {
        foreach (var (body, position, orientation) in _jumps)
        {
            body.Position = position;
            if (body.Orientation != orientation) body.Orientation = orientation;
        }
    }

    void PlaceTogether(float dt)
    {
        LastBatched = true;
        var tree = world.DynamicTree;
        foreach (var (body, position, orientation) in _jumps)
        {
            ref var data = ref body.Data;
            data.Position = position;
            data.Orientation = orientation;
            body.ClearContactCache();
            foreach (var shape in body.Shapes)
                if (!tree.IsActive(shape)) tree.ActivateProxy(shape);
        }
        tree.Update(false, dt);
        foreach (var (body, _, _) in _jumps)
        {
            if (body.MotionType != MotionType.Static)
            {
                body.SetActivationState(true);
                continue;
            }
            // Static shapes were woken in the tree only for the update.
            foreach (var shape in body.Shapes) tree.DeactivateProxy(shape);
            // What rested on static geometry that jumped away must fall, as Jitter2 does for a placed static body.
            foreach (var arbiter in body.Contacts)
                (arbiter.Body1 == body ? arbiter.Body2 : arbiter.Body1).SetActivationState(true);
        }
    }
}
