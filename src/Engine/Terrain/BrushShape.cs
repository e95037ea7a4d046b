namespace Skerries.Engine.Terrain;

/// <summary>The shape of a dig operation's brush.</summary>
public enum BrushShape
{
    /// <summary>An ellipsoid whose diameters are the operation's size per axis.</summary>
    Sphere = 0,
}
