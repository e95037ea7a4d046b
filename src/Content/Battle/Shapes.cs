using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;

namespace Skerries.Content.Battle;

/// <summary>Small helpers that place coloured primitive meshes and flat panels, as an editor would drop them in.</summary>
public static class Shapes
{
    /// <summary>A primitive mesh of <paramref name="color"/> under <paramref name="parent"/>, at a local position and scale.</summary>
    public static GameObject Mesh(string name, Transform? parent, PrimitiveType type, Color color, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Get(type);
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(name, color);
        return go;
    }

    /// <summary>A flat gradient-free panel in the local x-y plane.</summary>
    public static Rectangle Panel(string name, Transform? parent, Vector3 position, Vector2 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var panel = go.AddComponent<Rectangle>();
        panel.Size = size;
        panel.FillColorStart = color;
        panel.FillColorEnd = color;
        return panel;
    }

    /// <summary>An empty marker object at a local position.</summary>
    public static Transform Point(string name, Transform parent, Vector3 position)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = position;
        return t;
    }
}
