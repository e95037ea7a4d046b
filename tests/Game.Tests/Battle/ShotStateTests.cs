/*
 * Checks the states that follow the power bar: the hop off the catapult, the flight, and the fall
 * that ends the shot. ReadyTower brings a real shot as far as the bar and then puts the state
 * under test in its place. Tests that start in the air must detach the ball group themselves,
 * since they skip the hop that does it. Frame times are chosen so that the distance moved per
 * frame can be worked out by hand, for example 22 per second over 0.1 s gives 2.2.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Game.Battle;

namespace Skerries.Game.Tests.Battle;

public class ShotStateTests
{
    /// <summary>
    /// Positions come from repeated float additions, so they are compared by distance and not for
    /// equality.
    /// </summary>
    const float Tolerance = 1e-3f;

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>A tower whose shot has reached the power bar and is then handed straight to <paramref name="state"/>.</summary>
    static PlayerTower ReadyTower(HeadlessHost host, BasePlayerTowerState state)
    {
        var tower = BattleRig.Tower();
        tower.StartShooting();
        // Waits out the delay after StartShooting, so that the power bar has already been entered
        // when its state is replaced.
        host.RunUntil(() => tower.StateMachine.State is not null, 2);
        tower.SetState(state);
        return tower;
    }

    [Fact]
    public void The_hop_follows_the_arc_in_quarter_steps_and_ends_on_the_target_height()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.25f });
        var tower = ReadyTower(host, new PlayerTowerLaunchState(20, 1f));
        var group = tower.CurrentBombs!.Transform;

        // The 0.2 s wait holds the group on the catapult, which may move meanwhile.
        tower.BallStartingPoint!.Position += new Vector3(1f, 0f, 0f);
        var origin = tower.BallStartingPoint.Position;
        var target = tower.TargetHeight!.Position;
        // One 0.25 s frame outlasts the 0.2 s wait, and in that same frame the group is detached
        // and makes its first quarter step.
        host.Step();
        Assert.Null(group.Parent);
        var positions = new List<Vector3> { group.Position };
        for (int i = 0; i < 3; i++)
        {
            host.Step();
            positions.Add(group.Position);
        }
        for (int i = 0; i < 4; i++)
        {
            float t = 0.25f * (i + 1);
            // A straight line to the target plus a lift of 20·t·(1 − t): 3.75 at a quarter, 5 at
            // the middle and 0 at the end, where the group is exactly on the target.
            AssertNear(origin + (target - origin) * t + Vector3.UnitY * 20f * t * (1f - t), positions[i]);
        }
        Assert.IsType<PlayerTowerLaunchState>(tower.StateMachine.State);
        Assert.False(tower.AirTutorial!.ActiveSelf);
        // The group reaches the target while still in the launch state; the change to the air
        // state and its hint come one frame later.
        host.Step();
        Assert.IsType<PlayerTowerAirState>(tower.StateMachine.State);
        Assert.True(tower.AirTutorial.ActiveSelf);
    }

    [Fact]
    public void A_finger_held_from_the_hop_flies_at_air_speed_from_the_first_air_frame()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.1f });
        var tower = ReadyTower(host, new PlayerTowerAirState());
        var group = tower.CurrentBombs!.Transform;
        group.SetParent(null, true);
        host.Input.Press(host.Frame + 1, new Vector2(500f, 500f));
        host.Step();
        tower.AirTutorial!.SetActive(true);
        // The press was used up by the earlier frame, so this fresh state sees only a finger
        // already down. Showing the hint again lets the test see that the state hides it.
        tower.SetState(new PlayerTowerAirState());

        var start = group.Position;
        host.Step();
        AssertNear(start + new Vector3(0f, 0f, 2.2f), group.Position);
        Assert.False(tower.AirTutorial.ActiveSelf);
    }

    [Fact]
    public void A_flight_past_the_flight_end_drops_the_balls_and_ends_the_shot_even_with_the_finger_held()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.1f });
        var tower = ReadyTower(host, new PlayerTowerAirState());
        var bombs = tower.CurrentBombs!;
        bombs.Transform.SetParent(null, true);
        // The first pressed frame flies 2.2 and so passes this mark, but the state changes only on
        // the following frame. No release is queued, so the mark alone ends the flight.
        tower.FlightEndZ = bombs.Transform.Position.Z + 2f;
        using var listener = new ShotListener(() => Time.TimeSinceStart);
        host.Input.Press(host.Frame + 1);
        host.RunFrames(1);
        Assert.IsType<PlayerTowerAirState>(tower.StateMachine.State);
        host.RunFrames(1);
        Assert.IsType<PlayerTowerFallState>(tower.StateMachine.State);
        Assert.True(bombs.Dropping);
        host.RunSeconds(6);
        Assert.Single(listener.Finishes);
    }

    [Fact]
    public void The_air_state_drifts_until_a_press_then_flies_and_steers_in_that_frame()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.1f });
        var tower = ReadyTower(host, new PlayerTowerAirState());
        var group = tower.CurrentBombs!.Transform;
        var model = tower.CurrentBombs.Model!;
        group.SetParent(null, true);
        tower.AirTutorial!.SetActive(true);
        int frame = host.Frame;
        // The move on the first frame gives the pointer a known position, so the press at 600
        // counts as a jump of exactly 100 px.
        host.Input.Move(frame + 1, new Vector2(500f, 500f)).Press(frame + 2, new Vector2(600f, 500f)).Release(frame + 4);

        var start = group.Position;
        host.Step();
        // Without a finger down the group drifts at 4 per second, which is 0.4 in this frame.
        AssertNear(start + new Vector3(0f, 0f, 0.4f), group.Position);
        Assert.True(tower.AirTutorial.ActiveSelf);

        start = group.Position;
        var modelStart = model.Position;
        host.Step();
        Assert.False(tower.AirTutorial!.ActiveSelf);
        // The group itself only moves forward; the sideways steering goes to its model, which is
        // why the two are checked separately.
        AssertNear(start + new Vector3(0f, 0f, 2.2f), group.Position);
        // The press jumped the pointer by 100 px: Mouse X 10, steered at 22 × 7 for 0.1 s.
        AssertNear(modelStart + new Vector3(10f * 22f * 7f * 0.1f, 0f, 2.2f), model.Position, 1e-2f);

        // Releasing before the marker changes nothing.
        host.RunFrames(2);
        Assert.IsType<PlayerTowerAirState>(tower.StateMachine.State);
    }

    [Fact]
    public void A_release_after_the_marker_drops_runs_on_for_0_7_s_and_ends_the_shot_5_s_later()
    {
        // An eighth of a second is exact in binary, so the frame sums below carry no rounding: the
        // 0.7 s run-on takes six whole frames, or 0.75 s.
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.125f });
        var tower = ReadyTower(host, new PlayerTowerAirState());
        var bombs = tower.CurrentBombs!;
        bombs.Transform.SetParent(null, true);
        for (int i = 0; i < 2; i++) bombs.AddObject();
        tower.CanDropBombs = true;
        tower.DropTutorial!.SetActive(true);
        using var listener = new ShotListener(() => Time.TimeSinceStart);

        int frame = host.Frame;
        host.Input.Press(frame + 1).Release(frame + 2);
        host.Step();
        // Taken after the press frame, so the distance measured from here starts with the release
        // frame.
        var before = bombs.Transform.Position;
        host.Step();
        double releasedAt = Time.TimeSinceStart;
        var fall = Assert.IsType<PlayerTowerFallState>(tower.StateMachine.State);
        Assert.False(tower.CanDropBombs);
        Assert.False(tower.DropTutorial.ActiveSelf);
        Assert.Equal(2, bombs.Balls.Count);

        // Eight frames are two more than the run-on needs, so this also shows that the group has
        // stopped moving.
        host.RunSeconds(1.0);
        // The release frame flew at air speed, then the run-on moved 10 per second for six eighth-second frames.
        Assert.Equal(before.Z + 2.75f + 7.5f, bombs.Transform.Position.Z, 1e-3f);
        Assert.Empty(bombs.Balls);

        host.RunUntil(() => listener.Finishes.Count > 0, 6);
        // The 0.75 s run-on plus 5 s gives 5.75, with a tolerance of about one frame.
        Assert.Equal(releasedAt + 5.75, Assert.Single(listener.Finishes), 0.13);
        Assert.False(bombs.Exists());
        // Finishing destroys the group but leaves the tower in its fall state.
        Assert.Same(fall, tower.StateMachine.State);
    }
}
