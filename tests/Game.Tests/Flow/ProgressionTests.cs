/*
 * Checks how the game manager carries progress through scene loads and the Next and Retry buttons.
 * Progress lives in the Prefs keys CurrentIndex, HighestIndex and GameCompleted, and the label is
 * worked out from them. Most tests bring up the HUD, load a scene by build index and run frames so
 * that the load takes effect, then read the store, the label or the recorded scene requests. The
 * buttons only raise a request, so a scene changes just when something listens.
 */
using Skerries.Content.Flow;
using Skerries.Content.Levels;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Storage;
using Skerries.Game.Flow;
using static Skerries.Game.Tests.Flow.FlowFixture;

namespace Skerries.Game.Tests.Flow;

public class ProgressionTests
{
    /// <summary>
    /// Reads the static instance afresh on each use, so it is valid only once a host has brought up
    /// a manager.
    /// </summary>
    static GameManager Manager => GameManager.GameManagerInstance!;

    [Fact]
    public void A_first_run_at_the_boot_scene_stores_index_zero_only_and_shows_the_tutorial()
    {
        using var host = Hud();
        host.Step();
        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0, Prefs.GetInt("CurrentIndex", -1));
        Assert.False(Prefs.HasKey("HighestIndex"));
        // The highest level is 1 in memory although no HighestIndex has been stored.
        Assert.Equal((0, 1), (Manager.CurrentLevel, Manager.HighestLevel));
        Assert.Equal("TUTORIAL", Ui.LevelDisplay!.Text);
    }

    /// <summary>
    /// Before completion the label is the index itself; afterwards the highest index is added, so
    /// index 2 with highest 5 reads LEVEL 7. The stored highest only rises: index 5 lifts 3 to 5,
    /// while index 2 leaves 4 alone.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, "LEVEL 1")]
    [InlineData(2, 4, 0, 4, "LEVEL 2")]
    [InlineData(5, 3, 0, 5, "LEVEL 5")]
    [InlineData(2, 5, 1, 5, "LEVEL 7")]
    [InlineData(5, 5, 1, 5, "LEVEL 10")]
    public void After_a_load_the_store_keeps_the_highest_index_and_the_label_adds_it_once_the_cycle_is_complete(
        int index, int highestBefore, int completed, int highestAfter, string label)
    {
        using var host = Hud();
        // A zero leaves the key absent, as on a first run.
        if (highestBefore > 0) Prefs.SetInt("HighestIndex", highestBefore);
        Prefs.SetInt("GameCompleted", completed);
        Scenes.Load(index);
        host.RunFrames(2);
        Assert.Equal((index, highestAfter), (Prefs.GetInt("CurrentIndex"), Prefs.GetInt("HighestIndex")));
        Assert.Equal(label, Ui.LevelDisplay!.Text);
    }

    static int Last => LevelScenes.LastBuildIndex;

    /// <summary>Build index, last level index, the scene Next requests, and the "GameCompleted" stored after it.</summary>
    public static TheoryData<int, int, string, int> NextCases => new()
    {
        { 1, Last, "L2", 0 },
        { Last - 1, Last, $"L{Last}", 0 },
        { Last, Last, "L2", 1 },
        { 3, 3, "L2", 1 },
        // A last index beyond the build list asks for a scene that has no name.
        { Last, Last + 2, "", 0 },
    };

    /// <summary>
    /// The manager's LastLevelIndex decides the wrap, not the length of the build list: index 3
    /// with a last index of 3 goes back to L2 and marks the cycle complete, though more levels
    /// follow in the list.
    /// </summary>
    [Theory]
    [MemberData(nameof(NextCases))]
    public void Next_requests_the_following_build_index_and_wraps_to_index_two_past_the_last_level(
        int index, int lastLevelIndex, string requested, int completed)
    {
        using var host = Hud();
        Scenes.Load(index);
        host.Step();
        using var requests = Recorder<string>.Requests();
        // Set after the load and before the button, because the limit is applied when Next is
        // pressed.
        Manager.LastLevelIndex = lastLevelIndex;
        Ui.ButtonNextLevel();
        Assert.Equal([requested], requests.Heard);
        Assert.Equal(completed, Prefs.GetInt("GameCompleted"));
    }

    [Fact]
    public void A_game_manager_not_given_its_cycle_goes_round_the_whole_build_list()
    {
        string[] names = ["A", "B", "C"];
        using var host = new HeadlessHost(new HeadlessOptions { BuildList = new BuildList([.. names.Select(n => new SceneDefinition($"scenes/{n}.scene", _ => { }))]) });
        using var requests = Recorder<string>.Requests();
        var holder = new GameObject("Bare Manager");
        // Keeps the manager's creation code from running, so the test sets CurrentLevel by hand
        // and the cycle limits stay at their defaults.
        holder.SetActive(false);
        var bare = holder.AddComponent<GameManager>();
        bare.CurrentLevel = 1;
        bare.LoadNextLevel();
        Assert.Equal(0, Prefs.GetInt("GameCompleted"));
        bare.CurrentLevel = 2;
        bare.LoadNextLevel();
        // From index 1 the next is C. From index 2, the end of the list, it wraps to A at index 0,
        // whereas the HUD's manager wraps to index 2.
        Assert.Equal(["C", "A"], requests.Heard);
        Assert.Equal(1, Prefs.GetInt("GameCompleted"));
    }

    [Fact]
    public void Without_a_listener_next_still_marks_the_cycle_complete_and_nothing_is_requested()
    {
        using var host = Hud();
        Scenes.Load(Last);
        host.Step();
        Ui.ButtonNextLevel();
        Ui.Button_Restart();
        host.RunFrames(3);
        // Completion is stored by the button press itself, but the active scene stays the last
        // level because nobody answers the requests.
        Assert.Equal((1, $"L{Last}"), (Prefs.GetInt("GameCompleted"), Scenes.ActiveScene.Name));
    }

    [Fact]
    public void Retry_after_completion_reloads_the_same_scene_with_the_same_number()
    {
        using var host = Hud();
        Prefs.SetInt("HighestIndex", 5);
        Prefs.SetInt("GameCompleted", 1);
        Scenes.Load(3);
        host.Step();
        using var requests = Recorder<string>.Requests(load: true);
        Ui.Button_Restart();
        host.RunFrames(2);
        Assert.Equal(["L3"], requests.Heard);
        // The number is 3 + 5 = 8, and a retry changes neither part of the sum.
        Assert.Equal(("L3", "LEVEL 8"), (Scenes.ActiveScene.Name, Ui.LevelDisplay!.Text));
    }

    [Fact]
    public void Replaying_a_lower_level_leaves_the_highest_index_alone()
    {
        using var host = Hud();
        Scenes.Load(4);
        host.Step();
        Scenes.Load(2);
        host.Step();
        Assert.Equal((2, 4), (Prefs.GetInt("CurrentIndex"), Prefs.GetInt("HighestIndex")));
    }

    [Fact]
    public void The_level_start_is_announced_once_per_level_and_never_for_a_reset()
    {
        using var host = Hud();
        int started = 0;
        // Kept in a variable so that the same delegate can be removed from the static event in the
        // finally block; left there, it would go on counting in later tests.
        GameManager.GameStartedDelegate count = () => started++;
        GameManager.onGameStartedEvent += count;
        try
        {
            // Starts from a known unstarted state. Only the change from false to true raises the
            // event, so the second true adds nothing.
            Manager.SetStartGame(false);
            Manager.SetStartGame(true);
            Manager.SetStartGame(true);
            Assert.Equal(1, started);
            Scenes.Load(1);
            host.Step();
            // The load has reset the flag, which lets the next start be announced and brings the
            // count to 2.
            Assert.False(Manager.GameStarted);
            Ui.OverrideStartGame();
            Assert.Equal(2, started);
        }
        finally
        {
            GameManager.onGameStartedEvent -= count;
        }
    }

    [Fact]
    public void A_second_game_manager_destroys_its_own_object_and_the_first_keeps_the_instance_and_the_hud()
    {
        // The scenes build a HUD of their own, so loading one brings a second manager beside the
        // first.
        var scenes = HudScenes(static _ => HudBuilder.Build());
        using var host = new HeadlessHost(new HeadlessOptions { BuildList = scenes });
        var first = Manager;
        var firstHud = Ui;
        Scenes.Load(1);
        host.RunFrames(2);
        Assert.Same(first, Manager);
        Assert.Same(firstHud, Ui);
        Assert.Equal(1, first.CurrentLevel);
        var managers = new List<GameManager>();
        foreach (var root in Scenes.ActiveScene.RootObjects) root.GetComponentsInChildren(managers, includeInactive: true);
        // Inactive objects are searched too. An empty list shows both that the newcomer is gone
        // and that the surviving manager lives outside the active scene.
        Assert.Empty(managers);
    }
}
