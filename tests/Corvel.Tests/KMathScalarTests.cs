/*
 * Pins the exact results of KMath's scalar helpers: rounding, signs, wrapping, clamping, easing
 * curves and reciprocal trigonometry. The tests are independent, need no engine host and call
 * static methods directly. Many rows sit on edge cases where a plausible rewrite would differ,
 * such as exact halves, NaN, negative zero, zero lengths and values at the limit of float
 * precision.
 */
namespace Corvel.Tests;

public class KMathScalarTests
{
    [Fact]
    public void Rad2Deg_is_180_over_the_float_pi_not_the_nearest_float_to_180_over_pi()
    {
        // Comparing bits catches a difference in the last place that a tolerance would hide.
        Assert.Equal(0x42652EE0, BitConverter.SingleToInt32Bits(KMath.Rad2Deg));
        Assert.Equal(180f / KMath.PI, KMath.Rad2Deg);
        Assert.Equal(MathF.Tau, KMath.TAU);
        Assert.Equal(MathF.E, KMath.E);
    }

    [Fact]
    public void Epsilon_is_the_smallest_float_the_processor_keeps()
    {
        // Which value applies depends on whether the processor keeps subnormal floats:
        // float.Epsilon is the smallest of those, and 1.17549435E-38 is the smallest normal float.
        Assert.True(KMath.Epsilon is float.Epsilon or 1.17549435E-38f);
        Assert.True(KMath.Epsilon > 0f);
    }

    /// <summary>
    /// Adding 0.5 and taking the floor would fail several rows. 0.49999997 + 0.5 rounds up to 1 in
    /// single precision, and 8388609 is above 2^23, where floats have no fraction and the sum would
    /// land on 8388610.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(-3.5f, -4f)]
    [InlineData(2.4f, 2f)]
    [InlineData(-2.6f, -3f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.49999997f, 0f)]
    [InlineData(8388609f, 8388609f)]
    [InlineData(-8388609f, -8388609f)]
    public void Round_sends_exact_halves_to_the_even_neighbour(float value, float expected)
    {
        Assert.Equal(expected, KMath.Round(value));
        Assert.Equal((int)expected, KMath.RoundToInt(value));
    }

    /// <summary>
    /// 12.5 / 5 = 2.5 goes to the even multiple 2, giving 10. Unlike the plain overload, this one
    /// shows the effect of adding half the interval in single precision: 0.49999997 becomes 1 and
    /// 8388609 becomes 8388610, even with an interval of 1.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 5f, 10f)]
    [InlineData(12.5f, 5f, 10f)]
    [InlineData(17.5f, 5f, 20f)]
    [InlineData(0.75f, 0.5f, 1f)]
    [InlineData(-7.5f, 5f, -10f)]
    [InlineData(-12.5f, 5f, -10f)]
    [InlineData(0.49999997f, 1f, 1f)]
    [InlineData(8388609f, 1f, 8388610f)]
    [InlineData(3.2f, 0.5f, 3f)]
    public void Round_to_a_snap_interval_picks_the_even_multiple_and_sums_in_single_precision(float value, float snap, float expected) =>
        Assert.Equal(expected, KMath.Round(value, snap));

    /// <summary>
    /// Float division by zero does not throw, so a zero interval shows up only as NaN in the
    /// result.
    /// </summary>
    [Fact]
    public void Round_with_a_zero_interval_is_nan() => Assert.True(float.IsNaN(KMath.Round(1f, 0f)));

    /// <summary>
    /// Floor goes towards negative infinity, so -1.2 becomes -2, where a cast to int would give -1.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1, 2)]
    [InlineData(-1.2f, -2, -1)]
    [InlineData(-0f, 0, 0)]
    public void Floor_and_ceil_to_int(float value, int floor, int ceil)
    {
        Assert.Equal(floor, KMath.FloorToInt(value));
        Assert.Equal(ceil, KMath.CeilToInt(value));
    }

    /// <summary>
    /// NaN fails every ordered comparison, so it ends up with the negatives.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(float.NaN, -1)]
    [InlineData(-0.1f, -1)]
    public void Sign_treats_zero_as_positive_and_nan_as_negative(float value, int expected) => Assert.Equal(expected, KMath.Sign(value));

    /// <summary>
    /// A magnitude of exactly 0.000001 already has a sign; only smaller values count as zero.
    /// </summary>
    [Theory]
    [InlineData(0.0000005f, 0)]
    [InlineData(0.000001f, 1)]
    [InlineData(-0.000001f, -1)]
    [InlineData(0f, 0)]
    public void SignWithZero_uses_a_strict_epsilon(float value, int expected) => Assert.Equal(expected, KMath.SignWithZero(value));

    [Fact]
    public void Integer_signs_and_absolute_value_of_the_smallest_int()
    {
        Assert.Equal(0, KMath.SignWithZero(0));
        Assert.Equal(-1, KMath.SignWithZero(-4));
        Assert.Equal(1, KMath.Sign(0));
        Assert.Equal(1, KMath.Sign(-0f));
        // The positive counterpart does not fit in an int, so negation wraps to the same value.
        // Math.Abs would throw here.
        Assert.Equal(int.MinValue, KMath.Abs(int.MinValue));
        Assert.Equal(5, KMath.Abs(-5));
    }

    /// <summary>
    /// The first row has its bounds swapped: 5 is raised to 10 and then lowered to 0, so max wins.
    /// Math.Clamp would throw instead.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, 0f, 0f)]
    [InlineData(-3f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    [InlineData(4f, 0f, 10f, 4f)]
    public void Clamp_applies_min_then_max(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, KMath.Clamp(value, min, max));
        // The rows hold whole numbers only, so the casts lose nothing and the int overload can
        // share the expected values.
        Assert.Equal((int)expected, KMath.Clamp((int)value, (int)min, (int)max));
    }

    /// <summary>
    /// For -1e-10 the floor is -1, and the distance 1 - 1e-10 rounds to 1 in single precision. The
    /// result can therefore reach 1.
    /// </summary>
    [Theory]
    [InlineData(-0.25f, 0.75f)]
    [InlineData(-1e-10f, 1f)]
    [InlineData(2.5f, 0.5f)]
    public void Frac_is_the_distance_above_the_floor(float x, float expected) => Assert.Equal(expected, KMath.Frac(x));

    /// <summary>
    /// -1 lies 2 above the multiple -3. A tiny negative value rounds up to the length itself, so
    /// code that indexes with the result must allow for that upper end.
    /// </summary>
    [Theory]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(-1e-10f, 3f, 3f)]
    [InlineData(7f, 3f, 1f)]
    [InlineData(3f, 3f, 0f)]
    public void Repeat_wraps_into_zero_to_length_inclusive(float value, float length, float expected) =>
        Assert.Equal(expected, KMath.Repeat(value, length));

    [Fact]
    public void Repeat_by_zero_is_nan() => Assert.True(float.IsNaN(KMath.Repeat(7f, 0f)));

    /// <summary>
    /// The result takes the sign of the length, while the C# remainder follows the value: 5 % -3 is
    /// 2, but Mod gives -1.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, 2)]
    [InlineData(5, -3, -1)]
    [InlineData(-6, 3, 0)]
    [InlineData(7, 5, 2)]
    public void Mod_wraps_negative_values(int value, int length, int expected) => Assert.Equal(expected, KMath.Mod(value, length));

    /// <summary>
    /// The wave repeats every two lengths. With length 2, t = 3 is one past the peak and gives 1,
    /// and t = -1 matches t = 3.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(-1f, 2f, 1f)]
    public void PingPong_rises_and_falls(float t, float length, float expected) => Assert.Equal(expected, KMath.PingPong(t, length));

    /// <summary>
    /// The tolerance grows with the operands: a gap of 0.01 at 1000 is too wide, while about
    /// 0.0000001 at 1 passes. Next to zero only a floor below 1e-30 remains.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(1000f, 1000.01f, false)]
    public void Approximately_is_relative_with_a_tiny_floor(float a, float b, bool expected) =>
        Assert.Equal(expected, KMath.Approximately(a, b));

    /// <summary>
    /// The magnitude is scaled by absmax, raised to gamma and scaled back: (1 / 2)^2 * 2 = 0.5.
    /// Magnitudes above absmax come back unchanged, so 3 stays 3 and not 9.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 1f, 2f, -0.25f)]
    [InlineData(0.5f, 1f, 2f, 0.25f)]
    [InlineData(3f, 1f, 2f, 3f)]
    [InlineData(-3f, 1f, 2f, -3f)]
    [InlineData(1f, 2f, 2f, 0.5f)]
    public void Gamma_bends_the_magnitude_and_keeps_the_sign(float value, float absmax, float gamma, float expected) =>
        Assert.Equal(expected, KMath.Gamma(value, absmax, gamma));

    [Fact]
    public void Curves_are_not_clamped()
    {
        Assert.Equal(0.5f, KMath.Smooth01(0.5f));
        // 3 * 4 - 2 * 8 = -4. Callers must clamp the input themselves if it can leave 0 to 1.
        Assert.Equal(-4f, KMath.Smooth01(2f));
        Assert.Equal(32f, KMath.Smoother01(2f));
        Assert.Equal(0.5f, KMath.Smoother01(0.5f));
        Assert.Equal(1f, KMath.SmoothCos01(1f), 1e-6f);
    }

    [Fact]
    public void Reciprocal_and_versed_functions()
    {
        // The chord is 2 * sin(x / 2), so half a turn gives the diameter of the unit circle.
        Assert.Equal(2f, KMath.Crd(KMath.PI), 1e-6f);
        Assert.True(float.IsPositiveInfinity(KMath.Csc(0f)));
        Assert.Equal(1f, KMath.Sec(0f));
        Assert.Equal(1f, KMath.Ver(KMath.PI / 2f), 1e-6f);
        Assert.Equal(0f, KMath.Cvs(KMath.PI / 2f));
        Assert.Equal(3f, KMath.Log(8f, 2f), 1e-6f);
        Assert.True(float.IsNaN(KMath.Sqrt(-1f)));
    }

    [Fact]
    public void Min_and_max_keep_the_second_operand_on_ties_and_read_arrays()
    {
        Assert.Equal(1f, KMath.Min(new[] { 3f, 1f, 2f }));
        Assert.Equal(3, KMath.Max(new[] { 3, 1, 2 }));
        Assert.Equal(-1f, KMath.Min(4f, 2f, -1f, 3f));
        Assert.Equal(4, KMath.Max(4, 2, -1));
        // An empty array has no smallest element and throws instead of returning a default; a null
        // array is reported as a null argument.
        Assert.Throws<InvalidOperationException>(() => KMath.Min(Array.Empty<float>()));
        Assert.Throws<ArgumentNullException>(() => KMath.Max((int[])null!));
        // Neither comparison holds with NaN, so the second operand comes back.
        Assert.Equal(1f, KMath.Min(float.NaN, 1f));
    }
}
