using Raylib_cs;

namespace Skerries.Engine.Desktop;

/// <summary>A TrueType font rasterised by raylib at one pixel height, with a quick character-to-glyph table.</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    // Latin-1 and the few symbols texts are likely to use.
    static readonly int[] Codepoints = BuildCodepoints();

    readonly ushort[] _glyphOf = new ushort[char.MaxValue + 1];
    readonly bool _owned;

    FontAtlas(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        int fallback = 0;
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value == '?') fallback = i;
        Array.Fill(_glyphOf, (ushort)fallback);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int value = font.Glyphs[i].Value;
            if (value is >= 0 and <= char.MaxValue) _glyphOf[value] = (ushort)i;
        }
    }

    public Font Font { get; }

    /// <summary>The pixel height the glyphs were rasterised at.</summary>
    public int BaseSize => Font.BaseSize;

    /// <summary>Loads <paramref name="path"/> at <paramref name="pixelHeight"/>; raylib's built-in font when the file cannot be read.</summary>
    public static FontAtlas Load(string? path, int pixelHeight)
    {
        if (path is not null && File.Exists(path))
        {
            var font = Raylib.LoadFontEx(path, pixelHeight, Codepoints, Codepoints.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new FontAtlas(font, true);
            }
        }
        return new FontAtlas(Raylib.GetFontDefault(), false);
    }

    public int GlyphIndex(char c) => _glyphOf[c];

    public Rectangle Rec(int glyph) => Font.Recs[glyph];

    public GlyphInfo Glyph(int glyph) => Font.Glyphs[glyph];

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2717]);
        return [.. list];
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
