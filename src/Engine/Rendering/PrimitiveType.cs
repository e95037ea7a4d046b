namespace Skerries.Engine.Rendering;

/// <summary>The built-in meshes.</summary>
public enum PrimitiveType
{
    /// <summary>A 1 × 1 × 1 box centred on the origin.</summary>
    Cube,
    /// <summary>A sphere of radius 0.5 centred on the origin.</summary>
    Sphere,
    /// <summary>A cylinder of radius 0.5 along y, from y = −1 to 1, with caps.</summary>
    Cylinder,
    /// <summary>A 10 × 10 square in the x-z plane, facing +y.</summary>
    Plane,
    /// <summary>A 1 × 1 square in the x-y plane, facing −z (towards a camera looking along +z).</summary>
    Quad,
}
