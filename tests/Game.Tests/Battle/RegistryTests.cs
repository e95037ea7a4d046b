/*
 * Checks the static tower lists on PlayerIsland and EnemyIsland, which towers join when enabled
 * and leave when disabled. The lists are not tied to one host object, so the tests also check that
 * disposing a host or loading another scene clears out the old towers.
 */
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Game.Battle;

namespace Skerries.Game.Tests.Battle;

public class RegistryTests
{
    [Fact]
    public void Towers_register_in_enable_order_and_a_re_enabled_tower_moves_to_the_end()
    {
        // A using block, not a using declaration, so that the host is already disposed when the
        // last two assertions run.
        using (var host = new HeadlessHost())
        {
            var a = BattleRig.Tower("A");
            var b = BattleRig.Tower("B");
            var c = BattleRig.Tower("C");
            Assert.Equal([a, b, c], PlayerIsland.PlayerTowers);

            b.GameObject.SetActive(false);
            Assert.Equal([a, c], PlayerIsland.PlayerTowers);
            b.GameObject.SetActive(true);
            Assert.Equal([a, c, b], PlayerIsland.PlayerTowers);

            var x = BattleRig.EnemyTower("X");
            var y = BattleRig.EnemyTower("Y");
            // Toggles the component here, where the player case toggles the whole object; both
            // must move the tower to the end.
            x.Enabled = false;
            x.Enabled = true;
            Assert.Equal([y, x], EnemyIsland.EnemyTowers);
        }
        Assert.Empty(PlayerIsland.PlayerTowers);
        Assert.Empty(EnemyIsland.EnemyTowers);
    }

    [Fact]
    public void After_a_scene_load_the_registries_hold_only_the_new_scene_towers()
    {
        var list = new BuildList([
            new SceneDefinition("scenes/One.scene", _ => { BattleRig.Tower("one"); BattleRig.EnemyTower("enemy one"); }),
            new SceneDefinition("scenes/Two.scene", _ => BattleRig.Tower("two")),
        ]);
        using var host = new HeadlessHost(new HeadlessOptions { BuildList = list });
        host.Step();
        Assert.Equal(["one"], PlayerIsland.PlayerTowers.ConvertAll(t => t.Name));
        Assert.Single(EnemyIsland.EnemyTowers);

        // The second scene has no enemy tower, so an entry left over from the first would show up
        // in the enemy list.
        Scenes.Load(1);
        host.Step();
        Assert.Equal(["two"], PlayerIsland.PlayerTowers.ConvertAll(t => t.Name));
        Assert.Empty(EnemyIsland.EnemyTowers);
    }
}
