/*
 * Opens the second level by name with the rest of the game around it and plays it with the level
 * driver until an end screen shows. The outcome of the battle is not fixed: the test reads from
 * the HUD whether the level was won and checks the report, the button and the following scene for
 * that outcome.
 */
using Skerries.Content;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Sdk;
using Skerries.Game.Battle;
using Skerries.Game.Flow;
using Skerries.Game.Tests.Levels;
using static Skerries.Game.Tests.Levels.LevelDriver;

namespace Skerries.Game.Tests.Flow;

public sealed class OpenedLevelTests
{
    static HeadlessHost OpenedAt(string scene, string folder)
    {
        var (buildList, startScene) = GameContent.OpenAt(scene);
        // The build list alone carries the choice of level, so the host is given no start scene.
        Assert.Null(startScene);
        return new HeadlessHost(new HeadlessOptions
        {
            BuildList = buildList,
            BeforeFirstSceneLoad = GameContent.BeforeFirstSceneLoad(),
            FrameTime = 0.02f,
            Seed = 1,
            PrefsPath = Path.Combine(folder, "prefs.json"),
            AnalyticsPath = Path.Combine(folder, "analytics.jsonl"),
        });
    }

    [Fact]
    public void A_level_opened_by_name_comes_up_with_the_whole_game_and_plays_to_its_end_screen()
    {
        using var folder = new TempFolder();
        using var host = OpenedAt("Level2", folder.Path);
        var play = new LevelDriver(host);
        FlowFixture.RunUntilLoaded(host, "Level2");
        Assert.Equal("LEVEL 2", Hud.LevelDisplay!.Text);
        Assert.True(Hud.ControlsDisplay!.ActiveSelf);
        play.Tap();
        host.Step();
        Assert.True(GameManager.GameManagerInstance!.GameStarted);

        // At most eight shots, and fewer if the level ends or the player has no towers left.
        for (int shot = 0; shot < 8 && !Ended && PlayerIsland.PlayerTowers.Count > 0; shot++)
        {
            play.TapPerfect();
            play.FlyAndDrop();
            // The power bar does not come back once the level is over or the towers are gone, so
            // waiting for it alone could time out.
            play.Await(() => Ended || PlayerIsland.PlayerTowers.Count == 0 || Shooter.StateMachine.State is PlayerTowerPowerBarState, 30, "the next shot or the end");
        }
        play.Await(() => Ended, 20, "the end of the level");

        // Next or Retry leads on as it does in play.
        bool won = Hud.ScreenLevelCompleted!.ActiveSelf;
        Assert.Contains(PublisherSdk.Api.Reports, r => r is { Event: "level_started", Level: 2 });
        Assert.Contains(PublisherSdk.Api.Reports, r => r.Event == (won ? "level_completed" : "level_failed") && r.Level == 2);
        Assert.True(won ? Hud.Button_NextLevel!.ActiveSelf : Hud.Button_Retry!.ActiveSelf);
        // Next and Retry sit at the same point, so one tap serves both outcomes.
        host.Input.Tap(host.Frame + 1, FlowFixture.EndButton);
        FlowFixture.RunUntilLoaded(host, won ? "Level3" : "Level2");
        Assert.Equal(won ? "LEVEL 3" : "LEVEL 2", Hud.LevelDisplay!.Text);
    }
}
