using System.Numerics;
using Skerries.Engine;

namespace Corvel;

public partial class KMath
{
    public static Vector2 AngToDir(float aRad) => new(MathF.Cos(aRad), MathF.Sin(aRad));
    public static float DirToAng(Vector2 dir) => MathF.Atan2(dir.Y, dir.X);

    /// <summary>Unsigned angle in [0, π]; a zero-length input gives π/2.</summary>
    public static float AngleBetween(Vector2 a, Vector2 b)
    {
        a = Normalised(a);
        b = Normalised(b);
        float d = ClampNeg1to1(a.Y * b.Y + a.X * b.X);
        return MathF.Acos(d);
    }

    /// <summary>Angle between, positive when b lies counter-clockwise of a.</summary>
    public static float SignedAngle(Vector2 a, Vector2 b) => AngleBetween(a, b) * (Determinant(a, b) >= 0f ? 1f : -1f);

    /// <summary>Clockwise turn from one direction to another, in (0, 2π]: equal directions give 2π.</summary>
    public static float AngleFromToCW(Vector2 from, Vector2 to)
    {
        float ang = AngleBetween(from, to);
        return Determinant(from, to) < 0f ? ang : TAU - ang;
    }

    /// <summary>Counter-clockwise turn from one direction to another, in (0, 2π]: equal directions give 2π.</summary>
    public static float AngleFromToCCW(Vector2 from, Vector2 to)
    {
        float ang = AngleBetween(from, to);
        return Determinant(from, to) > 0f ? ang : TAU - ang;
    }

    /// <summary>Shortest signed turn from a to b, in [−π, π].</summary>
    public static float DeltaAngle(float a, float b) => Repeat(b - a + PI, TAU) - PI;

    /// <summary>Interpolates the short way round; the result is not wrapped.</summary>
    public static float LerpAngle(float aRad, float bRad, float t)
    {
        float d = Repeat(bRad - aRad, TAU);
        if (d > PI) d -= TAU;
        return aRad + d * Clamp01(t);
    }

    /// <summary>Where v lies on the short arc from a to b, as a fraction in [0, 1].</summary>
    public static float InverseLerpAngle(float a, float b, float v)
    {
        float d = DeltaAngle(a, b);
        float end = a + d;
        float mid = a + d * 0.5f;
        float vd = Repeat(v - mid + PI, TAU) - PI;
        return InverseLerpClamped(a, end, mid + vd);
    }

    /// <summary>Steps the short way toward target; within reach it returns target itself, unwrapped.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float d = DeltaAngle(current, target);
        if (-maxDelta < d && d < maxDelta) return target;
        return MoveTowards(current, current + d, maxDelta);
    }

    /// <summary><see cref="SmoothDamp(float, float, ref float, float, float, float)"/> the short way round; the result stays near current, unwrapped.</summary>
    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref currentVelocity, smoothTime, maxSpeed, deltaTime);

    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed) =>
        SmoothDampAngle(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.DeltaTime);

    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime) =>
        SmoothDampAngle(current, target, ref currentVelocity, smoothTime, Infinity, Time.DeltaTime);
}
