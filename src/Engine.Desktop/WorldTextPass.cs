using System.Numerics;
using Raylib_cs;
using Skerries.Engine.UI;

namespace Skerries.Engine.Desktop;

/// <summary>
/// Draws world-space texts as quads in their own plane, glyph by glyph from their font's <see cref="WorldGlyphAtlas"/>:
/// a text's outlines first, then its glyphs, as a picture of the whole text would layer them. A text that appears or
/// changes rasterises nothing: a font's atlas is made once, the shipped font's with the renderer.
/// </summary>
internal sealed class WorldTextPass : IDisposable
{
    // Glyph quads have u shifted by one (the same texel, as the atlas repeats): there the cell's red is the glyph,
    // elsewhere its alpha is the outline. Colour comes out premultiplied.
    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float coverage = fragTexCoord.x >= 1.0 ? texel.r : texel.a;
            finalColor = vec4(fragColor.rgb, 1.0) * (fragColor.a * coverage);
        }
        """;

    readonly record struct AtlasKey(FontFace Face, float HeightPerEm, float Ascender);

    readonly FontLibrary _fonts;
    readonly Dictionary<AtlasKey, WorldGlyphAtlas> _atlases = [];
    readonly Shader _shader;

    public WorldTextPass(FontLibrary fonts)
    {
        _fonts = fonts;
        _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        AtlasFor(null);
    }

    /// <summary>Makes the atlas of a font no world text has used yet; call outside the 3D view, before the frame's scene is drawn.</summary>
    public void Refresh()
    {
        var texts = UISystem.Current.WorldTexts;
        for (int i = 0; i < texts.Count; i++) AtlasFor(texts[i].Font);
    }

    /// <summary>Draws every text inside the 3D view (culling off, so they read from the front and mirror from behind).</summary>
    public void Draw()
    {
        var texts = UISystem.Current.WorldTexts;
        if (texts.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginShaderMode(_shader);
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            var metrics = text.Font ?? FontAsset.Fixed;
            var atlas = AtlasFor(text.Font);
            Rlgl.SetTexture(atlas.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Emit(text, metrics, atlas, outline: true);
            Emit(text, metrics, atlas, outline: false);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    WorldGlyphAtlas AtlasFor(FontAsset? font)
    {
        var metrics = font ?? FontAsset.Fixed;
        var key = new AtlasKey(_fonts.For(font), metrics.HeightPerEm, metrics.Ascender);
        if (!_atlases.TryGetValue(key, out var atlas))
        {
            atlas = new WorldGlyphAtlas(key.Face, metrics);
            _atlases.Add(key, atlas);
        }
        return atlas;
    }

    static void Emit(WorldText text, FontAsset metrics, WorldGlyphAtlas atlas, bool outline)
    {
        var runs = text.Layout.Runs;
        var toWorld = text.LayoutToWorld;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (run.Width <= 0f || run.FontSize <= 0f) continue;
            var color = run.Color.ToRaylib();
            if (color.A == 0) continue;
            if (outline) Rlgl.Color4ub(0, 0, 0, color.A);
            else Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            // Layout units per atlas pixel: the atlas is drawn at this run's size.
            float perPixel = run.FontSize / WorldGlyphAtlas.EmPixels;
            float boldOffset = run.Bold ? MathF.Max(1f, WorldGlyphAtlas.EmPixels * TextDrawer.BoldOffset) * perPixel : 0f;
            float extra = run.Bold ? TextLayout.BoldSpacing : 0f;
            float shear = run.Italic ? TextDrawer.ItalicShear : 0f;
            float pen = run.X;
            var chars = run.Text;
            for (int i = 0; i < chars.Length; i++)
            {
                char c = chars[i];
                if (c != ' ' && c != '\n' && c != '\t')
                {
                    var quad = atlas.QuadOf(c);
                    if (quad.Right > quad.Left)
                    {
                        float shift = outline ? 0f : 1f;
                        Quad(toWorld, quad, pen, run.Baseline, perPixel, shear, shift);
                        if (boldOffset > 0f) Quad(toWorld, quad, pen + boldOffset, run.Baseline, perPixel, shear, shift);
                    }
                }
                pen += (metrics.Advance(c) + extra) * run.FontSize;
            }
        }
    }

    /// <summary>
    /// One glyph's quad in layout units (y up) from the pen on the baseline, sheared about the baseline, its u moved by
    /// <paramref name="uShift"/>; corners bottom-left, top-left, top-right, bottom-right.
    /// </summary>
    static void Quad(in Matrix4x4 toWorld, in WorldGlyphAtlas.GlyphQuad quad, float pen, float baseline, float perPixel, float shear, float uShift)
    {
        float left = pen + quad.Left * perPixel, right = pen + quad.Right * perPixel;
        float top = baseline - quad.Top * perPixel, bottom = baseline - quad.Bottom * perPixel;
        float topShift = (top - baseline) * shear, bottomShift = (bottom - baseline) * shear;
        Vertex(toWorld, left + bottomShift, bottom, quad.U0 + uShift, quad.VBottom);
        Vertex(toWorld, left + topShift, top, quad.U0 + uShift, quad.VTop);
        Vertex(toWorld, right + topShift, top, quad.U1 + uShift, quad.VTop);
        Vertex(toWorld, right + bottomShift, bottom, quad.U1 + uShift, quad.VBottom);
    }

    static void Vertex(in Matrix4x4 toWorld, float x, float y, float u, float v)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), toWorld);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values) atlas.Dispose();
        _atlases.Clear();
        Raylib.UnloadShader(_shader);
    }
}
