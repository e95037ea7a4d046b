using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skerries.Engine.Physics;

/// <summary>A box collider; <see cref="Size"/> is the full size along the object's local axes.</summary>
public sealed class BoxCollider : PrimitiveCollider
{
    [Serialized] Vector3 _size = Vector3.One;

    /// <summary>Full size in local units (before the transform's scale).</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!(value.X > 0f && value.Y > 0f && value.Z > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A box needs a positive size on every axis.");
            _size = value;
            MarkGeometryDirty();
        }
    }

    private protected override RigidBodyShape CreateShape() => new BoxShape(_size.ToJitter());

    private protected override void ApplySize(RigidBodyShape shape) => ((BoxShape)shape).Size = _size.ToJitter();
}
