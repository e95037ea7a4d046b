/*
 * Walks one small hierarchy through activation, reparenting and cloning, and reads
 * ActiveInHierarchy after each change. An object counts as active only while its own flag and
 * those of its ancestors are on. The steps build on each other, so their order matters.
 */
using Skerries.Engine.Hosting;

namespace Skerries.Engine.Tests.Core;

public class ActiveInHierarchyTests
{
    [Fact]
    public void Active_in_hierarchy_follows_every_change_of_an_ancestor_flag_and_of_the_parent_after_it_was_read()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        var other = new GameObject("other");
        other.SetActive(false);

        // Each step reads first, so a value cached before the change would show.
        Assert.True(leaf.ActiveInHierarchy);
        root.SetActive(false);
        Assert.Equal((false, false), (mid.ActiveInHierarchy, leaf.ActiveInHierarchy));
        root.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
        // The leaf's own flag stays on throughout; from here its result depends on the new parent,
        // which is off.
        leaf.Transform.SetParent(other.Transform);
        Assert.False(leaf.ActiveInHierarchy);
        other.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
        other.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        // Without a parent only the leaf's own flag is left to decide.
        leaf.Transform.SetParent(null);
        Assert.True(leaf.ActiveInHierarchy);
        mid.SetActive(false);
        var child = new GameObject("child", mid.Transform);
        Assert.False(child.ActiveInHierarchy);

        // The leaf has moved away, so the only grandchild to be cloned is "child", under a copy of
        // mid that is still switched off.
        var clone = EngineObject.Instantiate(root);
        var clonedChild = clone.Transform.GetChild(0).GetChild(0).Owner;
        Assert.Equal((true, false), (clone.ActiveInHierarchy, clonedChild.ActiveInHierarchy));
        clone.Transform.GetChild(0).Owner.SetActive(true);
        Assert.True(clonedChild.ActiveInHierarchy);
    }
}
