/*
 * Checks that chunk colliders updated piece by piece match what a full rebuild would give. After a
 * series of digs and undos, each active chunk's shapes are compared with a Jitter TriangleMesh
 * made from the whole chunk mesh, and physics raycasts are compared with a brute-force search over
 * the mesh triangles. A further test follows individual shapes through one dig, to show that those
 * far away are reused. The host is stepped before the first dig and again before results are read,
 * so the physics world has caught up with the terrain.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Skerries.Engine.Physics;
using Skerries.Engine.Terrain;

namespace Skerries.Engine.Tests.Terrain;

using Physics = Skerries.Engine.Physics.Physics;

/// <summary>Chunk colliders rebuild only the pieces a dig reached; afterwards they must be exactly what one collider of the whole mesh would be.</summary>
public class TerrainColliderPieceTests
{
    // Rolling hills, so neighbouring triangles differ and edge normals matter.
    static Island Hills() => new(HeightMap.FromFunction(80, (x, z) => 7f + 1.5f * MathF.Sin(x * 0.31f) * MathF.Cos(z * 0.27f)));

    /// <summary>
    /// Each row holds a label for failure messages, the operations in order, and how many of them
    /// to undo at the end. Chunks are 16 m wide, so a crater at (40, 40) stays inside the one from
    /// 32 to 48, while (48, 48) is a corner shared by four.
    /// </summary>
    public static TheoryData<string, DigOperation[], int> Digs() => new()
    {
        { "a crater in the middle of a chunk", [Island.Dig(new Vector3(40, 8, 40), 8)], 0 },
        { "a crater on the corner of four chunks", [Island.Dig(new Vector3(48, 8, 48), 8)], 0 },
        { "an enlarged ball's crater", [Island.Dig(new Vector3(30, 8, 36), 12)], 0 },
        { "overlapping craters, a fill and a half-strength dig", [
            Island.Dig(new Vector3(40, 8, 40), 8), Island.Dig(new Vector3(44, 6, 43), 6),
            Island.Dig(new Vector3(36, 7, 44), 5, action: DigAction.Fill), Island.Dig(new Vector3(46, 8, 36), 7, opacity: 0.5f)], 0 },
        { "two craters, the last undone", [Island.Dig(new Vector3(40, 8, 40), 8), Island.Dig(new Vector3(47, 7, 47), 9)], 1 },
    };

    [Theory]
    [MemberData(nameof(Digs))]
    public void After_digs_each_chunk_collider_holds_exactly_its_mesh_s_triangles_with_their_edge_neighbours_and_rays_hit_them(
        string what, DigOperation[] operations, int undos)
    {
        using var island = Hills();
        // Lets the colliders form on the untouched hills, so the digs have existing pieces to
        // update.
        island.Host.Step();
        foreach (var op in operations)
        {
            island.Digger.Apply(op);
            // Stepping after each operation puts every intermediate surface through the physics
            // world, not just the final one.
            island.Host.Step();
        }
        for (int i = 0; i < undos; i++) Assert.True(island.Digger.Undo());
        island.Host.Step();

        foreach (var chunk in island.Terrain.Chunks)
            if (chunk.GameObject.ActiveSelf) AssertMatchesWholeMesh(chunk, what);
        // The grid covers all the craters in the data. Its uneven steps keep rays off a regular
        // pattern of mesh edges, where the nearest triangle, and so the normal, would be
        // ambiguous.
        for (float x = 24.3f; x < 58f; x += 0.77f)
            for (float z = 24.1f; z < 58f; z += 0.81f)
            {
                // The hills peak at 8.5 and the fill reaches 9.5, so a start at 30 is above all
                // the ground.
                var origin = new Vector3(x, 30f, z);
                var expected = NearestHit(island, origin, -Vector3.UnitY);
                Assert.True(Physics.Raycast(origin, -Vector3.UnitY, out var hit), $"{what}: no hit at ({x}, {z})");
                Assert.Equal(expected.Point.Y, hit.Point.Y, 1e-4f);
                Assert.True(Vector3.Distance(expected.Normal, hit.Normal) < 1e-4f, $"{what}: normal {hit.Normal} at ({x}, {z}), expected {expected.Normal}");
            }
    }

    [Fact]
    public void A_crater_in_the_middle_of_a_chunk_replaces_the_shapes_around_it_and_keeps_those_far_from_it()
    {
        using var island = Hills();
        island.Host.Step();
        // Chunk (2, 2) covers 32 to 48 in x and z, so the dig at (40, 40) is at its middle.
        var collider = Chunk(island, 2, 2).GetComponent<MeshCollider>()!;
        // With too few pieces the dig could reach them all, and there would be nothing left to
        // keep.
        Assert.True(collider.PieceCount > 4, $"only {collider.PieceCount} pieces");
        // Shapes come back from a pool: a kept one is the same shape that took no new corners.
        var before = collider.Body!.Body.Shapes.OfType<PieceTriangle>().ToDictionary(s => s, s => s.Version);

        island.Digger.Apply(Island.Dig(new Vector3(40, 8, 40), 8));
        island.Host.Step();

        int kept = 0;
        foreach (var shape in collider.Body!.Body.Shapes.OfType<PieceTriangle>())
        {
            shape.GetWorldVertices(out var a, out var b, out var c);
            // Horizontal distance from the triangle's centroid to the crater's middle.
            float distance = new Vector2((a.X + b.X + c.X) / 3f - 40f, (a.Z + b.Z + c.Z) / 3f - 40f).Length();
            // A shape counts as kept only if it was there before and its version is unchanged; a
            // pooled shape given new corners fails the second test.
            if (!before.TryGetValue(shape, out int version) || version != shape.Version) continue;
            kept++;
            // The crater's radius is 4 m, so a triangle kept from inside it would be a leftover of
            // the old surface.
            Assert.True(distance > 4f, $"a shape {distance} m from the crater's middle was kept");
        }
        // At least one shape must be kept and at least one replaced, which rules out both a full
        // rebuild and no rebuild.
        Assert.InRange(kept, 1, collider.Body.Body.Shapes.Count - 1);
    }

    /// <summary>
    /// Several layers can share the same x and z, so layers without triangles are passed over.
    /// First throws if none is left.
    /// </summary>
    static TerrainChunk Chunk(Island island, int cx, int cz) =>
        island.Terrain.Chunks.First(c => c.Coordinates.X == cx && c.Coordinates.Z == cz && c.Mesh.TriangleCount > 0);

    /// <summary>The collider's shapes are the mesh's triangles (those with area), and each has the edge neighbours' normals one mesh of all of them gives.</summary>
    static void AssertMatchesWholeMesh(TerrainChunk chunk, string what)
    {
        var mesh = chunk.Mesh;
        var vertices = mesh.Vertices.ToArray().Select(v => v.ToJitter()).ToArray();
        // The last argument makes Jitter leave out triangles without area, so the reference holds
        // only those the collider should have.
        var whole = new TriangleMesh(vertices, mesh.Indices, true);
        // Keyed by the exact corner positions in order, so a triangle that starts from another
        // corner does not match. Add throws if the mesh holds the same triangle twice.
        var expected = new Dictionary<(JVector, JVector, JVector), int>();
        for (int i = 0; i < whole.Indices.Length; i++) expected.Add(Corners(whole, i), i);

        var body = chunk.GetComponent<MeshCollider>()!.Body!.Body;
        Assert.Equal(expected.Count, body.Shapes.Count);
        foreach (var shape in body.Shapes)
        {
            var triangle = (PieceTriangle)shape;
            // Removing each match means that a duplicate shape cannot be matched twice. With the
            // equal counts above, this makes the pairing one to one.
            Assert.True(expected.Remove((triangle.A, triangle.B, triangle.C), out int index), $"{what}: {chunk.Name} has a triangle its mesh lacks");
            var theirs = whole.Indices[index];
            Assert.Equal(theirs.Normal, triangle.Normal);
            // Neighbours are compared by normal because a triangle's index in the whole mesh means
            // nothing within a piece.
            Assert.Equal(Neighbours(whole, theirs), (triangle.NeighbourA, triangle.NeighbourB, triangle.NeighbourC));
        }
        Assert.Empty(expected);
    }

    static (JVector, JVector, JVector) Corners(TriangleMesh mesh, int index)
    {
        var t = mesh.Indices[index];
        return (mesh.Vertices[t.IndexA], mesh.Vertices[t.IndexB], mesh.Vertices[t.IndexC]);
    }

    static (JVector?, JVector?, JVector?) Neighbours(TriangleMesh mesh, TriangleMesh.Triangle t)
    {
        // A negative index marks an edge with no neighbour, which becomes null.
        JVector? Normal(int n) => n < 0 ? null : mesh.Indices[n].Normal;
        return (Normal(t.NeighborA), Normal(t.NeighborB), Normal(t.NeighborC));
    }

    /// <summary>The nearest front or back hit of a ray on any chunk mesh triangle, found by testing every one.</summary>
    static (Vector3 Point, Vector3 Normal) NearestHit(Island island, Vector3 origin, Vector3 direction)
    {
        // Starts at infinity, so a ray that meets no triangle fails the finite check at the end
        // instead of returning a false point.
        float best = float.PositiveInfinity;
        var normal = Vector3.Zero;
        foreach (var chunk in island.Terrain.Chunks)
        {
            if (!chunk.GameObject.ActiveSelf) continue;
            var v = chunk.Mesh.Vertices;
            var idx = chunk.Mesh.Indices;
            for (int t = 0; t < idx.Length; t += 3)
            {
                Vector3 a = chunk.Transform.TransformPoint(v[idx[t]]), b = chunk.Transform.TransformPoint(v[idx[t + 1]]), c = chunk.Transform.TransformPoint(v[idx[t + 2]]);
                var n = Vector3.Cross(b - a, c - a);
                // The cross product's length is twice the area, so this skips triangles under
                // about 5e-7 square metres, whose normal would be unreliable.
                if (n.LengthSquared() < 1e-12f) continue;
                if (Intersect(origin, direction, a, b, c) is float d && d < best)
                {
                    best = d;
                    // The normal follows the triangle's winding and is not turned towards the ray,
                    // so the raycast's normal has to agree in sign too.
                    normal = Vector3.Normalize(n);
                }
            }
        }
        Assert.True(float.IsFinite(best), $"no triangle under {origin}");
        return (origin + direction * best, normal);
    }

    /// <summary>
    /// Möller–Trumbore test, returning the distance in lengths of the direction, or null for a
    /// miss. For corners (0,0,0), (1,0,0), (0,0,1) and a ray down from (0.25, 30, 0.25), det is -1,
    /// u and w are both 0.25 and the distance is 30. The sign of det is not tested, so both faces
    /// count.
    /// </summary>
    static float? Intersect(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 e1 = b - a, e2 = c - a, p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        // The ray runs parallel to the triangle's plane, or the triangle has almost no area;
        // dividing by det would be meaningless.
        if (MathF.Abs(det) < 1e-12f) return null;
        var s = origin - a;
        float u = Vector3.Dot(s, p) / det;
        if (u < 0f || u > 1f) return null;
        var q = Vector3.Cross(s, e1);
        float w = Vector3.Dot(direction, q) / det;
        if (w < 0f || u + w > 1f) return null;
        float d = Vector3.Dot(e2, q) / det;
        // A negative distance lies behind the origin and is no hit.
        return d >= 0f ? d : null;
    }
}
