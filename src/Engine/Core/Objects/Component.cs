namespace Skerries.Engine;

/// <summary>A part of a scene object. Components are made through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    GameObject? _gameObject;

    internal bool Awoken { get; set; }

    /// <summary>The object this component sits on.</summary>
    public GameObject GameObject
    {
        get
        {
            ThrowIfDestroyed();
            return _gameObject!;
        }
    }

    internal GameObject Owner => _gameObject!;

    /// <summary>The transform of this component's object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The object's name.</summary>
    public override string Name
    {
        get => _gameObject?.Name ?? "";
        set { if (_gameObject is not null) _gameObject.Name = value; }
    }

    /// <summary>The object's tag.</summary>
    public string Tag => GameObject.Tag;

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Editor reset command: content calls it when it adds the component.</summary>
    public virtual void Reset() { }

    /// <summary>First component of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>First match on this object, then its active descendants depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>First match on this object, then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Whether the object's tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);
}
