/*
 * Checks the built-in primitive meshes: their bounds, their triangle counts where fixed, and that
 * the winding of their triangles agrees with their normals. One theory walks through the triangles
 * of each listed shape, and a second test covers the directions of the flat shapes and the
 * difference between the shared meshes from Get and the new ones from Create.
 */
using System.Numerics;
using Skerries.Engine.Rendering;

namespace Skerries.Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    /// <summary>
    /// The six numbers are the minimum and maximum corner; a last argument of 0 means the triangle
    /// count is not checked, as for the round shapes.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Cube, -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f, 12)]
    [InlineData(PrimitiveType.Sphere, -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f, 0)]
    [InlineData(PrimitiveType.Cylinder, -0.5f, -1f, -0.5f, 0.5f, 1f, 0.5f, 0)]
    [InlineData(PrimitiveType.Plane, -5f, 0f, -5f, 5f, 0f, 5f, 2)]
    [InlineData(PrimitiveType.Quad, -0.5f, -0.5f, 0f, 0.5f, 0.5f, 0f, 2)]
    public void Primitives_have_their_size_and_every_front_face_agrees_with_its_outward_normals(
        PrimitiveType type, float minX, float minY, float minZ, float maxX, float maxY, float maxZ, int triangles)
    {
        var mesh = PrimitiveMesh.Create(type);
        var (min, max) = mesh.Bounds();
        Assert.True(Vector3.Distance(new Vector3(minX, minY, minZ), min) < 1e-5f && Vector3.Distance(new Vector3(maxX, maxY, maxZ), max) < 1e-5f, $"bounds {min} .. {max}");
        if (triangles > 0) Assert.Equal(triangles, mesh.TriangleCount);

        var v = mesh.Vertices;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            // The cross product of two edges points out of the front face and is twice the
            // triangle's area long, so zero length means a degenerate triangle.
            var front = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            Assert.True(front.LengthSquared() > 0f, $"triangle {t / 3} is degenerate");
            // Summing the three corner normals tests the face against their average direction,
            // which also suits curved shapes whose corner normals differ.
            Assert.True(Vector3.Dot(front, n[a] + n[b] + n[c]) > 0f, $"triangle {t / 3} faces against its normals");
            // Closed shapes around the origin face outward; the flat ones face along their normal.
            Assert.True(Vector3.Dot(n[a], v[a]) >= -1e-5f || type is PrimitiveType.Plane or PrimitiveType.Quad, $"normal {a} points inward");
        }
    }

    [Fact]
    public void The_quad_faces_a_camera_looking_along_forward_and_the_plane_faces_up()
    {
        // A normal of −Z points back at a viewer who looks along +Z.
        Assert.All(PrimitiveMesh.Create(PrimitiveType.Quad).Normals.ToArray(), nrm => Assert.Equal(-Vector3.UnitZ, nrm));
        Assert.All(PrimitiveMesh.Create(PrimitiveType.Plane).Normals.ToArray(), nrm => Assert.Equal(Vector3.UnitY, nrm));
        // Get returns one shared instance per type, so changing that mesh would affect its other
        // users; Create gives a separate mesh.
        Assert.Same(PrimitiveMesh.Get(PrimitiveType.Sphere), PrimitiveMesh.Get(PrimitiveType.Sphere));
        Assert.NotSame(PrimitiveMesh.Get(PrimitiveType.Cube), PrimitiveMesh.Create(PrimitiveType.Cube));
    }
}
