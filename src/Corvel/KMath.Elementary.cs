/*
 * Single-precision versions of the framework's maths functions, with angles in radians. The direct
 * wrappers other than Sqrt compute in double and round to float on return, and the remaining
 * trigonometric functions are built from those rounded results.
 */
namespace Corvel;

public partial class KMath
{
    public static float Sqrt(float value) => MathF.Sqrt(value);
    public static float Pow(float @base, float exponent) => (float)Math.Pow(@base, exponent);
    public static float Exp(float power) => (float)Math.Exp(power);
    public static float Log(float value, float @base) => (float)Math.Log(value, @base);
    public static float Log(float value) => (float)Math.Log(value);
    public static float Log10(float value) => (float)Math.Log10(value);
    public static float Sin(float angRad) => (float)Math.Sin(angRad);
    public static float Cos(float angRad) => (float)Math.Cos(angRad);
    public static float Tan(float angRad) => (float)Math.Tan(angRad);
    public static float Asin(float value) => (float)Math.Asin(value);
    public static float Acos(float value) => (float)Math.Acos(value);
    public static float Atan(float value) => (float)Math.Atan(value);
    public static float Atan2(float y, float x) => (float)Math.Atan2(y, x);

    /// <summary>
    /// Float division does not throw, so x = 0 gives infinity here.
    /// </summary>
    public static float Csc(float x) => 1f / Sin(x);
    public static float Sec(float x) => 1f / Cos(x);
    public static float Cot(float x) => 1f / Tan(x);
    public static float Ver(float x) => 1f - Cos(x);
    public static float Cvs(float x) => 1f - Sin(x);
    /// <summary>
    /// Chord length on a unit circle for the angle x: π gives 2 × sin(π/2) = 2, the diameter.
    /// </summary>
    public static float Crd(float x) => 2f * Sin(x * 0.5f);
}
