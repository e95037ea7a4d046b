/*
 * Runs the ball thrower in a headless host, with scripted clicks in place of a player. The shared
 * builder sets up the camera, a terrain with its dig handle, a ball template and the thrower, and
 * hands back the slider so a test can watch it. One test follows a left click from ray to thrown
 * ball; the other reads the log and slider when nothing is built, then undoes a dig with a right
 * click. The host has to exist before the scene is built, and input is queued by frame number
 * before those frames run.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using Skerries.Engine.Terrain;
using Skerries.Engine.UI;
using Skerries.Game.Battle;

namespace Skerries.Game.Tests.Battle;

public class BenchTests
{
    /// <summary>
    /// The middle of a 1080 × 1920 screen, so a click here sends the camera's ray straight ahead.
    /// </summary>
    static readonly Vector2 ScreenCentre = new(540f, 960f);

    /// <summary>A ball thrower 10 to the right of the main camera, with a 16 × 16 terrain far below the camera's view.</summary>
    static BallThrower Thrower(out Slider bar)
    {
        BattleRig.Presentation();
        var terrain = new GameObject("Terrain");
        // Kept inactive while components are added, so the height map is already set when they
        // activate.
        terrain.SetActive(false);
        terrain.Transform.Position = new Vector3(-8f, -200f, -8f);
        terrain.AddComponent<VoxelTerrain>().HeightMap = HeightMap.FromFunction(16, (_, _) => 4f);
        var dig = terrain.AddComponent<DigHandle>();
        terrain.SetActive(true);

        var ball = Template.Create("Thrown Ball");
        ball.AddComponent<SphereCollider>();
        var body = ball.AddComponent<Rigidbody>();
        // Without gravity the ball's path shows the throw alone.
        body.UseGravity = false;

        var go = new GameObject("Ball Thrower");
        go.SetActive(false);
        // Level with the camera at (0, 5, -30) but 10 to its right, so a ball leaving from the
        // camera would miss the 0.1 distance check by far.
        go.Transform.Position = new Vector3(10f, 5f, -30f);
        var thrower = go.AddComponent<BallThrower>();
        var progress = BattleRig.Bar("Built");
        bar = progress.GetComponent<Slider>()!;
        thrower.RegularProgressBar = progress;
        thrower.terrain = terrain.GetComponent<VoxelTerrain>()!;
        thrower._digHandle = dig;
        thrower.BallTemplate = body;
        go.SetActive(true);
        return thrower;
    }

    /// <summary>
    /// Finds thrown balls by name prefix among the scene's root objects. The template shares that
    /// name, so the expected count of zero relies on the template not being one of those roots.
    /// </summary>
    static List<Rigidbody> Thrown()
    {
        var balls = new List<Rigidbody>();
        foreach (var root in Skerries.Engine.Scenes.ActiveScene.RootObjects)
            if (root.Name.StartsWith("Thrown Ball", StringComparison.Ordinal) && root.GetComponent<Rigidbody>() is { } body) balls.Add(body);
        return balls;
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("solid", true)]
    [InlineData("trigger", true)]
    public void A_click_throws_a_ball_from_the_bench_only_when_the_ray_hits_a_collider(string wall, bool throws)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var thrower = Thrower(out _);
        if (wall != "none")
        {
            var target = new GameObject("Wall");
            target.Transform.Position = new Vector3(0f, 5f, 0f);
            var box = target.AddComponent<BoxCollider>();
            // Spans x from -10 to 10 with its front face at z = -0.5, so the centre ray meets it.
            box.Size = new Vector3(20f, 20f, 1f);
            box.IsTrigger = wall == "trigger";
        }
        host.Input.Press(3, ScreenCentre).Release(4);
        host.RunFrames(3);
        var balls = Thrown();
        Assert.Equal(throws ? 1 : 0, balls.Count);
        if (!throws) return;
        var ball = balls[0];
        Assert.True(ball.GameObject.ActiveSelf);
        Assert.False(thrower.BallTemplate!.GameObject.ActiveSelf);
        var start = ball.Transform.Position;
        Assert.True(Vector3.Distance(thrower.Transform.Position, start) < 0.1f);
        host.RunFrames(10);
        // The ray from the camera straight ahead gives the direction; the ball leaves from the bench.
        var moved = ball.Transform.Position - start;
        Assert.True(moved.Z > 0.1f);
        // Tells the ray's direction from aiming at the hit point: from x = 10 towards (0, 5, -0.5)
        // the ball would drift about 10 / 29.5 = 0.34 per unit of Z, far over 0.01.
        Assert.True(MathF.Abs(moved.X) < 0.01f * moved.Z);
    }

    [Fact]
    public void With_nothing_built_the_bench_reports_zero_and_the_bar_goes_full_and_a_right_click_undoes_a_dig()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var thrower = Thrower(out var bar);
        // Emptied first, so the full bar found later must come from the thrower.
        bar.Value = 0f;
        host.Step();
        var lines = host.Log.Entries.Select(e => e.Message).ToList();
        // Only the last three entries are compared, because building the scene may log too. The
        // total of 256 matches 16 × 16 columns.
        Assert.Equal(["Total 256", "Built Chunks 0", "Percentage destroyed 0"], lines.GetRange(lines.Count - 3, 3));
        host.RunSeconds(2);
        Assert.Equal(1f, bar.Value, 1e-4f);

        // The offset puts the dig at (0, -196, 0), the middle of the terrain at its surface height
        // of 4.
        thrower._digHandle!.Apply(new DigOperation { Center = thrower._digHandle.Transform.Position + new Vector3(8f, 4f, 8f), Size = new Vector3(4f) });
        Assert.Equal(1, thrower._digHandle.UndoCount);
        host.Input.PressSecondary(host.Frame + 1).ReleaseSecondary(host.Frame + 2);
        host.RunFrames(2);
        Assert.Equal(0, thrower._digHandle.UndoCount);
    }
}
