using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Skerries.Engine.Physics;

/// <summary>
/// The spare islands a Jitter2 world keeps for reuse. Each keeps the body set it grew to for the largest island it ever
/// held, and a world that outlives many levels hands every spare island a large island in time; trimming them when the
/// world is empty keeps long play from piling up that memory.
/// </summary>
static class IslandPool
{
    const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    // Jitter2 exposes neither the pool nor an island's body set; the package version is pinned, and a test fails if
    // either field goes missing.
    static readonly FieldInfo? Pool = typeof(World).GetField("islandPool", InstanceFields);
    static readonly FieldInfo? BodySet = typeof(Island).GetField("InternalBodies", InstanceFields);

    /// <summary>Whether this build of Jitter2 lets the pool be reached.</summary>
    internal static bool Reachable => Pool?.FieldType == typeof(Stack<Island>) && BodySet?.FieldType == typeof(HashSet<RigidBody>);

    /// <summary>Body slots the spare islands of <paramref name="world"/> hold: what a trim gives back.</summary>
    internal static long SpareSlots(World world)
    {
        long slots = 0;
        foreach (var set in SpareBodySets(world)) slots += set.EnsureCapacity(0);
        return slots;
    }

    /// <summary>Lets every spare island's (empty) body set give back its storage.</summary>
    internal static void Trim(World world)
    {
        foreach (var set in SpareBodySets(world)) set.TrimExcess();
    }

    static IEnumerable<HashSet<RigidBody>> SpareBodySets(World world)
    {
        if (!Reachable) yield break;
        foreach (var island in (Stack<Island>)Pool!.GetValue(world)!) yield return (HashSet<RigidBody>)BodySet!.GetValue(island)!;
    }
}
