/*
 * Holds the engine to its layering, using the map that ModuleMap reads from the compiled assembly.
 * The map is built once and shared by both tests, which only read it.
 */
using Xunit.Abstractions;

namespace Skerries.Engine.Tests.Architecture;

/// <summary>The engine's modules only point down: the core at the bottom, the hosts at the top, no ring anywhere.</summary>
public class ModuleMapTests(ITestOutputHelper output)
{
    static readonly SortedDictionary<string, SortedDictionary<string, string>> Map = ModuleMap.Of(typeof(EngineRuntime).Assembly);

    [Fact]
    public void No_two_modules_use_each_other_even_through_others()
    {
        foreach (var (module, uses) in Map) output.WriteLine($"{module} -> {string.Join(" ", uses.Keys)}");
        var rings = ModuleMap.Cycles(Map);
        // The message lists each ring with an example for every link inside it, so a failure names
        // the code that closes the ring.
        Assert.True(rings.Count == 0, "modules that use each other in a ring: " + string.Join("; ", rings.Select(ring =>
            string.Join(", ", ring) + " (" + string.Join(", ", ring.SelectMany(m => Map[m].Where(u => ring.Contains(u.Key)).Select(u => $"{m} -> {u.Key}: {u.Value}"))) + ")")));
    }

    [Fact]
    public void The_core_uses_only_the_maths_and_no_module_uses_the_hosts()
    {
        // The whole key list is compared, so the core fails if it gains another module and also if
        // it stops using Maths.
        Assert.Equal(["Maths"], Map[ModuleMap.Core].Keys);
        var usingHosts = Map.Where(m => m.Key != "Hosting" && m.Value.ContainsKey("Hosting")).Select(m => m.Key);
        Assert.Empty(usingHosts);
    }
}
