/*
 * Computes ease curves as pure functions of time, keeping no state between calls. Evaluate picks
 * the formula: the power curves share In, Out and InOut, OutBounce serves all three bounce curves,
 * and Unset re-enters Evaluate with Default. Input is not clamped, so the caller must keep it in
 * [0, 1]; above 1, for example, InCirc takes the root of a negative number and gives NaN. Back and
 * elastic curves return values outside [0, 1] on the way, so callers must cope with those.
 */
namespace Skerries.Engine.Tweening;

/// <summary>The ease table: maps a fraction of time in [0, 1] to a fraction of the way, 0 at 0 and 1 at 1.</summary>
public static class Eases
{
    /// <summary>The curve that <see cref="Ease.Unset"/> stands for.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>The standard overshoot of the back curves (about 10 % past the end).</summary>
    public const float DefaultOvershoot = 1.70158f;

    const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Radians per unit of 10t: a full swing takes 3 units, which is 0.3 of the tween's time.
    /// </summary>
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    /// <summary>
    /// Multiplied by 20t, so a full swing takes 4.5 / 20 = 0.225 of the time.
    /// </summary>
    const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>The eased fraction at <paramref name="t"/> in [0, 1]; <paramref name="overshoot"/> applies to the back curves only.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot) => ease switch
    {
        Ease.Unset => Evaluate(Default, t, overshoot),
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * HalfPi),
        Ease.OutSine => MathF.Sin(t * HalfPi),
        Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
        Ease.InQuad => In(t, 2),
        Ease.OutQuad => Out(t, 2),
        Ease.InOutQuad => InOut(t, 2),
        Ease.InCubic => In(t, 3),
        Ease.OutCubic => Out(t, 3),
        Ease.InOutCubic => InOut(t, 3),
        Ease.InQuart => In(t, 4),
        Ease.OutQuart => Out(t, 4),
        Ease.InOutQuart => InOut(t, 4),
        Ease.InQuint => In(t, 5),
        Ease.OutQuint => Out(t, 5),
        Ease.InOutQuint => InOut(t, 5),
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => t <= 0f ? 0f : t >= 1f ? 1f
            : t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
        Ease.InOutCirc => t < 0.5f
            ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
            : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f,
        Ease.InBack => (overshoot + 1f) * t * t * t - overshoot * t * t,
        Ease.OutBack => OutBack(t, overshoot),
        Ease.InOutBack => InOutBack(t, overshoot),
        Ease.InElastic => t <= 0f ? 0f : t >= 1f ? 1f
            : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
        Ease.OutElastic => t <= 0f ? 0f : t >= 1f ? 1f
            : MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f,
        Ease.InOutElastic => t <= 0f ? 0f : t >= 1f ? 1f
            : t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f,
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
    };

    static float In(float t, int power) => Pow(t, power);

    /// <summary>
    /// In rotated half a turn about (0.5, 0.5). For power 2, t = 0.25 gives 1 - 0.5625 = 0.4375.
    /// </summary>
    static float Out(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// The factor 2^(power - 1) makes the halves meet: for power 3 at t = 0.5, the left gives 4 *
    /// 0.125 = 0.5 and the right 1 - 1 / 2 = 0.5.
    /// </summary>
    static float InOut(float t, int power) => t < 0.5f
        ? Pow(2f, power - 1) * Pow(t, power)
        : 1f - Pow(2f - 2f * t, power) / 2f;

    static float Pow(float x, int power)
    {
        float result = 1f;
        for (int i = 0; i < power; i++) result *= x;
        return result;
    }

    static float OutBack(float t, float s)
    {
        // u runs from -1 to 0, so the result is 1 - (s + 1) + s = 0 at the start and 1 at the end
        // for any s.
        float u = t - 1f;
        return 1f + (s + 1f) * u * u * u + s * u * u;
    }

    static float InOutBack(float t, float s)
    {
        float c = s * 1.525f;
        if (t < 0.5f)
        {
            // At t = 0.5 the c terms cancel in both halves (u = 1, v = -1), so they meet at 0.5
            // whatever the overshoot.
            float u = 2f * t;
            return u * u * ((c + 1f) * u - c) / 2f;
        }
        float v = 2f * t - 2f;
        return (v * v * ((c + 1f) * v + c) + 2f) / 2f;
    }

    static float OutBounce(float t)
    {
        // n is d squared, so the first arc reaches exactly 1 at t = 1 / d; changing one without
        // the other breaks the joins.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // The same parabola moved to its own low point: it falls from 1 to 0.75 at t = 1.5 / d and
        // is back at 1 at t = 2 / d.
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
