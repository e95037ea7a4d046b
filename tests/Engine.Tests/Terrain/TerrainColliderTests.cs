/*
 * Runs real physics on the terrain to check that balls and rays meet the surface as it stands
 * after a dig. Balls are first given time to settle, then a crater is dug and the simulation runs
 * on, and resting heights and recorded contacts show which of them were disturbed. The raycast
 * test checks that a chunk's collider uses the chunk's own mesh and takes over the terrain's layer
 * and tag.
 */
using System.Numerics;
using Skerries.Engine.Physics;
using Skerries.Engine.Tests.Physics;

namespace Skerries.Engine.Tests.Terrain;

public class TerrainColliderTests
{
    [Fact]
    public void A_ball_resting_on_the_terrain_falls_into_a_crater_dug_under_it()
    {
        using var island = new Island(64, 6f);
        var ball = PhysicsFixture.Ball(new Vector3(20f, 7f, 20f));
        island.Host.RunSeconds(1.5f);
        // The ball's centre settles near 6.5, half a metre above the ground at 6.
        Assert.InRange(ball.Position.Y, 6.3f, 6.7f);

        island.Digger.Apply(Island.Dig(new Vector3(20f, 6f, 20f), 8));
        island.Host.RunSeconds(2f);
        // The crater's floor is near 2, so the same half metre puts the centre near 2.5.
        Assert.InRange(ball.Position.Y, 2f, 3f);
        // The ball may roll a little in the bowl but must stay near its lowest point.
        Assert.InRange(new Vector2(ball.Position.X - 20f, ball.Position.Z - 20f).Length(), 0f, 1f);
    }

    [Fact]
    public void Chunks_collide_with_their_own_mesh_on_the_terrain_s_layer_and_tag()
    {
        using var island = new Island(Skerries.Engine.Terrain.HeightMap.FromFunction(64, (_, _) => 6f), go => { go.Layer = 4; go.Tag = "Ground"; });
        island.Digger.Apply(Island.Dig(new Vector3(10f, 30f, 10f), 4));   // in the air: no change, no new chunks
        island.Host.Step();
        Assert.True(Skerries.Engine.Physics.Physics.Raycast(new Vector3(40.3f, 20f, 40.7f), -Vector3.UnitY, out var hit));
        Assert.Equal(6f, hit.Point.Y, 3);
        var chunk = hit.Collider.GetComponent<Skerries.Engine.Terrain.TerrainChunk>()!;
        // Must be the same mesh object, not an equal copy.
        Assert.Same(chunk.Mesh, ((MeshCollider)hit.Collider).Mesh);
        Assert.Equal(4, hit.Collider.GameObject.Layer);
        Assert.Equal("Ground", hit.Collider.GameObject.Tag);
        // The brush spans heights 28 to 32, far above the ground, so it changes no voxel and no
        // chunk may be stored for it.
        Assert.Equal(0, island.Digger.ChunkCount);
    }

    [Fact]
    public void A_dig_gives_a_ball_it_drops_a_new_landing_and_a_ball_resting_elsewhere_on_the_chunk_no_second_one()
    {
        using var island = new Island(64, 6f);
        var dropped = PhysicsFixture.Ball(new Vector3(24f, 7f, 24f), name: "dropped");
        // About 9.2 m from the coming crater's middle and so well outside its 4 m radius, yet on
        // the same chunk as the other ball.
        var resting = PhysicsFixture.Ball(new Vector3(17.5f, 7f, 30.5f), name: "resting");
        var droppedContacts = dropped.GameObject.AddComponent<ContactRecorder>();
        var restingContacts = resting.GameObject.AddComponent<ContactRecorder>();
        island.Host.RunSeconds(1.5f);
        // One collision each, from the first landing, is the baseline for the counts after the
        // dig.
        Assert.Single(droppedContacts.Collisions);
        Assert.Single(restingContacts.Collisions);

        // Both balls lie on the chunk from 16 to 32; the crater is under the first only.
        island.Digger.Apply(Island.Dig(new Vector3(24f, 6f, 24f), 8));
        island.Host.RunSeconds(2f);
        Assert.InRange(dropped.Position.Y, 2f, 3f);
        // The first landing plus the one on the crater's floor.
        Assert.Equal(2, droppedContacts.Collisions.Count);
        // Still just the first landing: updating the chunk's collider must not break and remake
        // the contact under a ball the dig did not reach.
        Assert.Single(restingContacts.Collisions);
        Assert.InRange(resting.Position.Y, 6.3f, 6.7f);
    }
}
