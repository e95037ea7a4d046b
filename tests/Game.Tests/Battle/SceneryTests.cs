/*
 * Checks explosives that dig craters, breakables that swap to fractured bodies, and a bench that
 * lays out objects in formation. The explosive tests need two islands whose digging handles are
 * published through static properties, so Islands must run before an explosive goes off. Objects
 * with settings are mostly built inactive and activated once their fields are filled in, so
 * activation meets them fully configured. Craters are measured by casting rays down onto the
 * terrain.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Fracture;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using Skerries.Engine.Terrain;
using Skerries.Game.Battle;

namespace Skerries.Game.Tests.Battle;

public class SceneryTests
{
    /// <summary>
    /// Builds a flat terrain of height 4. Both callers place it at y = -4, which puts the surface
    /// at world height 0, the level the crater test measures from.
    /// </summary>
    static DigHandle Island(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Transform.Position = at;
        go.AddComponent<VoxelTerrain>().HeightMap = HeightMap.FromFunction(16, (_, _) => 4f);
        var dig = go.AddComponent<DigHandle>();
        go.SetActive(true);
        return dig;
    }

    /// <summary>Islands hand their digging handles over when created; both islands here are bare of towers.</summary>
    static (DigHandle player, DigHandle enemy) Islands()
    {
        var player = Island("Player Terrain", new Vector3(-8f, -4f, -8f));
        var enemy = Island("Enemy Terrain", new Vector3(-8f, -4f, 40f));
        foreach (var (dig, isPlayer) in new[] { (player, true), (enemy, false) })
        {
            var go = new GameObject(isPlayer ? "Player Island" : "Enemy Island");
            go.SetActive(false);
            if (isPlayer)
            {
                var island = go.AddComponent<PlayerIsland>();
                island.DigHandle = dig;
                // The component is disabled, yet activating its object still publishes the handle;
                // the Assert.Same checks in the explosive test rely on that.
                island.Enabled = false;
            }
            else
            {
                var island = go.AddComponent<EnemyIsland>();
                island.DigHandle = dig;
                island.Enabled = false;
            }
            go.SetActive(true);
        }
        return (player, enemy);
    }

    [Theory]
    [InlineData(IslandType.Player)]
    [InlineData(IslandType.Enemy)]
    public void An_explosive_floats_boom_blasts_digs_its_own_island_and_is_gone(IslandType side)
    {
        using var host = new HeadlessHost();
        var words = BattleRig.Presentation();
        var (player, enemy) = Islands();
        Assert.Same(player, PlayerIsland.PlayerDigger);
        Assert.Same(enemy, EnemyIsland.EnemyDigger);

        var go = new GameObject("Barrel");
        go.SetActive(false);
        go.AddComponent<Blast>();
        var explosive = go.AddComponent<Explosive>();
        explosive.Model = new GameObject("Model", go.Transform).Transform;
        explosive.IslandType = side;
        go.SetActive(true);
        // Half a second of idling is enough for the floating animation to have enlarged the model.
        host.RunSeconds(0.5);
        Assert.True(explosive.Model.LocalScale.X > 1f);

        explosive.Explode();
        // Explode has no visible effect until the next frame, so the word, the digging and the
        // removal are checked after a step.
        Assert.Empty(BattleRig.FloatingWords(words));
        host.Step();
        Assert.Equal(["BOOM!"], BattleRig.FloatingWords(words));
        Assert.False(explosive.Exists());
        // The barrel stands at the same spot in both cases, so the island dug follows from
        // IslandType and not from distance. The dig shows as one undo entry on that island's
        // handle and none on the other.
        Assert.Equal(side == IslandType.Player ? 1 : 0, player.UndoCount);
        Assert.Equal(side == IslandType.Enemy ? 1 : 0, enemy.UndoCount);
    }

    /// <summary>The barrel stands off the terrain's grid lines and diagonals, on the player terrain's surface.</summary>
    static readonly Vector3 Barrel = new(0.2f, 0f, 0.6f);

    /// <summary>Height of the ground <paramref name="x"/> to the right of the barrel.</summary>
    static float GroundAt(float x)
    {
        // The ray starts 20 above the barrel's level and must hit something, so a column beside
        // the terrain fails here instead of returning a made-up height.
        Assert.True(Physics.Raycast(Barrel + new Vector3(x, 20f, 0f), -Vector3.UnitY, out var hit));
        return hit.Point.Y;
    }

    [Fact]
    public void A_default_explosive_digs_a_half_strength_crater_of_9_centred_on_itself()
    {
        using var host = new HeadlessHost();
        BattleRig.Presentation();
        Islands();
        var go = new GameObject("Barrel");
        go.SetActive(false);
        go.Transform.Position = Barrel;
        go.AddComponent<Blast>();
        var explosive = go.AddComponent<Explosive>();
        explosive.Model = new GameObject("Model", go.Transform).Transform;
        go.SetActive(true);
        host.Step();
        Assert.Equal(0f, GroundAt(0f), 0.05f);

        // A sphere 9 across at half strength reaches 2.25 from the barrel.
        explosive.Explode();
        host.Step();
        // The depth under the centre should be about 2.25. At 1.5 to the side the sphere reaches
        // down √(2.25² − 1.5²) ≈ 1.68, and at 4 the ground is out of reach and stays at 0. The
        // ranges allow for the coarseness of the voxel surface.
        Assert.InRange(GroundAt(0f), -2.6f, -1.9f);
        Assert.InRange(GroundAt(1.5f), -2f, -1.2f);
        Assert.Equal(0f, GroundAt(4f), 0.05f);
    }

    [Fact]
    public void A_breakable_swaps_its_model_for_its_fractured_body_and_random_sizes_stay_in_range()
    {
        using var host = new HeadlessHost();
        Breakable Prop(bool randomSize)
        {
            var go = new GameObject("Crate");
            go.SetActive(false);
            // A scale of 2 lies outside the random range of 0.6 to 0.8, so a resized crate can't
            // be mistaken for an untouched one.
            go.Transform.LocalScale = new Vector3(2f);
            go.AddComponent<BoxCollider>();
            var prop = go.AddComponent<Breakable>();
            prop.RandomSize = randomSize;
            prop.Model = new GameObject("Model", go.Transform);
            prop.FractureBody = BattleRig.Body(go.Transform, 4);
            go.SetActive(true);
            return prop;
        }
        var a = Prop(true);
        var b = Prop(true);
        var keep = Prop(false);
        host.Step();
        Assert.InRange(a.Transform.LocalScale.X, 0.6f, 0.8f);
        Assert.InRange(b.Transform.LocalScale.X, 0.6f, 0.8f);
        Assert.NotEqual(a.Transform.LocalScale.X, b.Transform.LocalScale.X);
        Assert.Equal(new Vector3(2f), keep.Transform.LocalScale);
        Assert.False(a.FractureBody!.GameObject.ActiveSelf);

        // Before this call the fractured body is hidden. The call hides the whole model, shows the
        // pieces and switches off the crate's own collider.
        a.Active();
        Assert.False(a.Model!.ActiveSelf);
        Assert.True(a.FractureBody.GameObject.ActiveSelf);
        Assert.False(a.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_formation_bench_arranges_nine_objects_in_a_centred_block_half_a_unit_apart()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.25f });
        var go = new GameObject("Bench");
        go.Transform.Position = new Vector3(5f, 1f, 5f);
        var bench = go.AddComponent<TestFormations>();
        bench.shapeType = ShapeType.Box;
        bench.template = Template.Create("Dot");
        for (int i = 0; i < 9; i++) bench.AddObject();
        host.Step();
        for (int i = 0; i < 9; i++)
        {
            // Objects fill rows along x first, then step along z, centred on the bench at (5, 1,
            // 5). Object 0 lands at (4.5, 1, 4.5), object 4 on the bench itself and object 5 at
            // (5.5, 1, 5).
            var expected = new Vector3(5f + 0.5f * (i % 3 - 1), 1f, 5f + 0.5f * (i / 3 - 1));
            Assert.True(Vector3.Distance(expected, bench._allObjects[i].Transform.Position) < 1e-4f);
            Assert.Same(go.Transform, bench._allObjects[i].Transform.Parent);
        }
    }
}
