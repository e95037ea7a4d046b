/*
 * Turns the UI system's collected draw items into raylib calls, once per Draw. Items are drawn in
 * list order, so later ones cover earlier ones. Images become a textured or plain rectangle at
 * once, while texts go run by run through the run cache, which this class owns and disposes. The
 * fonts and textures are borrowed and stay alive after Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Skerries.Engine.UI;
using EngineImage = Skerries.Engine.UI.Image;
using RlRectangle = Raylib_cs.Rectangle;

namespace Skerries.Engine.Desktop;

/// <summary>Draws the canvases on top of the scene in screen space, in the UI module's draw order.</summary>
internal sealed class CanvasPass : IDisposable
{
    readonly FontLibrary _fonts;
    readonly TextureCache _textures;
    readonly List<CanvasDrawItem> _items = [];
    readonly TextRunCache _texts = new();

    public CanvasPass(FontLibrary fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    /// <summary>Renders the pictures of texts that held still; call before the play area's viewport is set.</summary>
    public void Refresh(int frame) => _texts.Refresh(frame);

    public void Draw(int screenHeight)
    {
        UISystem.Current.CollectDrawItems(_items);
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            switch (item.Graphic)
            {
                case EngineImage image: DrawImage(image, item, screenHeight); break;
                case UIText text: DrawText(text, item, screenHeight); break;
            }
        }
        // Clearing keeps the list's capacity for the next call and lets go of the graphics it
        // referred to.
        _items.Clear();
    }

    void DrawImage(EngineImage image, in CanvasDrawItem item, int screenHeight)
    {
        if (item.Color.A <= 0f) return;
        var part = image.FilledPart(item.ScreenRect);
        if (part.Width <= 0f || part.Height <= 0f) return;
        var destination = ScreenSpace.ToRaylib(part, screenHeight);
        var color = item.Color.ToRaylib();
        if (image.Sprite?.TexturePath is { } path && _textures.Get(path) is { } texture)
        {
            // Only the left share of the texture is sampled: a fill amount of 0.25 on a
            // 200-pixel-wide texture takes its left 50 pixels.
            var source = new RlRectangle(0, 0, texture.Width * image.FillAmount, texture.Height);
            Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, color);
        }
        else
        {
            Raylib.DrawRectangleRec(destination, color);
        }
    }

    void DrawText(UIText text, in CanvasDrawItem item, int screenHeight)
    {
        // Only the group's alpha can rule out the whole text, because each run carries its own
        // colour.
        if (item.GroupAlpha <= 0f) return;
        // A text without a font takes its metrics from FontAsset.Fixed, but its glyphs from the
        // library's default face.
        var metrics = text.Font ?? FontAsset.Fixed;
        var face = _fonts.For(text.Font);
        var runs = text.Layout.Runs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var origin = item.ToScreen(new Vector2(run.X, run.Baseline));
            _texts.Draw(text, r, face, metrics, run.Text, origin.X, ScreenSpace.TopDown(origin.Y, screenHeight), run.FontSize * item.PixelsPerUnit,
                run.Color.ToRaylib(item.GroupAlpha), run.Bold, run.Italic);
        }
    }

    public void Dispose() => _texts.Dispose();
}
