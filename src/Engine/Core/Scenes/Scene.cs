
namespace Skerries.Engine;

/// <summary>A loaded scene and its root objects.</summary>
public sealed class Scene
{
    readonly List<GameObject> _roots = [];

    internal Scene(string name, string path, int buildIndex)
    {
        Name = name;
        Path = path;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's name (file name without extension).</summary>
    public string Name { get; }

    /// <summary>The scene's path in the build list.</summary>
    public string Path { get; }

    /// <summary>Build index, or -1 for scenes outside the build list.</summary>
    public int BuildIndex { get; }

    /// <summary>Whether the scene is loaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>True while content is building the scene; hooks wait until it is done.</summary>
    public bool IsBuilding { get; internal set; }

    /// <summary>The root objects, in creation order.</summary>
    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    public override string ToString() => Name;
}

/// <summary>How a scene was loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Replaces every open scene.</summary>
    Single = 0,
    /// <summary>Added beside the open scenes.</summary>
    Additive = 1,
}
