/*
 * Checks the group of balls a tower carries: where each ball's slot lies, how balls are added,
 * removed and dropped, and how markers and cameras react. Slot tests call BallFormation directly.
 * The others get a group from ShootingGroup, which starts a tower shooting and takes its current
 * bombs, then step the host and look at parents, positions, tower state and live cameras. Marker
 * and PassThrough together produce trigger contacts with the group's model.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using Skerries.Game.Battle;

namespace Skerries.Game.Tests.Battle;

public class BallGroupTests
{
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    // count, index, expected cell (x, z) with a cell of 1
    [InlineData(1, 0, 0, 0)]
    [InlineData(3, 0, 0, 0)]
    [InlineData(3, 2, 0, 2)]
    [InlineData(5, 0, -1, -1)]
    [InlineData(5, 1, 0, -1)]
    [InlineData(5, 2, -1, 0)]
    [InlineData(5, 3, 0, 0)]
    [InlineData(5, 4, -1, 1)]
    [InlineData(9, 0, -1, -1)]
    [InlineData(9, 4, 0, 0)]
    [InlineData(9, 8, 1, 1)]
    public void Box_slots_grow_forward_in_cells_around_the_centre(int count, int index, int x, int z)
    {
        // The rows fit a side of the square root of the count, rounded down, with index % side and
        // index / side as cell, less side / 2 in whole numbers. For count 5 the side is 2, so
        // index 4 is cell (0, 2) less (1, 1), which is (-1, 1). Extra balls therefore add rows
        // along z.
        var center = new Vector3(3f, 2f, 1f);
        AssertNear(center + new Vector3(x, 0f, z), BallFormation.Slot(ShapeType.Box, index, count, center, 0.5f));
    }

    [Fact]
    public void Spiral_slots_turn_a_tenth_each_and_climb_and_other_shapes_go_to_the_origin()
    {
        var c = new Vector3(1f, 1f, 1f);
        var s0 = BallFormation.Slot(ShapeType.Spiral, 0, 11, c, 1f);
        var s5 = BallFormation.Slot(ShapeType.Spiral, 5, 11, c, 1f);
        var s10 = BallFormation.Slot(ShapeType.Spiral, 10, 11, c, 1f);
        // At scale 1 the radius is 0.75. Ten slots make one full turn and climb 0.75, so slot 5
        // lies opposite the first and half as high.
        AssertNear(c + new Vector3(0.75f, 0f, 0f), s0);
        AssertNear(new Vector3(s0.X, s0.Y + 0.75f, s0.Z), s10);
        AssertNear(new Vector3(c.X - 0.75f, c.Y + 0.375f, c.Z), s5);
        Assert.Equal(Vector3.Zero, BallFormation.Slot(ShapeType.Circle, 3, 5, c, 1f));
        Assert.Equal(Vector3.Zero, BallFormation.Slot(ShapeType.Triangle, 3, 5, c, 1f));
        // A frame longer than 0.2 s reaches the slot outright.
        Assert.Equal(c, BallFormation.Approach(Vector3.Zero, c, 0.25f));
    }

    /// <summary>
    /// StartShooting has to come first, since the group is read from the tower's CurrentBombs
    /// afterwards. The group starts with one ball.
    /// </summary>
    static Bombs ShootingGroup(out PlayerTower tower, ShapeType shape = ShapeType.Box, float ballScale = 1.5f)
    {
        tower = BattleRig.Tower(template: BattleRig.BombsTemplate(shape, ballScale));
        tower.StartShooting();
        return tower.CurrentBombs!;
    }

    [Fact]
    public void Added_balls_settle_into_the_box_around_the_model_with_cells_of_twice_the_scale_over_1_5()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.25f });
        var bombs = ShootingGroup(out _);
        for (int i = 0; i < 4; i++) bombs.AddObject();
        Assert.All(bombs.Balls, b => Assert.Same(bombs.Model, b.Transform.Parent));
        // One frame of 0.25 s is long enough for the balls to reach their slots outright.
        host.Step();
        var c = bombs.Model!.Position;
        // Five balls give a side of 2, and a scale of 1.5 gives cells of 2 x 1.5 / 1.5 = 2. The
        // first ball is at cell (-1, -1), hence (-2, -2), and the fifth at (-1, 1).
        AssertNear(c + new Vector3(-2f, 0f, -2f), bombs.Balls[0].Transform.Position);
        AssertNear(c + new Vector3(-2f, 0f, 2f), bombs.Balls[4].Transform.Position);
    }

    [Fact]
    public void RemoveObject_never_takes_the_last_ball()
    {
        using var host = new HeadlessHost();
        var bombs = ShootingGroup(out _);
        bombs.AddObject();
        var added = bombs.Balls[1];
        bombs.RemoveObject();
        // The second call finds one ball left and must do nothing. The ball removed by the first
        // call is detached and handed to physics.
        bombs.RemoveObject();
        Assert.Single(bombs.Balls);
        Assert.Null(added.Transform.Parent);
        Assert.False(added.GetComponent<Rigidbody>()!.IsKinematic);
    }

    [Fact]
    public void A_drop_releases_the_last_ball_first_one_every_0_2_s_and_a_second_drop_takes_each_ball_once()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.1f });
        var bombs = ShootingGroup(out _);
        for (int i = 0; i < 4; i++) bombs.AddObject();
        // A copy is needed because the group's own list empties as balls are released.
        var balls = new List<Bomb>(bombs.Balls);
        var released = new List<(Bomb ball, int frame)>();
        void Watch()
        {
            // Newest first, as the drop takes them, so two released in one frame are listed in release order.
            for (int i = balls.Count - 1; i >= 0; i--)
                if (balls[i] is var b && b.Transform.Parent is null && !released.Exists(r => r.ball == b)) released.Add((b, host.Frame));
        }

        bombs.DropBombs();
        Watch();
        // The drop camera must take over in the same call, before any frame has run.
        Assert.True(BattleRig.IsLive(bombs.BombDroppingCamera!));
        host.Step();
        host.Step();
        // Two steps of 0.1 s have passed, so the second drop begins while the first is still
        // running and both draw on the same balls.
        bombs.DropBombs();
        Watch();
        for (int i = 0; i < 6; i++)
        {
            host.Step();
            Watch();
        }
        // Nothing is released twice or skipped, and the order stays last to first even with two
        // drops under way.
        Assert.Equal([balls[4], balls[3], balls[2], balls[1], balls[0]], released.ConvertAll(r => r.ball));
        Assert.Empty(bombs.Balls);
        // After the second drop the remaining three leave two per 0.2 s.
        Assert.True(released[2].frame == released[3].frame || released[3].frame == released[4].frame);
    }

    /// <summary>Moves <paramref name="trigger"/> onto the group's model, lets physics report the contact, then moves it off again.</summary>
    static void PassThrough(HeadlessHost host, Bombs bombs, Collider trigger)
    {
        trigger.Transform.Position = bombs.Model!.Position;
        host.RunFrames(2);
        // Moving the trigger away ends the contact, so the next pass counts as a new entry.
        trigger.Transform.Position = new Vector3(0f, -500f, 0f);
        host.RunFrames(2);
    }

    /// <summary>
    /// The marker starts far below the group, so it touches nothing until PassThrough moves it.
    /// </summary>
    static BoxCollider Marker(string tag)
    {
        var marker = new GameObject(tag) { Tag = tag }.AddComponent<BoxCollider>();
        marker.IsTrigger = true;
        marker.Transform.Position = new Vector3(0f, -500f, 0f);
        return marker;
    }

    [Fact]
    public void The_slow_down_marker_allows_the_drop_and_divides_the_air_speed_at_every_entry()
    {
        using var host = new HeadlessHost();
        var bombs = ShootingGroup(out var tower);
        var slower = Marker(BattleTags.GateSlower);
        host.Step();

        // An untagged trigger goes first, to show that contact alone changes neither the
        // permission nor the speed.
        PassThrough(host, bombs, Marker("Untagged"));
        Assert.False(tower.CanDropBombs);
        Assert.Equal(22f, tower.AirSpeed);
        PassThrough(host, bombs, slower);
        Assert.True(tower.CanDropBombs);
        Assert.True(tower.DropTutorial!.ActiveSelf);
        Assert.True(bombs.Target!.GameObject.ActiveSelf);
        // Each entry divides by 1.4: 22 / 1.4 = 15.714286, and once more gives 11.22449.
        Assert.Equal(15.714286f, tower.AirSpeed, 1e-4f);
        PassThrough(host, bombs, slower);
        Assert.Equal(11.22449f, tower.AirSpeed, 1e-4f);
    }

    [Fact]
    public void The_marker_behind_the_target_drops_the_balls_by_itself()
    {
        using var host = new HeadlessHost();
        var bombs = ShootingGroup(out _);
        bombs.AddObject();
        host.Step();
        PassThrough(host, bombs, Marker(BattleTags.OverShoot));
        Assert.True(BattleRig.IsLive(bombs.BombDroppingCamera!));
        // Of the two balls, one leaves at once and the other is still waiting when the pass is
        // over.
        Assert.Single(bombs.Balls);
        Assert.False(bombs.Target!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_air_camera_follows_the_first_ball_scale_and_stays_on_the_drop_camera_after_a_drop()
    {
        using var host = new HeadlessHost();
        var bombs = ShootingGroup(out _, ballScale: 1.4f);
        bombs.Focus();
        Assert.True(BattleRig.IsLive(bombs.RegularAirCamera!));
        // At a starting scale of 1.4, one added ball is enough to switch from the regular camera
        // to the big one.
        bombs.AddObject();
        Assert.True(BattleRig.IsLive(bombs.BigBombAirCamera!));

        bombs.DropBombs();
        // Neither adding a ball nor shrinking may take the view back from the drop camera.
        bombs.AddObject();
        bombs.SetBallSize(0.5f);
        Assert.True(BattleRig.IsLive(bombs.BombDroppingCamera!));
    }
}
