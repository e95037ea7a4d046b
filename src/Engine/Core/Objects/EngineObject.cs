
namespace Skerries.Engine;

/// <summary>Base of everything the engine owns: scene objects and their components.</summary>
public abstract class EngineObject
{
    static int _nextId;

    /// <summary>Unique id within the process.</summary>
    public int Id { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>Display name, read by logs.</summary>
    public virtual string Name { get; set; } = "";

    /// <summary>False once a destroy has taken effect at the end of a frame.</summary>
    public bool IsAlive { get; internal set; } = true;

    internal bool DestroyQueued { get; set; }

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || !obj.IsAlive) return;
        EngineRuntime.Current.Objects.QueueDestroy(obj, delay);
    }

    /// <summary>Clones <paramref name="original"/> with the clone rules; returns the clone.</summary>
    public static GameObject Instantiate(GameObject original) => Instantiation.Clone(original, null, null);

    /// <summary>Clones <paramref name="original"/> as a child of <paramref name="parent"/>, keeping the template's local placement.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent) => Instantiation.Clone(original, parent, null);

    /// <summary>Clones <paramref name="original"/> as a root at the given world position and rotation.</summary>
    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) =>
        Instantiation.Clone(original, null, (position, rotation));

    /// <summary>Clones the object of <paramref name="original"/> and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original) where T : Component => Instantiation.CloneComponent(original, null, null);

    /// <summary>Clones the object of <paramref name="original"/> under <paramref name="parent"/> and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent) where T : Component => Instantiation.CloneComponent(original, parent, null);

    /// <summary>Clones the object of <paramref name="original"/> at a world placement and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) where T : Component =>
        Instantiation.CloneComponent(original, null, (position, rotation));

    /// <summary>Throws a clear error when the object has been destroyed.</summary>
    protected internal void ThrowIfDestroyed()
    {
        if (!IsAlive) throw new MissingObjectException(this);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
