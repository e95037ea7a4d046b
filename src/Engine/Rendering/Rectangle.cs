using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Rendering;

/// <summary>A flat vector-shape rectangle in the object's local x-y plane, centred on it, filled with a gradient from a start to an end colour.</summary>
public sealed class Rectangle : Behaviour
{
    /// <summary>Width and height in local units.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>Colour where the fill starts.</summary>
    public Color FillColorStart = Color.White;

    /// <summary>Colour where the fill ends.</summary>
    public Color FillColorEnd = Color.White;

    /// <summary>Which way the fill runs.</summary>
    public GradientDirection FillDirection = GradientDirection.BottomToTop;

    /// <summary>The corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Room for four corners is needed.", nameof(corners));
        var m = Transform.LocalToWorld;
        var h = Size * 0.5f;
        corners[0] = Vector3.Transform(new Vector3(-h.X, -h.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(-h.X, h.Y, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(h.X, h.Y, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(h.X, -h.Y, 0f), m);
    }

    /// <summary>The fill colour at each corner, in the order of <see cref="GetWorldCorners"/>.</summary>
    public void GetCornerColors(Span<Color> colors)
    {
        if (colors.Length < 4) throw new ArgumentException("Room for four colours is needed.", nameof(colors));
        bool vertical = FillDirection == GradientDirection.BottomToTop;
        colors[0] = FillColorStart;
        colors[1] = vertical ? FillColorEnd : FillColorStart;
        colors[2] = FillColorEnd;
        colors[3] = vertical ? FillColorStart : FillColorEnd;
    }

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
