/*
 * Checks the hierarchy and component helpers on GameObject and Transform. Each test opens a
 * HeadlessHost before creating objects and builds a small tree by passing parent transforms.
 * Destruction takes effect only at the end of a frame, so tests that destroy something must call
 * host.Step() before they look at the outcome.
 */
using Skerries.Engine;
using Skerries.Engine.Hosting;

namespace Corvel.Tests;

public class KObjectExtensionsTests
{
    [Fact]
    public void FindDeepChild_tests_the_root_first()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("X");
        var a = new GameObject("A", root.Transform);
        new GameObject("X", a.Transform);
        Assert.Same(root.Transform, root.Transform.FindDeepChild("X"));
    }

    [Fact]
    public void FindDeepChild_prefers_the_shallowest_match_and_then_hierarchy_order()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var a = new GameObject("A", root.Transform);
        var b = new GameObject("B", a.Transform);
        // This deep T is created before the shallow one and sits under the first child, so a
        // depth-first search would find it first and fail the test.
        new GameObject("T", b.Transform);
        var shallow = new GameObject("T", root.Transform);
        new GameObject("T", root.Transform);
        Assert.Same(shallow.Transform, root.Transform.FindDeepChild("T"));
        Assert.Same(b.Transform, root.Transform.FindDeepChild("B"));
        // Names are compared with case, and a failed search returns null without throwing.
        Assert.Null(root.Transform.FindDeepChild("t"));
        Assert.Null(root.Transform.FindDeepChild("missing"));
    }

    [Fact]
    public void DestroyChildren_removes_every_child_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var children = new List<GameObject>();
        for (int i = 0; i < 3; i++) children.Add(new GameObject($"child {i}", parent.Transform));
        var grandchild = new GameObject("grandchild", children[0].Transform);

        parent.Transform.DestroyChildren();
        // Nothing has changed yet: the children stay attached and alive until the step, so code
        // running in the same frame still sees them.
        Assert.Equal(3, parent.Transform.ChildCount);
        Assert.All(children, c => Assert.True(c.Exists()));

        host.Step();
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.All(children, c => Assert.False(c.Exists()));
        // The grandchild goes along with its parent, although only the direct children belong to
        // the parent being cleared.
        Assert.False(grandchild.Exists());
        Assert.True(parent.Exists());
    }

    [Fact]
    public void GetOrAddComponent_finds_or_adds_once()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("obj");
        var first = obj.GetOrAddComponent<Marker>();
        Assert.Same(first, obj.GetOrAddComponent<Marker>());

        EngineObject.Destroy(first);
        // Without this step the marker would still be attached. Afterwards the C# reference is
        // still held, but a lookup must not return the destroyed component.
        host.Step();
        var replacement = obj.GetOrAddComponent<Marker>();
        Assert.NotSame(first, replacement);
        Assert.True(replacement.Exists());
    }

    sealed class Marker : Behaviour { }
}
