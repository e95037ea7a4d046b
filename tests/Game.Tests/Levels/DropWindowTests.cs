/*
 * Plays one shot of level 1 per case and checks that the slow-down marker opens early enough for a
 * well-timed release. The needle band sets the reward, then the finger is held through the flight
 * and either released a lead short of the first enemy tower or kept down until the balls drop by
 * themselves. Loose bricks on the tower tell a hit from a miss.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Fracture;
using Skerries.Game.Battle;
using Skerries.Game.Tests.Flow;
using static Skerries.Game.Tests.Levels.LevelDriver;

namespace Skerries.Game.Tests.Levels;

/// <summary>When a release means something: the slow-down marker against where the balls must be let go, per grade.</summary>
public class DropWindowTests
{
    /// <summary>The least flight, in metres, between the slow-down marker and the well-timed release.</summary>
    const float LeastWindow = 15f;

    /// <summary>
    /// The bands are degrees either side of the needle's middle: 0 to 6 pays 4, 14 to 22 pays 3 and
    /// 27 to 33 pays 2. The late case repeats the best grade, so only the timing differs.
    /// </summary>
    [Theory]
    [InlineData(4, 0f, 6f, false)]
    [InlineData(3, 14f, 22f, false)]
    [InlineData(2, 27f, 33f, false)]
    [InlineData(4, 0f, 6f, true)]
    public void A_well_timed_release_lands_the_balls_on_the_tower_with_a_clean_log_and_one_held_until_the_island_overshoots(int reward, float low, float high, bool late)
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        using var rewards = new Recorder<int>(h => PlayerTower.OnPlayerBallLaunched += h, h => PlayerTower.OnPlayerBallLaunched -= h);
        using var ends = new TurnEnds();
        play.OpenLevel(1);
        play.TapInBand(low, high);
        play.Await(() => rewards.Heard.Count == 1, 1, "the graded launch");
        Assert.Equal([reward], rewards.Heard);

        var tower = Shooter;
        play.Await(() => tower.StateMachine.State is PlayerTowerAirState, 3, "the flight");
        play.Press();
        // The press is scheduled for the next frame, so this step delivers it.
        host.Step();
        var group = tower.CurrentBombs!;
        var target = EnemyIsland.EnemyTowers[0];
        play.Await(() => tower.CanDropBombs, 15, "the slow-down marker");
        // Flight left before the release point. With the tower at Z 200 and a lead of 15 that
        // point is 185, so a marker seen at 165 leaves 20 and passes, while one at 175 leaves 10
        // and fails.
        float window = target.Transform.Position.Z - Lead - group.Transform.Position.Z;
        Assert.True(window >= LeastWindow, $"The marker lets the balls drop only {window} m before the well-timed release.");
        if (late) play.Await(() => group.Balls.Count == 0, 5, "the balls to drop by themselves");
        else play.Await(() => group.Transform.Position.Z >= target.Transform.Position.Z - Lead, 5, "the well-timed release");
        // In the late case the group is already empty, so letting go drops nothing more.
        play.Release();
        play.Await(() => ends.Player == 1, 7, "the end of the shot");

        int loose = target.GetComponentInChildren<FracturedBody>()!.CountLoose();
        if (late) Assert.True(loose == 0, $"Held until the island, the balls still knocked {loose} bricks loose.");
        else Assert.True(loose > 0, $"A well-timed release after reward {reward} knocked only {loose} bricks loose.");
        Assert.Empty(host.Log.Messages(LogLevel.Warning));
        Assert.Equal(Vector3.One, Enemy.Transform.LocalScale);
    }
}
