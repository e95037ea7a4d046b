/*
 * Compares PieceTriangle and PieceEdgeFilter with Jitter2's own triangle shapes, using those as
 * the reference. Both are made from one bumpy mesh, then bodies are rolled over it and rays cast
 * at it. Results must match exactly, without tolerance.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Skerries.Engine.Physics;

namespace Skerries.Engine.Tests.Physics;

public class PieceTriangleTests
{
    /// <summary>A bumpy n × n grid of 1 m cells, two triangles each, facing up.</summary>
    static TriangleMesh Bumps(int n)
    {
        var vertices = new JVector[(n + 1) * (n + 1)];
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++)
                vertices[z * (n + 1) + x] = new JVector(x - n / 2f, 0.35f * MathF.Sin(1.3f * x) * MathF.Cos(0.9f * z), z - n / 2f);
        var indices = new List<int>();
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                // a and b lie along x, with c and d one row further in z. The order a, c, b turns
                // from +z to +x, which makes the normal point up.
                int a = z * (n + 1) + x, b = a + 1, c = a + n + 1, d = c + 1;
                indices.AddRange([a, c, b, b, c, d]);
            }
        return new TriangleMesh(vertices, [.. indices]);
    }

    static List<PieceTriangle> AsPieceTriangles(TriangleMesh mesh)
    {
        // A negative index marks an edge without a neighbour, such as the rim of the grid, and is
        // passed on as null.
        JVector? Normal(int n) => n < 0 ? null : mesh.Indices[n].Normal;
        var shapes = new List<PieceTriangle>();
        foreach (var t in mesh.Indices)
        {
            var shape = new PieceTriangle();
            shape.Set(mesh.Vertices[t.IndexA], mesh.Vertices[t.IndexB], mesh.Vertices[t.IndexC], t.Normal, Normal(t.NeighborA), Normal(t.NeighborB), Normal(t.NeighborC));
            // Shapes keep the mesh's triangle order; the ray test pairs them by index.
            shapes.Add(shape);
        }
        return shapes;
    }

    /// <summary>Balls rolled and dropped over the bumps, in a world of Jitter2's own triangles or of ours; every pose bit of every step.</summary>
    static List<(JVector, JQuaternion)> Roll(bool ours)
    {
        using var world = new World { SolveMode = SolveMode.Deterministic, SubstepCount = 2 };
        // The other world keeps Jitter2's default filter, so each kind of triangle runs with the
        // edge filter made for it.
        if (ours) world.NarrowPhaseFilter = new PieceEdgeFilter();
        var mesh = Bumps(8);
        var ground = world.CreateRigidBody();
        // Preserve leaves the body's mass alone: flat triangles have no volume to derive one from,
        // and the ground is static anyway.
        ground.AddShapes(ours ? AsPieceTriangles(mesh) : TriangleShape.CreateAllShapes(mesh), MassInertiaUpdateMode.Preserve);
        ground.MotionType = MotionType.Static;
        var balls = new List<RigidBody>();
        for (int i = 0; i < 6; i++)
        {
            var ball = world.CreateRigidBody();
            ball.AddShape(i % 2 == 0 ? new SphereShape(0.4f) : new BoxShape(0.6f));
            ball.Position = new JVector(-3.2f + 0.9f * i, 1.2f + 0.5f * i, -2.7f + 0.4f * i);
            ball.Velocity = new JVector(2.5f - 0.7f * i, 0f, 1.5f + 0.3f * i);
            balls.Add(ball);
        }
        var poses = new List<(JVector, JQuaternion)>();
        for (int step = 0; step < 300; step++)
        {
            // False keeps the step on one thread, and with the deterministic solver the two runs
            // can be compared bit for bit.
            world.Step(0.02f, false);
            foreach (var ball in balls) poses.Add((ball.Position, ball.Orientation));
        }
        return poses;
    }

    [Fact]
    public void Bodies_roll_over_our_triangles_exactly_as_over_Jitter2s_own_with_its_edge_filter()
    {
        var jitter = Roll(ours: false);
        var ours = Roll(ours: true);
        Assert.Equal(jitter.Count, ours.Count);
        // Poses are stored step by step, six bodies each, so pose 1000 is step 166, body 4, both
        // counted from 0.
        for (int i = 0; i < jitter.Count; i++)
            Assert.True(jitter[i] == ours[i], $"pose {i} differs: {ours[i]} against Jitter2's {jitter[i]}");
    }

    [Fact]
    public void A_ray_hits_our_triangle_where_it_hits_Jitter2s_and_passes_its_back()
    {
        var mesh = Bumps(4);
        var ours = AsPieceTriangles(mesh);
        for (int i = 0; i < mesh.Indices.Length; i++)
        {
            var theirs = new TriangleShape(mesh, i);
            ours[i].GetCenter(out var centre);
            foreach (var direction in (JVector[])[new(0.1f, -1f, 0.05f), new(0f, 1f, 0f)])
            {
                // Starts three direction lengths before the centre, so the ray would reach it at
                // lambda 3. The downward ray meets the front; the upward one meets the back and
                // must miss.
                var origin = centre - 3f * direction;
                bool hitTheirs = theirs.LocalRayCast(origin, direction, out var normalTheirs, out float lambdaTheirs);
                bool hitOurs = ours[i].LocalRayCast(origin, direction, out var normalOurs, out float lambdaOurs);
                Assert.Equal(hitTheirs, hitOurs);
                Assert.Equal(direction.Y < 0f, hitOurs);
                // Compared on a miss too, so the out values must agree even then.
                Assert.Equal((normalTheirs, lambdaTheirs), (normalOurs, lambdaOurs));
            }
        }
    }
}
