using System.Numerics;
using Raylib_cs;
using Skerries.Engine.Cameras;

namespace Skerries.Engine.Desktop;

/// <summary>
/// The main camera as OpenGL matrices, both taken from the engine's camera: its world-to-camera matrix as the view and
/// its <see cref="Perspective.ClipMatrix"/> as the projection, so the picture and the engine's screen mapping cannot
/// differ. The engine's camera space is left-handed (+z forward) and OpenGL's clip space is not, so the projection
/// turns the engine's front faces clockwise on screen, which <see cref="GpuMesh"/> undoes by reversing each triangle.
/// </summary>
internal readonly struct CameraView
{
    public readonly Vector3 Position;
    public readonly Vector3 Right;
    public readonly Vector3 Up;
    public readonly Vector3 Forward;
    readonly Matrix4x4 _view;
    readonly Matrix4x4 _projection;

    public CameraView(Camera camera, float aspect)
    {
        var rotation = camera.Transform.Rotation;
        Position = camera.Transform.Position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _view = camera.WorldToCameraMatrix;
        _projection = camera.PerspectiveFor(aspect).ClipMatrix;
    }

    /// <summary>The projection in raylib's layout.</summary>
    public Matrix4x4 RaylibProjection => MatrixLayout.ToRaylib(_projection);

    /// <summary>The view in raylib's layout.</summary>
    public Matrix4x4 RaylibView => MatrixLayout.ToRaylib(_view);

    /// <summary>Starts drawing in the world with this view (depth test on).</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(RaylibProjection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(RaylibView);
        Rlgl.EnableDepthTest();
    }

    /// <summary>Back to screen space.</summary>
    public static void End() => Raylib.EndMode3D();
}
