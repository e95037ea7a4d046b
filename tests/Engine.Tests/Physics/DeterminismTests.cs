/*
 * Runs one scripted physics scene twice in fresh hosts and demands identical results. RunScene
 * builds the heap, drives the sweeper by frame number and returns a hash of the final poses with
 * the contact journal, which the test compares exactly.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using static Skerries.Engine.Tests.Physics.PhysicsFixture;

namespace Skerries.Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>Boxes and balls dropped in a heap, a kinematic sweeper through them and a trigger; returns a hash of every pose bit and the contact journal.</summary>
    static (ulong Poses, string Contacts) RunScene()
    {
        ContactRecorder.Journal.Clear();
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f, Seed = 7 });
        Ground();
        StaticBox(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true, name: "zone").GameObject.AddComponent<ContactRecorder>();
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 30; i++)
        {
            // Small sideways offsets within a tall stack, from y = 1 to 18.4, make the bodies
            // tumble onto each other.
            var p = new Vector3((i % 5) * 0.3f - 0.6f, 1f + i * 0.6f, (i % 3) * 0.25f);
            var rb = i % 2 == 0 ? Crate(p, $"crate {i}") : Ball(p, 0.4f, $"ball {i}");
            rb.GameObject.AddComponent<ContactRecorder>();
            bodies.Add(rb);
        }
        var sweeper = Crate(new Vector3(-6f, 0.5f, 0f), "sweeper");
        sweeper.IsKinematic = true;
        for (int frame = 0; frame < 400; frame++)
        {
            // 100 frames of 0.12 m carry the sweeper from x = -6 to 6, straight through the heap.
            if (frame >= 150 && frame < 250) sweeper.Transform.Position += new Vector3(0.12f, 0f, 0f);
            host.Step();
        }
        ulong hash = 14695981039346656037UL;
        foreach (var rb in bodies)
        {
            var p = rb.Transform.Position;
            var q = rb.Transform.Rotation;
            // Raw bits are folded in, so a difference in the last bit of one float changes the
            // hash. The order of bodies and components matters too.
            foreach (float f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W })
                hash = (hash ^ BitConverter.SingleToUInt32Bits(f)) * 1099511628211UL;
        }
        return (hash, string.Join("\n", ContactRecorder.Journal));
    }

    [Fact]
    public void A_scripted_scene_run_twice_ends_bit_for_bit_the_same_with_the_same_contacts()
    {
        var first = RunScene();
        var second = RunScene();
        Assert.Equal(first.Poses, second.Poses);
        Assert.Equal(first.Contacts, second.Contacts);
        // Guards against two empty journals passing as equal.
        Assert.Contains("zone trigger", first.Contacts);
    }
}
