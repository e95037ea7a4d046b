using Raylib_cs;

namespace Skerries.Engine.Desktop;

/// <summary>Sprite textures by file, loaded on first use; a file that cannot be loaded is reported once and drawn as a plain shape.</summary>
internal sealed class TextureCache : IDisposable
{
    readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    /// <summary>The texture of <paramref name="path"/> (relative to the app's directory), or null when it cannot be loaded.</summary>
    public Texture2D? Get(string path)
    {
        if (_textures.TryGetValue(path, out var cached)) return cached;
        string full = Path.IsPathRooted(path) ? path : Path.Combine(AppContext.BaseDirectory, path);
        Texture2D? texture = null;
        if (File.Exists(full))
        {
            var loaded = Raylib.LoadTexture(full);
            if (loaded.Id != 0)
            {
                Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
                texture = loaded;
            }
        }
        if (texture is null) Log.Warning($"Sprite texture '{full}' could not be loaded; it is drawn as a plain shape.");
        _textures.Add(path, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            if (texture is { } t) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
