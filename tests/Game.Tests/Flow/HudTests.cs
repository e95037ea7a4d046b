/*
 * Exercises the HUD and its game manager over empty level scenes, where no level content can start
 * or end the game. Most tests begin at build index 1 with the start target waiting, then queue
 * input or call the HUD directly, run an exact number of frames and read the state of the HUD and
 * the manager. Scenes are loaded by direct calls, so a change takes effect without the fade of the
 * full game. Frame counts matter throughout: input is queued for a given frame, and delays are
 * measured in whole frames.
 */
using System.Numerics;
using Skerries.Content.Flow;
using Skerries.Content.Ui;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;
using Skerries.Engine.Tweening;
using Skerries.Engine.UI;
using Skerries.Game.Flow;
using static Skerries.Game.Tests.Flow.FlowFixture;

namespace Skerries.Game.Tests.Flow;

public class HudTests
{
    static GameManager Manager => GameManager.GameManagerInstance!;

    static GameObject StartTarget => Ui.StartRaycaster!.GameObject;

    /// <summary>
    /// Counts accepted hits by their log lines, which shows repeats that the started flag alone
    /// would hide.
    /// </summary>
    static int Detections(HeadlessHost host) => host.Log.Messages(LogLevel.Info).Count(m => m.StartsWith("detected caster "));

    /// <summary>A host at level 1, waiting for the tap.</summary>
    static HeadlessHost AtLevelOne(float frameTime = 0.02f)
    {
        var host = Hud(frameTime);
        Scenes.Load(1);
        host.Step();
        return host;
    }

    [Fact]
    public void A_tap_on_the_start_target_starts_the_level_once_and_later_taps_do_nothing()
    {
        using var host = AtLevelOne();
        // The first tap falls in the Step below, the second within the three frames run after it,
        // when the level has already started.
        host.Input.Tap(host.Frame + 1, ScreenCentre).Tap(host.Frame + 3, ScreenCentre);
        host.Step();
        Assert.True(Ui.gameStarted && Manager.GameStarted);
        Assert.False(StartTarget.ActiveSelf || Ui.ControlsDisplay!.ActiveSelf);
        host.RunFrames(3);
        Assert.Equal(1, Detections(host));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_hit_on_the_start_targets_own_object_counts(bool childOfTarget)
    {
        using var host = AtLevelOne();
        // The target itself can no longer be hit, so the cover is what the tap finds. One case
        // makes the cover a child of the target, to show that a hit on a child is not credited to
        // its parent; the other puts it elsewhere in the HUD.
        StartTarget.GetComponent<Image>()!.RaycastTarget = false;
        var parent = childOfTarget ? StartTarget.Transform : Ui.LevelDisplay!.Transform.Parent!;
        var cover = UiBuilder.FullScreen("Cover", parent);
        UiBuilder.Fill(cover, Color.Clear, hittable: true);
        if (!childOfTarget)
        {
            // A fixed 4000-unit square around the centre reaches the tap point even if its parent
            // is a small box.
            cover.AnchorMin = cover.AnchorMax = new Vector2(0.5f);
            cover.SizeDelta = new Vector2(4000f);
        }
        host.Input.Tap(host.Frame + 1, ScreenCentre);
        host.RunFrames(2);
        Assert.False(Ui.gameStarted);
        Assert.Equal(0, Detections(host));
    }

    [Fact]
    public void A_finger_held_down_before_the_target_comes_up_starts_the_level_on_the_first_frame_it_hits()
    {
        using var host = AtLevelOne();
        // A press without a release, so the finger is still down when the next scene loads.
        host.Input.Press(host.Frame + 1, ScreenCentre);
        host.Step();
        Assert.True(Ui.gameStarted);
        Scenes.Load(2);
        // The frame after the load shows the HUD reset and waiting; the held finger counts only
        // from the frame after that.
        host.Step();
        Assert.False(Ui.gameStarted);
        Assert.True(StartTarget.ActiveSelf && Ui.ControlsDisplay!.ActiveSelf);
        host.Step();
        Assert.True(Ui.gameStarted);
        Assert.False(StartTarget.ActiveSelf || Ui.ControlsDisplay.ActiveSelf);
    }

    [Fact]
    public void Without_auto_detection_taps_never_start_the_level_and_only_the_override_does()
    {
        using var host = AtLevelOne();
        Ui.AutoDetectGameStart = false;
        host.Input.Tap(host.Frame + 1, ScreenCentre);
        host.RunFrames(2);
        Assert.False(Ui.gameStarted);
        // With detection off the target is taken down as well, though the level has not started.
        Assert.False(StartTarget.ActiveSelf);
        Ui.OverrideStartGame();
        Assert.True(Manager.GameStarted);
        Assert.False(Ui.ControlsDisplay!.ActiveSelf);
    }

    [Fact]
    public void A_won_level_hides_the_end_ui_at_once_shows_the_completed_screen_and_next_a_second_later_and_ends_once()
    {
        // Eight frames of 0.125 s make exactly 1 s, with no rounding. After seven, at 0.875 s, the
        // screen must still be hidden, and the eighth brings it up.
        using var host = AtLevelOne(frameTime: 0.125f);
        int ended = 0;
        GameManager.GameStartedDelegate count = () => ended++;
        // The event is static and outlives the host, so the handler is removed in the finally
        // block even when an assertion fails.
        GameManager.onGameEnded += count;
        try
        {
            // Asks for the Retry button first, so that the win has something to hide.
            Ui.ShowEndButtons(false);
            Ui.ShowLevelFinishedUI(true, 1f);
            Assert.False(Ui.Button_Retry!.ActiveSelf);
            host.RunFrames(7);
            Assert.False(Ui.ScreenLevelCompleted!.ActiveSelf || Ui.Button_NextLevel!.ActiveSelf);
            host.Step();
            Assert.True(Ui.ScreenLevelCompleted.ActiveSelf && Ui.Button_NextLevel.ActiveSelf);
            Assert.False(Ui.Button_Retry.ActiveSelf || Ui.ScreenLevelFailed!.ActiveSelf);
            host.Step();
            // One frame after it appears, the button is still being scaled.
            Assert.NotEqual(Vector3.One, Ui.Button_NextLevel.Transform.LocalScale);
            Assert.True((Manager.GameFinished, ended) == (true, 1));

            // The level is already finished, so the end is not announced again. Six frames are
            // only 0.75 s, less than the new delay, so the completed screen seen below is the one
            // from the first call.
            Ui.ShowLevelFinishedUI(true, 1f);
            host.RunFrames(6);
            Assert.Equal(1, ended);
            Assert.True(Ui.ScreenLevelCompleted.ActiveSelf);
            Assert.Equal(Vector3.One, Ui.Button_NextLevel.Transform.LocalScale);
        }
        finally
        {
            GameManager.onGameEnded -= count;
        }
    }

    [Fact]
    public void A_lost_level_shows_only_the_retry_button_and_a_scene_load_hides_it_again()
    {
        using var host = AtLevelOne();
        Ui.ShowEndButtons(false);
        host.Step();
        Assert.True(Ui.Button_Retry!.ActiveSelf);
        // Showing the end buttons does not by itself finish the game or bring up the failed
        // screen.
        Assert.False(Ui.ScreenLevelFailed!.ActiveSelf || Ui.Button_NextLevel!.ActiveSelf || Manager.GameFinished);
        Scenes.Load(1);
        host.Step();
        Assert.False(Ui.Button_Retry.ActiveSelf);
        Assert.Equal(Vector3.One, Ui.Button_Retry.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Next_kills_every_running_tween_and_retry_leaves_them(bool next, bool survives)
    {
        using var host = AtLevelOne();
        // No frame runs between the button call and the check, so a dead tween was killed by the
        // call itself and did not run out.
        var tween = Tweens.FromTo(static _ => { }, 0f, 1f, 5f);
        if (next) Ui.ButtonNextLevel();
        else Ui.Button_Restart();
        Assert.Equal(survives, tween.IsAlive);
    }

    [Fact]
    public void The_boot_scene_reads_tutorial_whatever_number_is_set()
    {
        using var host = Hud();
        host.Step();
        Ui.displayLevel = 9;
        host.Step();
        Assert.Equal("TUTORIAL", Ui.LevelDisplay!.Text);
    }

    [Fact]
    public void Level_counters_number_themselves_in_creation_order()
    {
        using var host = new HeadlessHost();
        // The counter is static and may have been advanced already, so the expected texts are
        // relative to it: from 4 the three read LEVEL 5, 6 and 7.
        int before = LevelCount.CurrentLevel;
        var texts = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var go = GameObject.Create<RectTransform>("Counter");
            // The object stays inactive until the counter has its text; activating it takes the
            // number and writes the label.
            go.SetActive(false);
            var counter = go.AddComponent<LevelCount>();
            counter.Text = go.AddComponent<UIText>();
            go.SetActive(true);
            texts.Add(counter.Text.Text);
        }
        Assert.Equal([$"LEVEL {before + 1}", $"LEVEL {before + 2}", $"LEVEL {before + 3}"], texts);
    }
}
