using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skerries.Engine.Physics;

/// <summary>
/// Smooths contacts on the inner edges of mesh colliders, so balls roll over terrain without snagging: Jitter2's own
/// edge filter (its TriangleEdgeCollisionFilter, MIT licence, followed step for step so contacts match bit for bit),
/// applied to <see cref="PieceTriangle"/> with the neighbour normals it carries. Other pairs go to Jitter2's filter.
/// </summary>
internal sealed class PieceEdgeFilter : INarrowPhaseFilter
{
    enum Evaluation
    {
        Keep,
        Discard,
        Edge,
    }

    // Jitter2's defaults: contacts within 1 cm of an edge are looked at, a back-face contact within about 2.6° of the
    // reversed normal is dropped, and a normal that projects too short onto the edge's plane is dropped.
    const float EdgeThreshold = 0.01f;
    const float CosAngle = 0.999f;
    const float ProjectionThreshold = 0.5f;

    readonly TriangleEdgeCollisionFilter _jitter = new();

    static void ProjectPointOnPlane(ref JVector point, in JVector a, in JVector b, in JVector c)
    {
        var normal = JVector.Cross(b - a, c - a);
        JVector.NormalizeInPlace(ref normal);
        float distance = JVector.Dot(point - a, in normal);
        point -= distance * normal;
    }

    static Evaluation Evaluate(PieceTriangle triangle, bool triangleIsB, in JVector contact, in JVector normal, out JVector triangleNormal, out JVector neighbourNormal)
    {
        ref var orientation = ref triangle.RigidBody.Data.Orientation;
        triangleNormal = JVector.Transform(triangle.Normal, in orientation);
        neighbourNormal = default;
        if (triangleIsB) JVector.NegateInPlace(ref triangleNormal);
        if (JVector.Dot(in normal, in triangleNormal) < -CosAngle) return Evaluation.Discard;

        triangle.GetWorldVertices(out var a, out var b, out var c);
        var point = contact;
        ProjectPointOnPlane(ref point, in a, in b, in c);
        var edge = b - a;
        var rel = point - a;
        float d0 = (rel - JVector.Dot(in rel, in edge) * edge * (1f / edge.LengthSquared())).LengthSquared();
        edge = c - a;
        rel = point - a;
        float d1 = (rel - JVector.Dot(in rel, in edge) * edge * (1f / edge.LengthSquared())).LengthSquared();
        edge = c - b;
        rel = point - b;
        float d2 = (rel - JVector.Dot(in rel, in edge) * edge * (1f / edge.LengthSquared())).LengthSquared();
        if (MathF.Min(MathF.Min(d0, d1), d2) > EdgeThreshold * EdgeThreshold) return Evaluation.Keep;

        // The edge nearest the contact: a–b borders the neighbour opposite C, a–c the one opposite B, b–c the one opposite A.
        JVector? neighbour = d0 < d1 && d0 < d2 ? triangle.NeighbourC : d1 < d2 ? triangle.NeighbourB : triangle.NeighbourA;
        if (neighbour is not { } n) return Evaluation.Keep;
        neighbourNormal = JVector.Transform(n, in orientation);
        if (triangleIsB) JVector.NegateInPlace(ref neighbourNormal);
        return Evaluation.Edge;
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var ta = shapeA as PieceTriangle;
        var tb = shapeB as PieceTriangle;
        if ((ta is null) == (tb is null)) return _jitter.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
        var triangle = ta ?? tb!;
        bool triangleIsB = tb is not null;
        if (triangle.RigidBody.MotionType == MotionType.Dynamic) return true;

        switch (Evaluate(triangle, triangleIsB, ta is not null ? pointA : pointB, in normal, out var triangleNormal, out var neighbourNormal))
        {
            case Evaluation.Discard: return false;
            case Evaluation.Keep: return true;
        }
        ref var dataA = ref shapeA.RigidBody.Data;
        ref var dataB = ref shapeB.RigidBody.Data;
        bool speculative = penetration < 0f;
        if (!speculative)
        {
            // Test again with no EPA threshold: MPR is not exact for flat shapes such as triangles.
            if (!NarrowPhase.MprEpa(in shapeA, in shapeB, in dataA.Orientation, in dataB.Orientation, in dataA.Position, in dataB.Position,
                    out pointA, out pointB, out normal, out penetration, 0f))
                return false;
            switch (Evaluate(triangle, triangleIsB, ta is not null ? pointA : pointB, in normal, out triangleNormal, out neighbourNormal))
            {
                case Evaluation.Discard: return false;
                case Evaluation.Keep: return true;
            }
        }
        var middle = 0.5f * (pointA + pointB);
        if (JVector.Dot(in triangleNormal, in neighbourNormal) > CosAngle)
        {
            SnapTo(JVector.Dot(in normal, in neighbourNormal) > JVector.Dot(in normal, in triangleNormal) ? neighbourNormal : triangleNormal,
                speculative, middle, ref pointA, ref pointB, ref normal, ref penetration);
            return true;
        }
        // Project the normal onto the plane of both face normals; keep it if it lies between them, else snap to the nearer face.
        var cross = neighbourNormal % triangleNormal;
        float crossLengthSquared = cross.LengthSquared();
        var projected = normal - cross * normal / crossLengthSquared * cross;
        if (projected.LengthSquared() < ProjectionThreshold * ProjectionThreshold) return false;
        float f1 = projected % neighbourNormal * cross;
        float f2 = projected % triangleNormal * cross;
        if (!(f1 <= 0f) || !(f2 >= 0f))
            SnapTo(JVector.Dot(in normal, in neighbourNormal) > JVector.Dot(in normal, in triangleNormal) ? neighbourNormal : triangleNormal,
                speculative, middle, ref pointA, ref pointB, ref normal, ref penetration);
        return true;
    }

    // A contact (not a speculative one) snapped to a face normal touches at the middle with no depth.
    static void SnapTo(in JVector face, bool speculative, in JVector middle, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!speculative)
        {
            penetration = 0f;
            pointA = pointB = middle;
        }
        normal = face;
    }
}
