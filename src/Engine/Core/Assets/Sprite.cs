using System.Numerics;

namespace Skerries.Engine;

/// <summary>An image asset: a texture file (or none for a plain filled shape) and its size in pixels.</summary>
public sealed class Sprite : Asset
{
    /// <summary>Creates a sprite; without a texture path it draws as a solid rectangle of its tint.</summary>
    public Sprite(string name, string? texturePath = null, Vector2? pixelSize = null, float pixelsPerUnit = 100f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Name = name;
        TexturePath = texturePath;
        PixelSize = pixelSize ?? new Vector2(100f, 100f);
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Image file the backend loads, relative to the app's directory; null draws a solid rectangle.</summary>
    public string? TexturePath { get; }

    /// <summary>The image's size in pixels.</summary>
    public Vector2 PixelSize { get; }

    /// <summary>Pixels per world unit, for sprites drawn in the scene.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The size in world units when drawn in the scene.</summary>
    public Vector2 WorldSize => PixelSize / PixelsPerUnit;
}
