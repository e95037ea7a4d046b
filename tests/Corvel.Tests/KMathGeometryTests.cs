/*
 * Checks the KMath helpers for directions, plane angles, low-degree polynomial roots and the
 * mapping between square and disc. The tests pass literal inputs straight to static methods and
 * compare with hand-worked values, using a tolerance where trigonometry or roots leave rounding
 * error. Angles are in radians except in ApplyRotationToVector, which takes degrees. The two tests
 * that need random input open a seeded HeadlessHost first, because KRandom draws from the engine's
 * sequence, and the seed makes a failure repeatable.
 */
using System.Numerics;
using Skerries.Engine.Hosting;

namespace Corvel.Tests;

public class KMathGeometryTests
{
    const float Pi = KMath.PI;

    [Fact]
    public void Directions_and_quarter_turns()
    {
        // 1 * 1 - 0 * 0 = 1: the determinant is positive when the second vector lies
        // counterclockwise from the first, with y pointing up. The two quarter turns below use the
        // same orientation.
        Assert.Equal(1f, KMath.Determinant(Vector2.UnitX, Vector2.UnitY));
        Assert.Equal(new Vector2(0f, -1f), KMath.Rotate90CW(Vector2.UnitX));
        Assert.Equal(new Vector2(0f, 1f), KMath.Rotate90CCW(Vector2.UnitX));
        // Coincident points have no direction, so zero is expected where a plain division by the
        // length would give NaN.
        Assert.Equal(Vector2.Zero, KMath.Dir(new Vector2(3f, 4f), new Vector2(3f, 4f)));
        Assert.Equal(Vector3.Zero, KMath.CenterDir(Vector3.UnitX, -Vector3.UnitX));
        Assert.Equal(new Vector3(0.6f, 0f, 0.8f), KMath.Dir(Vector3.Zero, new Vector3(3f, 0f, 4f)));
        Assert.Equal(new Vector2(2f, 3f), KMath.CenterPos(new Vector2(1f, 2f), new Vector2(3f, 4f)));
        Assert.Equal(25f, KMath.DistanceSquared(Vector2.Zero, new Vector2(3f, 4f)));
        Assert.Equal(4f, KMath.DistanceSquared(Vector4.Zero, Vector4.One));
    }

    [Fact]
    public void Normalising_stops_at_the_threshold()
    {
        // A length of exactly 0.00001 still counts as too short; only a longer vector is
        // normalised, as the 0.000011 case shows.
        Assert.Equal(Vector2.Zero, KMath.Dir(Vector2.Zero, new Vector2(0.00001f, 0f)));
        Assert.Equal(Vector2.UnitX, KMath.Dir(Vector2.Zero, new Vector2(0.000011f, 0f)));
    }

    /// <summary>
    /// The second row traces v - 2 * dot(v, n) * n with n = (0, 2): the dot product is -2, so y
    /// becomes -1 + 8 = 7. A unit normal gives the true mirror image (1, 1).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f)]
    [InlineData(0f, 2f, 1f, 7f)]
    public void Reflect_does_not_normalise_the_normal(float nx, float ny, float ex, float ey) =>
        Assert.Equal(new Vector2(ex, ey), KMath.Reflect(new Vector2(1f, -1f), new Vector2(nx, ny)));

    [Fact]
    public void ApplyRotationToVector_turns_degrees_about_z()
    {
        // A positive angle turns +x towards +y and leaves z alone. The tolerance covers the cosine
        // of 90 degrees, which is not exactly zero in single precision.
        var turned = KMath.ApplyRotationToVector(new Vector3(1f, 0f, 5f), 90f);
        Assert.Equal(0f, turned.X, 1e-6f);
        Assert.Equal(1f, turned.Y, 1e-6f);
        Assert.Equal(5f, turned.Z, 1e-6f);
    }

    [Fact]
    public void Plane_angles_and_directions()
    {
        Assert.Equal(Vector2.UnitX, KMath.AngToDir(0f));
        Assert.Equal(Pi / 2f, KMath.DirToAng(Vector2.UnitY));
        Assert.Equal(Pi, KMath.DirToAng(new Vector2(-1f, 0f)));
    }

    /// <summary>
    /// A zero vector gives a right angle, which matches the arccosine of a zero dot product. For
    /// opposite vectors the determinant is zero, and the signed result is then +Pi, not -Pi. The
    /// (5, 0) row shows that length has no influence.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, Pi / 2f, Pi / 2f)]
    [InlineData(0f, 0f, 1f, 0f, Pi / 2f, Pi / 2f)]
    [InlineData(1f, 0f, 0f, -1f, Pi / 2f, -Pi / 2f)]
    [InlineData(1f, 0f, -1f, 0f, Pi, Pi)]
    [InlineData(1f, 0f, 5f, 0f, 0f, 0f)]
    public void AngleBetween_and_SignedAngle(float ax, float ay, float bx, float by, float between, float signed)
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        Assert.Equal(between, KMath.AngleBetween(a, b), 1e-6f);
        Assert.Equal(signed, KMath.SignedAngle(a, b), 1e-6f);
    }

    /// <summary>
    /// Clockwise and counterclockwise turns add up to a full circle, for example Pi / 2 and 3 * Pi
    /// / 2. Parallel vectors are the exception: both methods return 2 * Pi there, so a caller must
    /// not test for zero to detect alignment.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, Pi / 2f, 3f * Pi / 2f)]
    [InlineData(0f, 1f, 3f * Pi / 2f, Pi / 2f)]
    [InlineData(2f, 0f, 2f * Pi, 2f * Pi)]
    [InlineData(-1f, 0f, Pi, Pi)]
    public void Directed_turns_from_plus_x_never_give_zero(float tx, float ty, float cw, float ccw)
    {
        Assert.Equal(cw, KMath.AngleFromToCW(Vector2.UnitX, new Vector2(tx, ty)), 1e-5f);
        Assert.Equal(ccw, KMath.AngleFromToCCW(Vector2.UnitX, new Vector2(tx, ty)), 1e-5f);
    }

    /// <summary>
    /// The difference b - a is shifted by whole turns into -Pi to Pi. From -10 to 10 the raw
    /// difference is 20, and taking off three turns leaves 20 - 6 * Pi, about 1.15.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2f * Pi - 0.1f, -0.2f)]
    [InlineData(2f * Pi - 0.1f, 0.1f, 0.2f)]
    [InlineData(0f, -3f * Pi / 2f, Pi / 2f)]
    [InlineData(-10f, 10f, 20f - 6f * Pi)]
    public void DeltaAngle_is_the_short_turn(float a, float b, float expected)
    {
        float d = KMath.DeltaAngle(a, b);
        Assert.Equal(expected, d, 1e-5f);
        Assert.InRange(d, -Pi, Pi);
    }

    [Fact]
    public void Angle_interpolation_goes_the_short_way_and_stays_unwrapped()
    {
        // The short turn is -0.2, so halfway is 0.1 - 0.1 = 0. With t = 2 the factor stops at 1
        // and gives -0.1, which is not wrapped back to 2 * Pi - 0.1.
        Assert.Equal(0f, KMath.LerpAngle(0.1f, 2f * Pi - 0.1f, 0.5f), 1e-5f);
        Assert.Equal(-0.1f, KMath.LerpAngle(0.1f, 2f * Pi - 0.1f, 2f), 1e-5f);
        Assert.Equal(0.5f, KMath.InverseLerpAngle(0f, Pi / 2f, Pi / 4f), 1e-6f);
        Assert.Equal(0f, KMath.InverseLerpAngle(0f, Pi / 2f, -0.5f));
        Assert.Equal(1f, KMath.InverseLerpAngle(0f, Pi / 2f, 2f));
        // The range crosses the zero angle: it spans 0.2 and the value lies 0.1 into it, hence one
        // half.
        Assert.Equal(0.5f, KMath.InverseLerpAngle(2f * Pi - 0.1f, 0.1f, 0f), 1e-4f);
    }

    /// <summary>
    /// In the first row the short turn of -0.2 is within 0.5, so the target comes back as passed,
    /// not as the equivalent -0.1. In the third row the turn is -1, and a step of 0.5 stops at -0.5
    /// without wrapping.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2f * Pi - 0.1f, 0.5f, 2f * Pi - 0.1f)]
    [InlineData(0f, 3f, 1f, 1f)]
    [InlineData(0f, 2f * Pi - 1f, 0.5f, -0.5f)]
    [InlineData(0f, 1f, 1f, 1f)]
    public void MoveTowardsAngle_returns_the_target_itself_within_reach(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, KMath.MoveTowardsAngle(current, target, maxDelta), 1e-5f);

    [Fact]
    public void SmoothDampAngle_heads_the_short_way()
    {
        float velocity = 0f;
        float next = KMath.SmoothDampAngle(0.1f, 2f * Pi - 0.1f, ref velocity, 1f, float.PositiveInfinity, 0.1f);
        // The nearest form of the target is -0.1, so a correct step moves down from 0.1. The
        // negative velocity below rules out the long way round, which would start upwards.
        Assert.InRange(next, -0.1f, 0.1f);
        Assert.True(velocity < 0f);
    }

    /// <summary>
    /// The root is -b / a, as in -1 / 0.000011 = -90909.09. A slope of exactly 0.00001 is refused,
    /// and the out value is then 0.
    /// </summary>
    [Theory]
    [InlineData(0.00001f, 1f, false, 0f)]
    [InlineData(0.000011f, 1f, true, -90909.09f)]
    [InlineData(2f, -4f, true, 2f)]
    public void TryGetLinearRoot_refuses_nearly_flat_lines(float a, float b, bool found, float expected)
    {
        Assert.Equal(found, KMath.TryGetLinearRoot(a, b, out float root));
        Assert.Equal(expected, root, 0.01f);
    }

    /// <summary>
    /// Here a coefficient of exactly 0.00001 does count, whereas TryGetLinearRoot refuses a slope
    /// of that size. The constant term plays no part in the choice.
    /// </summary>
    [Theory]
    [InlineData(0.00001f, 0f, 0f, KMath.PolynomialType.Quadratic)]
    [InlineData(0.000009f, 0.00001f, 0f, KMath.PolynomialType.Linear)]
    [InlineData(0f, 0.000009f, 5f, KMath.PolynomialType.Constant)]
    public void GetPolynomialType_uses_inclusive_thresholds(float a, float b, float c, KMath.PolynomialType expected) =>
        Assert.Equal(expected, KMath.GetPolynomialType(a, b, c));

    /// <summary>
    /// The root taken with the plus sign comes first, so a negative leading coefficient reverses
    /// the order: (-3 + 1) / -2 = 1 precedes 2. In the last row the discriminant is 0.00008, small
    /// enough to be treated as a double root at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, -3f, 2f, new[] { 2f, 1f })]
    [InlineData(-1f, 3f, -2f, new[] { 1f, 2f })]
    [InlineData(1f, 2f, 1f, new[] { -1f })]
    [InlineData(1f, 0f, 1f, new float[0])]
    [InlineData(0f, 2f, -4f, new[] { 2f })]
    [InlineData(0f, 0f, 5f, new float[0])]
    [InlineData(1f, 0f, -0.00002f, new[] { 0f })]
    public void GetQuadraticRoots_covers_every_degenerate_case(float a, float b, float c, float[] expected) =>
        Assert.Equal(expected, KMath.GetQuadraticRoots(a, b, c));

    /// <summary>
    /// A corner lands on the rim: 1 * sqrt(1 - 1 / 2) = 0.7071068. Edge midpoints are already on
    /// the rim and stay put.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.7071068f, 0.7071068f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-1f, -1f, -0.7071068f, -0.7071068f)]
    [InlineData(0f, -1f, 0f, -1f)]
    public void SquareToDisc_at_the_corners_and_edges(float x, float y, float ex, float ey)
    {
        var disc = KMath.SquareToDisc(new Vector2(x, y));
        Assert.Equal(ex, disc.X, 1e-6f);
        Assert.Equal(ey, disc.Y, 1e-6f);
    }

    /// <summary>
    /// The diagonal rim point comes back near 0.995 instead of 1, so its row needs the wider
    /// tolerance. The centre must be exact because its tolerance is zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 0f, 1e-5f)]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, -1f, 0f, -1f, 1e-5f)]
    [InlineData(0.7071068f, 0.7071068f, 0.995f, 0.995f, 0.003f)]
    public void DiscToSquare_floors_its_radicands_so_diagonals_stop_short_of_the_corners(float x, float y, float ex, float ey, float tolerance)
    {
        var square = KMath.DiscToSquare(new Vector2(x, y));
        Assert.Equal(ex, square.X, tolerance);
        Assert.Equal(ey, square.Y, tolerance);
    }

    [Fact]
    public void Square_to_disc_and_back_round_trips_inside_the_square()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 3 });
        for (int i = 0; i < 500; i++)
        {
            // Staying within 0.95 keeps the points away from the corners, where DiscToSquare falls
            // short and the round trip would miss its tolerance.
            var p = new Vector2(KRandom.Range(-0.95f, 0.95f), KRandom.Range(-0.95f, 0.95f));
            var back = KMath.DiscToSquare(KMath.SquareToDisc(p));
            Assert.Equal(p.X, back.X, 1e-3f);
            Assert.Equal(p.Y, back.Y, 1e-3f);
        }
    }

    [Fact]
    public void Random_directions_are_unit_length_and_flat()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 5 });
        for (int i = 0; i < 200; i++)
        {
            var d2 = KMath.RandomDir();
            var d3 = KMath.RandomDirXZ();
            Assert.Equal(1f, d2.Length(), 1e-5f);
            Assert.Equal(1f, d3.Length(), 1e-5f);
            Assert.Equal(0f, d3.Y);
        }
    }
}
