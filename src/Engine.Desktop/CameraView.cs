using System.Numerics;
using Raylib_cs;
using Skerries.Engine.Cameras;

namespace Skerries.Engine.Desktop;

/// <summary>
/// The main camera as OpenGL matrices. The engine's world is left-handed (+z forward); OpenGL's eye space looks
/// along −z, so the view mirrors z here, the one place that does it. Mirroring turns the engine's front faces
/// clockwise on screen, which <see cref="GpuMesh"/> undoes by reversing each triangle when it uploads a mesh.
/// </summary>
internal readonly struct CameraView
{
    public readonly Vector3 Position;
    public readonly Vector3 Right;
    public readonly Vector3 Up;
    public readonly Vector3 Forward;
    public readonly float Near;
    readonly Matrix4x4 _view;
    readonly Matrix4x4 _projection;

    public CameraView(Camera camera, float aspect)
    {
        var t = camera.Transform;
        var rotation = t.Rotation;
        Position = t.Position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Near = MathF.Max(1e-3f, camera.NearClipPlane);
        float far = MathF.Max(Near * 2f, camera.FarClipPlane);
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(Position), out var worldToCamera);
        _view = worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
        _projection = Perspective(camera.FieldOfView, aspect, Near, far);
    }

    /// <summary>Starts drawing in the world with this view (depth test on).</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        // raylib keeps matrices for column vectors; System.Numerics builds them for row vectors.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_view));
        Rlgl.EnableDepthTest();
    }

    /// <summary>Back to screen space.</summary>
    public static void End() => Raylib.EndMode3D();

    /// <summary>OpenGL's perspective projection (depth −1 to 1), for row vectors.</summary>
    static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float fov = Math.Clamp(verticalFovDegrees, 1f, 179f) * (MathF.PI / 180f);
        float f = 1f / MathF.Tan(fov * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }
}
