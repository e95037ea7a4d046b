using System.Numerics;
using Raylib_cs;
using Skerries.Engine.UI;

namespace Skerries.Engine.Desktop;

/// <summary>
/// Every glyph of one font face rasterised once, outlined, into a mipmapped texture for texts drawn in the world: the
/// red channel holds the glyph's coverage, the alpha its dark outline's. A text that appears later costs no
/// rasterising, only its quads. Each glyph has a cell of its own whose side is a power of two, so no mip level mixes
/// two glyphs.
/// </summary>
internal sealed class WorldGlyphAtlas : IDisposable
{
    /// <summary>Pixels per em the glyphs are rasterised at.</summary>
    public const float EmPixels = 64f;

    /// <summary>Side of a glyph's cell in pixels.</summary>
    public const int Cell = 128;

    /// <summary>Pixels from a cell's left edge to the glyph's pen position, and from its top to the glyph's ascender.</summary>
    public const float Pad = 24f;

    readonly FontAtlas _glyphs;
    readonly RenderTexture2D _target;
    readonly int _columns;

    public WorldGlyphAtlas(FontFace face, FontAsset metrics)
    {
        _glyphs = face.For(EmPixels * metrics.HeightPerEm);
        int count = _glyphs.Font.GlyphCount;
        _columns = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Ceiling(Math.Sqrt(count)));
        int rows = (int)BitOperations.RoundUpToPowerOf2((uint)((count + _columns - 1) / _columns));
        _target = Raylib.LoadRenderTexture(_columns * Cell, rows * Cell);
        Width = _target.Texture.Width;
        Height = _target.Texture.Height;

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

    /// <summary>The cell of <paramref name="c"/>: its left and right u, and its top and bottom v (rows run bottom-up).</summary>
    public (float U0, float U1, float VTop, float VBottom) CellOf(char c)
    {
        int glyph = _glyphs.GlyphIndex(c);
        int column = glyph % _columns, row = glyph / _columns;
        return ((float)column * Cell / Width, (float)(column + 1) * Cell / Width,
            1f - (float)row * Cell / Height, 1f - (float)(row + 1) * Cell / Height);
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
