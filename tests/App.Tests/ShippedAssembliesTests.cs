/*
 * Walks the assembly references breadth by name, from Skerries through those that share its
 * prefix, and checks that neither the Skerries.Corvel assembly nor a type in the Corvel namespace
 * turns up.
 */
using System.Reflection;

namespace Skerries.App.Tests;

public class ShippedAssembliesTests
{
    [Fact]
    public void The_app_and_everything_of_ours_it_loads_leave_the_utility_library_out()
    {
        var shipped = new Dictionary<string, Assembly>();
        var pending = new Stack<AssemblyName>([new AssemblyName("Skerries")]);
        while (pending.TryPop(out var name))
        {
            // Two assemblies may refer to the same third one, or to each other; skipping known
            // names ends the walk.
            if (!name.Name!.StartsWith("Skerries", StringComparison.Ordinal) || shipped.ContainsKey(name.Name)) continue;
            var assembly = Assembly.Load(name);
            shipped.Add(name.Name, assembly);
            foreach (var reference in assembly.GetReferencedAssemblies()) pending.Push(reference);
        }

        // Proves the walk got past the first assembly.
        Assert.Contains("Skerries.Game", shipped.Keys);
        Assert.DoesNotContain("Skerries.Corvel", shipped.Keys);
        Assert.DoesNotContain(shipped.Values.SelectMany(a => a.GetTypes()), t => t.Namespace == "Corvel");
    }
}
