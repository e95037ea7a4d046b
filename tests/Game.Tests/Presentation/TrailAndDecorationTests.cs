/*
 * Checks the manual trail, which lays line points out from an object, and the decoration that
 * circles a target. The Trail helper creates a trail with its reset values; tests change fields
 * before the first frame, step the host and read the points back from the line renderer. Settled
 * points lie at equal offsets along one local axis, and after a jump they catch up one behind the
 * other. Positions that come out of rotation or smoothing are compared through VectorNear.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;
using Skerries.Game.Presentation;

namespace Skerries.Game.Tests.Presentation;

public class TrailAndDecorationTests
{
    /// <summary>
    /// The message contains the object's name, so it matches only while the Trail helper names its
    /// object Trail.
    /// </summary>
    const string InvalidDirection =
        "The variable 'localDirectionToUse' on the 'ManualTrail' script, located on object Trail, was somehow invalid. Please investigate!";

    static HeadlessHost Host() => new(new HeadlessOptions { FrameTime = 0.02f });

    static FakeTrail Trail(Vector3 at, Quaternion? turn = null)
    {
        var go = new GameObject("Trail");
        go.Transform.SetPositionAndRotation(at, turn ?? Quaternion.Identity);
        var trail = go.AddComponent<FakeTrail>();
        // Reset is called by hand to give the trail the defaults the tests count on: ten points,
        // 0.3 apart, along the local x axis.
        trail.Reset();
        return trail;
    }

    static Vector3[] Points(FakeTrail trail) => trail.GetComponent<LineRenderer>()!.Positions.ToArray();

    [Fact]
    public void A_still_trail_with_the_reset_values_lies_straight_along_the_right_axis_and_stays()
    {
        using var host = Host();
        var trail = Trail(Vector3.Zero);

        host.Step();
        // Point i lies at 0.3 * i, so the first sits on the object and the tenth at 2.7.
        var expected = Enumerable.Range(0, 10).Select(i => new Vector3(0.3f * i, 0f, 0f)).ToArray();
        Assert.Equal(expected, Points(trail), new VectorNear(1e-5f));
        host.RunFrames(30);
        Assert.Equal(expected, Points(trail), new VectorNear(1e-5f));
    }

    /// <summary>
    /// A quarter turn about y carries local x to world -z and local z to world +x, and leaves y
    /// alone; the rows give these world axes.
    /// </summary>
    [Theory]
    [InlineData(FakeTrail.LocalDirections.XAxis, 0f, 0f, -1f)]
    [InlineData(FakeTrail.LocalDirections.YAxis, 0f, 1f, 0f)]
    [InlineData(FakeTrail.LocalDirections.ZAxis, 1f, 0f, 0f)]
    public void The_points_trail_along_the_chosen_axis_as_the_object_is_turned(FakeTrail.LocalDirections axis, float x, float y, float z)
    {
        using var host = Host();
        var trail = Trail(new Vector3(1f, 2f, 3f), Euler.FromDegrees(new Vector3(0f, 90f, 0f)));
        trail.m_LocalDirectionToUse = axis;
        trail.m_Offset = -0.5f;

        host.Step();

        // The tenth point is nine offsets of -0.5 from the object, 4.5 units against the axis. For
        // the x axis that gives (1, 2, 3 + 4.5) = (1, 2, 7.5).
        Assert.Equal(new Vector3(1f, 2f, 3f) - 0.5f * 9f * new Vector3(x, y, z), Points(trail)[9], new VectorNear(1e-4f));
    }

    [Fact]
    public void After_a_jump_the_head_follows_at_once_and_each_point_lags_the_one_before_then_catches_up()
    {
        using var host = Host();
        var trail = Trail(Vector3.Zero);
        // Lets the trail settle at the origin first, so that the lag seen later comes from the
        // jump alone.
        host.RunFrames(2);

        trail.Transform.Position = new Vector3(0f, 0f, 5f);
        host.Step();
        var points = Points(trail);
        Assert.Equal(new Vector3(0f, 0f, 5f), points[0]);
        for (int i = 2; i < points.Length; i++) Assert.True(points[i].Z < points[i - 1].Z, $"point {i} is not behind point {i - 1}");
        // The second point has already started to move and the last has not arrived, so the trail
        // is caught halfway.
        Assert.True(points[1].Z > 0f && points[^1].Z < 5f);

        host.RunSeconds(1.5);
        var settled = Enumerable.Range(0, 10).Select(i => new Vector3(0.3f * i, 0f, 5f)).ToArray();
        // The tolerance is wider than for a still trail because smoothed points only draw near
        // their final places.
        Assert.Equal(settled, Points(trail), new VectorNear(1e-3f));
    }

    /// <summary>
    /// These are the smallest sizes: with one point there is no predecessor to follow, and with
    /// none there is not even a head to place. Neither may log anything.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_trail_of_one_point_sits_on_the_object_and_one_of_none_draws_nothing(int resolution)
    {
        using var host = Host();
        var trail = Trail(new Vector3(2f, 1f, 0f));
        trail.m_TrailResolution = resolution;

        host.RunFrames(3);

        Assert.Equal(Enumerable.Repeat(new Vector3(2f, 1f, 0f), resolution), Points(trail));
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void An_invalid_direction_logs_its_error_at_set_up_and_every_frame_and_the_trail_collapses_onto_the_object()
    {
        using var host = Host();
        var trail = Trail(new Vector3(1f, 0f, 0f));
        // The value 3 matches none of the three axes.
        trail.m_LocalDirectionToUse = (FakeTrail.LocalDirections)3;

        host.RunFrames(3);

        var errors = host.Log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        // One error comes from set-up and one from each of the three frames.
        Assert.Equal(4, errors.Count);
        Assert.All(errors, e => Assert.Equal((InvalidDirection, null), (e.Message, e.Context)));
        // Without a valid direction the points get no spacing, so all of them land on the object.
        Assert.All(Points(trail), p => Assert.Equal(new Vector3(1f, 0f, 0f), p));
    }

    [Fact]
    public void A_decoration_turns_a_quarter_round_its_target_in_nine_seconds_at_ten_degrees_a_second()
    {
        using var host = Host();
        var decoration = new GameObject("Gull").AddComponent<RotateAround>();
        decoration.Transform.Position = new Vector3(5f, 0f, 0f);
        decoration.Target = new GameObject("Rock").Transform;

        // Nine seconds at ten degrees a second make 90 degrees.
        host.RunSeconds(9);

        var p = decoration.Transform.Position;
        // The target stands at the origin, so the vector's length is the orbit radius, which must
        // stay 5.
        Assert.Equal(5f, p.Length(), 1e-3f);
        Assert.Equal(0f, p.X, 1e-3f);
        Assert.Equal(0f, p.Y, 1e-3f);
        // The object turns along with its orbit: its right axis goes from +x to -z, which also
        // fixes the sense of rotation.
        Assert.Equal(new Vector3(0f, 0f, -1f), decoration.Transform.Right, new VectorNear(1e-3f));
    }

    [Fact]
    public void A_decoration_without_a_target_fails_every_frame_and_does_not_turn()
    {
        using var host = Host();
        var decoration = new GameObject("Gull").AddComponent<RotateAround>();
        decoration.Transform.Position = new Vector3(5f, 0f, 0f);

        host.RunFrames(3);

        // The failure is logged against the component in each of the three frames, so one error
        // does not stop later updates.
        Assert.Equal(3, host.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Context == decoration));
        Assert.Equal(new Vector3(5f, 0f, 0f), decoration.Transform.Position);
    }

    /// <summary>
    /// Treats two vectors as equal when their distance is at most the tolerance, for single values
    /// and, element by element, for arrays.
    /// </summary>
    sealed class VectorNear(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal can differ in their components, so one constant hash for all
        /// keeps the two methods consistent.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
