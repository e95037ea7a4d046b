
namespace Skerries.Engine;

/// <summary>A scene object: name, tag, layer, active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>Moves on at every change of an active flag or a parent anywhere, so a cached <see cref="ActiveInHierarchy"/> knows it may be stale.</summary>
    static int _hierarchyVersion;

    internal readonly List<Component> ComponentList = [];
    bool _activeSelf = true;
    bool _activeInHierarchy;
    int _activeVersion = -1;
    Scene? _scene;

    /// <summary>Creates a root object in the active scene (or the scene being built).</summary>
    public GameObject(string name = "GameObject") : this(name, null, typeof(Transform)) { }

    /// <summary>Creates an object under <paramref name="parent"/>, at the parent's origin.</summary>
    public GameObject(string name, Transform? parent) : this(name, parent, typeof(Transform)) { }

    GameObject(string name, Transform? parent, Type transformType, Scene? scene = null, bool template = false)
    {
        Name = name;
        Transform = (Transform)Activator.CreateInstance(transformType, nonPublic: true)!;
        Transform.Attach(this);
        ComponentList.Add(Transform);
        if (parent is not null)
        {
            parent.ThrowIfDestroyed();
            Transform.SetParentRaw(parent, keepWorld: false);
        }
        else if (!template)
        {
            _scene = scene ?? EngineRuntime.Current.Scenes.CreationScene;
            _scene.AddRoot(this);
        }
        // A new object sits in a hierarchy that may already be live: create it now unless content is building it.
        if (InScene && !Scene!.IsBuilding && ActiveInHierarchy) Lifecycle.Activate(this);
    }

    /// <summary>Creates an object whose transform is of type <typeparamref name="T"/> (for example a UI rectangle).</summary>
    public static GameObject Create<T>(string name, Transform? parent = null) where T : Transform => new(name, parent, typeof(T));

    internal static GameObject CreateTemplateRoot(string name, Type? transformType = null) =>
        new(name, null, transformType ?? typeof(Transform), template: true);

    internal static GameObject CreateForClone(string name, Transform? parent, Type transformType, Scene? scene, bool template) =>
        new(name, parent, transformType, scene, template);

    /// <summary>This object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>A free-form tag compared by name.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active; cached until an active flag or a parent changes.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            int version = Volatile.Read(ref _hierarchyVersion);
            if (_activeVersion != version)
            {
                _activeInHierarchy = _activeSelf && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);
                _activeVersion = version;
            }
            return _activeInHierarchy;
        }
    }

    /// <summary>An active flag or a parent has changed: every cached <see cref="ActiveInHierarchy"/> is recomputed on its next read.</summary>
    internal static void HierarchyChanged() => Interlocked.Increment(ref _hierarchyVersion);

    bool OwnActive
    {
        get => _activeSelf;
        set
        {
            if (_activeSelf == value) return;
            _activeSelf = value;
            HierarchyChanged();
        }
    }

    /// <summary>The scene this object's root lives in, or null for templates.</summary>
    public Scene? Scene => Transform.Root.Owner._scene;

    /// <summary>Whether the object lives in a scene (templates do not).</summary>
    public bool InScene => Scene is not null;

    /// <summary>Whether the object belongs to a template, outside every scene.</summary>
    public bool IsTemplate => Scene is null;

    /// <summary>All components, the transform first.</summary>
    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>Whether the tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Sets the own active flag; activation runs creation and enable steps, deactivation disable steps.</summary>
    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (_activeSelf == value) return;
        bool live = InScene && !Scene!.IsBuilding && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);
        OwnActive = value;
        if (!live) return;
        if (value) Lifecycle.Activate(this);
        else Lifecycle.Deactivate(this);
    }

    /// <summary>Adds a component of type <typeparamref name="T"/> (and any companion it requires).</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of the given type (and any companion it requires).</summary>
    public Component AddComponent(Type type)
    {
        ThrowIfDestroyed();
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException("An object has exactly one transform.", nameof(type));
        foreach (RequiresComponentAttribute need in type.GetCustomAttributes(typeof(RequiresComponentAttribute), true))
            if (GetComponent(need.Companion) is null) AddComponent(need.Companion);
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Attach(this);
        ComponentList.Add(component);
        bool editing = !InScene || Scene!.IsBuilding;
        if (editing) Lifecycle.Guard(component.Reset, component);
        else if (ActiveInHierarchy) Lifecycle.Create(component);
        return component;
    }

    internal void AttachClonedComponent(Component component)
    {
        component.Attach(this);
        ComponentList.Add(component);
    }

    internal void RemoveComponent(Component component) => ComponentList.Remove(component);

    /// <summary>First component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T match && c.IsAlive) return match;
        return null;
    }

    /// <summary>First component assignable to <paramref name="type"/>, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentList)
            if (type.IsInstanceOfType(c) && c.IsAlive) return c;
        return null;
    }

    /// <summary>Tries the first component of type <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on this object.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in ComponentList)
            if (c is T match && c.IsAlive) results.Add(match);
    }

    /// <summary>First match on this object, then on its descendants depth-first in child order; inactive descendants are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            if (!includeInactive && !child.Owner._activeSelf) continue;
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Appends every match on this object and its descendants; inactive descendants are skipped unless asked for.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        GetComponents(results);
        foreach (var child in Transform.ChildList)
            if (includeInactive || child.Owner._activeSelf) child.Owner.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>First match on this object, then on its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Owner.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void Reparent(Transform? parent, bool keepWorld)
    {
        var oldScene = Scene;
        bool wasActive = ActiveInHierarchy;
        bool wasRoot = Transform.Parent is null;
        Transform.SetParentRaw(parent, keepWorld);
        if (wasRoot && parent is not null)
        {
            _scene?.RemoveRoot(this);
            _scene = null;
        }
        else if (!wasRoot && parent is null && oldScene is not null)
        {
            _scene = oldScene;
            _scene.AddRoot(this);
        }
        var newScene = Scene;
        if (newScene is null || newScene.IsBuilding) return;
        bool isActive = ActiveInHierarchy;
        if (oldScene is null && isActive) Lifecycle.Activate(this);
        else if (isActive && !wasActive) Lifecycle.Activate(this);
        else if (!isActive && wasActive) Lifecycle.Deactivate(this);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent is not null) throw new InvalidOperationException("Only a root object can change scene.");
        _scene?.RemoveRoot(this);
        _scene = scene;
        scene.AddRoot(this);
    }

    internal void DetachFromScene()
    {
        _scene?.RemoveRoot(this);
        _scene = null;
    }

    internal bool RawActiveSelf { get => _activeSelf; set => OwnActive = value; }
}
