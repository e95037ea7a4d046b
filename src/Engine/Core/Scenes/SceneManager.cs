
namespace Skerries.Engine;

/// <summary>Loads scenes of the build list at the end of a frame and keeps marked objects across loads.</summary>
internal sealed class SceneManager
{
    readonly EngineRuntime _rt;
    readonly Scene _kept = new("KeepAcrossLoads", "", -1);
    readonly List<GameObject> _work = [];
    int _pendingIndex = -1;

    public SceneManager(BuildList buildList, EngineRuntime runtime)
    {
        BuildList = buildList;
        _rt = runtime;
        Active = new Scene("", "", -1);
    }

    public BuildList BuildList { get; }
    public Scene Active { get; private set; }
    public Scene Kept => _kept;

    /// <summary>Loads carried out so far; a change tells a waiting caller its load has happened.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Where a new root object goes: the active scene, which is the one being built during a load.</summary>
    public Scene CreationScene => Active;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public void LoadFirst(string? name)
    {
        if (BuildList.Count == 0) return;
        int index = name is null ? 0 : BuildList.IndexOf(name);
        if (index < 0) throw new ArgumentException($"Scene '{name}' is not in the build list.", nameof(name));
        Load(index);
    }

    public bool Request(int index)
    {
        if (index < 0 || index >= BuildList.Count)
        {
            Log.Error($"Cannot load scene at build index {index}: the build list holds {BuildList.Count} scenes.");
            return false;
        }
        _pendingIndex = index;
        return true;
    }

    public bool Request(string name)
    {
        int index = string.IsNullOrEmpty(name) ? -1 : BuildList.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Cannot load scene '{name}': it is not in the build list.");
            return false;
        }
        _pendingIndex = index;
        return true;
    }

    public void RunPendingLoad()
    {
        if (_pendingIndex < 0) return;
        int index = _pendingIndex;
        _pendingIndex = -1;
        Load(index);
    }

    public void KeepAcrossLoads(GameObject go)
    {
        var root = go.Transform.Root.Owner;
        if (root.IsTemplate || root.Scene == _kept) return;
        root.MoveToScene(_kept);
    }

    void Load(int index)
    {
        var definition = BuildList[index];
        LoadCount++;
        Unload(Active);
        var scene = new Scene(definition.Name, definition.Path, index) { IsBuilding = true };
        Active = scene;
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, null);
        }
        scene.IsBuilding = false;
        _work.Clear();
        _work.AddRange(scene.RootObjects);
        foreach (var root in _work) Lifecycle.Activate(root);
        _work.Clear();
        RaiseLoaded(scene, LoadSceneMode.Single);
        // The player waits for a load anyway: collecting its garbage now keeps a full collection out of the first shot.
        GC.Collect();
    }

    void RaiseLoaded(Scene scene, LoadSceneMode mode)
    {
        var handlers = SceneLoaded;
        if (handlers is null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            var handler = (Action<Scene, LoadSceneMode>)d;
            try { handler(scene, mode); }
            catch (Exception e) { Log.Exception(e, null); }
        }
    }

    void Unload(Scene scene)
    {
        _work.Clear();
        _work.AddRange(scene.RootObjects);
        // The whole old scene is disabled before anything of it is destroyed.
        foreach (var root in _work)
            if (root.IsAlive && root.RawActiveSelf) Lifecycle.Deactivate(root);
        foreach (var root in _work) Lifecycle.DestroyNow(root);
        _work.Clear();
        scene.IsLoaded = false;
        _rt.Behaviours.RemoveDead();
    }

    public void UnloadAll()
    {
        Unload(Active);
        Unload(_kept);
    }
}
