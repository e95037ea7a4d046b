using System.Numerics;
using Skerries.Engine.Maths;

namespace Corvel;

/// <summary>The library's maths called on the values themselves; every operation returns a new value.</summary>
public static class KMathExtensions
{
    public static float Angle(this Vector2 v) => MathF.Atan2(v.Y, v.X);
    public static Vector2 Rotate90CW(this Vector2 v) => new(v.Y, -v.X);
    public static Vector2 Rotate90CCW(this Vector2 v) => new(-v.Y, v.X);

    /// <summary>v turned counter-clockwise by angRad.</summary>
    public static Vector2 Rotate(this Vector2 v, float angRad)
    {
        var (sin, cos) = MathF.SinCos(angRad);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>v turned counter-clockwise about pivot by angRad.</summary>
    public static Vector2 RotateAround(this Vector2 v, Vector2 pivot, float angRad)
    {
        var d = v - pivot;
        var (sin, cos) = MathF.SinCos(angRad);
        return new Vector2(pivot.X + (d.X * cos - d.Y * sin), pivot.Y + (d.X * sin + d.Y * cos));
    }

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);
    public static Vector3 XZtoXYZ(this Vector2 v, float y = 0f) => new(v.X, y, v.Y);
    public static Vector3 FlattenY(this Vector3 v) => new(v.X, 0f, v.Z);
    public static Vector2 To(this Vector2 v, Vector2 target) => target - v;
    public static Vector3 To(this Vector3 v, Vector3 target) => target - v;
    public static Vector2 DirTo(this Vector2 v, Vector2 target) => Normalised(target - v);
    public static Vector3 DirTo(this Vector3 v, Vector3 target) => Normalised(target - v);

    /// <summary>v's direction at length mag; a vector of length 1e-5 or less gives zero.</summary>
    public static Vector2 WithMagnitude(this Vector2 v, float mag)
    {
        var n = Normalised(v);
        return new Vector2(n.X * mag, n.Y * mag);
    }

    /// <summary>v's direction at length mag; a vector of length 1e-5 or less gives zero.</summary>
    public static Vector3 WithMagnitude(this Vector3 v, float mag)
    {
        var n = Normalised(v);
        return new Vector3(n.X * mag, n.Y * mag, n.Z * mag);
    }

    /// <summary>Lengthens v to min or shortens it to max; min is tested first. A zero vector has no direction and stays zero.</summary>
    public static Vector2 ClampMagnitude(this Vector2 v, float min, float max)
    {
        float m = MathF.Sqrt(v.X * v.X + v.Y * v.Y);
        if (m == 0f) return v;
        if (m < min) return new Vector2(v.X / m * min, v.Y / m * min);
        if (m > max) return new Vector2(v.X / m * max, v.Y / m * max);
        return v;
    }

    /// <summary>Lengthens v to min or shortens it to max; min is tested first. A zero vector has no direction and stays zero.</summary>
    public static Vector3 ClampMagnitude(this Vector3 v, float min, float max)
    {
        float m = MathF.Sqrt(v.X * v.X + v.Y * v.Y + v.Z * v.Z);
        if (m == 0f) return v;
        if (m < min) return new Vector3(v.X / m * min, v.Y / m * min, v.Z / m * min);
        if (m > max) return new Vector3(v.X / m * max, v.Y / m * max, v.Z / m * max);
        return v;
    }

    public static Vector2 Floor(this Vector2 v) => KMath.Floor(v);
    public static Vector3 Floor(this Vector3 v) => KMath.Floor(v);
    public static Vector4 Floor(this Vector4 v) => KMath.Floor(v);
    public static Vector2 Ceil(this Vector2 v) => new(KMath.Ceil(v.X), KMath.Ceil(v.Y));
    public static Vector3 Ceil(this Vector3 v) => new(KMath.Ceil(v.X), KMath.Ceil(v.Y), KMath.Ceil(v.Z));
    public static Vector4 Ceil(this Vector4 v) => new(KMath.Ceil(v.X), KMath.Ceil(v.Y), KMath.Ceil(v.Z), KMath.Ceil(v.W));
    public static Vector2 Round(this Vector2 v) => new(KMath.Round(v.X), KMath.Round(v.Y));
    public static Vector3 Round(this Vector3 v) => new(KMath.Round(v.X), KMath.Round(v.Y), KMath.Round(v.Z));
    public static Vector4 Round(this Vector4 v) => new(KMath.Round(v.X), KMath.Round(v.Y), KMath.Round(v.Z), KMath.Round(v.W));
    public static Vector2Int RoundToInt(this Vector2 v) => new(KMath.RoundToInt(v.X), KMath.RoundToInt(v.Y));
    public static Vector3Int RoundToInt(this Vector3 v) => new(KMath.RoundToInt(v.X), KMath.RoundToInt(v.Y), KMath.RoundToInt(v.Z));

    public static float Frac(this float v) => v - KMath.Floor(v);
    public static Vector2 Frac(this Vector2 v) => v - KMath.Floor(v);
    public static Vector3 Frac(this Vector3 v) => v - KMath.Floor(v);
    public static Vector4 Frac(this Vector4 v) => v - KMath.Floor(v);
    public static float Clamp01(this float v) => KMath.Clamp01(v);
    public static Vector2 Clamp01(this Vector2 v) => new(KMath.Clamp01(v.X), KMath.Clamp01(v.Y));
    public static Vector3 Clamp01(this Vector3 v) => new(KMath.Clamp01(v.X), KMath.Clamp01(v.Y), KMath.Clamp01(v.Z));
    public static Vector4 Clamp01(this Vector4 v) => new(KMath.Clamp01(v.X), KMath.Clamp01(v.Y), KMath.Clamp01(v.Z), KMath.Clamp01(v.W));
    public static float ClampNeg1to1(this float v) => KMath.ClampNeg1to1(v);
    public static float Min(this Vector2 v) => KMath.Min(v.X, v.Y);
    public static float Min(this Vector3 v) => KMath.Min(v.X, v.Y, v.Z);
    public static float Min(this Vector4 v) => KMath.Min(v.X, v.Y, v.Z, v.W);
    public static float Max(this Vector2 v) => KMath.Max(v.X, v.Y);
    public static float Max(this Vector3 v) => KMath.Max(v.X, v.Y, v.Z);
    public static float Max(this Vector4 v) => KMath.Max(v.X, v.Y, v.Z, v.W);

    public static Color WithAlpha(this Color c, float a) => new(c.R, c.G, c.B, a);
    public static Color MultiplyRGB(this Color c, float m) => new(c.R * m, c.G * m, c.B * m, c.A);
    /// <summary>Multiplies red, green and blue channel by channel; m's alpha plays no part.</summary>
    public static Color MultiplyRGB(this Color c, Color m) => new(c.R * m.R, c.G * m.G, c.B * m.B, c.A);
    public static Color MultiplyA(this Color c, float m) => new(c.R, c.G, c.B, c.A * m);

    public static float Round(this float v, float snapInterval) => KMath.Round(v, snapInterval);
    /// <summary>min ≤ v ≤ max: both ends count as inside.</summary>
    public static bool Within(this float v, float min, float max) => min <= v && v <= max;
    /// <summary>min &lt; v &lt; max: both ends count as outside.</summary>
    public static bool Between(this float v, float min, float max) => min < v && v < max;
    public static float AtLeast(this float v, float min) => KMath.Max(v, min);
    public static float AtMost(this float v, float max) => KMath.Min(v, max);
    public static float Square(this float v) => v * v;
    public static float Abs(this float v) => KMath.Abs(v);
    public static float Magnitude(this float v) => KMath.Abs(v);
    public static float Clamp(this float v, float min, float max) => KMath.Clamp(v, min, max);
    /// <summary>v mapped from [iMin, iMax] to [oMin, oMax], not clamped.</summary>
    public static float Remap(this float v, float iMin, float iMax, float oMin, float oMax) => KMath.Remap(iMin, iMax, oMin, oMax, v);
    public static float Repeat(this float v, float length) => KMath.Repeat(v, length);
    public static int RoundToInt(this float v) => KMath.RoundToInt(v);
    public static int FloorToInt(this float v) => KMath.FloorToInt(v);
    public static int CeilToInt(this float v) => KMath.CeilToInt(v);

    /// <summary>value wrapped into 0 … length − 1 (length + 1 … 0 for a negative length); length must be non-zero and at most 2^30 in size.</summary>
    public static int Mod(this int value, int length) => (value % length + length) % length;
    public static int NextMod(this int value, int length) => Mod(value + 1, length);
    public static int PrevMod(this int value, int length) => Mod(value - 1, length);

    static Vector2 Normalised(Vector2 v) => KMath.Normalised(v);
    static Vector3 Normalised(Vector3 v) => KMath.Normalised(v);
}
