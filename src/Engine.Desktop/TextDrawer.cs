using Raylib_cs;
using Skerries.Engine.UI;
using RlColor = Raylib_cs.Color;

namespace Skerries.Engine.Desktop;

/// <summary>
/// Draws a run of text glyph by glyph in screen space (y down), advancing by the layout's own metrics so the glyphs
/// land where the engine laid them out. A dark outline keeps words readable over any background; bold glyphs are
/// drawn twice, slightly apart; italic glyphs are sheared.
/// </summary>
internal static class TextDrawer
{
    const float ItalicShear = 0.2f;
    const float OutlineAlpha = 0.85f;

    static readonly (float X, float Y)[] OutlineOffsets =
        [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    /// <summary>Draws <paramref name="text"/> with its left end at <paramref name="x"/> on the baseline <paramref name="baseline"/>, one em being <paramref name="emPixels"/>.</summary>
    public static void DrawRun(FontFace face, FontAsset metrics, string text, float x, float baseline, float emPixels, RlColor color, bool bold, bool italic, bool outline = true)
    {
        if (color.A == 0 || emPixels <= 0.5f || text.Length == 0) return;
        float pixelHeight = emPixels * metrics.HeightPerEm;
        var atlas = face.For(pixelHeight);
        float top = baseline - metrics.Ascender * emPixels;
        Rlgl.SetTexture(atlas.Font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        if (outline)
        {
            float width = Math.Clamp(emPixels * 0.06f, 1f, 4f);
            Rlgl.Color4ub(0, 0, 0, (byte)(color.A * OutlineAlpha));
            for (int i = 0; i < OutlineOffsets.Length; i++)
            {
                var (dx, dy) = OutlineOffsets[i];
                Glyphs(atlas, metrics, text, x + dx * width, top + dy * width, baseline + dy * width, emPixels, pixelHeight, bold, italic);
            }
        }
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Glyphs(atlas, metrics, text, x, top, baseline, emPixels, pixelHeight, bold, italic);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Width of <paramref name="text"/> at one em of <paramref name="emPixels"/>, as the layout measures it.</summary>
    public static float Width(FontAsset metrics, string text, float emPixels)
    {
        float width = 0f;
        foreach (char c in text) width += metrics.Advance(c);
        return width * emPixels;
    }

    static void Glyphs(FontAtlas atlas, FontAsset metrics, string text, float x, float top, float baseline, float emPixels, float pixelHeight, bool bold, bool italic)
    {
        float scale = pixelHeight / atlas.BaseSize;
        int padding = atlas.Font.GlyphPadding;
        float texWidth = atlas.Font.Texture.Width, texHeight = atlas.Font.Texture.Height;
        float boldOffset = bold ? MathF.Max(1f, emPixels * 0.03f) : 0f;
        float extra = bold ? TextLayout.BoldSpacing : 0f;
        float shear = italic ? ItalicShear : 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != ' ' && c != '\n' && c != '\t')
            {
                int g = atlas.GlyphIndex(c);
                var rec = atlas.Rec(g);
                var info = atlas.Glyph(g);
                float x0 = x + (info.OffsetX - padding) * scale;
                float y0 = top + (info.OffsetY - padding) * scale;
                float w = (rec.Width + 2 * padding) * scale, h = (rec.Height + 2 * padding) * scale;
                float u0 = (rec.X - padding) / texWidth, v0 = (rec.Y - padding) / texHeight;
                float u1 = (rec.X + rec.Width + padding) / texWidth, v1 = (rec.Y + rec.Height + padding) / texHeight;
                Quad(x0, y0, w, h, u0, v0, u1, v1, baseline, shear);
                if (boldOffset > 0f) Quad(x0 + boldOffset, y0, w, h, u0, v0, u1, v1, baseline, shear);
            }
            x += (metrics.Advance(c) + extra) * emPixels;
        }
    }

    /// <summary>One glyph quad, corners in raylib's order (top-left, bottom-left, bottom-right, top-right), sheared about the baseline.</summary>
    static void Quad(float x, float y, float w, float h, float u0, float v0, float u1, float v1, float baseline, float shear)
    {
        float topShift = (baseline - y) * shear, bottomShift = (baseline - y - h) * shear;
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x + topShift, y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x + bottomShift, y + h);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x + w + bottomShift, y + h);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x + w + topShift, y);
    }
}
