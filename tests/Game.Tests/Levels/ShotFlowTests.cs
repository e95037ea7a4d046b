/*
 * Drives shots of levels one to five up to the moments where timing matters, the two markers and
 * the drop hint, and checks that the balls drop and the shot finishes. The tests open a level, tap
 * the power bar, wait for the tower's air state and then press, because the finger has to be down
 * for the held flight. From there they differ in when the finger lifts or a long frame strikes.
 * Theory rows name a grade by its index in Bands, so the order of that table is part of the test
 * data. AssertHintClearOfTowers compares the hint's panel with the enemy towers in screen pixels.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Game.Battle;
using Skerries.Game.Tests.Flow;
using static Skerries.Game.Tests.Levels.LevelDriver;

namespace Skerries.Game.Tests.Levels;

/// <summary>A shot of the shipped levels always ends: a long frame at a marker, a finger lifted early, a release at the cue.</summary>
public class ShotFlowTests
{
    /// <summary>Needle bands of the grades, in degrees either side of the middle: PERFECT, NICE, GOOD, none.</summary>
    static readonly (float Low, float High)[] Bands = [(0f, 6f), (14f, 22f), (27f, 33f), (37f, 42f)];

    /// <summary>
    /// Five levels, two markers and three frame lengths give 30 rows. The longest frame, a third of
    /// a second, is far above the 0.1 s allowed afterwards for the marker to be noticed.
    /// </summary>
    public static TheoryData<int, bool, float> Hitches()
    {
        var data = new TheoryData<int, bool, float>();
        for (int level = 1; level <= 5; level++)
            foreach (bool atIsland in (ReadOnlySpan<bool>)[false, true])
                foreach (float hitch in (ReadOnlySpan<float>)[0.1f, 0.2f, 1f / 3f])
                    data.Add(level, atIsland, hitch);
        return data;
    }

    [Theory]
    [MemberData(nameof(Hitches))]
    public void One_long_frame_just_before_a_marker_still_passes_it_and_the_shot_ends(int level, bool atIsland, float hitch)
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        play.OpenLevel(level);
        using var ends = new TurnEnds();
        play.TapPerfect();
        play.Await(() => Shooter.StateMachine.State is PlayerTowerAirState, 3, "the flight");
        var tower = Shooter;
        var group = tower.CurrentBombs!;
        play.Press();
        host.Step();
        // The flag picks both the marker and the sign that it was met: the island's marker sets
        // Dropping on the group, the slow-down marker sets CanDropBombs on the tower.
        var marker = atIsland ? Enemy.Transform.Find("Over Shoot")! : Find<GatesSpawner>().GateSlower!.Transform;
        // Wait for the marker's last place: the slow-down marker moves behind the rows, the island moves away.
        play.Await(() => atIsland ? Enemy.Transform.Position.Z >= 189f : marker.LocalPosition.Z > 0f, 10, "the marker in place");
        // The balls' trigger (radius 1.6) meets the 1 m deep marker 2.1 short of its middle.
        play.Await(() => group.Model!.Position.Z >= marker.Position.Z - 2.6f, 15, "the balls just short of the marker");
        Assert.False(atIsland ? group.Dropping : tower.CanDropBombs, "The marker was met before the long frame.");

        host.Step(hitch);
        // RunUntil reports failure as a result instead of failing the test itself, which lets the
        // message name the frame length.
        bool met = host.RunUntil(() => atIsland ? group.Dropping : tower.CanDropBombs, 0.1);
        Assert.True(met, $"A frame of {hitch:F3} s carried the balls past the marker unseen.");
        // At the slow-down marker this release starts the drop. At the island the balls are
        // already dropping, and the same wait then covers both cases.
        play.Release();
        play.Await(() => ends.Player == 1, 7, "the end of the shot");
    }

    [Fact]
    public void A_finger_lifted_before_the_slow_down_marker_lets_the_island_drop_the_balls_and_the_shot_ends_in_the_falls_time()
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        play.OpenLevel(1);
        using var ends = new TurnEnds();
        play.TapPerfect();
        play.Await(() => Shooter.StateMachine.State is PlayerTowerAirState, 3, "the flight");
        var group = Shooter.CurrentBombs!;
        play.Press();
        host.RunSeconds(0.5);
        play.Release();
        host.Step();
        // Proves the finger was lifted before the slow-down marker, without which the test would
        // not cover the early lift.
        Assert.False(Shooter.CanDropBombs);

        play.Await(() => group.Dropping, 20, "the island's marker to drop the balls");
        // Read on the frame the drop is noticed. A drop at 12.0 s must see the shot end between
        // 17.6 and 17.8 s.
        double dropped = Time.TimeSinceStart;
        play.Await(() => ends.Player == 1, 7, "the end of the shot");
        // The fall's run-on and its wait, give or take a frame.
        Assert.InRange(Time.TimeSinceStart - dropped, 5.6, 5.8);
    }

    /// <summary>
    /// Five levels by four bands make 20 rows. The inner loop runs to Bands.Length, so a band added
    /// there is tried on each level too.
    /// </summary>
    public static TheoryData<int, int> LevelsAndGrades()
    {
        var data = new TheoryData<int, int>();
        for (int level = 1; level <= 5; level++)
            for (int grade = 0; grade < Bands.Length; grade++) data.Add(level, grade);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndGrades))]
    public void A_release_as_the_drop_hint_shows_brings_balls_down_on_the_enemy_island_and_the_hint_covers_no_standing_tower(int level, int grade)
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        play.OpenLevel(level);
        using var ends = new TurnEnds();
        play.TapInBand(Bands[grade].Low, Bands[grade].High);
        play.Await(() => Shooter.StateMachine.State is PlayerTowerAirState, 3, "the flight");
        var tower = Shooter;
        var group = tower.CurrentBombs!;
        play.Press();
        host.Step();
        play.Await(() => tower.DropTutorial!.ActiveSelf, 20, "the drop hint");
        Assert.False(tower.AirTutorial!.ActiveSelf || tower.TapDropTutorial!.ActiveSelf, "Another hint shows beside the drop hint.");

        // A copy, because the group's own list shrinks as the balls drop and could not tell later
        // where each one ended.
        var balls = group.Balls.ToList();
        play.Release();
        host.Step();
        Assert.IsType<PlayerTowerFallState>(tower.StateMachine.State);
        // The last place of each ball's underside, noted while it exists because its transform is
        // not read once it is gone. A ball centred at y 3 with a height scale of 1 is noted at y
        // 2.5.
        var lastSeen = new Dictionary<Bomb, Vector3>();
        bool landed = false;
        play.Await(() =>
        {
            foreach (var ball in balls)
            {
                // The entry is overwritten each frame until the ball goes, then the other branch
                // judges it. Last seen at 2.5 it counts as landed, at 0.3 it does not, and a ball
                // with no entry is passed over.
                if (ball.Exists()) lastSeen[ball] = ball.Transform.Position - new Vector3(0f, 0.5f * ball.Transform.LocalScale.Y, 0f);
                // Its underside well above the sea when it went: it met the island, a tower or a prop.
                else if (lastSeen.TryGetValue(ball, out var last) && last.Y > 0.8f) landed = true;
            }
            // Tested after the loop, so the last ball is still judged on the frame it disappears.
            return balls.All(b => !b.Exists());
        }, 6, "the balls to come down");
        Assert.True(landed, $"No ball of {balls.Count} came down on the island; they went out at {string.Join(", ", lastSeen.Values)}.");
    }

    /// <summary>
    /// The finger stays down for the whole test, so the hint has to go away without a release. The
    /// second number is an index into Bands: 3 is the outermost band, 37 to 42 degrees.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 0)]
    [InlineData(5, 3)]
    public void Held_on_over_the_island_the_drop_hint_covers_no_standing_tower_in_any_frame(int level, int grade)
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        play.OpenLevel(level);
        play.TapInBand(Bands[grade].Low, Bands[grade].High);
        play.Await(() => Shooter.StateMachine.State is PlayerTowerAirState, 3, "the flight");
        var tower = Shooter;
        play.Press();
        host.Step();
        play.Await(() => tower.DropTutorial!.ActiveSelf, 20, "the drop hint");
        int frames = 0;
        // The check comes before the step, so the frame on which the hint first shows is covered
        // too. The count stops the loop at 500 frames if the hint stays.
        while (tower.DropTutorial!.ActiveSelf)
        {
            AssertHintClearOfTowers(tower.DropTutorial);
            host.Step();
            Assert.True(++frames < 500, "The drop hint never went away.");
        }
    }

    /// <summary>The hint's panel overlaps no standing enemy tower, foot to flag, on the screen.</summary>
    static void AssertHintClearOfTowers(GameObject hint)
    {
        var camera = Engine.Cameras.Camera.Main!;
        var canvas = hint.Transform.Parent!.GetComponent<Engine.UI.Canvas>()!;
        var panel = canvas.GetScreenRect((Engine.UI.RectTransform)hint.Transform);
        foreach (var enemy in EnemyIsland.EnemyTowers)
        {
            var foot = camera.WorldToScreenPoint(enemy.Transform.Position);
            var top = camera.WorldToScreenPoint(enemy.Transform.Position + 9f * Vector3.UnitY);
            // Sorting the two ends keeps the overlap test right whichever of them projects higher.
            float minY = MathF.Min(foot.Y, top.Y), maxY = MathF.Max(foot.Y, top.Y);
            // The line is widened by 20 pixels on either side, so a foot at x 300 blocks 280 to
            // 320. A foot behind the camera has no meaningful screen place and is skipped, and
            // edges that just touch do not count as covering.
            bool covered = foot.Z > 0f && panel.YMin < maxY && minY < panel.YMax && panel.XMin < foot.X + 20f && foot.X - 20f < panel.XMax;
            Assert.False(covered, $"The drop hint at {panel} covers {enemy.Name}, which shows from y {minY} to {maxY} at x {foot.X}.");
        }
    }
}
