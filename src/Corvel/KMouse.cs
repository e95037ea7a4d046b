using System.Numerics;
using Skerries.Engine.Cameras;
using Skerries.Engine.Input;

namespace Corvel;

/// <summary>The pointer mapped to world points through a camera.</summary>
public static class KMouse
{
    /// <summary>The pointer mapped through the main camera, then put on z = 0.</summary>
    public static Vector3 GetMouseWorldPosition()
    {
        var world = GetMouseWorldPositionWithZ(Input.PointerPosition, Camera.Main!);
        world.Z = 0f;
        return world;
    }

    /// <summary>The pointer mapped through the main camera.</summary>
    public static Vector3 GetMouseWorldPositionWithZ() => GetMouseWorldPositionWithZ(Input.PointerPosition, Camera.Main!);

    /// <summary>The pointer mapped through <paramref name="worldCamera"/>.</summary>
    public static Vector3 GetMouseWorldPositionWithZ(Camera worldCamera) => GetMouseWorldPositionWithZ(Input.PointerPosition, worldCamera);

    /// <summary>A screen point (pixels, z the depth in front of the camera) mapped through <paramref name="worldCamera"/>.</summary>
    public static Vector3 GetMouseWorldPositionWithZ(Vector3 screenPosition, Camera worldCamera) => worldCamera.ScreenToWorldPoint(screenPosition);

    /// <summary>The unit vector toward the pointer's world point, or zero within 1e-5 of it.</summary>
    public static Vector3 GetDirToMouse(Vector3 fromPosition)
    {
        var d = GetMouseWorldPosition() - fromPosition;
        float length = MathF.Sqrt(d.X * d.X + d.Y * d.Y + d.Z * d.Z);
        return length > 1e-5f ? new Vector3(d.X / length, d.Y / length, d.Z / length) : Vector3.Zero;
    }
}
