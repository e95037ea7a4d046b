using System.Globalization;
using Skerries.Engine;
using Skerries.Engine.Physics;
using Skerries.Game.Battle;
using Skerries.Game.Tests.Flow;
using Xunit.Abstractions;
using static Skerries.Game.Tests.Levels.LevelDriver;

namespace Skerries.Game.Tests.Levels;

public class LevelDeterminismTests(ITestOutputHelper output)
{
    /// <summary>
    /// The hash of level 5 after <see cref="PlayLevelFiveTurn"/>, as another process recorded it. A change that moves
    /// any body on purpose (physics, the battle, level 5's layout) changes it: check that the level still plays right,
    /// then paste here the value the failing test reports.
    /// </summary>
    const string RecordedLevelFiveTurn = "27a7dda385aa38bb";

    /// <summary>Frames played on after the end of the shot, through the enemy's reply.</summary>
    const int FramesAfterShot = 400;

    [Fact]
    public void One_scripted_turn_of_level_five_ends_with_every_body_where_another_process_left_it()
    {
        var (hash, bodies) = PlayLevelFiveTurn();
        // CI plays this test in two more processes and compares these lines.
        output.WriteLine($"level five turn hash {hash}");
        Assert.True(bodies > 100, $"Only {bodies} bodies were hashed.");
        Assert.True(hash == RecordedLevelFiveTurn,
            $"Level 5 ended the scripted turn with hash {hash}, not the recorded {RecordedLevelFiveTurn}. If the bodies moved on purpose, record the new value.");
    }

    /// <summary>
    /// Level 5 from its start: a PERFECT launch, the balls held through the gates and dropped over the enemy island,
    /// then <see cref="FramesAfterShot"/> more frames; returns the hash of every rigid body's pose and the body count.
    /// </summary>
    static (string Hash, int Bodies) PlayLevelFiveTurn()
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        using var ends = new TurnEnds();
        play.OpenLevel(5);
        play.TapPerfect();
        play.FlyAndDrop();
        play.Await(() => ends.Player == 1, 10, "the end of the shot");
        host.RunFrames(FramesAfterShot);

        var found = new List<Rigidbody>();
        var bodies = new List<Rigidbody>();
        foreach (var root in Scenes.ActiveScene.RootObjects)
        {
            root.GetComponentsInChildren(found, includeInactive: true);
            bodies.AddRange(found);
            found.Clear();
        }
        ulong hash = 14695981039346656037UL;
        foreach (var body in bodies)
        {
            var p = body.Transform.Position;
            var q = body.Transform.Rotation;
            foreach (float f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W])
                hash = (hash ^ BitConverter.SingleToUInt32Bits(f)) * 1099511628211UL;
        }
        return (hash.ToString("x16", CultureInfo.InvariantCulture), bodies.Count);
    }

    [Fact]
    public void The_same_seed_and_the_same_input_give_the_same_level_bit_for_bit()
    {
        var first = PlayOneShot();
        var second = PlayOneShot();
        Assert.True(first.Objects > 100, $"Only {first.Objects} objects were hashed.");
        Assert.Equal(first, second);
    }

    static (long Hash, int Objects) PlayOneShot()
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        using var ends = new TurnEnds();
        play.OpenLevel(1);
        play.TapPerfect();
        play.FlyAndDrop(sideways: 40f);
        play.Await(() => ends.Player == 1, 8, "the end of the shot");
        long hash = 17;
        int objects = 0;
        foreach (var root in Scenes.ActiveScene.RootObjects) Hash(root.Transform, ref hash, ref objects);
        return (hash, objects);
    }

    static void Hash(Transform t, ref long hash, ref int objects)
    {
        var p = t.Position;
        var q = t.Rotation;
        foreach (float f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W])
            hash = hash * 31 + BitConverter.SingleToInt32Bits(f);
        objects++;
        for (int i = 0; i < t.ChildCount; i++) Hash(t.GetChild(i), ref hash, ref objects);
    }
}
