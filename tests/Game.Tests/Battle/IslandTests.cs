/*
 * Plays out both islands' turns: icons and HP bars that follow the towers left, the enemy island's
 * retreat and return, and the win and lose sequences. Towers are built before their island, and
 * turns are driven by raising the static events that normally pass play from one side to the
 * other. The tests then step a host at 0.05 s a frame and check points on a timeline, so
 * tolerances are a little over one frame. Handlers added to static events are removed in a finally
 * block, because those events are not tied to one test's scene.
 */
using System.Numerics;
using Skerries.Content.Flow;
using Skerries.Engine;
using Skerries.Engine.Fracture;
using Skerries.Engine.Hosting;
using Skerries.Engine.UI;
using Skerries.Game.Battle;
using Skerries.Game.Flow;

namespace Skerries.Game.Tests.Battle;

public class IslandTests
{
    static List<GameObject> Icons(int count)
    {
        var icons = new List<GameObject>();
        for (int i = 0; i < count; i++) icons.Add(new GameObject("Icon " + i));
        return icons;
    }

    static PlayerIsland PlayerIsland(List<GameObject> icons, out RegularProgressBar bar)
    {
        var go = new GameObject("Player Island");
        // The bar, camera and icons are assigned while the island is inactive, so it never
        // activates without them.
        go.SetActive(false);
        var island = go.AddComponent<PlayerIsland>();
        island.RegularProgressBar = bar = BattleRig.Bar("Player HP");
        island.PlayerIslandCamera = BattleRig.Camera("Player Island Camera", go.Transform);
        island.Icons = icons;
        go.SetActive(true);
        return island;
    }

    static EnemyIsland EnemyIsland(List<GameObject> icons, out RegularProgressBar bar, float z = 60f)
    {
        var go = new GameObject("Enemy Island");
        go.SetActive(false);
        // Set before activation, because the starting position is the home the island later snaps
        // back to.
        go.Transform.Position = new Vector3(0f, 0f, z);
        var island = go.AddComponent<EnemyIsland>();
        island.ProgressBar = bar = BattleRig.Bar("Enemy HP");
        island.GeneralCamera = BattleRig.Camera("General Camera", go.Transform);
        island.Icons = icons;
        go.SetActive(true);
        return island;
    }

    /// <summary>
    /// Reads the slider itself, so the tests check what the bar shows rather than what it was told.
    /// </summary>
    static float Fill(RegularProgressBar bar) => bar.GetComponent<Slider>()!.Value;

    [Fact]
    public void The_player_island_lights_one_icon_per_tower_fills_its_bar_and_starts_the_first_shot_after_1_5_s()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        BattleRig.Presentation();
        var towers = new[] { BattleRig.Tower("A"), BattleRig.Tower("B"), BattleRig.Tower("C") };
        var icons = Icons(4);
        var island = PlayerIsland(icons, out var bar);
        host.Step();
        // Three towers against four icons: the first three light up and the spare one stays dark.
        Assert.Equal([true, true, true, false], icons.ConvertAll(i => i.ActiveSelf));
        Assert.True(BattleRig.IsLive(island.PlayerIslandCamera!));
        host.Step();
        Assert.Equal(1f, Fill(bar));

        // The 2 is a time limit; the result is false if no shot has begun by then.
        Assert.True(host.RunUntil(() => towers[0].CurrentBombs is not null, 2));
        Assert.Equal(1.5f, Time.TimeSinceStart, 0.06f);
        Assert.All(towers[1..], t => Assert.Null(t.CurrentBombs));

        // The second tower collapses first: the first icon goes, and the bar shows 2 of 3.
        BattleRig.Loosen(towers[1].GetComponentInChildren<FracturedBody>()!, 11);
        host.RunFrames(2);
        // The registry drops the collapsed tower and keeps the others in order.
        Assert.Equal([towers[0], towers[2]], Game.Battle.PlayerIsland.PlayerTowers);
        // The lost icon leaves the list itself, taking it from four to three.
        Assert.Equal(3, icons.Count);
        Assert.Equal(2f / 3f, Fill(bar), 1e-5f);
    }

    [Fact]
    public void With_no_tower_left_the_enemy_turn_end_runs_the_lose_sequence()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        BattleRig.Presentation();
        HudBuilder.Build();
        var tower = BattleRig.Tower();
        var island = PlayerIsland(Icons(1), out var bar);
        // Runs past the first shot at 1.5 s before the only tower is brought down.
        host.RunSeconds(1.6);
        BattleRig.Loosen(tower.GetComponentInChildren<FracturedBody>()!, 11);
        host.RunFrames(2);
        Assert.Equal(0f, Fill(bar));

        int fails = 0;
        Action failed = () => fails++;
        LevelEnvironment.OnLevelFailStarted += failed;
        try
        {
            float start = Time.TimeSinceStart;
            Game.Battle.EnemyIsland.OnEnemyFinished!();
            // Checked before any frame runs, so the failure must be announced within the event
            // call itself.
            Assert.Equal(1, fails);
            host.RunSeconds(1.2);
            Assert.True(island.Transform.Position.Y < 0f);
            // At 1.2 s the island is already sinking, but the retry button has to wait; it is
            // expected by 5.2 s.
            Assert.False(LevelUI.ui!.Button_Retry!.ActiveSelf);
            host.RunSeconds(4);
            Assert.True(LevelUI.ui.Button_Retry.ActiveSelf);
            Assert.False(LevelUI.ui.Button_NextLevel!.ActiveSelf);
            Assert.InRange(island.Transform.Position.Y, -30f, -5f);
        }
        finally
        {
            // The event is static, so a handler left behind would go on counting failures raised
            // by other tests.
            LevelEnvironment.OnLevelFailStarted -= failed;
        }
    }

    /// <summary>
    /// From its home at 60 the island retreats 20 for reward 0, and 90, 110 or 130 for rewards 2 to
    /// 4. Reward 1 leaves it where it is, hence the zero duration.
    /// </summary>
    [Theory]
    [InlineData(0, 80f, 2f)]
    [InlineData(2, 150f, 6f)]
    [InlineData(3, 170f, 6f)]
    [InlineData(4, 190f, 6f)]
    [InlineData(1, 60f, 0f)]
    public void The_enemy_island_moves_away_by_reward_from_0_5_s_after_the_launch(int reward, float z, float duration)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        var island = EnemyIsland(Icons(0), out _);
        host.Step();
        PlayerTower.OnPlayerBallLaunched!(reward);
        host.RunSeconds(0.5);
        Assert.Equal(60f, island.Transform.Position.Z);
        // The extra 0.1 s absorbs frame rounding at the end of the move.
        host.RunSeconds(duration + 0.1);
        Assert.Equal(z, island.Transform.Position.Z, 1e-3f);
    }

    [Fact]
    public void The_enemy_turn_snaps_home_once_the_view_has_left_fires_after_1_5_s_and_hands_back_after_7_5_s()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        BattleRig.Presentation();
        var player = BattleRig.Tower("Player", new Vector3(0f, 0f, -40f));
        var enemies = new[] { BattleRig.EnemyTower("E1", new Vector3(0f, 0f, 60f)), BattleRig.EnemyTower("E2", new Vector3(5f, 0f, 60f)) };
        var icons = Icons(3);
        var island = EnemyIsland(icons, out var bar);
        host.Step();
        Assert.Equal([true, true, false], icons.ConvertAll(i => i.ActiveSelf));
        // Puts the island where a reward of 2 would have left it, without playing the launch.
        island.Transform.Position = new Vector3(0f, 0f, 150f);

        var finished = new List<float>();
        Action done = () => finished.Add(Time.TimeSinceStart);
        Game.Battle.EnemyIsland.OnEnemyFinished += done;
        try
        {
            float start = Time.TimeSinceStart;
            PlayerTower.OnPlayerFinished!();
            host.Step();
            // The view blends away from where the shot left the island before the island jumps home.
            Assert.Equal(150f, island.Transform.Position.Z);
            Assert.True(BattleRig.IsLive(island.GeneralCamera!));
            host.RunSeconds(1.0);
            Assert.Equal(60f, island.Transform.Position.Z);
            int bombs() => Count<Bomb>();
            // Brings the turn to 1.45 s, just before the shot; the next wait takes it to 1.6 s,
            // just after.
            host.RunSeconds(0.4);
            Assert.Equal(0, bombs());
            host.RunSeconds(0.15);
            // Two towers stand, yet only one has fired.
            Assert.Equal(1, bombs());
            host.RunSeconds(6.1);
            // Assert.Single also proves that the turn is handed back just once by 7.7 s.
            Assert.Equal(7.5f, Assert.Single(finished) - start, 0.06f);
        }
        finally
        {
            Game.Battle.EnemyIsland.OnEnemyFinished -= done;
        }
    }

    /// <summary>
    /// Counts root objects carrying the component. A bomb counts while still inactive: one fired at
    /// 1.5 s is found at 1.6 s, before its 0.2 s delay is over.
    /// </summary>
    static int Count<T>() where T : class
    {
        int n = 0;
        foreach (var root in Skerries.Engine.Scenes.ActiveScene.RootObjects)
            if (root.GetComponent<T>() is not null) n++;
        return n;
    }

    [Fact]
    public void With_no_enemy_tower_left_the_enemy_turn_is_the_win_sequence()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        BattleRig.Presentation();
        HudBuilder.Build();
        var enemy = BattleRig.EnemyTower();
        var island = EnemyIsland(Icons(1), out var bar);
        host.Step();
        BattleRig.Loosen(enemy.GetComponentInChildren<FracturedBody>()!, 9);
        host.RunFrames(2);
        Assert.Empty(Game.Battle.EnemyIsland.EnemyTowers);
        Assert.Equal(0f, Fill(bar));
        // The distance a reward of 4 gives, so the return home is visible in the win sequence too.
        island.Transform.Position = new Vector3(0f, 0f, 190f);

        var heard = new List<(string what, float at)>();
        Action started = () => heard.Add(("started", Time.TimeSinceStart));
        Action completed = () => heard.Add(("completed", Time.TimeSinceStart));
        LevelEnvironment.OnLevelWinStarted += started;
        LevelEnvironment.OnLevelWinCompleted += completed;
        try
        {
            float start = Time.TimeSinceStart;
            PlayerTower.OnPlayerFinished!();
            host.Step();
            Assert.Equal(190f, island.Transform.Position.Z);
            host.RunSeconds(1.0);
            Assert.Equal(60f, island.Transform.Position.Z);
            host.RunSeconds(2.1);
            // About 3.15 s into the turn the island is sinking, well before the win completes at 7
            // s.
            Assert.True(island.Transform.Position.Y < 0f);
            host.RunSeconds(4);
            Assert.Equal(["started", "completed"], heard.ConvertAll(h => h.what));
            Assert.Equal(7f, heard[1].at - start, 0.06f);
            host.RunSeconds(1.1);
            // The next-level button is checked about 1.25 s after completion, not together with
            // it.
            Assert.True(LevelUI.ui!.Button_NextLevel!.ActiveSelf);
        }
        finally
        {
            LevelEnvironment.OnLevelWinStarted -= started;
            LevelEnvironment.OnLevelWinCompleted -= completed;
        }
    }

    [Fact]
    public void A_last_enemy_tower_collapsing_while_the_turn_waits_to_fire_wins_instead_of_firing()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        BattleRig.Presentation();
        HudBuilder.Build();
        BattleRig.Tower("Player", new Vector3(0f, 0f, -40f));
        var enemy = BattleRig.EnemyTower();
        EnemyIsland(Icons(1), out _);
        host.Step();
        var heard = new List<string>();
        Action won = () => heard.Add("won");
        Action handedBack = () => heard.Add("handed back");
        LevelEnvironment.OnLevelWinStarted += won;
        Game.Battle.EnemyIsland.OnEnemyFinished += handedBack;
        try
        {
            PlayerTower.OnPlayerFinished!();
            // The turn has begun but its shot is due at 1.5 s, so the collapse falls inside the
            // wait.
            host.RunSeconds(1);
            BattleRig.Loosen(enemy.GetComponentInChildren<FracturedBody>()!, 9);
            // Runs to 9 s, past the 7.5 s at which an ordinary turn hands back, so a missing
            // "handed back" means something.
            host.RunSeconds(8);
            Assert.Equal(["won"], heard);
            Assert.Equal(0, Count<Bomb>());
        }
        finally
        {
            LevelEnvironment.OnLevelWinStarted -= won;
            Game.Battle.EnemyIsland.OnEnemyFinished -= handedBack;
        }
    }
}
