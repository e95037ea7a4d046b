namespace Corvel;

/// <summary>The utility library's maths: single-precision arithmetic, elementary functions evaluated in double and rounded to float.</summary>
public partial class KMath
{
    public const float TAU = 6.2831855f;
    public const float PI = 3.1415927f;
    public const float E = 2.7182817f;
    public const float GOLDEN_RATIO = 1.618034f;
    public const float SQRT2 = 1.4142135f;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;
    public const float Deg2Rad = 0.017453292f;
    // 180 / PI rounded to float: one unit in the last place below the float nearest 180/π.
    public const float Rad2Deg = 57.2957763671875f;

    /// <summary>The smallest positive float the processor does not flush to zero.</summary>
    public static readonly float Epsilon = SmallestNonZeroFloat();

    // A field forces the subnormal through memory, so a flushing processor reads back 0.
    static float _subnormalProbe = float.Epsilon;

    static float SmallestNonZeroFloat()
    {
        _subnormalProbe = float.Epsilon;
        return Volatile.Read(ref _subnormalProbe) == 0f ? 1.17549435E-38f : float.Epsilon;
    }
}
