/*
 * Checks the shipped levels against their layouts: their order in the build list, the state each
 * one starts in, and the sea under a loose brick. The level tests run the whole game with a
 * temporary folder, wait for it to reach level 1 and then inspect live objects.
 * LevelScenes.Definitions and LevelLayouts.All are matched by position, so both lists must keep
 * the same order.
 */
using Skerries.Content;
using Skerries.Content.Battle;
using Skerries.Content.Flow;
using Skerries.Content.Levels;
using Skerries.Engine;
using Skerries.Engine.Fracture;
using Skerries.Engine.Hosting;
using Skerries.Game.Battle;
using Skerries.Game.Flow;
using Skerries.Game.Tests.Flow;
using static Skerries.Game.Tests.Levels.LevelDriver;

namespace Skerries.Game.Tests.Levels;

public class LevelContentTests
{
    [Fact]
    public void The_build_list_holds_every_level_in_order_after_the_boot_scene_and_the_hud_cycles_over_exactly_those()
    {
        var list = GameContent.BuildList();
        Assert.Equal(BootScene.Definition.Name, list[0].Name);
        var levels = LevelScenes.Definitions;
        Assert.Equal(LevelLayouts.All.Count, levels.Count);
        for (int i = 0; i < levels.Count; i++)
            Assert.Equal(levels[i].Name, list[LevelScenes.FirstBuildIndex + i].Name);
        // Scenes may follow the levels in the list, but none of them may be a level, or it would
        // fall outside the Next cycle.
        for (int index = LevelScenes.LastBuildIndex + 1; index < list.Count; index++)
            Assert.DoesNotContain(list[index], levels);

        // The list holds only the boot scene, so the expected last index must come from the level
        // definitions and not from counting the scenes.
        using var host = new HeadlessHost(new HeadlessOptions { BuildList = new BuildList([BootScene.Definition]) });
        Assert.Equal(LevelScenes.LastBuildIndex, GameManager.GameManagerInstance!.LastLevelIndex);
    }

    /// <summary>Every level scene, by its place in the level list.</summary>
    public static TheoryData<int> Levels => new(Enumerable.Range(0, LevelScenes.Definitions.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_starts_with_its_towers_standing_on_dry_land_its_icons_lit_and_the_first_power_bar_open(int level)
    {
        string name = LevelScenes.Definitions[level].Name;
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        // Lets the game's own opening load finish first, so that it cannot replace the scene
        // requested below.
        play.Await(() => Scenes.ActiveScene.Name == "Level1", 3, "level 1");
        Scenes.Load(name);
        play.Await(() => Scenes.ActiveScene.Name == name, 1, name);
        play.Await(() => Shooter.StateMachine.State is PlayerTowerPowerBarState, 3, "the first power bar");

        var layout = LevelLayouts.All[level];
        Assert.Equal(layout.PlayerTowers.Length, PlayerIsland.PlayerTowers.Count);
        Assert.Equal(layout.EnemyTowers.Length, EnemyIsland.EnemyTowers.Count);
        // Only active icons are counted, so an island may hold spare ones as long as they are
        // hidden.
        Assert.Equal(layout.PlayerTowers.Length, Find<PlayerIsland>().Icons.Count(i => i.ActiveSelf));
        Assert.Equal(layout.EnemyTowers.Length, Enemy.Icons.Count(i => i.ActiveSelf));
        Assert.Empty(host.Log.Messages(LogLevel.Error));

        // Both sides share the Behaviour base, which lets one loop hold every tower to the same
        // rules.
        var towers = new List<Behaviour>([.. PlayerIsland.PlayerTowers, .. EnemyIsland.EnemyTowers]);
        foreach (var tower in towers)
        {
            var body = tower.GetComponentInChildren<FracturedBody>()!;
            // With a threshold of 20, for example, a tower would need at least 61 bricks.
            Assert.True(body.Fragments.Count > 3 * PlayerTower.CollapseThreshold, $"{tower.Name} has too few bricks to stand a hit.");
            Assert.All(body.Fragments, f => Assert.Equal(BattleLayers.Tower, f.GameObject.Layer));
            // No brick may have come loose while the level was starting up.
            Assert.Equal(0, body.CountLoose());
            Assert.True(tower.Transform.Position.Y > 1f, $"{tower.Name} stands at {tower.Transform.Position}, not on the plateau.");
        }

        var breakables = InScene<Breakable>();
        var explosives = InScene<Explosive>();
        // Barrels become Explosive and every other kind Breakable: a layout of five props with two
        // barrels must give three and two.
        Assert.Equal(layout.Props.Count(p => p.Kind != PropKind.Barrel), breakables.Count);
        Assert.Equal(layout.Props.Count(p => p.Kind == PropKind.Barrel), explosives.Count);
        foreach (var prop in new List<Behaviour>([.. breakables, .. explosives]))
            Assert.True(prop.Transform.Position.Y > 1f, $"{prop.Name} stands at {prop.Transform.Position}, not on the plateau.");
    }

    /// <summary>
    /// Gathers the matches under every root of the active scene, leaving out inactive objects
    /// because the search does not ask for them.
    /// </summary>
    static List<T> InScene<T>() where T : Component
    {
        var found = new List<T>();
        var all = new List<T>();
        foreach (var root in Scenes.ActiveScene.RootObjects)
        {
            root.GetComponentsInChildren(found);
            all.AddRange(found);
            // Emptied after each root so that its matches cannot be added again with the next
            // root's.
            found.Clear();
        }
        return all;
    }

    [Fact]
    public void A_loose_brick_over_the_sea_sinks_through_it_and_comes_to_rest_on_the_seabed()
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        play.Await(() => Scenes.ActiveScene.Name == "Level1", 3, "level 1");
        host.Step();

        var brick = Shooter.GetComponentInChildren<FracturedBody>()!.Fragments[0];
        // The brick has to be freed from its tower before it is moved, or it would not fall on its
        // own.
        brick.Release();
        // Passing true keeps the world pose while the brick leaves its tower's hierarchy.
        brick.Transform.SetParent(null, true);
        // Three metres up and away from the tower, so the brick falls into open water.
        brick.Transform.Position = new System.Numerics.Vector3(0f, 3f, 40f);
        host.RunSeconds(4);

        float y = brick.Transform.Position.Y;
        // The range lies well below the start height of 3, so a brick that floated or stopped at
        // the surface would fail.
        Assert.InRange(y, -10.5f, -9f);
        // The height alone could be met by a brick still sinking through the range; the low speed
        // shows that it has stopped.
        Assert.True(brick.GetComponent<Skerries.Engine.Physics.Rigidbody>()!.Velocity.Length() < 0.5f, "The brick should be resting.");
        Assert.Empty(host.Log.Messages(LogLevel.Error));
    }
}
