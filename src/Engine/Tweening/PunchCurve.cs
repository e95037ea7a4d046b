namespace Skerries.Engine.Tweening;

/// <summary>The decaying swing of a punch, as a multiple of the punch vector.</summary>
internal static class PunchCurve
{
    /// <summary>
    /// The offset at <paramref name="t"/> in [0, 1]: <paramref name="swings"/> half-waves, alternately forward and back,
    /// shrinking linearly; back swings are scaled by <paramref name="elasticity"/>. Zero at both ends.
    /// </summary>
    public static float Offset(float t, int swings, float elasticity)
    {
        if (t <= 0f || t >= 1f) return 0f;
        float x = t * swings;
        int swing = Math.Min((int)x, swings - 1);
        float amplitude = (float)(swings - swing) / swings;
        if ((swing & 1) == 1) amplitude *= -elasticity;
        return amplitude * MathF.Sin(MathF.PI * (x - swing));
    }
}
