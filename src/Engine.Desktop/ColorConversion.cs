using EngineColor = Skerries.Engine.Maths.Color;
using RlColor = Raylib_cs.Color;

namespace Skerries.Engine.Desktop;

/// <summary>Engine colours (float channels) as raylib's 8-bit colours.</summary>
internal static class ColorConversion
{
    public static RlColor ToRaylib(this EngineColor color)
    {
        var c = color.ToColor32();
        return new RlColor(c.R, c.G, c.B, c.A);
    }

    /// <summary>The colour with its alpha scaled by <paramref name="alpha"/>.</summary>
    public static RlColor ToRaylib(this EngineColor color, float alpha) => color.WithAlpha(color.A * alpha).ToRaylib();
}
