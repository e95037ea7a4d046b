using Skerries.Engine.UI;

namespace Skerries.Engine.Desktop;

/// <summary>Raylib fonts for the engine's font assets, loaded once per file; texts without a font use the shipped default font.</summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Where the shipped font sits next to the binaries.</summary>
    public static string DefaultFontPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf");

    readonly Dictionary<string, FontFace> _byPath = new(StringComparer.Ordinal);
    readonly Dictionary<FontAsset, FontFace> _byAsset = new(ReferenceEqualityComparer.Instance);
    readonly FontFace _default;

    public FontLibrary()
    {
        _default = new FontFace(DefaultFontPath);
        // A font asset of the shipped file shares this face rather than rasterising the same glyphs again.
        _byPath.Add(Path.GetFullPath(DefaultFontPath), _default);
        DefaultMetrics = FontAsset.Load(DefaultFontPath);
    }

    /// <summary>Metrics of the default font, for texts that come without a font asset.</summary>
    public FontAsset DefaultMetrics { get; }

    /// <summary>The face that draws <paramref name="font"/>.</summary>
    public FontFace For(FontAsset? font)
    {
        if (font?.SourcePath is null) return _default;
        if (_byAsset.TryGetValue(font, out var face)) return face;
        string path = Path.GetFullPath(font.SourcePath);
        if (!_byPath.TryGetValue(path, out face))
        {
            face = new FontFace(path);
            _byPath.Add(path, face);
        }
        _byAsset.Add(font, face);
        return face;
    }

    public void Dispose()
    {
        foreach (var face in _byPath.Values) face.Dispose();
        _byPath.Clear();
        _byAsset.Clear();
    }
}
