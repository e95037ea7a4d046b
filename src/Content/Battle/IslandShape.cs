using System.Numerics;

namespace Skerries.Content.Battle;

/// <summary>The ground height of an island layout at any point: a plateau with a wavy outline, steep cliffs and hills.</summary>
public sealed class IslandShape
{
    /// <summary>How far the terrain reaches below the sea, so the cliffs end under water.</summary>
    public const float Depth = 3f;

    /// <summary>Share of the outline's radius over which the cliff falls to the sea floor.</summary>
    const float CliffWidth = 0.2f;

    readonly IslandLayout _layout;

    public IslandShape(IslandLayout layout) => _layout = layout;

    /// <summary>Metres from the centre to the edge of the terrain's square, with room for the widest bulge.</summary>
    public float Extent => _layout.Radius * 1.3f + 2f;

    /// <summary>Height above the sea at island point (x, y forward); negative under water.</summary>
    public float HeightAt(Vector2 p)
    {
        float angle = MathF.Atan2(p.Y, p.X);
        float outline = _layout.Radius;
        foreach (var b in _layout.Bulges) outline *= 1f + b.Y * MathF.Sin(b.X * angle + b.Z);
        float s = p.Length() / outline;
        // 1 on the plateau, 0 at the foot of the cliff.
        float top = 1f - SmoothStep(1f - CliffWidth, 1f, s);
        float height = -Depth + (Depth + _layout.Height) * top;
        foreach (var hill in _layout.Hills)
        {
            float d = Vector2.Distance(p, new Vector2(hill.X, hill.Y)) / hill.W;
            height += hill.Z * top * MathF.Exp(-2.5f * d * d);
        }
        // A gentle roll over the plateau, so the grass is not a table.
        height += 0.25f * top * MathF.Sin(p.X * 0.45f) * MathF.Cos(p.Y * 0.38f);
        return height;
    }

    static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
