/*
 * Checks the follower component in its three update modes: smoothed per frame, by physics step,
 * and exactly after the frame. The Follower helper creates a target and a follower wired to it,
 * with following still switched off. Each test then sets CanFollow if movement is wanted, steps a
 * headless host and compares positions. Target is recomputed from the followed object, offset and
 * frozen axes even while following is off.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Game.Presentation;
using Mode = Skerries.Game.Presentation.ZR_SmoothFollower.UpdateMode;

namespace Skerries.Game.Tests.Presentation;

public class SmoothFollowerTests
{
    /// <summary>
    /// Leaves CanFollow at its default, under which the follower stays put, so a test can adjust
    /// offset and axes before it allows movement. A host must already be running to own the new
    /// objects.
    /// </summary>
    static (ZR_SmoothFollower follower, Transform target) Follower(Mode mode, Vector3 targetAt, Vector3 followerAt)
    {
        var target = new GameObject("Target").Transform;
        target.Position = targetAt;
        var follower = new GameObject("Follower").AddComponent<ZR_SmoothFollower>();
        follower.Transform.Position = followerAt;
        follower.Mode = mode;
        follower.FollowObj = target;
        return (follower, target);
    }

    [Fact]
    public void The_target_is_the_followed_position_plus_the_offset_with_frozen_axes_at_world_zero()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var (follower, _) = Follower(Mode.PerFrame, new Vector3(10f, 5f, 3f), new Vector3(1f, 1f, 1f));
        follower.FollowOffset = new Vector3(0f, 2f, -4f);
        follower.FreezeY = true;

        host.Step();

        // The sum is (10, 5 + 2, 3 - 4) = (10, 7, -1), and freezing y then replaces the 7 with 0.
        // Freezing comes after the offset, or y would be 2.
        Assert.Equal(new Vector3(10f, 0f, -1f), follower.Target);
        Assert.Equal(new Vector3(1f, 1f, 1f), follower.Transform.Position);
    }

    // The smoothing time is five frame times, so each frame has x = 0.4 and k = 1 / 1.49184 whatever the frame rate:
    // from rest, 10 units short, the first frame lands at 10 - 14 k.
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.02f)]
    [InlineData(0.05f)]
    public void Per_frame_smoothing_closes_the_same_share_in_every_frame_whatever_the_frame_rate(float frameTime)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = frameTime });
        var (follower, _) = Follower(Mode.PerFrame, new Vector3(10f, 0f, 0f), Vector3.Zero);
        follower.CanFollow = true;

        host.Step();
        // 14 / 1.49184 is about 9.384, so the first frame covers about 0.616 of the 10 units.
        Assert.Equal(10f - 14f / 1.49184f, follower.Transform.Position.X, 1e-4f);
        host.RunFrames(60);
        Assert.Equal(10f, follower.Transform.Position.X, 1e-3f);
        // The smoothing approaches from below and must not overshoot the target.
        Assert.True(follower.Transform.Position.X <= 10f);
    }

    [Fact]
    public void After_the_frame_the_follower_stands_exactly_on_a_moving_target()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var (follower, target) = Follower(Mode.AfterFrame, new Vector3(1f, 2f, 3f), Vector3.Zero);
        follower.CanFollow = true;
        follower.FollowOffset = new Vector3(0f, 1f, 0f);

        for (int i = 0; i < 5; i++)
        {
            // The target moves before the frame runs, so a follower that read it a frame late
            // would be off by this step. The comparison is exact because this mode applies no
            // smoothing.
            target.Position += new Vector3(0.7f, 0f, -0.3f);
            host.Step();
            Assert.Equal(target.Position + new Vector3(0f, 1f, 0f), follower.Transform.Position);
        }
    }

    [Fact]
    public void Each_physics_step_closes_99_percent_of_the_distance()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var (follower, _) = Follower(Mode.PhysicsStep, new Vector3(5f, 0f, 0f), new Vector3(105f, 0f, 0f));
        // This frame passes without leave to follow, so the follower still stands at 105 when the
        // measured steps begin.
        host.Step();
        follower.CanFollow = true;

        host.Step();
        // One physics step runs per frame here. The distance shrinks from 100 to 1 and then to
        // 0.01, which puts the follower at 6 and then 5.01.
        Assert.Equal(6f, follower.Transform.Position.X, 1e-4f);
        host.Step();
        Assert.Equal(5.01f, follower.Transform.Position.X, 1e-4f);
    }

    [Theory]
    [InlineData(Mode.PerFrame)]
    [InlineData(Mode.PhysicsStep)]
    [InlineData(Mode.AfterFrame)]
    public void Without_leave_to_follow_nothing_moves_though_the_target_is_kept_up(Mode mode)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var (follower, target) = Follower(mode, new Vector3(4f, 0f, 0f), Vector3.Zero);

        host.RunFrames(5);
        // Moving the target after some idle frames shows that Target is refreshed each time and
        // not fixed at the start.
        target.Position = new Vector3(8f, 1f, 0f);
        host.Step();

        Assert.Equal(Vector3.Zero, follower.Transform.Position);
        Assert.Equal(new Vector3(8f, 1f, 0f), follower.Target);
    }

    [Fact]
    public void A_destroyed_target_stops_the_per_frame_follower_where_it_is()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var (follower, target) = Follower(Mode.PerFrame, new Vector3(10f, 0f, 0f), Vector3.Zero);
        follower.CanFollow = true;
        // Two frames set the follower moving but leave it well short of 10, so a later standstill
        // cannot be mistaken for arrival.
        host.RunFrames(2);

        EngineObject.Destroy(target.GameObject);
        host.Step();
        // Read after the frame in which the target went away, so whatever that frame still did is
        // not counted as movement.
        var stopped = follower.Transform.Position;
        host.RunFrames(10);

        Assert.Equal(stopped, follower.Transform.Position);
        Assert.True(stopped.X < 10f);
    }
}
