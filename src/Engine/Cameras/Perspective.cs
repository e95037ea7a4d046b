using System.Numerics;

namespace Skerries.Engine.Cameras;

/// <summary>
/// A camera's perspective for one view shape: the single mapping from the camera's own space (+x right, +y up, +z forward)
/// to the view, used both by the camera's point conversions and, as <see cref="ClipMatrix"/>, by whatever draws the picture.
/// </summary>
public readonly struct Perspective
{
    /// <summary>The narrowest vertical field of view in degrees; narrower values are raised to it.</summary>
    public const float MinFieldOfView = 1f;

    /// <summary>The widest vertical field of view in degrees; wider values are lowered to it.</summary>
    public const float MaxFieldOfView = 179f;

    /// <summary>Half the view's height at depth 1: the tangent of half the vertical field of view.</summary>
    public readonly float HalfHeight;

    /// <summary>Width over height of the view.</summary>
    public readonly float Aspect;

    /// <summary>Distance of the near clipping plane (at least 0.001).</summary>
    public readonly float Near;

    /// <summary>Distance of the far clipping plane (at least twice the near one).</summary>
    public readonly float Far;

    /// <summary>A perspective with a vertical field of view in degrees, kept within the range a projection can have.</summary>
    public Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        HalfHeight = MathF.Tan(Math.Clamp(fieldOfViewDegrees, MinFieldOfView, MaxFieldOfView) * (MathF.PI / 360f));
        Aspect = aspect;
        Near = MathF.Max(1e-3f, near);
        Far = MathF.Max(Near * 2f, far);
    }

    /// <summary>A point in camera space as a viewport point: x and y 0 to 1 across the view, z its depth.</summary>
    public Vector3 ToViewport(Vector3 local)
    {
        // A point in the camera's own plane has no projection; keep the result finite.
        float depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float halfHeight = depth * HalfHeight;
        return new Vector3(0.5f + 0.5f * local.X / (halfHeight * Aspect), 0.5f + 0.5f * local.Y / halfHeight, local.Z);
    }

    /// <summary>A viewport point (z = depth) as a point in camera space.</summary>
    public Vector3 FromViewport(Vector3 viewport)
    {
        float halfHeight = viewport.Z * HalfHeight;
        return new Vector3((viewport.X * 2f - 1f) * halfHeight * Aspect, (viewport.Y * 2f - 1f) * halfHeight, viewport.Z);
    }

    /// <summary>
    /// Camera space to clip space, for row vectors: after the divide by w, x and y run −1 to 1 across the view exactly as
    /// <see cref="ToViewport"/> runs 0 to 1, and depth runs −1 at the near plane to 1 at the far plane (OpenGL's range).
    /// The camera looks along +z, so the matrix is left-handed.
    /// </summary>
    public Matrix4x4 ClipMatrix
    {
        get
        {
            float depthScale = (Far + Near) / (Far - Near);
            float depthOffset = -2f * Far * Near / (Far - Near);
            return new Matrix4x4(
                1f / (HalfHeight * Aspect), 0f, 0f, 0f,
                0f, 1f / HalfHeight, 0f, 0f,
                0f, 0f, depthScale, 1f,
                0f, 0f, depthOffset, 0f);
        }
    }
}
