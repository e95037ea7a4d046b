/*
 * Checks that static and kinematic colliders stay where their transforms put them when they move,
 * change shape, are rescaled or are destroyed. Tests build flat meshes with Grid or boxes with the
 * PhysicsFixture helpers, often under an "island" parent, and move the parent between host steps.
 * Results are read in three ways: by raycasts, by the height of a ball resting on the geometry,
 * and by AssertOnTransform, which compares the physics body's own pose with its transform. Each
 * test creates its host before its objects.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using Skerries.Engine.Rendering;
using static Skerries.Engine.Tests.Physics.PhysicsFixture;

namespace Skerries.Engine.Tests.Physics;

using Physics = Skerries.Engine.Physics.Physics;

public class StaticGeometryTests
{
    static HeadlessHost NewHost() => new(new HeadlessOptions { FrameTime = 0.02f, Seed = 1 });

    /// <summary>A flat n × n grid of 1 m cells at height <paramref name="y"/>, centred on the origin, facing up.</summary>
    static Mesh Grid(int n, float y)
    {
        // A grid of n cells has n + 1 vertices along each side, stored row by row in z; n = 8
        // gives 81 vertices from −4 to 4 m.
        var vertices = new Vector3[(n + 1) * (n + 1)];
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++)
                vertices[z * (n + 1) + x] = new Vector3(x - n / 2f, y, z - n / 2f);
        var indices = new List<int>();
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                // Corners of one cell: b is one step along x from a, c one step along z, d both.
                // For n = 8 the first cell is 0, 1, 9, 10.
                int a = z * (n + 1) + x, b = a + 1, c = a + n + 1, d = c + 1;
                // The order a, c, b gives the cross product z × x = +y, so both triangles face up.
                // Swapping two indices would turn the surface over.
                indices.AddRange([a, c, b, b, c, d]);
            }
        var mesh = new Mesh();
        mesh.Set(vertices, [.. indices]);
        return mesh;
    }

    [Fact]
    public void A_moving_static_collider_destroyed_mid_move_leaves_the_world_cleanly()
    {
        using var host = NewHost();
        var box = StaticBox(new Vector3(0, 1, 0), Vector3.One);
        host.Step();
        box.Transform.Position = new Vector3(0.5f, 1, 0);
        host.Step();
        // Destroyed straight after a step in which it moved, while physics may still be treating
        // it as a moving collider.
        EngineObject.Destroy(box.GameObject);
        host.RunFrames(20);
        // The log must hold no entry of any level, so even a warning during the 20 frames fails
        // the test.
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void A_ball_lands_on_a_mesh_and_follows_it_when_the_mesh_changes_or_is_replaced()
    {
        using var host = NewHost();
        var mesh = Grid(8, 0f);
        var terrain = new GameObject("terrain").AddComponent<MeshCollider>();
        terrain.Mesh = mesh;
        var ball = Ball(new Vector3(0.3f, 2f, 0.2f));
        host.RunSeconds(2);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.51f);

        // Dug away: the mesh drops by 1 m in place; the ball falls onto it.
        var lowered = Grid(8, -1f);
        // Changes the same Mesh object in place. The collider is not assigned again, so it has to
        // notice the new contents by itself.
        mesh.Set(lowered.Vertices.ToArray(), lowered.Indices.ToArray());
        ball.Velocity = Vector3.Zero;
        host.RunSeconds(2);
        Assert.InRange(ball.Transform.Position.Y, -0.55f, -0.49f);

        // Here the collider gets another Mesh object, 2 m lower; the ball should come to rest near
        // −3 + 0.5 = −2.5 m.
        terrain.Mesh = Grid(8, -3f);
        ball.Velocity = Vector3.Zero;
        host.RunSeconds(2);
        Assert.InRange(ball.Transform.Position.Y, -2.55f, -2.49f);
        // Aimed about 2.4 m to the side of the ball, so that the ray meets the terrain and not the
        // ball.
        Assert.True(Physics.Raycast(new Vector3(2.3f, 5f, 1.6f), -Vector3.UnitY, out var hit));
        Assert.Same(terrain, hit.Collider);
        Assert.Equal(-3f, hit.Point.Y, 3);
    }

    [Fact]
    public void A_mesh_takes_up_a_scale_that_holds_and_a_squash_and_back_leaves_it_as_it_was()
    {
        using var host = NewHost();
        var terrain = new GameObject("terrain").AddComponent<MeshCollider>();
        terrain.Mesh = Grid(8, 2f);
        host.Step();

        // A squash: a new scale every step, its peak held for two, then back at rest.
        foreach (float y in (float[])[0.9f, 0.8f, 0.7f, 0.7f, 0.8f, 0.9f, 1f])
        {
            // Widening x and z by 1/√y keeps the volume constant: at y = 0.7 they are about 1.195,
            // and 1.195² · 0.7 ≈ 1.
            terrain.Transform.LocalScale = new Vector3(1f / MathF.Sqrt(y), y, 1f / MathF.Sqrt(y));
            host.Step();
            // The surface stays at 2 m even where the transform alone would put it at 2 · 0.7 =
            // 1.4 m: the collider takes up a scale only once it has held, and no squashed scale
            // here lasts more than two steps.
            Assert.Equal(2f, SurfaceHeight(), 3);
        }
        // Waiting past the hold time shows that no squashed scale is taken up late.
        host.RunFrames(MeshCollider.ScaleHoldSteps + 1);
        Assert.Equal(2f, SurfaceHeight(), 3);

        terrain.Transform.LocalScale = new Vector3(1f, 0.5f, 1f);
        // Now the scale holds long enough to be taken up, and the surface moves to 2 · 0.5 = 1 m.
        host.RunFrames(MeshCollider.ScaleHoldSteps + 1);
        Assert.Equal(1f, SurfaceHeight(), 3);
    }

    static float SurfaceHeight()
    {
        // Asserting the hit first keeps a miss from being returned as a height.
        Assert.True(Physics.Raycast(new Vector3(0.3f, 10f, 0.2f), -Vector3.UnitY, out var hit));
        return hit.Point.Y;
    }

    [Fact]
    public void A_static_collider_follows_its_moving_transform_and_lifts_what_rests_on_it()
    {
        using var host = NewHost();
        var island = new GameObject("island");
        var rock = StaticBox(new Vector3(0f, -0.5f, 0f), new Vector3(6f, 1f, 6f), name: "rock");
        rock.Transform.SetParent(island.Transform);
        var ball = Ball(new Vector3(0f, 1f, 0f));
        host.RunSeconds(2);
        Assert.True(ball.IsSleeping);

        // The island rises 1 m over a second, then snaps 10 m aside in one frame.
        for (int i = 1; i <= 50; i++)
        {
            // The island rises 2 cm per step, or 1 m/s, slow enough to carry the ball along.
            island.Transform.Position = new Vector3(0f, i / 50f, 0f);
            host.Step();
        }
        // The rock's top goes from 0 to 1 m, so the ball belongs near 1.5 m; the range allows for
        // some lag behind the rise.
        Assert.InRange(ball.Transform.Position.Y, 1.4f, 1.55f);
        // A jump of 10 m in one step would mean 500 m/s if it were treated as motion; it must
        // count as a teleport and leave the ball behind.
        island.Transform.Position = new Vector3(10f, 1f, 0f);
        host.Step();
        Assert.True(Physics.Raycast(new Vector3(10f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(rock, hit.Collider);
        Assert.Equal(1f, hit.Point.Y, 3);
        Assert.True(ball.Transform.Position.X < 1f, "a snap teleports and carries nothing along");
    }

    /// <summary>
    /// Four cells a side make 32 triangles and sixteen make 512, so the snap is tried with a small
    /// and a large set of shapes.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(16)]
    public void An_island_of_few_or_many_shapes_that_snaps_aside_is_found_only_at_its_new_place_and_drops_what_rested_on_it(int cells)
    {
        using var host = NewHost();
        var island = new GameObject("island");
        var terrain = new GameObject("terrain").AddComponent<MeshCollider>();
        terrain.Mesh = Grid(cells, 0f);
        terrain.Transform.SetParent(island.Transform);
        var piece = Crate(new Vector3(1.5f, 0.5f, 1.5f), "piece");
        piece.IsKinematic = true;
        piece.Transform.SetParent(island.Transform);
        var ball = Ball(new Vector3(-0.7f, 0.5f, -0.6f));
        host.RunSeconds(2);
        Assert.True(ball.IsSleeping);

        island.Transform.Position = new Vector3(40f, 0f, 0f);
        host.Step();
        // The ball had rested at x = −0.7, so 40 − 0.7 = 39.3 is the same spot on the moved
        // terrain.
        Assert.True(Physics.Raycast(new Vector3(39.3f, 5f, -0.6f), -Vector3.UnitY, out var hit));
        Assert.Same(terrain, hit.Collider);
        Assert.Equal(0f, hit.Point.Y, 3);
        Assert.True(Physics.Raycast(new Vector3(41.5f, 5f, 1.5f), -Vector3.UnitY, out hit));
        Assert.Same(piece.GetComponent<BoxCollider>(), hit.Collider);
        // This spot lay on the old terrain for both grid sizes and clear of the ball. The 10 m
        // limit takes the ray from 5 m down to −5 m, past the old surface at 0.
        Assert.False(Physics.Raycast(new Vector3(-1.5f, 5f, -1.5f), -Vector3.UnitY, out _, 10f), "nothing is left where the island was");
        AssertOnTransform(terrain.Body!);
        AssertOnTransform(piece.Body!);
        host.RunSeconds(1);
        // With nothing beneath it, a ball that wakes falls close to 5 m in a second; one left
        // asleep would still be at 0.5 m.
        Assert.True(ball.Transform.Position.Y < -1f, $"the ball stayed at {ball.Transform.Position}");
    }

    /// <summary>
    /// At 12 m/s a step covers 0.24 m; at 0.001 m/s it covers 0.02 mm, less than the tolerance in
    /// AssertOnTransform, so only error piling up over many steps would show.
    /// </summary>
    [Theory]
    [InlineData(12f, 0f)]
    [InlineData(12f, 0.3f)]
    [InlineData(0.001f, 0.0001f)]
    public void Ground_and_kinematic_pieces_sliding_with_their_island_stay_on_their_transforms(float speed, float turnRate)
    {
        using var host = NewHost();
        var island = new GameObject("island");
        var ground = StaticBox(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), name: "ground");
        ground.Transform.SetParent(island.Transform);
        var pieces = new List<Rigidbody>();
        for (int i = 0; i < 6; i++)
        {
            // Odd pieces sit 1 m higher than even ones, so some touch the ground and others do
            // not.
            var piece = Crate(new Vector3(i - 2.5f, 0.5f + i % 2, 0.3f * i));
            piece.IsKinematic = true;
            piece.Transform.SetParent(island.Transform);
            pieces.Add(piece);
        }
        host.Step();

        // Each step the pieces move by less than the drift that forces a re-placement, or by far more: neither may let physics wander off.
        for (int frame = 1; frame <= 150; frame++)
        {
            // The pose is worked out from the frame number and not summed up, so the expected path
            // gathers no rounding error over the 150 steps.
            float t = frame * 0.02f;
            island.Transform.Position = new Vector3(0f, 0f, speed * t);
            island.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnRate * t);
            host.Step();
            AssertOnTransform(ground.Body!);
            foreach (var piece in pieces) AssertOnTransform(piece.Body!);
        }
        // At the island's origin the ray passes just beside the pieces and reaches the ground,
        // whose top is level with the island.
        Assert.True(Physics.Raycast(island.Transform.Position + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(island.Transform.Position.Y, hit.Point.Y, 3);
    }

    static void AssertOnTransform(PhysicsBody body)
    {
        var drift = Vector3.Distance(body.Body.Position.ToNumerics(), body.Transform.Position);
        Assert.True(drift <= 1.1e-4f, $"{body.Transform.Owner.Name} is {drift} m off its transform.");
        // The dot product of two unit quaternions is the cosine of half the angle between them.
        // Its sign is dropped because q and −q are the same rotation; the limit of 1 − 1e-6 allows
        // about 0.16°.
        var turn = Quaternion.Dot(body.Body.Orientation.ToNumerics(), body.Transform.Rotation);
        Assert.True(MathF.Abs(turn) >= 1f - 1e-6f, $"{body.Transform.Owner.Name} is turned off its transform (dot {turn}).");
    }
}
