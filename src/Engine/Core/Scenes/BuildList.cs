namespace Skerries.Engine;

/// <summary>The ordered scenes of the game; index 0 loads first.</summary>
public sealed class BuildList
{
    readonly SceneDefinition[] _scenes;

    /// <summary>Creates the list; scene names must be unique, since loads go by name.</summary>
    public BuildList(IEnumerable<SceneDefinition> scenes)
    {
        _scenes = [.. scenes];
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in _scenes)
            if (!names.Add(s.Name)) throw new ArgumentException($"Two scenes in the build list are named '{s.Name}'.", nameof(scenes));
    }

    /// <summary>Number of scenes.</summary>
    public int Count => _scenes.Length;

    /// <summary>Scene by build index.</summary>
    public SceneDefinition this[int index] => _scenes[index];

    /// <summary>Build index of the named scene, or -1.</summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < _scenes.Length; i++)
            if (_scenes[i].Name == name) return i;
        return -1;
    }
}
