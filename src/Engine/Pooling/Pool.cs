
namespace Skerries.Engine.Pooling;

/// <summary>The object pool: spawn clones of templates under a parent, despawn them after a delay, reuse them.</summary>
public static class Pool
{
    static ObjectPool System => EngineRuntime.Current.GetSystem<ObjectPool>();

    /// <summary>An active clone of <paramref name="template"/>'s object under <paramref name="parent"/> at the template's local placement, reused when one is free; returns the clone's matching component.</summary>
    public static T Spawn<T>(T template, Transform parent) where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(parent);
        template.ThrowIfDestroyed();
        parent.ThrowIfDestroyed();
        return System.Spawn(template, parent);
    }

    /// <summary>Deactivates the clone and keeps it for reuse: now for a delay of 0 or less, otherwise at the end of the frame in which <paramref name="delay"/> seconds of game time have passed.</summary>
    public static void Despawn(Component clone, float delay = 0f)
    {
        ArgumentNullException.ThrowIfNull(clone);
        clone.ThrowIfDestroyed();
        System.Despawn(clone.GameObject, delay);
    }
}
