using System.Numerics;
using Skerries.Engine.Fracture;
using Skerries.Engine.Hosting;
using Skerries.Engine.Objects;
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
        Assert.Equal(size, ball.Size, 1e-5f);
        var scales = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            host.Step();
            scales.Add(ball.Transform.LocalScale.X);
        }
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
        Assert.All(ball.Colliders, c => Assert.False(c.Enabled));
        ball.EnablePhysics();
        Assert.False(body.IsKinematic);
        Assert.All(ball.Colliders, c => Assert.True(c.Enabled));
        host.Step();
        Assert.Equal(10f, body.Velocity.Z, 1e-3f);
    }

    /// <summary>A static box on <paramref name="layer"/> with <paramref name="tag"/> just below a falling ball.</summary>
    static GameObject Floor(string name, int layer = 0, string tag = "Untagged")
    {
        var go = new GameObject(name) { Layer = layer, Tag = tag };
        go.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        return go;
    }

    [Theory]
    [InlineData(6, "Untagged", true, false)]
    [InlineData(0, "Water", false, false)]
    [InlineData(0, "Untagged", true, true)]
    public void A_ball_explodes_once_on_a_tower_the_water_or_the_ground(int layer, string tag, bool blasts, bool digs)
    {
        using var host = new HeadlessHost();
        BattleRig.Presentation();
        var terrain = new GameObject("Island");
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
        ball.InitDigger(dig);
        ball.EnablePhysics();

        Assert.True(host.RunUntil(() => !ball.Exists(), 2));
        Assert.Equal(blasts ? 3 : 0, tower.CountLoose());
        Assert.Equal(digs ? 1 : 0, dig.UndoCount);
    }
}
