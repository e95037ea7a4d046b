/*
 * Checks how KMouse turns the pointer or a screen point into world positions and directions. The
 * MainCamera helper builds the scene: a camera at a known place, a moved pointer and one engine
 * step. The tests then compare KMouse's results with that camera position.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.Hosting;

namespace Corvel.Tests;

public class KMouseTests
{
    static readonly Vector3 CameraAt = new(3f, 4f, -10f);

    static Camera MainCamera(HeadlessHost host)
    {
        // The tag is what lets the KMouse overloads without a camera argument find this one.
        var go = new GameObject("camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = CameraAt;
        var camera = go.AddComponent<Camera>();
        // The pointer is placed off centre on purpose: at depth zero the result must still be the
        // camera position. The step comes after the move so that the frame sees it.
        host.Input.Move(1, new Vector2(100f, 700f));
        host.Step();
        return camera;
    }

    [Fact]
    public void The_pointer_at_depth_zero_maps_to_the_camera_and_the_flat_form_drops_z()
    {
        using var host = new HeadlessHost();
        var camera = MainCamera(host);
        Assert.Equal(CameraAt, KMouse.GetMouseWorldPositionWithZ());
        Assert.Equal(CameraAt, KMouse.GetMouseWorldPositionWithZ(camera));
        Assert.Equal(CameraAt with { Z = 0f }, KMouse.GetMouseWorldPosition());
    }

    [Fact]
    public void A_screen_point_with_depth_maps_in_front_of_the_camera()
    {
        using var host = new HeadlessHost();
        var camera = MainCamera(host);
        // The z component is the distance in front of the camera. From z = -10, a depth of 10
        // reaches z = 0.
        var centre = new Vector3(host.Input.ScreenSize.X / 2f, host.Input.ScreenSize.Y / 2f, 10f);
        var world = KMouse.GetMouseWorldPositionWithZ(centre, camera);
        Assert.True(Vector3.Distance(new Vector3(3f, 4f, 0f), world) < 1e-4f, $"got {world}");
    }

    /// <summary>
    /// The pointer maps to (3, 4, 0) once z is dropped. From (3, 4, 2) the offset is (0, 0, -2), so
    /// the direction is -z; an offset of about 0.000001 gives zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 0f, 1f, 0f, 0f)]
    [InlineData(3f, 4f, 2f, 0f, 0f, -1f)]
    [InlineData(3f, 4.000001f, 0f, 0f, 0f, 0f)]
    public void GetDirToMouse_is_a_unit_vector_or_zero_when_too_close(float x, float y, float z, float ex, float ey, float ez)
    {
        using var host = new HeadlessHost();
        MainCamera(host);
        Assert.Equal(new Vector3(ex, ey, ez), KMouse.GetDirToMouse(new Vector3(x, y, z)));
    }

    [Fact]
    public void Without_a_main_camera_mapping_is_a_null_reference()
    {
        using var host = new HeadlessHost();
        Assert.Throws<NullReferenceException>(() => KMouse.GetMouseWorldPosition());
        Assert.Throws<NullReferenceException>(() => KMouse.GetMouseWorldPositionWithZ(null!));
    }
}
