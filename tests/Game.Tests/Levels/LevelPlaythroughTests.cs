/*
 * Plays level one in a headless host that runs the whole game, and checks the turn from its first
 * tap to the next shot or the level's end. Each test makes a temporary folder, a host on that
 * folder and a LevelDriver on the host, in that order, since each needs the one before. The driver
 * taps, drags and waits for a state within a time limit, while the tests read the game's static
 * state such as Shooter, Hud and PlayerIsland. TurnEnds must be alive before a shot finishes,
 * because it counts events as they are raised.
 */
using Skerries.Engine;
using Skerries.Game.Battle;
using Skerries.Game.Flow;
using Skerries.Game.Tests.Flow;
using static Skerries.Game.Tests.Levels.LevelDriver;

namespace Skerries.Game.Tests.Levels;

public class LevelPlaythroughTests
{
    [Fact]
    public void One_turn_of_level_one_runs_from_the_power_bar_through_the_flight_and_the_enemy_reply_to_the_next_shot()
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        // The launch event is static and outlives a test, so the recorder is given a way to
        // unsubscribe as well as one to subscribe.
        using var rewards = new Recorder<int>(h => PlayerTower.OnPlayerBallLaunched += h, h => PlayerTower.OnPlayerBallLaunched -= h);
        using var ends = new TurnEnds();
        play.Await(() => Scenes.ActiveScene.Name == "Level1", 3, "level 1");
        // The zero point for the 2.6 s check below, so the two single steps and the tap in between
        // are part of that time.
        float sceneStart = Time.TimeSinceStart;
        host.Step();
        Assert.Equal("LEVEL 1", Hud.LevelDisplay!.Text);
        play.Tap();
        host.Step();
        Assert.True(GameManager.GameManagerInstance!.GameStarted);

        // Held in a local because Shooter is read anew for the next shot, while the checks up to
        // the drop concern the tower that fired this one.
        var tower = Shooter;
        play.Await(() => tower.StateMachine.State is PlayerTowerPowerBarState, 4, "the power bar");
        Assert.Equal(2.6f, Time.TimeSinceStart - sceneStart, 0.1f);

        play.TapPerfect();
        play.Await(() => rewards.Heard.Count == 1, 1, "the graded launch");
        Assert.Equal([4], rewards.Heard);
        var group = tower.CurrentBombs!;
        // Counted before the drop, since the group's list empties as balls fall. The wait below
        // allows 0.2 s a ball plus 0.1 s, so ten balls would get 2.1 s.
        int balls = group.Balls.Count;

        // Steered far to the side, the balls miss the island, so the enemy is still there to reply.
        play.FlyAndDrop(sideways: 1500f);
        Assert.True(group.Transform.Position.Z > Skerries.Content.Battle.BattleLevelBuilder.FirstRowZ, "The group flew past the gate rows.");
        Assert.IsType<PlayerTowerFallState>(tower.StateMachine.State);
        play.Await(() => group.Balls.Count == 0, 0.2 * balls + 0.1, "every ball to drop");

        play.Await(() => ends.Player == 1, 7, "the end of the shot");
        Assert.False(group.Exists());
        play.Await(EnemyBombFired, 2, "the enemy's bomb");
        play.Await(() => ends.Enemy == 1, 8, "the end of the enemy turn");

        var next = Shooter;
        Assert.NotNull(next.CurrentBombs);
        play.Await(() => next.StateMachine.State is PlayerTowerPowerBarState, 1.2, "the next power bar");
        Assert.False(Ended);
    }

    [Theory]
    [InlineData(25_000f)]
    [InlineData(-1_500_000f)]
    public void A_steer_hundreds_of_metres_or_kilometres_to_the_side_still_meets_both_markers_and_the_turn_ends(float pixels)
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        using var ends = new TurnEnds();
        play.OpenLevel(1);
        play.TapPerfect();
        var tower = Shooter;
        play.Await(() => tower.StateMachine.State is PlayerTowerAirState, 5, "the flight");
        play.Press();
        // The press and the drag each get a frame of their own, so the finger is already down when
        // it starts to move.
        host.Step();
        play.Drag(pixels);
        host.Step();
        var group = tower.CurrentBombs!;
        // The model's offset from its own group leaves just the sideways steer. Its size is
        // compared without its sign, because the second row drags the opposite way.
        float steer = group.Model!.Position.X - group.Transform.Position.X;
        Assert.True(MathF.Abs(steer) > 500f, $"The drag steered only {steer} m.");

        play.Await(() => tower.CanDropBombs, 15, "the slow-down marker");
        int balls = group.Balls.Count;
        // The finger is still down here, so a falling ball count shows that the marker dropped the
        // balls and not a release.
        play.Await(() => group.Balls.Count < balls, 3, "the marker that drops the balls by itself");
        play.Release();
        play.Await(() => ends.Player == 1, 7, "the end of the shot");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_level_as_a_shot_starts_or_while_the_needle_swings_logs_no_error(bool needleSwinging)
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        play.OpenLevel(1);
        // The tower count is tested first, so Shooter is not read while the list is empty.
        play.Await(() => PlayerIsland.PlayerTowers.Count > 0 && Shooter.CurrentBombs.Exists(), 4, "the start of the first shot");
        if (needleSwinging) play.Await(() => Shooter.StateMachine.State is PlayerTowerPowerBarState, 2, "the power bar");
        host.RunSeconds(0.3);

        Scenes.Load("Level1");
        // Two seconds after the reload give work left over from the interrupted shot time to run
        // and log its error before the log is read.
        host.RunSeconds(2);

        Assert.Equal("Level1", Scenes.ActiveScene.Name);
        Assert.Empty(host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Level_one_played_with_perfect_taps_and_aimed_drops_ends_on_the_completed_screen_or_the_retry_button()
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        play.OpenLevel(1);

        // Six shots at most. Each pass ends at the next power bar or at the level's end, and if
        // the sixth leaves the level open, the wait after the loop fails.
        for (int shot = 0; shot < 6 && !Ended; shot++)
        {
            play.TapPerfect();
            play.FlyAndDrop();
            play.Await(() => Ended || (PlayerIsland.PlayerTowers.Count > 0 && Shooter.StateMachine.State is PlayerTowerPowerBarState), 30, "the next shot or the end");
        }
        play.Await(() => Ended, 20, "the end of the level");
        // Exclusive or: it fails when both show as well as when neither does.
        Assert.True(Hud.ScreenLevelCompleted!.ActiveSelf ^ Hud.Button_Retry!.ActiveSelf);
        if (Hud.ScreenLevelCompleted.ActiveSelf) Assert.True(Hud.Button_NextLevel!.ActiveSelf);
    }
}
