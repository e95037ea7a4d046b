/*
 * Checks how KMath blends, remaps and steps values, with the focus on which variants clamp and
 * which extrapolate. Most cases are literal inputs with hand-worked results. The SmoothDamp tests
 * also follow the velocity passed by reference, which carries the motion from one call to the
 * next. A HeadlessHost is opened only where random draws or the engine's frame time are needed.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;

namespace Corvel.Tests;

public class KMathInterpolationTests
{
    [Theory]
    [InlineData(0f, 10f, 1.5f, 15f, 10f)]
    [InlineData(0f, 10f, -1f, -10f, 0f)]
    [InlineData(2f, 4f, 0.5f, 3f, 3f)]
    public void Lerp_extrapolates_while_lerp_clamped_stops_at_the_ends(float a, float b, float t, float lerp, float clamped)
    {
        Assert.Equal(lerp, KMath.Lerp(a, b, t));
        Assert.Equal(clamped, KMath.LerpClamped(a, b, t));
    }

    /// <summary>
    /// On an empty range the division decides: (3 - 2) / 0 is positive infinity and clamps to 1, (1
    /// - 2) / 0 clamps to 0, and 0 / 0 is NaN, which passes through the clamp.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 3f, 1f)]
    [InlineData(2f, 2f, 1f, 0f)]
    [InlineData(2f, 2f, 2f, float.NaN)]
    [InlineData(0f, 10f, 15f, 1f)]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    public void InverseLerpClamped_on_empty_and_ordinary_ranges(float a, float b, float value, float expected) =>
        Assert.Equal(expected, KMath.InverseLerpClamped(a, b, value));

    [Fact]
    public void InverseLerp_of_an_empty_range_divides_by_zero() =>
        Assert.Equal(float.PositiveInfinity, KMath.InverseLerp(2f, 2f, 3f));

    [Fact]
    public void Remaps_and_smooth_steps()
    {
        // 15 lies at 1.5 of the input range, so the result is 100 + 1.5 * 100 = 250; the clamped
        // form stops at 200.
        Assert.Equal(250f, KMath.Remap(0f, 10f, 100f, 200f, 15f));
        Assert.Equal(200f, KMath.RemapClamped(0f, 10f, 100f, 200f, 15f));
        Assert.Equal(0.5f, KMath.InverseLerpSmooth(0f, 10f, 5f));
        // The factor is smoothed first: 3 * 0.0625 - 2 * 0.015625 = 0.15625, times 10.
        Assert.Equal(1.5625f, KMath.LerpSmooth(0f, 10f, 0.25f));
        // Eerp interpolates by ratio, not by difference: 100 to the power 0.5 is 10, where a
        // linear blend would give 50.5.
        Assert.Equal(10f, KMath.Eerp(1f, 100f, 0.5f), 1e-5f);
        Assert.Equal(0.5f, KMath.InverseEerp(1f, 100f, 10f), 1e-6f);
    }

    [Fact]
    public void Vector_lerp_and_remaps_clamp_each_component()
    {
        Assert.Equal(new Vector2(10f, 0f), KMath.Lerp(Vector2.Zero, new Vector2(10f, 10f), new Vector2(1.5f, -0.5f)));
        // The y input of 20 is twice the height of the source rectangle, yet the result stops at
        // 120. InverseLerp on vectors does not clamp, as the 2 in the next assertion shows.
        Assert.Equal(new Vector2(110f, 120f), KMath.Remap(new Rect(0, 0, 10, 10), new Rect(100, 100, 20, 20), new Vector2(5f, 20f)));
        Assert.Equal(new Vector2(0.5f, 2f), KMath.InverseLerp(Vector2.Zero, new Vector2(2f, 1f), new Vector2(1f, 2f)));
    }

    [Fact]
    public void Remap_followed_by_the_inverse_remap_returns_the_value()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 11 });
        for (int i = 0; i < 200; i++)
        {
            // A width of at least 1 keeps the division away from an empty range. Values outside
            // the range still return, because Remap extrapolates both ways.
            float iMin = KRandom.Range(-50f, 50f), iMax = iMin + KRandom.Range(1f, 50f);
            float oMin = KRandom.Range(-50f, 50f), oMax = oMin + KRandom.Range(1f, 50f);
            float value = KRandom.Range(-100f, 100f);
            float back = KMath.Remap(oMin, oMax, iMin, iMax, KMath.Remap(iMin, iMax, oMin, oMax, value));
            Assert.Equal(value, back, 1e-3f);
        }
    }

    /// <summary>
    /// A negative step moves away from the target, as in 0 towards 10 by -3. A target within reach
    /// is returned exactly, without overshoot.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 2f, 3f, 2f)]
    [InlineData(0f, -10f, 3f, -3f)]
    [InlineData(0f, 10f, -3f, -3f)]
    [InlineData(5f, 5f, 0f, 5f)]
    public void MoveTowards_steps_by_at_most_max_delta(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, KMath.MoveTowards(current, target, maxDelta));

    /// <summary>
    /// The speed limit times the smooth time caps the distance used: 5 * 1 halves the gap of 10,
    /// and so halves both results of the first row. In the third row a velocity of 100 would
    /// overshoot, so the value lands on the target and the velocity drops to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 1f, float.PositiveInfinity, 0.1f, 0.172634f, 3.275789f)]
    [InlineData(0f, 10f, 0f, 1f, 5f, 0.1f, 0.086317f, 1.637894f)]
    [InlineData(0f, 1f, 100f, 1f, float.PositiveInfinity, 0.1f, 1f, 0f)]
    [InlineData(3f, 3f, 2f, 1f, float.PositiveInfinity, 0f, 3f, 0f)]
    [InlineData(10f, 0f, 0f, 1f, float.PositiveInfinity, 0.1f, 9.827366f, -3.275789f)]
    public void SmoothDamp_steps_like_a_critically_damped_spring(float current, float target, float velocity, float smoothTime, float maxSpeed, float dt, float expected, float expectedVelocity)
    {
        float result = KMath.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, dt);
        Assert.Equal(expected, result, 1e-5f);
        Assert.Equal(expectedVelocity, velocity, 1e-5f);
    }

    [Fact]
    public void SmoothDamp_with_no_time_keeps_current_and_velocity_and_treats_a_zero_smooth_time_as_tiny()
    {
        float velocity = 2f;
        Assert.Equal(4f, KMath.SmoothDamp(4f, 10f, ref velocity, 1f, float.PositiveInfinity, 0f), 1e-6f);
        Assert.Equal(2f, velocity);

        // Each call needs its own velocity variable, since the call writes to it and a shared one
        // would give the second call a different start.
        float v0 = 0f, v1 = 0f;
        Assert.Equal(KMath.SmoothDamp(0f, 10f, ref v1, 0.0001f, 100f, 0.1f), KMath.SmoothDamp(0f, 10f, ref v0, 0f, 100f, 0.1f));
        Assert.Equal(v1, v0);
    }

    [Fact]
    public void SmoothDamp_without_a_frame_time_reads_the_engine_frame()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.1f });
        // The step runs a frame of 0.1, which the overload without a time argument then uses; its
        // speed is unlimited by default.
        host.Step();
        float a = 0f, b = 0f;
        Assert.Equal(KMath.SmoothDamp(0f, 10f, ref b, 1f, float.PositiveInfinity, 0.1f), KMath.SmoothDamp(0f, 10f, ref a, 1f));
        Assert.Equal(b, a);
    }
}
