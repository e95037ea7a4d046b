
namespace Skerries.Engine;

/// <summary>The scene service: load by index or name (at the end of the frame), the active scene, the build list.</summary>
public static class Scenes
{
    static SceneManager Manager => EngineRuntime.Current.Scenes;

    /// <summary>The scene that is loaded now.</summary>
    public static Scene ActiveScene => Manager.Active;

    /// <summary>Number of scenes in the build list.</summary>
    public static int SceneCountInBuildList => Manager.BuildList.Count;

    /// <summary>Raised after every load, once the new scene's objects are created and enabled; handlers run in subscription order.</summary>
    public static event Action<Scene, LoadSceneMode> SceneLoaded
    {
        add => Manager.SceneLoaded += value;
        remove => Manager.SceneLoaded -= value;
    }

    /// <summary>Requests a load of the scene at <paramref name="buildIndex"/>, replacing every open scene at the end of the frame. An index outside the list is logged and nothing loads.</summary>
    public static bool Load(int buildIndex) => Manager.Request(buildIndex);

    /// <summary>Requests a load by scene name. An empty or unknown name is logged and nothing loads.</summary>
    public static bool Load(string name) => Manager.Request(name);

    /// <summary>The path of a build index, or "" when the list has no such index.</summary>
    public static string GetPathByBuildIndex(int buildIndex) =>
        buildIndex >= 0 && buildIndex < Manager.BuildList.Count ? Manager.BuildList[buildIndex].Path : "";

    /// <summary>Build index of a scene name, or -1.</summary>
    public static int GetBuildIndexByName(string name) => Manager.BuildList.IndexOf(name);

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static void KeepAcrossLoads(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.ThrowIfDestroyed();
        Manager.KeepAcrossLoads(go);
    }
}
