
namespace Skerries.Engine;

/// <summary>Runs creation, enable, disable and destroy steps in hierarchy order, each inside the exception boundary.</summary>
internal static class Lifecycle
{
    /// <summary>Creates and enables every component of an object that just became active in its hierarchy, then its children.</summary>
    public static void Activate(GameObject go)
    {
        if (!go.IsAlive || !go.RawActiveSelf) return;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (!go.ActiveInHierarchy) return;
            // Content wires an object before it becomes active; code that adds a component to an active object wires it after.
            if (components[i] is Behaviour { Awoken: false } fresh) RequiredReferences.Report(fresh);
            Create(components[i]);
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (!go.ActiveInHierarchy) return;
            Activate(children[i].Owner);
        }
    }

    /// <summary>Runs a component's creation step once, then its enable step when it is enabled.</summary>
    public static void Create(Component component)
    {
        if (!component.IsAlive || component is not Behaviour b) return;
        if (!b.Awoken)
        {
            b.Awoken = true;
            if (b.Hooks.Has(HookSet.Awake)) Guard(b.Awake, b);
        }
        if (b.IsAlive && b.RawEnabled && !b.EnableNotified && b.Owner.ActiveInHierarchy) Enable(b);
    }

    /// <summary>Disables every enabled behaviour of an object that stopped being active, and its children; stops their routines.</summary>
    public static void Deactivate(GameObject go)
    {
        if (!go.IsAlive) return;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            b.StopAllRoutines();
            if (b.EnableNotified) Disable(b);
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Owner.RawActiveSelf) Deactivate(children[i].Owner);
    }

    public static void SetEnabledNotified(Behaviour b, bool enabled)
    {
        if (enabled && !b.EnableNotified) Enable(b);
        else if (!enabled && b.EnableNotified) Disable(b);
    }

    static void Enable(Behaviour b)
    {
        b.EnableNotified = true;
        EngineRuntime.Current.Behaviours.Register(b);
        if (b.Hooks.Has(HookSet.OnEnable)) Guard(b.OnEnable, b);
    }

    static void Disable(Behaviour b)
    {
        b.EnableNotified = false;
        if (b.Hooks.Has(HookSet.OnDisable)) Guard(b.OnDisable, b);
    }

    /// <summary>Destroys an object or component now: disable, destroy steps, then gone.</summary>
    public static void DestroyNow(EngineObject obj)
    {
        if (!obj.IsAlive) return;
        switch (obj)
        {
            case GameObject go:
                if (go.InScene && go.ActiveInHierarchy) Deactivate(go);
                DestroyTree(go);
                if (go.Transform.Parent is not null) go.Transform.Parent.ChildList.Remove(go.Transform);
                else go.DetachFromScene();
                break;
            case Transform:
                throw new InvalidOperationException("A transform is destroyed with its object, not alone.");
            case Component c:
                if (c is Behaviour b)
                {
                    b.StopAllRoutines();
                    if (b.EnableNotified) Disable(b);
                }
                DestroyComponent(c);
                c.Owner.RemoveComponent(c);
                break;
        }
    }

    static void DestroyTree(GameObject go)
    {
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++) DestroyComponent(components[i]);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].Owner);
        go.IsAlive = false;
    }

    static void DestroyComponent(Component c)
    {
        if (!c.IsAlive) return;
        if (c is Behaviour b)
        {
            b.StopAllRoutines();
            if (b.Awoken && b.Hooks.Has(HookSet.OnDestroy)) Guard(b.OnDestroy, b);
        }
        c.IsAlive = false;
        EngineRuntime.Current.NotifyDestroyed(c);
    }

    /// <summary>The exception boundary: a failing callback is logged and ends only itself.</summary>
    public static void Guard(Action action, EngineObject? context)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, context);
        }
    }
}
