using System.Numerics;

namespace Skerries.Engine.Maths;

/// <summary>The critically damped smoothing step towards a target.</summary>
public static class SmoothDamp
{
    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/>, updating <paramref name="velocity"/>; never overshoots.</summary>
    public static Vector3 Step(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        Vector3 change = current - target;
        // Without a binding speed limit the step aims at the target itself, not at current - (current - target),
        // which rounds away from it for points far from the origin.
        Vector3 aim = target;
        float maxChange = maxSpeed * smoothTime;
        float sq = change.LengthSquared();
        if (sq > maxChange * maxChange)
        {
            change = change / MathF.Sqrt(sq) * maxChange;
            aim = current - change;
        }
        Vector3 temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        Vector3 output = aim + (change + temp) * exp;
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            // Overshot: land on the target at rest.
            output = target;
            velocity = Vector3.Zero;
        }
        return output;
    }
}
