using Skerries.Engine.Maths;

namespace Skerries.Engine.Rendering;

/// <summary>How a surface is drawn: its colour (alpha below 1 draws it see-through). Shared by every renderer that references it.</summary>
public sealed class Material : Asset
{
    /// <summary>Creates a material of the given colour (white by default).</summary>
    public Material(string name = "Material", Color? color = null)
    {
        Name = name;
        Color = color ?? Color.White;
    }

    /// <summary>The surface colour.</summary>
    public Color Color { get; set; }

    /// <summary>Shade the surface as open water: gently moving ripples and glints of the light.</summary>
    public bool Water { get; set; }

    /// <summary>A copy that can be changed without touching this material.</summary>
    public Material Clone() => new($"{Name} (Instance)", Color) { Water = Water };
}
