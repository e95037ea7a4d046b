using Jitter2.Collision.Shapes;

namespace Skerries.Engine.Physics;

/// <summary>Base of the colliders the physics world simulates: shapes on a body that follow the object's transform. A disabled collider collides with nothing.</summary>
public abstract class PhysicsCollider : Collider
{
    /// <summary>The rigid body this collider belongs to, or null when it is static geometry.</summary>
    public Rigidbody? AttachedRigidbody => Body?.Owner;

    /// <summary>The physics body carrying this collider's shapes while it is enabled.</summary>
    internal PhysicsBody? Body { get; private set; }

    /// <summary>Whether the collider's shapes always get a body of their own, whatever rigid body sits above.</summary>
    internal virtual bool AlwaysStatic => false;

    /// <summary>The physics layer of the collider's object.</summary>
    internal int Layer => Owner.Layer;

    protected internal override void OnEnable() => EngineRuntime.Current.GetSystem<PhysicsWorld>().Register(this);

    protected internal override void OnDisable() => EngineRuntime.Current.FindSystem<PhysicsWorld>()?.Unregister(this);

    Transform? _knownParent;
    TransformWatch? _watch;

    /// <summary>Puts the shapes on <paramref name="body"/> and starts following this object's transform.</summary>
    internal void Attach(PhysicsBody body)
    {
        Body = body;
        _knownParent = Owner.Transform.Parent;
        _watch = body.World.Watch(Owner.Transform);
        _watch.Colliders.Add(this);
        AddShapes(body);
    }

    /// <summary>Whether the object was re-parented since the last call (or since it was attached).</summary>
    internal bool ParentChanged()
    {
        var parent = Owner.Transform.Parent;
        if (parent == _knownParent) return false;
        _knownParent = parent;
        return true;
    }

    /// <summary>Takes the shapes off the body.</summary>
    internal void Detach()
    {
        if (Body is null) return;
        RemoveShapes(Body);
        if (_watch is not null)
        {
            _watch.Colliders.Remove(this);
            Body.World.Unwatch(_watch);
            _watch = null;
        }
        Body = null;
    }

    /// <summary>Brings the shapes in line with changed settings at once, so queries see them before the next step.</summary>
    protected void MarkGeometryDirty()
    {
        GeometryDirty = true;
        if (Body is { } body && SyncGeometry(body)) body.ShapesChanged();
    }

    internal bool GeometryDirty { get; set; }

    internal abstract void AddShapes(PhysicsBody body);

    internal abstract void RemoveShapes(PhysicsBody body);

    internal abstract bool Owns(RigidBodyShape shape);

    internal abstract bool OwnsShapeId(ulong shapeId);

    /// <summary>Brings the shapes in line with the transform and settings; true when shapes changed in place and the body must refresh them.</summary>
    internal abstract bool SyncGeometry(PhysicsBody body);
}
