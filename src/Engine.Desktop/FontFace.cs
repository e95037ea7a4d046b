namespace Skerries.Engine.Desktop;

/// <summary>One font file at two rasterised sizes: small text from the small atlas stays crisp, large text from the large one stays sharp.</summary>
internal sealed class FontFace : IDisposable
{
    const int SmallPixels = 32;
    const int LargePixels = 96;

    readonly FontAtlas _small;
    readonly FontAtlas _large;

    public FontFace(string? path)
    {
        _small = FontAtlas.Load(path, SmallPixels);
        _large = FontAtlas.Load(path, LargePixels);
    }

    /// <summary>The atlas to draw glyphs of <paramref name="pixelHeight"/> with.</summary>
    public FontAtlas For(float pixelHeight) => pixelHeight <= SmallPixels * 1.25f ? _small : _large;

    public void Dispose()
    {
        _small.Dispose();
        _large.Dispose();
    }
}
