using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skerries.Engine.Physics;

/// <summary>
/// One triangle of a mesh collider as a Jitter2 shape, with the normals of its edge neighbours for edge smoothing.
/// Unlike Jitter2's triangle shape it needs no triangle mesh object, so a rebuilt piece of terrain reuses its shapes
/// from a pool. Its geometry answers exactly as Jitter2's triangle shape does for the same corners.
/// </summary>
internal sealed class PieceTriangle : RigidBodyShape
{
    JVector _a, _b, _c;

    /// <summary>The corners in the body's frame, counter-clockwise seen from the front.</summary>
    public JVector A => _a;

    public JVector B => _b;

    public JVector C => _c;

    /// <summary>Unit normal of the front face in the body's frame.</summary>
    public JVector Normal { get; private set; }

    /// <summary>Normals of the neighbours across the edges opposite A, B and C; null where an edge has none.</summary>
    public JVector? NeighbourA { get; private set; }

    public JVector? NeighbourB { get; private set; }

    public JVector? NeighbourC { get; private set; }

    /// <summary>How many times the shape has taken corners: a shape that kept its version stayed in the broad phase.</summary>
    public int Version { get; private set; }

    /// <summary>The pieces this triangle belongs to while it is on a body.</summary>
    public TrianglePieces? Owner { get; set; }

    /// <summary>Gives the shape new corners and neighbours; on a body, its broad-phase proxy must be updated after.</summary>
    public void Set(in JVector a, in JVector b, in JVector c, in JVector normal, JVector? neighbourA, JVector? neighbourB, JVector? neighbourC)
    {
        _a = a;
        _b = b;
        _c = c;
        Normal = normal;
        NeighbourA = neighbourA;
        NeighbourB = neighbourB;
        NeighbourC = neighbourC;
        Version++;
    }

    /// <summary>The corners in world space.</summary>
    public void GetWorldVertices(out JVector a, out JVector b, out JVector c)
    {
        a = _a;
        b = _b;
        c = _c;
        if (RigidBody == null) return;
        ref var orientation = ref RigidBody.Data.Orientation;
        ref var position = ref RigidBody.Data.Position;
        JVector.Transform(in a, in orientation, out a);
        JVector.Transform(in b, in orientation, out b);
        JVector.Transform(in c, in orientation, out c);
        a += position;
        b += position;
        c += position;
    }

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass) =>
        throw new NotSupportedException("A triangle has no mass; add it with the mass preserved.");

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        JVector.Transform(in _a, in orientation, out var a);
        JVector.Transform(in _b, in orientation, out var b);
        JVector.Transform(in _c, in orientation, out var c);
        box = JBoundingBox.SmallBox;
        JBoundingBox.AddPointInPlace(ref box, in a);
        JBoundingBox.AddPointInPlace(ref box, in b);
        JBoundingBox.AddPointInPlace(ref box, in c);
        // A margin keeps a flat triangle's box from having no thickness.
        var margin = new JVector(0.01f);
        box.Min += position - margin;
        box.Max += position + margin;
    }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (new JTriangle(in _a, in _b, in _c).RayIntersect(in origin, in direction, JTriangle.CullMode.BackFacing, out normal, out lambda) && lambda >= 0f)
            return true;
        normal = JVector.Zero;
        lambda = float.MaxValue;
        return false;
    }

    public override void GetCenter(out JVector point) => point = 1f / 3f * (_a + _b + _c);

    public override void SupportMap(in JVector direction, out JVector result)
    {
        float best = JVector.Dot(in _a, in direction);
        float dot = JVector.Dot(in _b, in direction);
        result = _a;
        if (dot > best)
        {
            best = dot;
            result = _b;
        }
        dot = JVector.Dot(in _c, in direction);
        if (dot > best) result = _c;
    }
}
