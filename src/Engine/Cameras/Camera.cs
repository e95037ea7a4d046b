using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Cameras;

/// <summary>
/// A perspective camera looking along its transform's forward (+z), +x right and +y up on screen.
/// Screen points are pixels from the bottom-left; viewport points run 0 to 1 the same way; z is the depth along the camera's forward axis.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>Distance of the near clipping plane.</summary>
    public float NearClipPlane = 0.3f;

    /// <summary>Distance of the far clipping plane.</summary>
    public float FarClipPlane = 1000f;

    Perspective _perspective;
    float _lensFieldOfView = float.NaN, _lensAspect, _lensNear, _lensFar;

    /// <summary>The first enabled camera whose object is tagged <see cref="MainCameraTag"/>, or null.</summary>
    public static Camera? Main => EngineRuntime.Current.FindSystem<CameraSystem>()?.Main;

    /// <summary>Screen width in pixels.</summary>
    public int PixelWidth => Input.Input.ScreenWidth;

    /// <summary>Screen height in pixels.</summary>
    public int PixelHeight => Input.Input.ScreenHeight;

    /// <summary>Width over height of the screen; 1 while the screen size is unknown.</summary>
    public float Aspect => PixelWidth > 0 && PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f;

    /// <summary>The perspective of this camera on the screen.</summary>
    public Perspective Perspective => PerspectiveFor(Aspect);

    /// <summary>The perspective of this camera on a view of the given width over height.</summary>
    public Perspective PerspectiveFor(float aspect)
    {
        // Mappings run many times a frame for the same lens; the tangent is worth keeping.
        if (FieldOfView != _lensFieldOfView || aspect != _lensAspect || NearClipPlane != _lensNear || FarClipPlane != _lensFar)
            Rebuild(aspect);
        return _perspective;
    }

    void Rebuild(float aspect)
    {
        _perspective = new Perspective(FieldOfView, aspect, NearClipPlane, FarClipPlane);
        (_lensFieldOfView, _lensAspect, _lensNear, _lensFar) = (FieldOfView, aspect, NearClipPlane, FarClipPlane);
    }

    /// <summary>World space to this camera's own space (+x right, +y up, +z forward), for row vectors.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var worldToCamera);
            return worldToCamera;
        }
    }

    /// <summary>A world point as a viewport point: x and y 0 to 1 across the view, z its depth in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) =>
        Perspective.ToViewport(Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation)));

    /// <summary>A viewport point (z = depth in front of the camera) as a world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        Transform.Position + Vector3.Transform(Perspective.FromViewport(viewport), Transform.Rotation);

    /// <summary>A world point as a screen point in pixels, z its depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>A screen point in pixels with z as depth in front of the camera, as a world point; depth 0 gives the camera's position.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Math.Max(1, PixelWidth), screen.Y / Math.Max(1, PixelHeight), screen.Z));

    /// <summary>The ray from the near plane through a screen point (pixels; its z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var onNear = ScreenToWorldPoint(screen with { Z = NearClipPlane });
        var atOne = ScreenToWorldPoint(screen with { Z = 1f });
        return new Ray(onNear, atOne - Transform.Position);
    }

    protected internal override void OnEnable() => EngineRuntime.Current.GetSystem<CameraSystem>().Add(this);

    protected internal override void OnDisable() => EngineRuntime.Current.GetSystem<CameraSystem>().Remove(this);
}
