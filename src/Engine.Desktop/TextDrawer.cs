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
    internal const float ItalicShear = 0.2f;
    const float OutlineAlpha = 0.85f;

    /// <summary>How far a bold glyph's second copy sits to the right, in ems, and never under a pixel.</summary>
    internal const float BoldOffset = 0.03f;

    static readonly (float X, float Y)[] OutlineOffsets =
        [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    /// <summary>
    /// Draws <paramref name="text"/> with its left end at <paramref name="x"/> on the baseline <paramref name="baseline"/>,
    /// one em being <paramref name="emPixels"/>; without <paramref name="fill"/> only the outline.
    /// </summary>
    public static void DrawRun(FontFace face, FontAsset metrics, string text, float x, float baseline, float emPixels, RlColor color, bool bold, bool italic, bool outline = true, bool fill = true)
    {
        if (color.A == 0 || emPixels <= 0.5f || text.Length == 0) return;
        var atlas = face.For(emPixels * metrics.HeightPerEm);
        Rlgl.SetTexture(atlas.Font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        var extent = new Extent();
        Emit(atlas, metrics, text, x, baseline, emPixels, color, bold, italic, outline, fill, draw: true, ref extent);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The pixels <see cref="DrawRun"/> covers for a run at x 0 on baseline 0: left, top, right, bottom.</summary>
    public static (float Left, float Top, float Right, float Bottom) Bounds(FontFace face, FontAsset metrics, string text, float emPixels, bool bold, bool italic, bool outline = true)
    {
        var extent = new Extent { Left = float.MaxValue, Top = float.MaxValue, Right = float.MinValue, Bottom = float.MinValue };
        if (emPixels > 0.5f && text.Length > 0)
            Emit(face.For(emPixels * metrics.HeightPerEm), metrics, text, 0f, 0f, emPixels, default, bold, italic, outline, fill: true, draw: false, ref extent);
        return extent.Left > extent.Right ? default : (extent.Left, extent.Top, extent.Right, extent.Bottom);
    }

    /// <summary>The glyph quads of a run (the outline's copies first), either drawn or only measured into <paramref name="extent"/>.</summary>
    static void Emit(FontAtlas atlas, FontAsset metrics, string text, float x, float baseline, float emPixels, RlColor color, bool bold, bool italic, bool outline, bool fill, bool draw, ref Extent extent)
    {
        float pixelHeight = emPixels * metrics.HeightPerEm;
        float top = baseline - metrics.Ascender * emPixels;
        if (outline)
        {
            float width = Math.Clamp(emPixels * 0.06f, 1f, 4f);
            if (draw) Rlgl.Color4ub(0, 0, 0, (byte)(color.A * OutlineAlpha));
            for (int i = 0; i < OutlineOffsets.Length; i++)
            {
                var (dx, dy) = OutlineOffsets[i];
                Glyphs(atlas, metrics, text, x + dx * width, top + dy * width, baseline + dy * width, emPixels, pixelHeight, bold, italic, draw, ref extent);
            }
        }
        if (!fill) return;
        if (draw) Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Glyphs(atlas, metrics, text, x, top, baseline, emPixels, pixelHeight, bold, italic, draw, ref extent);
    }

    /// <summary>Width of <paramref name="text"/> at one em of <paramref name="emPixels"/>, as the layout measures it.</summary>
    public static float Width(FontAsset metrics, string text, float emPixels)
    {
        float width = 0f;
        foreach (char c in text) width += metrics.Advance(c);
        return width * emPixels;
    }

    static void Glyphs(FontAtlas atlas, FontAsset metrics, string text, float x, float top, float baseline, float emPixels, float pixelHeight, bool bold, bool italic, bool draw, ref Extent extent)
    {
        float scale = pixelHeight / atlas.BaseSize;
        int padding = atlas.Font.GlyphPadding;
        float texWidth = atlas.Font.Texture.Width, texHeight = atlas.Font.Texture.Height;
        float boldOffset = bold ? MathF.Max(1f, emPixels * BoldOffset) : 0f;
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
                if (draw)
                {
                    Quad(x0, y0, w, h, u0, v0, u1, v1, baseline, shear);
                    if (boldOffset > 0f) Quad(x0 + boldOffset, y0, w, h, u0, v0, u1, v1, baseline, shear);
                }
                else
                {
                    extent.Add(x0, y0, w + boldOffset, h, baseline, shear);
                }
            }
            x += (metrics.Advance(c) + extra) * emPixels;
        }
    }

    struct Extent
    {
        public float Left, Top, Right, Bottom;

        /// <summary>Takes in a quad as <see cref="Quad"/> places it.</summary>
        public void Add(float x, float y, float w, float h, float baseline, float shear)
        {
            float topShift = (baseline - y) * shear, bottomShift = (baseline - y - h) * shear;
            Left = MathF.Min(Left, x + MathF.Min(topShift, bottomShift));
            Right = MathF.Max(Right, x + w + MathF.Max(topShift, bottomShift));
            Top = MathF.Min(Top, y);
            Bottom = MathF.Max(Bottom, y + h);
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
