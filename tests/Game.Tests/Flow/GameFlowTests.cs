/*
 * Plays the game from process start through a headless host on the full build list, driving it by
 * taps, by direct calls on the HUD and by raising the level notifications. Progress is read back
 * from the preferences, the level label, the active scene and the SDK's reports. A level change
 * takes several frames, so each one is followed by a wait until the new scene is active. Tests
 * that touch saved files give the host a temporary folder, which is declared first and therefore
 * removed after the host is disposed.
 */
using Skerries.Content;
using Skerries.Content.Levels;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Sdk;
using Skerries.Engine.Storage;
using Skerries.Engine.Tweening;
using Skerries.Game.Flow;
using static Skerries.Game.Tests.Flow.FlowFixture;

namespace Skerries.Game.Tests.Flow;

public class GameFlowTests
{
    static string Label => Ui.LevelDisplay!.Text;

    [Fact]
    public void From_process_start_the_game_boots_plays_level_one_and_goes_round_the_level_cycle()
    {
        using var folder = new TempFolder();
        using var host = WholeGame(folder.Path);
        // The recorder only listens here; the game's own loader answers the requests and loads the
        // scenes.
        using var requests = Recorder<string>.Requests();

        // No frame has run yet, so these three lines must have been logged, in this order, while
        // the host was being built.
        Assert.Equal(["LevelLoader initialized", "PublisherSdkEvents initialized", "EventSystem initialized"],
            host.Log.Messages(LogLevel.Info).Where(m => m.EndsWith(" initialized")));
        Assert.Equal("Boot", Scenes.ActiveScene.Name);
        host.Step();
        Assert.True(PublisherSdk.Api.IsReady);
        Assert.Equal(["Level1"], requests.Heard);

        RunUntilLoaded(host, "Level1");
        Assert.Equal((1, 1), (Prefs.GetInt("CurrentIndex"), Prefs.GetInt("HighestIndex")));
        Assert.Equal("LEVEL 1", Label);

        // Input is queued for a frame number, so the tap has to be set before the Step that runs
        // that frame.
        host.Input.Tap(host.Frame + 1, ScreenCentre);
        host.Step();
        Assert.True(GameManager.GameManagerInstance!.GameStarted);
        Assert.False(Ui.ControlsDisplay!.ActiveSelf);
        Assert.Contains("detected caster StartRaycaster", host.Log.Messages(LogLevel.Info));

        // Win, then press Next on the screen while an unrelated tween runs.
        Ui.ShowLevelFinishedUI(true, 1f);
        // Just longer than the 1 s delay passed to the call above.
        host.RunSeconds(1.1);
        Assert.True(Ui.ScreenLevelCompleted!.ActiveSelf && Ui.Button_NextLevel!.ActiveSelf);
        // It lasts 10 s and so cannot end by itself within the single frame below; if it is dead,
        // the press on Next killed it.
        var unrelated = Tweens.FromTo(static _ => { }, 0f, 1f, 10f);
        host.Input.Tap(host.Frame + 1, EndButton);
        host.Step();
        Assert.False(unrelated.IsAlive);
        Assert.Equal("Level2", requests.Heard[^1]);
        RunUntilLoaded(host, "Level2");
        Assert.Equal(2, Scenes.ActiveScene.BuildIndex);

        // Next walks every level of the list in build order, then turns round to the second one.
        var levels = LevelScenes.Definitions;
        // The first two entries have been played by now, so the walk goes on from the third.
        for (int i = 2; i < levels.Count; i++)
        {
            Ui.ButtonNextLevel();
            RunUntilLoaded(host, levels[i].Name);
            Assert.Equal(LevelScenes.FirstBuildIndex + i, Scenes.ActiveScene.BuildIndex);
        }
        Assert.Equal(0, Prefs.GetInt("GameCompleted"));
        Ui.ButtonNextLevel();
        Assert.Equal(levels[1].Name, requests.Heard[^1]);
        RunUntilLoaded(host, levels[1].Name);
        int last = LevelScenes.LastBuildIndex;
        Assert.Equal((1, last), (Prefs.GetInt("GameCompleted"), Prefs.GetInt("HighestIndex")));
        // Once the game has been completed, the label is the active build index plus the highest
        // index. With a last index of 10, the level at build index 2 reads LEVEL 12.
        Assert.Equal($"LEVEL {2 + last}", Label);

        // Retry reloads the scene that is already active, so waiting for its name would succeed at
        // once; counting loads shows that a reload took place.
        int loads = 0;
        Scenes.SceneLoaded += (_, _) => loads++;
        Ui.Button_Restart();
        Assert.True(host.RunUntil(() => loads == 1, 3));
        host.Step();
        Assert.Equal((levels[1].Name, $"LEVEL {2 + last}"), (Scenes.ActiveScene.Name, Label));
        Assert.True(Ui.StartRaycaster!.GameObject.ActiveSelf && Ui.ControlsDisplay.ActiveSelf && !Ui.Button_NextLevel.ActiveSelf);
        Assert.Empty(host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void An_sdk_that_is_ready_inside_initialise_during_the_boot_scene_still_fades_into_level_one()
    {
        // The readiness switch is the first hook, so it is set before the game's own hooks run.
        // The SDK is then ready before any frame, whereas in the test above that is checked only
        // after a Step.
        using var host = new HeadlessHost(new HeadlessOptions
        {
            BuildList = GameContent.BuildList(),
            BeforeFirstSceneLoad = [() => PublisherSdk.Api.ReadyAtOnce = true, .. GameContent.BeforeFirstSceneLoad()],
            FrameTime = 0.02f,
        });
        Assert.True(PublisherSdk.Api.IsReady);
        RunUntilLoaded(host, "Level1");
        Assert.Equal("LEVEL 1", Label);
        Assert.Empty(host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Progress_survives_a_restart_but_the_game_still_starts_at_level_one()
    {
        using var folder = new TempFolder();
        // The block disposes the first host before the second opens the same folder, which plays
        // the part of closing and restarting the game.
        using (var first = WholeGame(folder.Path))
        {
            RunUntilLoaded(first, "Level1");
            Prefs.SetInt("HighestIndex", 5);
            Prefs.SetInt("GameCompleted", 1);
        }
        using var second = WholeGame(folder.Path);
        RunUntilLoaded(second, "Level1");
        // The active build index 1 plus the stored highest index 5.
        Assert.Equal("LEVEL 6", Label);
        Assert.Equal(5, Prefs.GetInt("HighestIndex"));
    }

    [Fact]
    public void Level_reports_reach_the_sdk_with_the_active_build_index()
    {
        using var folder = new TempFolder();
        using var host = WholeGame(folder.Path);
        RunUntilLoaded(host, "Level1");
        LevelEnvironment.OnLevelStarted!();
        LevelEnvironment.OnLevelStarted();
        LevelEnvironment.OnLevelWinCompleted!();
        Ui.ButtonNextLevel();
        RunUntilLoaded(host, "Level2");
        Ui.ButtonNextLevel();
        RunUntilLoaded(host, "Level3");
        LevelEnvironment.OnLevelStarted();
        LevelEnvironment.OnLevelFailStarted!();

        // Raising the same notification twice gives two reports. Level 2 is missing because
        // nothing was raised while it was active, and the last two carry 3, the build index active
        // at that moment.
        Assert.Equal(
            [("level_started", 1L), ("level_started", 1L), ("level_completed", 1L), ("level_started", 3L), ("level_failed", 3L)],
            PublisherSdk.Api.Reports.Select(r => (r.Event, r.Level)));
        Assert.Equal(5, File.ReadAllLines(Path.Combine(folder.Path, "analytics.jsonl")).Length);
    }
}
