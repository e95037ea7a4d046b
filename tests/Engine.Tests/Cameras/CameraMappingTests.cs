/*
 * Checks the mapping between world, viewport and screen points for a camera on a 1080 x 1920
 * screen. Each test first opens a headless host through Host, then places cameras with MainCamera,
 * so the mappings are read straight after placement with no further frame run. Expected values
 * come from hand-worked numbers, from mapping there and back, or from the matrices used for
 * drawing. Near compares the results within a distance that is in pixels for screen points.
 */
using System.Numerics;
using Skerries.Engine.Cameras;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Tests.Cameras;

public class CameraMappingTests
{
    static Camera MainCamera(Vector3 position, Vector3 eulerDegrees, float fov = 60f)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.EulerAngles = eulerDegrees;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    /// <summary>
    /// The caller owns the host and disposes it. The frame time is fixed, and one frame runs with
    /// the portrait screen size before a camera exists.
    /// </summary>
    static HeadlessHost Host()
    {
        var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        host.Input.ScreenSize = new Vector2(1080, 1920);
        host.Step();
        return host;
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// At 90 degrees and depth 10 the half height is 10 * tan 45 = 10 and the half width 10 *
    /// 0.5625 = 5.625. So x = 2.8125 is half way from the centre to the right edge: 0.5 + 0.25 =
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, 0.5f, 10f)]
    [InlineData(5.625f, 10f, 10f, 1f, 1f, 10f)]
    [InlineData(-5.625f, -10f, 10f, 0f, 0f, 10f)]
    [InlineData(2.8125f, 0f, 10f, 0.75f, 0.5f, 10f)]
    public void World_to_viewport_runs_0_to_1_across_the_view_with_x_right_y_up_and_z_the_depth(float x, float y, float z, float vx, float vy, float vz)
    {
        using var host = Host();
        // 90 degrees vertically: the view is as high as it is deep; 1080 x 1920 makes it 0.5625 of that wide.
        var camera = MainCamera(Vector3.Zero, Vector3.Zero, fov: 90f);
        Near(new Vector3(vx, vy, vz), camera.WorldToViewportPoint(new Vector3(x, y, z)));
        // Screen points are viewport points scaled by the screen size, with depth left alone; the
        // wider tolerance is a tenth of a pixel.
        Near(new Vector3(vx * 1080, vy * 1920, vz), camera.WorldToScreenPoint(new Vector3(x, y, z)), 0.1f);
    }

    /// <summary>
    /// Camera position, Euler angles in degrees, and a world point that must lie in front of that
    /// camera.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        { new Vector3(0, 12, -20), new Vector3(25, 0, 0), new Vector3(3, 1, 4) },
        { new Vector3(5, 2, 1), new Vector3(-10, 130, 0), new Vector3(12, 0, -5) },
        { new Vector3(-3, 8, 30), new Vector3(40, 200, 15), new Vector3(-2, -3, 20) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Screen_and_world_points_and_rays_round_trip(Vector3 position, Vector3 euler, Vector3 world)
    {
        using var host = Host();
        var camera = MainCamera(position, euler);

        var screen = camera.WorldToScreenPoint(world);
        Assert.True(screen.Z > 0f, "the test point should be in front of the camera");
        Near(world, camera.ScreenToWorldPoint(screen));
        Near(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)));
        // At depth zero the view narrows to a single point, so the pixel no longer matters and the
        // result is the camera position.
        Near(position, camera.ScreenToWorldPoint(screen with { Z = 0f }));

        Ray ray = camera.ScreenPointToRay(screen);
        var toPoint = world - ray.Origin;
        Near(Vector3.Normalize(toPoint), ray.Direction);
        // The ray starts on the near plane, not at the camera: its origin lies NearClipPlane ahead
        // along the forward axis.
        Assert.Equal(camera.NearClipPlane, Vector3.Dot(ray.Origin - position, camera.Transform.Forward), 3);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_matrices_a_renderer_draws_with_put_every_point_where_the_camera_maps_it(Vector3 position, Vector3 euler, Vector3 world)
    {
        using var host = Host();
        var camera = MainCamera(position, euler);
        // Vector4.Transform treats the point as a row vector, so the world-to-camera matrix has to
        // stand on the left to be applied first.
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.WorldToCameraMatrix * camera.Perspective.ClipMatrix);
        // Dividing by W gives -1 to 1 across the view, and 0.5 + 0.5 * v turns that into 0 to 1. W
        // itself is the depth.
        Near(camera.WorldToViewportPoint(world), new Vector3(0.5f + 0.5f * clip.X / clip.W, 0.5f + 0.5f * clip.Y / clip.W, clip.W));
    }

    [Theory]
    [InlineData(200f, Perspective.MaxFieldOfView)]
    [InlineData(0f, Perspective.MinFieldOfView)]
    public void A_field_of_view_beyond_any_projection_maps_like_the_nearest_one_that_is_drawn(float fov, float drawn)
    {
        using var host = Host();
        var wild = MainCamera(Vector3.Zero, new Vector3(10f, 20f, 0f), fov);
        var kept = MainCamera(Vector3.Zero, new Vector3(10f, 20f, 0f), drawn);
        var world = new Vector3(0.01f, 0.02f, 4f);
        Near(kept.WorldToScreenPoint(world), wild.WorldToScreenPoint(world), 1e-2f);
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_camera_tagged_as_such()
    {
        using var host = Host();
        // This camera is enabled but untagged, so it must not count as the main one.
        new GameObject("other").AddComponent<Camera>();
        Assert.Null(Camera.Main);
        var main = MainCamera(Vector3.Zero, Vector3.Zero);
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
