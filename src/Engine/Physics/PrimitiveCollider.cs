/*
 * Keeps one convex Jitter2 shape in line with a collider's size, centre and transform. AddShapes
 * wraps the subclass's shape in a TransformedShape and runs SyncGeometry before the body receives
 * it; later syncs adjust that same wrapper and return whether they changed it. The cached scale,
 * translation and matrix let a sync stop early when nothing moved.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skerries.Engine.Physics;

/// <summary>A collider made of one convex shape, placed in its body's frame by the collider's transform and centre.</summary>
public abstract class PrimitiveCollider : PhysicsCollider
{
    [Serialized] Vector3 _center;

    const float MinScale = 1e-3f;
    const float MinVolumeScale = MinScale * MinScale * MinScale;

    TransformedShape? _shape;
    Vector3 _translation;
    /// <summary>
    /// NaN equals nothing, itself included, so the first comparison with a real scale cannot match.
    /// </summary>
    Vector3 _scale = new(float.NaN);
    JMatrix _linear;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkGeometryDirty(); }
    }

    private protected abstract RigidBodyShape CreateShape();

    private protected abstract void ApplySize(RigidBodyShape shape);

    internal override void AddShapes(PhysicsBody body)
    {
        var inner = CreateShape();
        _shape = new TransformedShape(inner, JVector.Zero, JMatrix.Identity);
        _scale = new Vector3(float.NaN);
        SyncGeometry(body);
        body.Body.AddShape(_shape, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
    }

    internal override void RemoveShapes(PhysicsBody body)
    {
        if (_shape is null) return;
        body.Body.RemoveShape(_shape, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
        _shape = null;
    }

    /// <summary>
    /// Compares with the wrapper, which is what the body holds, not with the inner shape.
    /// </summary>
    internal override bool Owns(RigidBodyShape shape) => ReferenceEquals(shape, _shape);

    internal override bool OwnsShapeId(ulong shapeId) => _shape is not null && _shape.ShapeId == shapeId;

    internal override bool SyncGeometry(PhysicsBody body)
    {
        if (_shape is null) return false;
        var t = Owner.Transform;
        Matrix4x4 relative;
        if (t == body.Transform)
        {
            // The body's frame is this transform without its scale, so only a new scale reshapes the collider.
            var scale = t.LossyScale;
            if (scale == _scale && !GeometryDirty) return false;
            _scale = scale;
            relative = Matrix4x4.CreateScale(scale);
        }
        else
        {
            var bt = body.Transform;
            // Leaves out the body's scale, so that scale stays in the relative matrix and reaches
            // the shape. Unrotated, a collider at x = 5 on a body at x = 3 gets x = 2.
            var frame = Matrix4x4.CreateFromQuaternion(bt.Rotation) * Matrix4x4.CreateTranslation(bt.Position);
            Matrix4x4.Invert(frame, out var inverse);
            relative = t.LocalToWorld * inverse;
        }
        // A zero scale (an object growing from nothing) would give a shape without volume.
        if (MathF.Abs(relative.GetDeterminant()) < MinVolumeScale)
        {
            // Scale (1, 1, 0) has determinant 0 and becomes 0.001 on each axis, without rotation
            // but in the same place.
            var tiny = Matrix4x4.CreateScale(MinScale);
            tiny.Translation = relative.Translation;
            relative = tiny;
        }
        // The centre scales too: (0, 1, 0) under scale 2 lands at (0, 2, 0).
        var translation = Vector3.Transform(_center, relative);
        var linear = JitterConversions.LinearToJitter(relative);
        // Read before the flag is cleared, because it decides below whether ApplySize runs; a pure
        // transform change skips that.
        bool sizeChanged = GeometryDirty;
        GeometryDirty = false;
        if (!sizeChanged && translation == _translation && linear == _linear) return false;
        _translation = translation;
        _linear = linear;
        if (sizeChanged) ApplySize(_shape.OriginalShape);
        _shape.Translation = translation.ToJitter();
        _shape.Transformation = linear;
        return true;
    }
}
