/*
 * Tests Perspective on its own, in camera space and without a host. One group holds the viewport
 * mapping and the clip matrix to the same answer, since points mapped by one must land where the
 * other draws them. The rest feeds in fields of view and clipping planes that cannot be projected
 * and checks the values used in their place.
 */
using System.Numerics;
using Skerries.Engine.Cameras;

namespace Skerries.Engine.Tests.Cameras;

public class PerspectiveTests
{
    /// <summary>
    /// Field of view, aspect as width over height, and a camera-space point. The third point lies
    /// outside its view: at depth 2.5 the half width is about 2.01, so x = 3 maps to about 1.25,
    /// and both mappings must agree there too.
    /// </summary>
    public static TheoryData<float, float, Vector3> Views => new()
    {
        { 60f, 9f / 16f, new Vector3(1.5f, -2f, 12f) },
        { 20f, 16f / 9f, new Vector3(-0.4f, 0.3f, 5f) },
        { 110f, 9f / 16f, new Vector3(3f, 4f, 2.5f) },
        { 45f, 1f, new Vector3(0f, 0f, 900f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_clip_matrix_projects_every_point_where_the_viewport_mapping_puts_it(float fov, float aspect, Vector3 local)
    {
        var perspective = new Perspective(fov, aspect, 0.3f, 1000f);
        var clip = Vector4.Transform(new Vector4(local, 1f), perspective.ClipMatrix);
        var viewport = perspective.ToViewport(local);

        // W carries the depth, which is what makes the division below shrink distant points.
        Assert.Equal(local.Z, clip.W, 4);
        Assert.Equal(viewport.X, 0.5f + 0.5f * clip.X / clip.W, 4);
        Assert.Equal(viewport.Y, 0.5f + 0.5f * clip.Y / clip.W, 4);
        Assert.Equal(local, perspective.FromViewport(viewport), new Vector3Comparer(1e-3f));
    }

    [Theory]
    [InlineData(0.3f, 1000f)]
    [InlineData(0.01f, 50f)]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane(float near, float far)
    {
        var m = new Perspective(60f, 1f, near, far).ClipMatrix;
        float Depth(float z)
        {
            var clip = Vector4.Transform(new Vector4(0f, 0f, z, 1f), m);
            return clip.Z / clip.W;
        }
        Assert.Equal(-1f, Depth(near), 3);
        Assert.Equal(1f, Depth(far), 3);
        // Depth is divided by distance, so it is not linear: for planes 0.3 and 1000 the midpoint
        // already lands near 0.9994.
        Assert.InRange(Depth((near + far) * 0.5f), -1f, 1f);
    }

    [Theory]
    [InlineData(0f, Perspective.MinFieldOfView)]
    [InlineData(-30f, Perspective.MinFieldOfView)]
    [InlineData(180f, Perspective.MaxFieldOfView)]
    [InlineData(400f, Perspective.MaxFieldOfView)]
    public void A_field_of_view_no_projection_can_have_is_brought_into_range_for_mapping_and_matrix_alike(float fov, float clamped)
    {
        var wild = new Perspective(fov, 0.75f, 0.3f, 100f);
        var kept = new Perspective(clamped, 0.75f, 0.3f, 100f);
        var point = new Vector3(0.2f, -0.1f, 3f);
        // The comparison is exact, so both perspectives must work from the same clamped angle.
        Assert.Equal(kept.ToViewport(point), wild.ToViewport(point));
        Assert.Equal(kept.ClipMatrix, wild.ClipMatrix);
        Assert.True(float.IsFinite(wild.HalfHeight) && wild.HalfHeight > 0f);
    }

    [Theory]
    [InlineData(0f, 1000f, 1e-3f, 1000f)]
    [InlineData(-1f, 1000f, 1e-3f, 1000f)]
    [InlineData(2f, 1f, 2f, 4f)]
    public void Clipping_planes_keep_a_positive_near_plane_and_a_far_plane_beyond_it(float near, float far, float keptNear, float keptFar)
    {
        var perspective = new Perspective(60f, 1f, near, far);
        Assert.Equal((keptNear, keptFar), (perspective.Near, perspective.Far));
        // Planes that coincide would divide by zero in the depth terms, which would show here as
        // an infinite or NaN element.
        Assert.All(ToArray(perspective.ClipMatrix), v => Assert.True(float.IsFinite(v)));
    }

    static float[] ToArray(Matrix4x4 m) =>
        [m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44];

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, so a constant is
        /// used.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
