using System.Numerics;
using Skerries.Engine.Maths;
using Skerries.Engine.UI;

namespace Skerries.Engine.Rendering;

/// <summary>Draws a sprite in the object's local x-y plane, centred on it, tinted by <see cref="Color"/> times the material colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The sprite; null draws a one-unit square of the tint.</summary>
    public Sprite? Sprite;

    /// <summary>The renderer's own tint.</summary>
    public Color Color = Color.White;

    /// <summary>Size of the drawn quad in local units.</summary>
    public Vector2 Size => Sprite?.WorldSize ?? Vector2.One;

    /// <summary>The colour to draw with: tint times material colour.</summary>
    public Color DrawColor => Color * MaterialColor;
}
