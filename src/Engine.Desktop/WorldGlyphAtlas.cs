using System.Numerics;
using Raylib_cs;
using Skerries.Engine.UI;

namespace Skerries.Engine.Desktop;

/// <summary>
/// Every glyph of one font face rasterised once, outlined, into a mipmapped texture for texts drawn in the world: the
/// red channel holds the glyph's coverage, the alpha its dark outline's. A text that appears later costs no
/// rasterising, only its quads. Each glyph has a cell of its own whose side is a power of two, so no mip level mixes
/// two glyphs; a glyph's quad covers only its inked part of the cell and a margin, which a software rasteriser fills
/// far faster than the whole cell.
/// </summary>
internal sealed class WorldGlyphAtlas : IDisposable
{
    /// <summary>Pixels per em the glyphs are rasterised at.</summary>
    public const float EmPixels = 64f;

    /// <summary>Side of a glyph's cell in pixels.</summary>
    public const int Cell = 128;

    // Pixels from a cell's left edge to the glyph's pen position, and from its top to the glyph's ascender.
    const float Pad = 24f;

    // Clear pixels kept round a glyph's ink, as a picture of a whole text keeps them, so the blur of far mip levels is not cut.
    const float Margin = 6f;

    /// <summary>
    /// Where one glyph's quad goes and what it shows: its edges in atlas pixels from the pen on the baseline (y down,
    /// so the top is negative), and its texture corners (rows run bottom-up).
    /// </summary>
    public readonly record struct GlyphQuad(float Left, float Top, float Right, float Bottom, float U0, float VTop, float U1, float VBottom);

    readonly FontAtlas _glyphs;
    readonly RenderTexture2D _target;
    readonly int _columns;
    readonly GlyphQuad[] _quads;

    public WorldGlyphAtlas(FontFace face, FontAsset metrics)
    {
        _glyphs = face.For(EmPixels * metrics.HeightPerEm);
        int count = _glyphs.Font.GlyphCount;
        _columns = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Ceiling(Math.Sqrt(count)));
        int rows = (int)BitOperations.RoundUpToPowerOf2((uint)((count + _columns - 1) / _columns));
        _target = Raylib.LoadRenderTexture(_columns * Cell, rows * Cell);
        Width = _target.Texture.Width;
        Height = _target.Texture.Height;
        _quads = new GlyphQuad[count];
        for (int g = 0; g < count; g++) _quads[g] = Measure(face, metrics, g);

        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Outlines into alpha, then glyphs into red; each channel blends over itself, as the layers of a label would.
        Rlgl.SetBlendFactorsSeparate(GlConstants.SrcAlpha, GlConstants.OneMinusSrcAlpha, GlConstants.One, GlConstants.OneMinusSrcAlpha, GlConstants.FuncAdd, GlConstants.FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.ColorMask(false, false, false, true);
        DrawAll(face, metrics, outlineOnly: true);
        Rlgl.ColorMask(true, false, false, false);
        DrawAll(face, metrics, outlineOnly: false);
        Rlgl.ColorMask(true, true, true, true);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Texture = texture;
    }

    /// <summary>The atlas texture.</summary>
    public Texture2D Texture { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The quad of <paramref name="c"/>; an empty one (zero width) for a glyph with no ink.</summary>
    public GlyphQuad QuadOf(char c) => _quads[_glyphs.GlyphIndex(c)];

    GlyphQuad Measure(FontFace face, FontAsset metrics, int glyph)
    {
        int value = _glyphs.Glyph(glyph).Value;
        if (value is < 33 or > char.MaxValue) return default;
        var (left, top, right, bottom) = TextDrawer.Bounds(face, metrics, ((char)value).ToString(), EmPixels, bold: false, italic: false);
        if (right <= left) return default;
        // The cell's own pixels, the pen at (Pad, Pad + ascender), kept inside the cell.
        float penY = Pad + metrics.Ascender * EmPixels;
        float x0 = MathF.Max(0f, MathF.Floor(Pad + left - Margin)), x1 = MathF.Min(Cell, MathF.Ceiling(Pad + right + Margin));
        float y0 = MathF.Max(0f, MathF.Floor(penY + top - Margin)), y1 = MathF.Min(Cell, MathF.Ceiling(penY + bottom + Margin));
        float cellX = glyph % _columns * Cell, cellY = glyph / _columns * Cell;
        return new GlyphQuad(x0 - Pad, y0 - penY, x1 - Pad, y1 - penY,
            (cellX + x0) / Width, 1f - (cellY + y0) / Height, (cellX + x1) / Width, 1f - (cellY + y1) / Height);
    }

    void DrawAll(FontFace face, FontAsset metrics, bool outlineOnly)
    {
        var font = _glyphs.Font;
        for (int g = 0; g < font.GlyphCount; g++)
        {
            int value = _glyphs.Glyph(g).Value;
            if (value is < 33 or > char.MaxValue) continue;
            float x = g % _columns * Cell + Pad, baseline = g / _columns * Cell + Pad + metrics.Ascender * EmPixels;
            TextDrawer.DrawRun(face, metrics, ((char)value).ToString(), x, baseline, EmPixels, Color.White, bold: false, italic: false,
                outline: outlineOnly, fill: !outlineOnly);
        }
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose() => Raylib.UnloadRenderTexture(_target);
}
