/*
 * Supplies the tolerance test, clamps, extremes and signs that the other maths builds on: Repeat,
 * for one, ends in Clamp. The two-argument Min and Max do the comparing and the longer forms nest
 * them, so their NaN behaviour carries through. The array forms follow LINQ's rules instead.
 */
using System.Numerics;

namespace Corvel;

public partial class KMath
{
    /// <summary>True when a and b differ by less than a millionth of the larger magnitude (or 8 × <see cref="Epsilon"/>).</summary>
    public static bool Approximately(float a, float b) =>
        Abs(b - a) < Max(1e-6f * Max(Abs(a), Abs(b)), 8f * Epsilon);

    public static float Abs(float value) => MathF.Abs(value);

    /// <summary>|value|; the smallest int stays itself instead of overflowing.</summary>
    public static int Abs(int value) => value < 0 ? unchecked(-value) : value;

    public static Vector2 Abs(Vector2 v) => new(Abs(v.X), Abs(v.Y));
    public static Vector3 Abs(Vector3 v) => new(Abs(v.X), Abs(v.Y), Abs(v.Z));
    public static Vector4 Abs(Vector4 v) => new(Abs(v.X), Abs(v.Y), Abs(v.Z), Abs(v.W));

    /// <summary>min first, then max, so max wins when min > max.</summary>
    public static float Clamp(float value, float min, float max)
    {
        // A NaN value fails both comparisons and comes back as NaN.
        if (value < min) value = min;
        if (value > max) value = max;
        return value;
    }

    /// <summary>min first, then max, so max wins when min > max.</summary>
    public static int Clamp(int value, int min, int max)
    {
        if (value < min) value = min;
        if (value > max) value = max;
        return value;
    }

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);
    public static float ClampNeg1to1(float value) => Clamp(value, -1f, 1f);

    /// <summary>
    /// A NaN on either side makes the comparison false and returns b, so order matters: Min(NaN, 1)
    /// is 1, but Min(1, NaN) is NaN.
    /// </summary>
    public static float Min(float a, float b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;
    public static float Min(float a, float b, float c) => Min(Min(a, b), c);
    public static float Max(float a, float b, float c) => Max(Max(a, b), c);
    public static int Min(int a, int b, int c) => Min(Min(a, b), c);
    public static int Max(int a, int b, int c) => Max(Max(a, b), c);
    public static float Min(float a, float b, float c, float d) => Min(Min(a, b), Min(c, d));
    public static float Max(float a, float b, float c, float d) => Max(Max(a, b), Max(c, d));
    /// <summary>
    /// LINQ throws on a null or empty array; one NaN element makes this minimum NaN, while the
    /// float maximum skips NaN unless nothing else is there.
    /// </summary>
    public static float Min(float[] values) => values.Min();
    public static float Max(float[] values) => values.Max();
    public static int Min(int[] values) => values.Min();
    public static int Max(int[] values) => values.Max();

    /// <summary>
    /// Zero counts as positive, so the result can be used as a factor without wiping out the
    /// product.
    /// </summary>
    public static int Sign(float value) => value >= 0f ? 1 : -1;
    public static int Sign(int value) => value >= 0 ? 1 : -1;
    public static int SignWithZero(int value) => value == 0 ? 0 : Sign(value);
    /// <summary>
    /// The test is strict: by default 5e-7 gives 0 and -2e-6 gives -1, while an epsilon of 0 makes
    /// even zero give 1.
    /// </summary>
    public static int SignWithZero(float value, float epsilon = 1e-6f) => Abs(value) < epsilon ? 0 : value >= 0f ? 1 : -1;
}
