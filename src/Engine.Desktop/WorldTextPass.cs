using System.Numerics;
using Raylib_cs;
using Skerries.Engine.UI;

namespace Skerries.Engine.Desktop;

/// <summary>
/// Draws world-space texts as quads in their own plane. Each text is rendered once into a texture (premultiplied
/// alpha, mipmapped for distance) and again only when its laid-out runs change.
/// </summary>
internal sealed class WorldTextPass : IDisposable
{
    const float EmPixels = 64f;
    const float MarginPixels = 6f;
    const int MaxSide = 2048;
    const int MinSide = 64;
    const int EvictAfterFrames = 120;

    sealed class Label
    {
        public RenderTexture2D Target;
        public bool HasTarget;
        public readonly List<TextRun> Runs = [];
        public FontAsset? Font;
        public bool Rendered;
        public bool Empty;
        public Vector2 Min, Max;
        public float UMax, VMin;
        public int LastSeen;
    }

    readonly FontLibrary _fonts;
    readonly Dictionary<WorldText, Label> _labels = new(ReferenceEqualityComparer.Instance);
    readonly List<WorldText> _stale = [];
    bool _warm;

    public WorldTextPass(FontLibrary fonts) => _fonts = fonts;

    /// <summary>Re-renders the texts whose layout changed; call outside the 3D view, before the frame's scene is drawn.</summary>
    public void Refresh(int frame)
    {
        bool rendered = false;
        var texts = UISystem.Current.WorldTexts;
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (!_labels.TryGetValue(text, out var label))
            {
                label = new Label();
                _labels.Add(text, label);
            }
            label.LastSeen = frame;
            var runs = text.Layout.Runs;
            if (label.Rendered && label.Font == text.Font && SameRuns(label.Runs, runs)) continue;
            label.Runs.Clear();
            for (int r = 0; r < runs.Count; r++) label.Runs.Add(runs[r]);
            label.Font = text.Font;
            label.Rendered = true;
            Render(label, text.Font);
            rendered = true;
        }
        if (!_warm && !rendered) WarmUp();
        _warm = true;
        if (frame % EvictAfterFrames == 0) Evict(frame);
    }

    /// <summary>Draws every text inside the 3D view (culling off, so they read from the front and mirror from behind).</summary>
    public void Draw()
    {
        var texts = UISystem.Current.WorldTexts;
        if (texts.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (!_labels.TryGetValue(text, out var label) || label.Empty || !label.HasTarget) continue;
            var toWorld = text.LayoutToWorld;
            var a = Vector3.Transform(new Vector3(label.Min.X, label.Min.Y, 0f), toWorld);
            var b = Vector3.Transform(new Vector3(label.Min.X, label.Max.Y, 0f), toWorld);
            var c = Vector3.Transform(new Vector3(label.Max.X, label.Max.Y, 0f), toWorld);
            var d = Vector3.Transform(new Vector3(label.Max.X, label.Min.Y, 0f), toWorld);
            Rlgl.SetTexture(label.Target.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(255, 255, 255, 255);
            Rlgl.TexCoord2f(0f, label.VMin);
            Rlgl.Vertex3f(a.X, a.Y, a.Z);
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex3f(b.X, b.Y, b.Z);
            Rlgl.TexCoord2f(label.UMax, 1f);
            Rlgl.Vertex3f(c.X, c.Y, c.Z);
            Rlgl.TexCoord2f(label.UMax, label.VMin);
            Rlgl.Vertex3f(d.X, d.Y, d.Z);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Renders a throwaway text, on a frame that renders none (the start-up hand-over), so the one-off cost of the
    /// first label's mipmaps is paid there and not on the first frame of a level.
    /// </summary>
    void WarmUp()
    {
        var label = new Label();
        label.Runs.Add(new TextRun("Ag", 0, 0f, 0f, 1f, 1f, Maths.Color.White, false, false));
        Render(label, null);
        if (label.HasTarget) Raylib.UnloadRenderTexture(label.Target);
    }

    static bool SameRuns(List<TextRun> cached, IReadOnlyList<TextRun> runs)
    {
        if (cached.Count != runs.Count) return false;
        for (int i = 0; i < runs.Count; i++)
            if (cached[i] != runs[i]) return false;
        return true;
    }

    void Render(Label label, FontAsset? font)
    {
        var runs = label.Runs;
        var metrics = font ?? FontAsset.Fixed;
        float em = 0f;
        float xMin = float.MaxValue, xMax = float.MinValue, yMin = float.MaxValue, yMax = float.MinValue;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Width <= 0f || run.FontSize <= 0f) continue;
            em = MathF.Max(em, run.FontSize);
            float slant = run.Italic ? 0.2f * metrics.Ascender * run.FontSize : 0f;
            xMin = MathF.Min(xMin, run.X);
            xMax = MathF.Max(xMax, run.X + run.Width + slant);
            yMin = MathF.Min(yMin, run.Baseline + metrics.Descender * run.FontSize);
            yMax = MathF.Max(yMax, run.Baseline + metrics.Ascender * run.FontSize);
        }
        label.Empty = em <= 0f;
        if (label.Empty) return;

        float scale = EmPixels / em;
        float width = (xMax - xMin) * scale + 2f * MarginPixels, height = (yMax - yMin) * scale + 2f * MarginPixels;
        float longest = MathF.Max(width, height);
        if (longest > MaxSide) scale *= MaxSide / longest;
        float margin = MarginPixels / scale;
        label.Min = new Vector2(xMin - margin, yMin - margin);
        label.Max = new Vector2(xMax + margin, yMax + margin);
        int w = Math.Max(1, (int)MathF.Ceiling((label.Max.X - label.Min.X) * scale));
        int h = Math.Max(1, (int)MathF.Ceiling((label.Max.Y - label.Min.Y) * scale));
        int targetW = Math.Min(MaxSide, RoundUp(w)), targetH = Math.Min(MaxSide, RoundUp(h));
        if (!label.HasTarget || label.Target.Texture.Width != targetW || label.Target.Texture.Height != targetH)
        {
            if (label.HasTarget) Raylib.UnloadRenderTexture(label.Target);
            label.Target = Raylib.LoadRenderTexture(targetW, targetH);
            label.HasTarget = true;
        }
        // Texture rows run bottom-up, so the top of the layout is at v = 1.
        label.UMax = Math.Min(1f, (float)w / targetW);
        label.VMin = Math.Max(0f, 1f - (float)h / targetH);

        var face = _fonts.For(font);
        Raylib.BeginTextureMode(label.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Blending the colour normally but the alpha additively leaves premultiplied colour with the right coverage.
        Rlgl.SetBlendFactorsSeparate(GlConstants.SrcAlpha, GlConstants.OneMinusSrcAlpha, GlConstants.One, GlConstants.OneMinusSrcAlpha, GlConstants.FuncAdd, GlConstants.FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            TextDrawer.DrawRun(face, metrics, run.Text, (run.X - label.Min.X) * scale, (label.Max.Y - run.Baseline) * scale,
                run.FontSize * scale, run.Color.ToRaylib(), run.Bold, run.Italic);
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Raylib.GenTextureMipmaps(ref label.Target.Texture);
        Raylib.SetTextureFilter(label.Target.Texture, TextureFilter.Trilinear);
    }

    /// <summary>
    /// Power-of-two sides: the software rasteriser compiles its mipmapping and sampling code per kind of texture size,
    /// about 80 ms each time, so every label sharing one kind pays that once (in <see cref="WarmUp"/>).
    /// </summary>
    static int RoundUp(int pixels) => Math.Max(MinSide, (int)BitOperations.RoundUpToPowerOf2((uint)pixels));

    void Evict(int frame)
    {
        _stale.Clear();
        foreach (var (text, label) in _labels)
            if (frame - label.LastSeen >= EvictAfterFrames) _stale.Add(text);
        for (int i = 0; i < _stale.Count; i++)
        {
            var label = _labels[_stale[i]];
            if (label.HasTarget) Raylib.UnloadRenderTexture(label.Target);
            _labels.Remove(_stale[i]);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var label in _labels.Values)
            if (label.HasTarget) Raylib.UnloadRenderTexture(label.Target);
        _labels.Clear();
    }
}
