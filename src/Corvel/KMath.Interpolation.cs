/*
 * Converts values between ranges and eases them toward targets. The inverse functions turn a value
 * into a fraction of a range and the forward ones turn a fraction back into a value, so a remap is
 * the two run in sequence. Scalar interpolations extrapolate unless their name says clamped or
 * smooth, while the Vector2 Lerp clamps. MoveTowards and SmoothDamp advance one step per call, and
 * SmoothDamp needs the same velocity variable passed back each time.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Maths;

namespace Corvel;

public partial class KMath
{
    /// <summary>
    /// Equal ends divide by zero, which gives infinity or NaN rather than an exception.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => (value - a) / (b - a);
    public static float InverseLerpClamped(float a, float b, float value) => Clamp01((value - a) / (b - a));
    public static float Lerp(float a, float b, float t) => b * t + (1f - t) * a;

    public static float LerpClamped(float a, float b, float t)
    {
        t = Clamp01(t);
        return b * t + (1f - t) * a;
    }

    /// <summary>Exponential interpolation: a^(1 − t) × b^t.</summary>
    public static float Eerp(float a, float b, float t) => Pow(a, 1f - t) * Pow(b, t);
    /// <summary>
    /// Undoes Eerp with a ratio of logarithms: a = 1, b = 100, v = 10 gives 0.5.
    /// </summary>
    public static float InverseEerp(float a, float b, float v) => Log(a / v) / Log(a / b);

    /// <summary>
    /// Values outside the input range extrapolate: mapping 0..10 onto 0..100 takes 15 to t = 1.5
    /// and returns 150.
    /// </summary>
    public static float Remap(float iMin, float iMax, float oMin, float oMax, float value)
    {
        float t = (value - iMin) / (iMax - iMin);
        return t * oMax + (1f - t) * oMin;
    }

    public static float RemapClamped(float iMin, float iMax, float oMin, float oMax, float value)
    {
        float t = InverseLerpClamped(iMin, iMax, value);
        return t * oMax + (1f - t) * oMin;
    }

    public static float InverseLerpSmooth(float a, float b, float value)
    {
        float t = InverseLerpClamped(a, b, value);
        // The slope is zero at both ends; t = 0.25 becomes 0.0625 × 2.5 = 0.15625.
        return t * t * (3f - (t + t));
    }

    public static float LerpSmooth(float a, float b, float t)
    {
        t = Clamp01(t);
        float s = t * t * (3f - (t + t));
        return s * b + (1f - s) * a;
    }

    /// <summary>Steps from current toward target by at most maxDelta; a negative maxDelta moves away.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        // Returning target itself makes arrival exact and prevents overshoot; a negative maxDelta
        // cannot pass this test, so it goes on to step away.
        if (Abs(target - current) <= maxDelta) return target;
        float s = target - current >= 0f ? 1f : -1f;
        return current + s * maxDelta;
    }

    /// <summary>Per component a + (b − a) × t, with t clamped to [0, 1].</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, Vector2 t) =>
        new(a.X + (b.X - a.X) * Clamp01(t.X), a.Y + (b.Y - a.Y) * Clamp01(t.Y));

    public static Vector2 InverseLerp(Vector2 a, Vector2 b, Vector2 v) =>
        new((v.X - a.X) / (b.X - a.X), (v.Y - a.Y) / (b.Y - a.Y));

    /// <summary>Per component remap; the result stays inside the output range.</summary>
    public static Vector2 Remap(Vector2 iMin, Vector2 iMax, Vector2 oMin, Vector2 oMax, Vector2 value) =>
        Lerp(oMin, oMax, InverseLerp(iMin, iMax, value));

    /// <summary>Maps a point of one rectangle onto another, clamped to the output rectangle.</summary>
    public static Vector2 Remap(Rect iRect, Rect oRect, Vector2 iPos) => Remap(iRect.Min, iRect.Max, oRect.Min, oRect.Max, iPos);

    /// <summary>Critically damped approach of target over deltaTime; currentVelocity is the caller's state.</summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // The floor keeps omega finite when smoothTime is zero or negative.
        smoothTime = Max(smoothTime, 0.0001f);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (x + 1f + x * (x * 0.48f) + x * (x * (x * 0.235f)));
        float change = current - target;
        float requestedTarget = target;
        float maxChange = smoothTime * maxSpeed;
        // Limiting the distance is what caps the speed: smoothTime 0.5 and maxSpeed 10 treat a
        // target 100 away as 5 away. An infinite maxSpeed limits nothing.
        if (change < -maxChange) change = -maxChange;
        else if (change > maxChange) change = maxChange;
        // From here target is the limited one, so the overshoot test below has to compare against
        // requestedTarget.
        target = current - change;
        float temp = (omega * change + currentVelocity) * deltaTime;
        float newVelocity = decay * (currentVelocity - omega * temp);
        float output = target + decay * (change + temp);
        // Never pass the requested target.
        if ((requestedTarget - current > 0f) == (output > requestedTarget))
        {
            output = requestedTarget;
            newVelocity = 0f;
        }
        currentVelocity = newVelocity;
        return output;
    }

    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.DeltaTime);

    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, Infinity, Time.DeltaTime);
}
