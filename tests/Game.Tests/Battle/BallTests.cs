/*
 * Checks a single ball from resizing and release to its impact. LiveBall makes a fresh instance
 * from the template, which starts kinematic with its colliders off, and EnablePhysics hands it
 * over to physics. The impact tests drop it on a prepared object, wait until it no longer exists,
 * and then read loose bricks and undo counts to see what blasted and what dug. The enemy arc is
 * tested apart, by sampling the ball's place in every frame of its flight.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Fracture;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using Skerries.Engine.Terrain;
using Skerries.Game.Battle;

namespace Skerries.Game.Tests.Battle;

public class BallTests
{
    static Bomb LiveBall(Vector3 at)
    {
        var ball = EngineObject.Instantiate(BattleRig.BallTemplate(), at, Quaternion.Identity);
        return ball;
    }

    [Theory]
    [InlineData(new[] { 1.5f }, 2.45f, 2.65f)]
    [InlineData(new[] { 0.6f }, 1.2f, 1.0f)]
    [InlineData(new[] { 1f }, 2f, 2.2f)]
    [InlineData(new[] { 1.1f, 1.2f }, 2.69f, 2.89f)]
    public void SetBallSize_adds_for_growth_multiplies_for_shrinking_and_overshoots_by_0_2(float[] factors, float size, float peak)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        var ball = LiveBall(Vector3.Zero);
        foreach (var f in factors) ball.SetBallSize(f);
        // The ball starts at size 2. A factor above 1 adds 0.3 times itself, so 1.1 and 1.2 give 2
        // + 0.33 + 0.36 = 2.69; other factors multiply, so 0.6 gives 1.2.
        Assert.Equal(size, ball.Size, 1e-5f);
        var scales = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            host.Step();
            scales.Add(ball.Transform.LocalScale.X);
        }
        // The scale first passes its goal by 0.2 and then settles: up to 2.65 for 2.45, but down
        // to 1.0 when shrinking to 1.2. A factor of exactly 1 still swings up to 2.2.
        Assert.Contains(scales, s => MathF.Abs(s - peak) < 1e-4f);
        Assert.Equal(size, scales[^1], 1e-4f);
    }

    [Fact]
    public void A_released_ball_has_physics_and_colliders_and_a_push_along_z()
    {
        using var host = new HeadlessHost();
        var ball = LiveBall(new Vector3(0f, 100f, 0f));
        var body = ball.GetComponent<Rigidbody>()!;
        Assert.True(body.IsKinematic);
        // While kinematic the ball has no active colliders, so it can hit nothing before its
        // release.
        Assert.All(ball.Colliders, c => Assert.False(c.Enabled));
        ball.EnablePhysics();
        Assert.False(body.IsKinematic);
        Assert.All(ball.Colliders, c => Assert.True(c.Enabled));
        host.Step();
        Assert.Equal(10f, body.Velocity.Z, 1e-3f);
    }

    [Theory]
    [InlineData(0.25f, 11, 0.25f, 2.75f)]
    [InlineData(0.5f, 6, 0.5f, 3f)]
    public void The_enemy_arc_flies_itself_until_2_6_s_and_releases_the_ball_the_frame_after(float frame, int steps, float first, float last)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = frame });
        var template = BattleRig.BallTemplate("Enemy Ball");
        // A flat profile keeps the ball on the straight line, so its place tells the arc's time.
        template.Curve = Skerries.Engine.Maths.FloatCurve.Linear(0f, 0f, 1f, 0f);
        var start = new Vector3(0f, 100f, 0f);
        var ball = EngineObject.Instantiate(template, start, Quaternion.Identity);
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(0f, 100f, 30f);
        host.Step();

        ball.PhysicsParableWithRandomDeviation(target);
        // The call itself already places the ball one frame along its arc, so the first sample is
        // taken before any step.
        var placed = new List<float> { ball.Transform.Position.Z };
        // Enabled colliders mark the release. The limit of 40 samples ends the loop if that never
        // happens.
        while (!ball.Colliders[0].Enabled && placed.Count < 40)
        {
            host.Step();
            // The frame of the release is left out, because the arc does not place the ball in it.
            if (!ball.Colliders[0].Enabled) placed.Add(ball.Transform.Position.Z);
        }
        Assert.False(ball.GetComponent<Rigidbody>()!.IsKinematic);
        // With frames of 0.25 s the arc is at 2.5 s after ten places, still short of 2.6, so an
        // eleventh follows at 2.75 s and the release comes one frame later.
        Assert.Equal(steps, placed.Count);
        // Whether aimed or scattered, the end lies 20 to 40 ahead, so the ratio of two places is the ratio of their times.
        Assert.Equal(MathF.Min(last, 3f) / first, placed[^1] / placed[0], 1e-3f);
    }

    /// <summary>A static box on <paramref name="layer"/> with <paramref name="tag"/> just below a falling ball.</summary>
    static GameObject Floor(string name, int layer = 0, string tag = "Untagged")
    {
        var go = new GameObject(name) { Layer = layer, Tag = tag };
        // The box is 1 high and centred on its object, so its top is 0.5 above it.
        go.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        return go;
    }

    [Theory]
    [InlineData(BattleLayers.Tower, "Untagged", true, false)]
    [InlineData(0, BattleTags.Water, false, false)]
    [InlineData(0, "Untagged", true, true)]
    public void A_ball_explodes_once_on_a_tower_the_water_or_the_ground(int layer, string tag, bool blasts, bool digs)
    {
        using var host = new HeadlessHost();
        BattleRig.Presentation();
        var terrain = new GameObject("Island");
        // The terrain stays inactive until its height map and dig handle are in place, so it
        // becomes active fully set up.
        terrain.SetActive(false);
        terrain.AddComponent<VoxelTerrain>().HeightMap = HeightMap.FromFunction(16, (_, _) => 2f);
        var dig = terrain.AddComponent<DigHandle>();
        terrain.SetActive(true);
        terrain.Transform.Position = new Vector3(-8f, -3f, -8f);
        // Bricks within the blast's reach that the ball cannot touch, so only the blast can free them.
        var tower = BattleRig.Body(new GameObject("Tower").Transform, 3);
        foreach (var brick in tower.Fragments) brick.GetComponent<BoxCollider>()!.Enabled = false;
        tower.Transform.Position = new Vector3(1.2f, 0.6f, 0f);
        Floor("Floor", layer, tag);
        var ball = LiveBall(new Vector3(0f, 1.05f, 0f));
        // The ball digs through the handle it is given here, so that handle's undo count tells
        // whether it made a crater.
        ball.InitDigger(dig);
        ball.EnablePhysics();

        Assert.True(host.RunUntil(() => !ball.Exists(), 2));
        // A tower is blasted but not dug, water stops both, and plain ground gets both. The three
        // bricks are either all loose or all in place.
        Assert.Equal(blasts ? 3 : 0, tower.CountLoose());
        Assert.Equal(digs ? 1 : 0, dig.UndoCount);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_ball_breaks_a_breakable_and_digs_but_sets_off_an_explosive_without_a_crater_of_its_own(bool breakable, bool explosive)
    {
        using var host = new HeadlessHost();
        BattleRig.Presentation();
        var ground = new GameObject("Island");
        ground.SetActive(false);
        ground.AddComponent<VoxelTerrain>().HeightMap = HeightMap.FromFunction(16, (_, _) => 2f);
        var ballDig = ground.AddComponent<DigHandle>();
        // Two handles on one terrain tell the diggers apart: one goes to the ball, the other
        // stands in as the player's island digger.
        var islandDig = ground.AddComponent<DigHandle>();
        ground.SetActive(true);
        ground.Transform.Position = new Vector3(-8f, -8f, -8f);
        // PlayerDigger is static and outlives the test, so the old value is kept and put back in
        // the finally block.
        var savedDigger = PlayerIsland.PlayerDigger;
        PlayerIsland.PlayerDigger = islandDig;
        try
        {
            var prop = new GameObject("Prop");
            prop.SetActive(false);
            // Wide enough to catch the ball's forward push.
            prop.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
            prop.AddComponent<Blast>();
            var crate = breakable ? prop.AddComponent<Breakable>() : null;
            if (crate is not null)
            {
                crate.RandomSize = false;
                crate.Model = new GameObject("Model", prop.Transform);
                crate.FractureBody = BattleRig.Body(prop.Transform, 2);
            }
            var barrel = explosive ? prop.AddComponent<Explosive>() : null;
            if (barrel is not null) barrel.Model = new GameObject("Barrel Model", prop.Transform).Transform;
            prop.SetActive(true);
            host.Step();

            var ball = LiveBall(new Vector3(0f, 1.05f, 0f));
            ball.InitDigger(ballDig);
            ball.EnablePhysics();
            Assert.True(host.RunUntil(() => !ball.Exists(), 2));
            if (crate is not null) Assert.False(crate.Model!.ActiveSelf);
            // The prop itself goes only when it is explosive; a mere breakable stays and just
            // hides its model.
            Assert.Equal(explosive, !prop.Exists());
            // Exactly one crater is made in each case: by the island's digger for an explosive, by
            // the ball's own otherwise. With both components on the prop, the explosive decides.
            Assert.Equal(explosive ? 1 : 0, islandDig.UndoCount);
            Assert.Equal(explosive ? 0 : 1, ballDig.UndoCount);
        }
        finally
        {
            PlayerIsland.PlayerDigger = savedDigger;
        }
    }
}
