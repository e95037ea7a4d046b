using System.Numerics;
using Raylib_cs;
using Skerries.Engine.UI;
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Skerries.Engine.Desktop;

/// <summary>
/// Canvas text runs that hold still, each kept as a picture of its outlined glyphs and drawn as one quad: the outline's
/// eight extra copies of every glyph were most of the canvas's cost under a software rasteriser. A run that changes
/// (a counter, a fade, a pop) is drawn glyph by glyph until it has been the same for two frames; the picture is then
/// rendered at the start of the next frame, at the run's own fraction of a pixel, so it lands on exactly the pixels
/// the glyphs would have.
/// </summary>
internal sealed class TextRunCache : IDisposable
{
    const int EvictAfterFrames = 120;
    const int MinSide = 16;
    const int Margin = 2;

    readonly record struct Look(FontFace Face, FontAsset Metrics, string Text, float X, float Baseline, float EmPixels, RlColor Color, bool Bold, bool Italic);

    sealed class Entry
    {
        public Look Look;
        public int SameFrames;
        public bool Wanted;
        public bool HasPicture;
        public RenderTexture2D Target;
        public int Left, Top, Width, Height;
        public int LastSeen;
    }

    readonly Dictionary<(UIText Owner, int Run), Entry> _entries = [];
    readonly List<(UIText, int)> _stale = [];
    int _frame;

    /// <summary>Renders the pictures of runs that have held still; call outside the play area's viewport, before the frame draws.</summary>
    public void Refresh(int frame)
    {
        _frame = frame;
        foreach (var entry in _entries.Values)
        {
            if (!entry.Wanted) continue;
            entry.Wanted = false;
            Render(entry);
        }
        if (frame % EvictAfterFrames == 0) Evict();
    }

    /// <summary>Draws run <paramref name="run"/> of <paramref name="owner"/> as <see cref="TextDrawer.DrawRun"/> would, from its picture once it has one.</summary>
    public void Draw(UIText owner, int run, FontFace face, FontAsset metrics, string text, float x, float baseline, float emPixels, RlColor color, bool bold, bool italic)
    {
        if (color.A == 0 || emPixels <= 0.5f || text.Length == 0) return;
        if (!_entries.TryGetValue((owner, run), out var entry))
        {
            entry = new Entry();
            _entries.Add((owner, run), entry);
        }
        entry.LastSeen = _frame;
        var look = new Look(face, metrics, text, x, baseline, emPixels, color, bold, italic);
        if (look != entry.Look)
        {
            entry.Look = look;
            entry.SameFrames = 0;
            DropPicture(entry);
        }
        else if (entry.SameFrames < 2 && ++entry.SameFrames == 2)
        {
            entry.Wanted = true;
        }
        if (!entry.HasPicture)
        {
            TextDrawer.DrawRun(face, metrics, text, x, baseline, emPixels, color, bold, italic);
            return;
        }
        var texture = entry.Target.Texture;
        // Render textures run bottom-up: the source's negative height turns the picture the right way up.
        var source = new RlRectangle(0, 0, entry.Width, -entry.Height);
        var destination = new RlRectangle(MathF.Floor(x) + entry.Left, MathF.Floor(baseline) + entry.Top, entry.Width, entry.Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(texture, source with { Y = texture.Height - entry.Height }, destination, Vector2.Zero, 0f, RlColor.White);
        Raylib.EndBlendMode();
    }

    void Render(Entry entry)
    {
        if (entry.HasPicture) return;
        var look = entry.Look;
        var (left, top, right, bottom) = TextDrawer.Bounds(look.Face, look.Metrics, look.Text, look.EmPixels, look.Bold, look.Italic);
        float fracX = look.X - MathF.Floor(look.X), fracY = look.Baseline - MathF.Floor(look.Baseline);
        entry.Left = (int)MathF.Floor(left + fracX) - Margin;
        entry.Top = (int)MathF.Floor(top + fracY) - Margin;
        entry.Width = (int)MathF.Ceiling(right + fracX) + Margin - entry.Left;
        entry.Height = (int)MathF.Ceiling(bottom + fracY) + Margin - entry.Top;
        // Power-of-two sides: the software rasteriser compiles its sampling code per kind of texture size.
        int targetW = Math.Max(MinSide, (int)BitOperations.RoundUpToPowerOf2((uint)entry.Width));
        int targetH = Math.Max(MinSide, (int)BitOperations.RoundUpToPowerOf2((uint)entry.Height));
        if (targetW > 4096 || targetH > 4096) return;
        entry.Target = Raylib.LoadRenderTexture(targetW, targetH);
        entry.HasPicture = true;
        Raylib.SetTextureFilter(entry.Target.Texture, TextureFilter.Point);
        Raylib.BeginTextureMode(entry.Target);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        // Blending the colour normally but the alpha additively leaves premultiplied colour with the right coverage.
        Rlgl.SetBlendFactorsSeparate(GlConstants.SrcAlpha, GlConstants.OneMinusSrcAlpha, GlConstants.One, GlConstants.OneMinusSrcAlpha, GlConstants.FuncAdd, GlConstants.FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        TextDrawer.DrawRun(look.Face, look.Metrics, look.Text, fracX - entry.Left, fracY - entry.Top, look.EmPixels, look.Color, look.Bold, look.Italic);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    static void DropPicture(Entry entry)
    {
        entry.Wanted = false;
        if (!entry.HasPicture) return;
        Raylib.UnloadRenderTexture(entry.Target);
        entry.HasPicture = false;
    }

    void Evict()
    {
        _stale.Clear();
        foreach (var (key, entry) in _entries)
            if (_frame - entry.LastSeen >= EvictAfterFrames) _stale.Add(key);
        foreach (var key in _stale)
        {
            DropPicture(_entries[key]);
            _entries.Remove(key);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) DropPicture(entry);
        _entries.Clear();
    }
}
