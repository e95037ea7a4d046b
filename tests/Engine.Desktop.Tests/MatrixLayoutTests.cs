/*
 * Checks that the engine's matrices, once converted by MatrixLayout or CameraView, mean the same
 * to raylib. Single transforms and products are compared entry by entry with Raymath's results
 * through Same. The camera tests then send points through the converted view and projection, which
 * catches a wrong axis, order or handedness that a lone matrix might hide.
 */
using System.Numerics;
using Raylib_cs;
using Skerries.Engine.Cameras;
using Skerries.Engine.Hosting;

namespace Skerries.Engine.Desktop.Tests;

/// <summary>The matrices handed to raylib, checked against raylib's own maths (no window, no GL).</summary>
public class MatrixLayoutTests
{
    /// <summary>
    /// The tolerance is absolute for entries up to 1 and relative above that, so large projection
    /// entries are not held to an accuracy floats can't give.
    /// </summary>
    static void Same(Matrix4x4 expected, Matrix4x4 actual, float tolerance = 1e-4f)
    {
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                Assert.True(MathF.Abs(expected[row, column] - actual[row, column]) <= tolerance * MathF.Max(1f, MathF.Abs(expected[row, column])),
                    $"[{row},{column}]: expected {expected[row, column]}, got {actual[row, column]}\nexpected {expected}\nactual   {actual}");
    }

    [Fact]
    public void A_translation_lands_where_raylib_keeps_it()
    {
        var ours = MatrixLayout.ToRaylib(Matrix4x4.CreateTranslation(1f, -2f, 3f));
        Same(Raymath.MatrixTranslate(1f, -2f, 3f), ours);
        // System.Numerics keeps a translation in the fourth row (M41 to M43), while raylib's
        // layout has it in the fourth column. Checking the fields directly guards against both
        // sides of the comparison above being wrong alike.
        Assert.Equal((1f, -2f, 3f), (ours.M14, ours.M24, ours.M34));
    }

    [Fact]
    public void A_rotation_then_a_translation_composes_as_raylib_composes_it()
    {
        var rotation = Matrix4x4.CreateRotationY(0.7f);
        var translation = Matrix4x4.CreateTranslation(4f, 5f, 6f);
        // raylib's MatrixMultiply(a, b) applies a first, as a row-vector product a * b does.
        Same(Raymath.MatrixMultiply(MatrixLayout.ToRaylib(rotation), MatrixLayout.ToRaylib(translation)), MatrixLayout.ToRaylib(rotation * translation));
    }

    [Theory]
    [InlineData(60f, 9f / 16f, 0.3f, 1000f)]
    [InlineData(25f, 16f / 9f, 0.05f, 200f)]
    [InlineData(100f, 1f, 1f, 10f)]
    public void The_clip_matrix_is_raylibs_perspective_for_a_camera_looking_along_plus_z(float fov, float aspect, float near, float far)
    {
        var clip = new Perspective(fov, aspect, near, far).ClipMatrix;
        // raylib's eye looks along -z; mirroring z first turns its right-handed perspective into ours.
        var mirrored = Matrix4x4.CreateScale(1f, 1f, -1f) * clip;
        // Raylib takes the field of view in radians, the engine's Perspective in degrees.
        Same(Raymath.MatrixPerspective(fov * MathF.PI / 180f, aspect, near, far), MatrixLayout.ToRaylib(mirrored));
    }

    /// <summary>
    /// Each row holds camera position, Euler angles in degrees, aspect and a world point. The point
    /// must lie in front of its camera, or the depth check in the test fails.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Views => new()
    {
        { new Vector3(0f, 12f, -20f), new Vector3(25f, 0f, 0f), 9f / 16f, new Vector3(3f, 1f, 4f) },
        { new Vector3(5f, 2f, 1f), new Vector3(-10f, 130f, 0f), 16f / 9f, new Vector3(12f, 0f, -5f) },
        { new Vector3(-3f, 8f, 30f), new Vector3(40f, 200f, 15f), 1f, new Vector3(-2f, -3f, 20f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Raylib_unprojects_the_drawn_view_back_to_the_point_the_camera_mapped(Vector3 position, Vector3 euler, float aspect, Vector3 world)
    {
        using var host = new HeadlessHost();
        var camera = MainCamera(position, euler);
        var view = new CameraView(camera, aspect);
        // The engine's own path from world to camera space to viewport gives the screen position
        // and depth that raylib must turn back into the same point.
        var viewport = camera.PerspectiveFor(aspect).ToViewport(Vector3.Transform(world, camera.WorldToCameraMatrix));
        Assert.True(viewport.Z > 0f, "the test point should be in front of the camera");

        float near = camera.NearClipPlane, far = camera.FarClipPlane, depth = viewport.Z;
        // Turns a distance in front of the camera into the -1 to 1 depth of a GL projection. At
        // depth = near the formula gives -1, and at depth = far it gives 1.
        float ndcDepth = (far + near) / (far - near) - 2f * far * near / ((far - near) * depth);
        // The viewport runs from 0 to 1 and clip space from -1 to 1, hence × 2 - 1; y needs no
        // flip because both point up.
        var ndc = new Vector3(viewport.X * 2f - 1f, viewport.Y * 2f - 1f, ndcDepth);

        var back = Raymath.Vector3Unproject(ndc, view.RaylibProjection, view.RaylibView);
        Assert.True(Vector3.Distance(world, back) < 1e-2f, $"expected {world}, raylib gave {back}");
    }

    [Fact]
    public void A_point_right_of_the_camera_shows_right_of_the_middle()
    {
        using var host = new HeadlessHost();
        var view = new CameraView(MainCamera(Vector3.Zero, Vector3.Zero), 1f);
        // The view comes first because MatrixMultiply applies its left argument first.
        var m = Raymath.MatrixMultiply(view.RaylibView, view.RaylibProjection);
        var right = Raymath.Vector3Transform(new Vector3(1f, 0f, 10f), m);
        var up = Raymath.Vector3Transform(new Vector3(0f, 1f, 10f), m);
        // Only the signs matter here. A mirrored x or y would still pass a test that merely goes
        // there and back, so this one pins the directions.
        Assert.True(right.X > 0f && up.Y > 0f, $"right {right}, up {up}");
    }

    /// <summary>
    /// The angles are in degrees. A HeadlessHost is opened before this is called, and the pose is
    /// set before the Camera component is added.
    /// </summary>
    static Camera MainCamera(Vector3 position, Vector3 eulerDegrees)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.EulerAngles = eulerDegrees;
        return go.AddComponent<Camera>();
    }
}
