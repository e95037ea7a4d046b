/*
 * Checks that vectors, rotations and matrices keep their meaning between System.Numerics and
 * Jitter2, and that the angular velocity derived from two rotations is right.
 */
using System.Numerics;
using Jitter2.LinearMath;
using Skerries.Engine.Physics;

namespace Skerries.Engine.Tests.Physics;

public class ConversionTests
{
    [Fact]
    public void Vectors_and_rotations_cross_both_ways_and_rotate_alike()
    {
        var v = new Vector3(1.5f, -2f, 3.25f);
        var q = Quaternion.CreateFromYawPitchRoll(0.7f, -0.3f, 1.1f);
        // Exact equality: the round trip may not lose a single bit.
        Assert.Equal(v, v.ToJitter().ToNumerics());
        Assert.Equal(q, q.ToJitter().ToNumerics());
        var turned = JVector.Transform(v.ToJitter(), q.ToJitter()).ToNumerics();
        Assert.True(Vector3.Distance(Vector3.Transform(v, q), turned) < 1e-5f, $"{turned}");
    }

    [Fact]
    public void A_rotate_and_scale_matrix_maps_points_the_same_in_both_libraries()
    {
        // Numerics multiplies row vectors, so the scale applies before the rotation. With uneven
        // scales, a transposed or reordered matrix would move the point elsewhere.
        var m = Matrix4x4.CreateScale(2f, 0.5f, 3f) * Matrix4x4.CreateFromYawPitchRoll(0.4f, 0.9f, -0.2f);
        var p = new Vector3(0.3f, -1.2f, 2f);
        var expected = Vector3.TransformNormal(p, m);
        var actual = JVector.Transform(p.ToJitter(), JitterConversions.LinearToJitter(m)).ToNumerics();
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{expected} vs {actual}");
    }

    [Fact]
    public void The_turn_rate_between_two_rotations_reaches_the_second_in_the_given_time()
    {
        var from = Quaternion.CreateFromYawPitchRoll(0.2f, 0.1f, 0f);
        // The left factor is applied last, so this adds a 0.5 rad turn after from; over 0.02 s the
        // rate is 25 rad/s.
        var to = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 2, 3)), 0.5f) * from;
        var w = PhysicsBody.AngularVelocityBetween(from, to, 0.02f);
        var reached = Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), w.Length() * 0.02f) * from;
        // q and -q are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(reached, to)) > 0.99999f, $"{reached} vs {to}");
        // Equal rotations leave no axis to normalise; the result must be zero, not NaN.
        Assert.Equal(Vector3.Zero, PhysicsBody.AngularVelocityBetween(from, from, 0.02f));
    }
}
