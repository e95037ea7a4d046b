/*
 * Checks that a large island leaves no extra spare capacity in Jitter2's island pool once its
 * bodies are gone. The same fill-and-empty round runs twice in one world, differing only in crate
 * spacing.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using static Skerries.Engine.Tests.Physics.PhysicsFixture;

namespace Skerries.Engine.Tests.Physics;

public class IslandPoolTests
{
    [Fact]
    public void An_emptied_world_keeps_no_more_for_its_spare_islands_after_a_large_island_than_after_lone_bodies()
    {
        Assert.True(IslandPool.Reachable, "This Jitter2 build hides the island pool under other names.");
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f, Seed = 1 });
        var world = EngineRuntime.Current.GetSystem<PhysicsWorld>().Jitter;

        long PlayAndEmpty(float spacing)
        {
            var ground = Ground();
            var crates = Enumerable.Range(0, 40).Select(i => Crate(new Vector3((i - 20) * spacing, 0.5f, 0f))).ToList();
            host.RunFrames(5);
            EngineObject.Destroy(ground.GameObject);
            foreach (var crate in crates) EngineObject.Destroy(crate.GameObject);
            // Destroy waits for the step, so the spare slots must be read after it.
            host.Step();
            return IslandPool.SpareSlots(world);
        }

        // The lone crates go first: both rounds share the world, so leftovers of a large island
        // would otherwise already be in the baseline.
        long afterLoneCrates = PlayAndEmpty(spacing: 2f);
        // Pressed together, the crates are one island of them all while they push apart.
        long afterOneIsland = PlayAndEmpty(spacing: 0.97f);

        Assert.Equal(afterLoneCrates, afterOneIsland);
        Assert.Empty(host.Log.Entries);
    }
}
