/*
 * Builds a copy of an object tree in two passes and then switches it on. CloneTree first creates
 * the objects and components, recording each original with its copy in a shared map; only then
 * does Clone copy the settings, so that a reference to a later component or child finds its copy.
 * The root stays inactive until settings and placement are in, and its activation comes last.
 */
using System.Numerics;

namespace Skerries.Engine;

/// <summary>The clone rules: serialized settings copied at their current values, references inside the tree remapped, plain data deep-copied, everything else at the constructor's defaults.</summary>
internal static class Instantiation
{
    public static GameObject Clone(GameObject original, Transform? parent, (Vector3 position, Quaternion rotation)? placement)
    {
        ArgumentNullException.ThrowIfNull(original);
        original.ThrowIfDestroyed();
        parent?.ThrowIfDestroyed();
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        // With a parent, the clone follows that parent into its scene or template; with neither a
        // parent nor a creation scene, CloneTree makes it a template.
        var scene = parent is null ? EngineRuntime.Current.Scenes.CreationScene : null;

        var clone = CloneTree(original, parent, scene, map);
        foreach (var (from, to) in map)
            if (from is Component source) FieldCopier.CopySettings(source, (Component)to, map);

        // A parent takes precedence: the placement argument is ignored when both are given.
        if (parent is not null)
        {
            clone.Transform.CopyPlacementFrom(original.Transform);
        }
        else if (placement is { } p)
        {
            clone.Transform.LocalScale = original.Transform.LocalScale;
            clone.Transform.LocalPosition = p.position;
            clone.Transform.LocalRotation = p.rotation;
        }
        else
        {
            // The new root takes the original's world position and rotation but its local scale:
            // an original at (1, 0, 0) under an unrotated, unscaled parent at (5, 0, 0) lands at
            // (6, 0, 0).
            clone.Transform.LocalScale = original.Transform.LocalScale;
            clone.Transform.LocalPosition = original.Transform.Position;
            clone.Transform.LocalRotation = original.Transform.Rotation;
        }

        // The children already carry their own flags, so this one decides whether the tree is
        // live. A clone in a template or in a scene still being built is not activated here.
        clone.RawActiveSelf = original.ActiveSelf;
        if (clone.InScene && !clone.Scene!.IsBuilding && clone.ActiveInHierarchy) Lifecycle.Activate(clone);
        return clone;
    }

    public static T CloneComponent<T>(T original, Transform? parent, (Vector3, Quaternion)? placement) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        original.ThrowIfDestroyed();
        var go = original.GameObject;
        int index = IndexOf(go, original);
        var clone = Clone(go, parent, placement);
        // Found by path: the clone tree mirrors the original, so the same position holds the same component.
        return (T)clone.ComponentList[index];
    }

    static int IndexOf(GameObject go, Component c)
    {
        for (int i = 0; i < go.ComponentList.Count; i++)
            if (ReferenceEquals(go.ComponentList[i], c)) return i;
        throw new InvalidOperationException($"Component {c.GetType().Name} is not on '{go.Name}'.");
    }

    static GameObject CloneTree(GameObject source, Transform? parent, Scene? scene, Dictionary<EngineObject, EngineObject> map)
    {
        bool template = parent is null ? scene is null : parent.Owner.IsTemplate;
        var clone = GameObject.CreateForClone(source.Name, parent, source.Transform.GetType(), scene, template);
        // Hold the clone inactive while it is assembled; its own flag is set by the caller or below.
        clone.RawActiveSelf = false;
        clone.Tag = source.Tag;
        clone.Layer = source.Layer;
        map[source] = clone;
        map[source.Transform] = clone.Transform;
        clone.Transform.CopyPlacementFrom(source.Transform);
        for (int i = 1; i < source.ComponentList.Count; i++)
        {
            var c = source.ComponentList[i];
            if (!c.IsAlive) continue;
            // Runs the parameterless constructor, public or not, so a component without one cannot
            // be cloned; fields that CopySettings passes over keep what the constructor gave them.
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            if (c is Behaviour b) ((Behaviour)copy).RawEnabled = b.RawEnabled;
            clone.AttachClonedComponent(copy);
            map[c] = copy;
        }
        foreach (var child in source.Transform.ChildList)
        {
            if (!child.IsAlive) continue;
            var childClone = CloneTree(child.Owner, clone.Transform, null, map);
            childClone.RawActiveSelf = child.Owner.ActiveSelf;
        }
        return clone;
    }
}
