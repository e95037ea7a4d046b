/*
 * Checks that Mesh.CopyFrom replaces the mesh data through the mesh's own buffers, without
 * touching arrays passed to Set earlier and without showing leftovers of a larger copy.
 */
using System.Numerics;
using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;

namespace Skerries.Engine.Tests.Rendering;

public class MeshTests
{
    static readonly Vector3[] Quad = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4)];
    static readonly int[] QuadIndices = [0, 2, 1, 0, 3, 2];
    static readonly Vector3[] Up = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];

    [Fact]
    public void A_mesh_copied_from_spans_shows_only_the_last_copy_and_never_writes_into_arrays_it_was_given()
    {
        // Clones go in so that Quad stays intact as the reference: if CopyFrom wrote into the
        // arrays kept by Set, given would differ from Quad.
        var given = (Vector3[])Quad.Clone();
        var givenIndices = (int[])QuadIndices.Clone();
        var mesh = new Mesh();
        mesh.Set(given, givenIndices, (Vector3[])Up.Clone());

        Vector3[] triangle = [new(1, 1, 1), new(2, 1, 1), new(1, 1, 2)];
        Color32[] red = [new(255, 0, 0), new(255, 0, 0), new(255, 0, 0)];
        mesh.CopyFrom(triangle, [0, 2, 1], Up.AsSpan(0, 3), red);

        Assert.Equal(Quad, given);
        Assert.Equal(QuadIndices, givenIndices);
        Assert.Equal(triangle, mesh.Vertices.ToArray());
        Assert.Equal(red, mesh.Colors.ToArray());
        Assert.Equal(1, mesh.TriangleCount);
        // A grown copy, then a shrunk one: the buffers outlive both, the stale vertices must not count.
        mesh.CopyFrom(Quad, QuadIndices, Up, []);
        mesh.CopyFrom(triangle, [0, 2, 1], Up.AsSpan(0, 3), []);
        // A stale fourth quad vertex at (0, 0, 4) would pull the minimum down to 0 and push the
        // maximum z up to 4.
        Assert.Equal((new Vector3(1, 1, 1), new Vector3(2, 1, 2)), mesh.Bounds());
        Assert.Equal(3, mesh.Normals.Length);
        Assert.True(mesh.Colors.IsEmpty);
    }
}
