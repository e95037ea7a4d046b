using System.Numerics;
using Skerries.Engine.Maths;
using Skerries.Engine.Terrain;

namespace Skerries.Engine.Tests.Terrain;

public class SurfaceTests
{
    [Fact]
    public void The_chunk_meshes_join_into_one_surface_without_holes_that_faces_outward_before_and_after_digs()
    {
        // A dome that reaches the island's edge, so the sides are meshed too; the underside is left open.
        using var island = new Island(HeightMap.FromFunction(70, (x, z) => MathF.Max(0.6f, 14f - 0.004f * ((x - 35) * (x - 35) + (z - 30) * (z - 30)))));
        AssertClosedAndOutward(island);
        island.Digger.Apply(Island.Dig(new Vector3(32, 12, 32), 8));                        // on a chunk corner
        island.Digger.Apply(Island.Dig(new Vector3(64, 3, 31), 9, opacity: 0.5f));            // through the island's side
        island.Digger.Apply(Island.Dig(new Vector3(20, 16, 40), 7, action: DigAction.Fill));  // up into the next chunk layer
        AssertClosedAndOutward(island);
    }

    [Fact]
    public void The_top_of_a_flat_island_is_at_its_height_facing_up_in_the_topsoil_colour()
    {
        using var island = new Island(64, 6f);
        var mesh = island.Terrain.Chunks[0].Mesh;
        int top = 0;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            if (mesh.Normals[i].Y < 0.99f) continue;
            top++;
            Assert.Equal(6f, mesh.Vertices[i].Y, 4);
            Assert.Equal(island.Terrain.Textures[1], mesh.Colors[i]);
        }
        Assert.True(top >= 256, $"only {top} upward vertices on a flat top");
    }

    [Fact]
    public void A_crater_shows_the_dug_ground_texture()
    {
        using var island = new Island(64, 6f);
        island.Digger.Apply(Island.Dig(new Vector3(24, 6, 24), 8));
        var mesh = island.Terrain.Chunks[4 + 1].Mesh;   // surface chunk (1, 0, 1) of the 4 × 4
        Assert.Equal(new Vector3Int(1, 0, 1), island.Terrain.Chunks[5].Coordinates);
        Color32 dirt = island.Terrain.Textures[0];
        bool found = false;
        for (int i = 0; i < mesh.Vertices.Length; i++)
            if (Vector3.Distance(mesh.Vertices[i], new Vector3(24, 2, 24)) < 1.5f) { found = true; Assert.Equal(dirt, mesh.Colors[i]); }
        Assert.True(found, "no vertex at the crater's bottom");
    }

    static void AssertClosedAndOutward(Island island)
    {
        // Every directed edge must be matched by its reverse, across chunk seams too.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        int inward = 0, total = 0;
        foreach (var chunk in island.Terrain.Chunks)
        {
            if (!chunk.GameObject.ActiveSelf) continue;
            var v = chunk.Mesh.Vertices;
            var idx = chunk.Mesh.Indices;
            var n = chunk.Mesh.Normals;
            for (int t = 0; t < idx.Length; t += 3)
            {
                Vector3 a = v[idx[t]], b = v[idx[t + 1]], c = v[idx[t + 2]];
                var face = Vector3.Cross(b - a, c - a);
                if (Vector3.Dot(face, n[idx[t]] + n[idx[t + 1]] + n[idx[t + 2]]) < 0f) inward++;
                total++;
                Count(edges, a, b);
                Count(edges, b, c);
                Count(edges, c, a);
            }
        }
        // Smooth normals can disagree with a few faces in the crease where a fill meets the ground; a winding fault flips thousands.
        Assert.True(inward * 1000 <= total, $"{inward} of {total} triangles face inward");
        foreach (var ((from, to), count) in edges)
        {
            if (from.Y < 0f && to.Y < 0f) continue;   // the open rim under the island
            edges.TryGetValue((to, from), out int reverse);
            Assert.True(count == reverse, $"edge {from} → {to} is used {count} times, its reverse {reverse}: the surface has a hole");
        }
    }

    static void Count(Dictionary<(Vector3, Vector3), int> edges, Vector3 a, Vector3 b) =>
        edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
}
