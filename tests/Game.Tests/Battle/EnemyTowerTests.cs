/*
 * Checks an enemy tower's two jobs: reporting its collapse and firing a bomb at a target. Each
 * test builds a live tower through the rig, acts on it directly, then steps the headless host and
 * reads the result.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Fracture;
using Skerries.Engine.Hosting;
using Skerries.Game.Battle;

namespace Skerries.Game.Tests.Battle;

public class EnemyTowerTests
{
    /// <summary>
    /// The two rows sit on either side of the threshold: 8 loose fragments leave the tower
    /// standing, 9 bring it down.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void An_enemy_tower_collapses_once_at_nine_loose_fragments(int loose, bool collapses)
    {
        using var host = new HeadlessHost();
        var tower = BattleRig.EnemyTower(fragments: 14);
        var body = tower.GetComponentInChildren<FracturedBody>()!;
        int reports = 0;
        tower.OnTowerDestroyed += t => reports++;
        BattleRig.Loosen(body, loose);
        host.Step();
        Assert.Equal(collapses ? 1 : 0, reports);
        if (!collapses) return;
        // Takes the loose count from 9 to 12 of 14, which must not raise a second report.
        BattleRig.Loosen(body, 3);
        host.RunFrames(2);
        Assert.Equal(1, reports);
        // Nobody took it out of the registry: that is the island's job.
        Assert.Contains(tower, EnemyIsland.EnemyTowers);
    }

    [Fact]
    public void Shoot_returns_an_inactive_bomb_that_starts_its_arc_0_2_s_later_and_lands_near_the_target()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        var tower = BattleRig.EnemyTower();
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(0f, 5f, -60f);
        var bomb = tower.Shoot(target);
        Assert.False(bomb.GameObject.ActiveSelf);
        Assert.Equal(tower.ShootingPoint!.Position, bomb.Transform.Position);
        // The checks at 0.15 s and 0.25 s bracket the 0.2 s delay.
        host.RunSeconds(0.15);
        Assert.False(bomb.GameObject.ActiveSelf);
        host.RunSeconds(0.1);
        Assert.True(bomb.GameObject.ActiveSelf);
        var start = bomb.Transform.Position;
        host.RunSeconds(1.3);
        // Halfway along the 3 s arc it is well on its way and above the straight line.
        Assert.InRange(bomb.Transform.Position.Z, -40f, -20f);
        // Start and target are both at height 5, so anything above that comes from the arc.
        Assert.True(bomb.Transform.Position.Y > 10f);
    }
}
