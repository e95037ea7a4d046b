using System.Numerics;
using Skerries.Engine.Cameras;
using Skerries.Engine.Maths;
using Skerries.Engine.Objects;
using Skerries.Engine.Rendering;

namespace Skerries.Content.Levels;

/// <summary>A level scene's standing parts: the camera rig, the sun and the sea.</summary>
public static class PlaceholderLevel
{
    static readonly Color SeaColor = new(0.12f, 0.42f, 0.72f);

    /// <summary>Builds the camera, the light and the sea into the scene being built.</summary>
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<CameraBrain>();

        var view = new GameObject("Level Camera");
        view.Transform.LocalPosition = new Vector3(0f, 14f, -24f);
        view.Transform.LocalRotation = Euler.FromDegrees(28f, 0f, 0f);
        view.AddComponent<VirtualCamera>();

        var sun = new GameObject("Directional Light");
        sun.Transform.LocalRotation = Euler.FromDegrees(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>();

        var sea = new GameObject("Sea");
        sea.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        sea.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Get(PrimitiveType.Plane);
        sea.AddComponent<MeshRenderer>().SharedMaterial = new Material("Sea", SeaColor);
    }
}
