using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Rendering;

/// <summary>Sunlight shining along the object's forward axis, with the ambient light that goes with it.</summary>
public sealed class DirectionalLight : Behaviour
{
    /// <summary>Colour of the direct light.</summary>
    public Color Color = Color.White;

    /// <summary>Multiplier of the direct light.</summary>
    public float Intensity = 1f;

    /// <summary>Light that reaches every surface regardless of its facing.</summary>
    public Color AmbientColor = new(0.4f, 0.4f, 0.45f);

    /// <summary>The world direction the light travels in.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
