namespace Skerries.Engine;

/// <summary>A scene of the build list: its path and the builder that fills it, as an editor would.</summary>
public sealed class SceneDefinition
{
    /// <summary>Defines a scene at <paramref name="path"/> (such as "scenes/Level1.scene") built by <paramref name="build"/>.</summary>
    public SceneDefinition(string path, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = path;
        Build = build ?? throw new ArgumentNullException(nameof(build));
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
    }

    /// <summary>The scene file's path.</summary>
    public string Path { get; }

    /// <summary>The file name without folder and extension.</summary>
    public string Name { get; }

    /// <summary>Creates the scene's objects and wires their settings.</summary>
    public Action<Scene> Build { get; }
}
