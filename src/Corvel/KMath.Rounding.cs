using System.Numerics;

namespace Corvel;

public partial class KMath
{
    public static float Floor(float value) => MathF.Floor(value);
    public static Vector2 Floor(Vector2 v) => new(Floor(v.X), Floor(v.Y));
    public static Vector3 Floor(Vector3 v) => new(Floor(v.X), Floor(v.Y), Floor(v.Z));
    public static Vector4 Floor(Vector4 v) => new(Floor(v.X), Floor(v.Y), Floor(v.Z), Floor(v.W));
    public static float Ceil(float value) => MathF.Ceiling(value);

    /// <summary>Nearest whole number, an exact half going to the even neighbour.</summary>
    public static float Round(float value) => (float)RoundHalfToEven(value, sumInFloat: false);

    /// <summary>Nearest multiple of <paramref name="snapInterval"/>, a half going to the even multiple.</summary>
    public static float Round(float value, float snapInterval)
    {
        float q = value / snapInterval;
        double whole = RoundHalfToEven(q, sumInFloat: true);
        return (float)whole * snapInterval;
    }

    public static int FloorToInt(float value) => (int)Floor(value);
    public static int CeilToInt(float value) => (int)Ceil(value);
    public static int RoundToInt(float value) => (int)RoundHalfToEven(value, sumInFloat: false);

    public static float Frac(float x) => x - Floor(x);
    public static Vector2 Frac(Vector2 x) => new(Frac(x.X), Frac(x.Y));
    public static Vector3 Frac(Vector3 x) => new(Frac(x.X), Frac(x.Y), Frac(x.Z));
    public static Vector4 Frac(Vector4 x) => new(Frac(x.X), Frac(x.Y), Frac(x.Z), Frac(x.W));

    /// <summary>value wrapped into [0, length]; a difference that rounds up gives length itself.</summary>
    public static float Repeat(float value, float length) => Clamp(value - Floor(value / length) * length, 0f, length);

    /// <summary>value wrapped into [0, length) for a positive length, (length, 0] for a negative one.</summary>
    public static int Mod(int value, int length) => (value % length + length) % length;

    /// <summary>Rises from 0 to length and falls back, with period 2 × length.</summary>
    public static float PingPong(float t, float length) => length - Abs(Repeat(t, length + length) - length);

    public static float Smooth01(float x) => x * x * (3f - (x + x));
    public static float Smoother01(float x) => x * x * x * ((x * 6f - 15f) * x + 10f);
    public static float SmoothCos01(float x) => 0.5f - Cos(x * PI) * 0.5f;

    /// <summary>Bends the magnitude of a signed value on [0, absmax] by a power, keeping the sign; beyond absmax it passes unchanged.</summary>
    public static float Gamma(float value, float absmax, float gamma)
    {
        float a = Abs(value);
        if (a > absmax) return value < 0f ? -a : a;
        float p = Pow(a / absmax, gamma);
        return value < 0f ? -(p * absmax) : p * absmax;
    }

    // Works on the float's exact value in double; halves go to the even neighbour. The snapping overload
    // rounds the sum with ±0.5 to float before the floor or ceiling, which moves a few inputs.
    static double RoundHalfToEven(float value, bool sumInFloat)
    {
        double v = value;
        double i = Math.Truncate(v);
        double f = v - i;
        bool odd = Math.IEEERemainder(i, 2.0) != 0.0;
        if (v >= 0.0)
            return f == 0.5 ? (odd ? i + 1.0 : i) : Math.Floor(sumInFloat ? (float)(value + 0.5f) : v + 0.5);
        return f == -0.5 ? (odd ? i - 1.0 : i) : Math.Ceiling(sumInFloat ? (float)(value - 0.5f) : v - 0.5);
    }
}
