using Jitter2.Collision.Shapes;

namespace Skerries.Engine.Physics;

/// <summary>A sphere collider; a non-uniform transform scale stretches it.</summary>
public sealed class SphereCollider : PrimitiveCollider
{
    [Serialized] float _radius = 0.5f;

    /// <summary>Radius in local units (before the transform's scale).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A sphere needs a positive radius.");
            _radius = value;
            MarkGeometryDirty();
        }
    }

    private protected override RigidBodyShape CreateShape() => new SphereShape(_radius);

    private protected override void ApplySize(RigidBodyShape shape) => ((SphereShape)shape).Radius = _radius;
}
