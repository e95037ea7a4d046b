
namespace Skerries.Engine.Physics;

/// <summary>Listens to one transform that physics depends on: a body's frame, colliders, or both.</summary>
internal sealed class TransformWatch : ITransformListener
{
    readonly PhysicsWorld _world;

    public TransformWatch(PhysicsWorld world, Transform transform)
    {
        _world = world;
        Transform = transform;
    }

    public Transform Transform { get; }

    /// <summary>The body whose frame this transform is, if any.</summary>
    public PhysicsBody? Frame;

    /// <summary>Colliders whose object this transform belongs to.</summary>
    public readonly List<PhysicsCollider> Colliders = [];

    /// <summary>Waiting in the world's list of transforms moved since the last step.</summary>
    public bool Queued;

    public bool IsEmpty => Frame is null && Colliders.Count == 0;

    public void TransformChanged(Transform transform)
    {
        if (Queued) return;
        Queued = true;
        _world.TransformMoved(this);
    }
}
