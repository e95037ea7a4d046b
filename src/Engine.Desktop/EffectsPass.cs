/*
 * Draws the live state of the effects system and changes none of it. The three draw methods are
 * independent, but they expect different projections: particles need the camera view begun, while
 * floating texts and the overlay work in screen pixels. Without an effects system each of them
 * draws nothing. The disc texture belongs to this class, and the fonts are borrowed.
 */
using System.Numerics;
using Raylib_cs;
using Skerries.Engine.Cameras;
using Skerries.Engine.Effects;
using RlColor = Raylib_cs.Color;

namespace Skerries.Engine.Desktop;

/// <summary>What the effects leave behind: particles as soft camera-facing discs, floating texts over the scene, and the fade overlay.</summary>
internal sealed class EffectsPass : IDisposable
{
    readonly FontLibrary _fonts;
    readonly Texture2D _disc;

    public EffectsPass(FontLibrary fonts)
    {
        _fonts = fonts;
        // White, so that each particle's vertex colour alone tints the disc; the alpha falls to
        // zero towards the rim.
        var image = Raylib.GenImageGradientRadial(64, 64, 0.35f, new RlColor(255, 255, 255, 255), new RlColor(255, 255, 255, 0));
        _disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_disc, TextureFilter.Bilinear);
    }

    static EffectsSystem? Effects => EngineRuntime.Current.FindSystem<EffectsSystem>();

    /// <summary>Particles, inside the 3D view: depth-tested against the scene but not hiding one another.</summary>
    public void DrawParticles(in CameraView view)
    {
        if (Effects is not { } effects || effects.Particles.Count == 0) return;
        var particles = effects.Particles.Live;
        // Raylib batches vertices and applies depth state only when a batch is submitted, so
        // earlier geometry must go out before depth writes are switched off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var c = p.Color.ToRaylib();
            if (c.A == 0) continue;
            // Half extents along the camera's own axes keep the quad facing the viewer: size 2 at
            // scale 1 reaches 1 unit each way from the centre.
            var right = view.Right * (0.5f * p.Size * p.Scale.X);
            var up = view.Up * (0.5f * p.Size * p.Scale.Y);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(p.Position - right + up, 0f, 0f);
            Corner(p.Position - right - up, 0f, 1f);
            Corner(p.Position + right - up, 1f, 1f);
            Corner(p.Position + right + up, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The particles must be submitted while depth writes are still off; enabling the mask
        // first would let them hide one another.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>Floating texts in screen space, centred on where their world point shows through the camera.</summary>
    public void DrawFloatingTexts(Camera camera, int screenHeight)
    {
        if (Effects is not { } effects || effects.FloatingTexts.Count == 0) return;
        var texts = effects.FloatingTexts.Live;
        var metrics = _fonts.DefaultMetrics;
        var face = _fonts.For(null);
        for (int i = 0; i < texts.Length; i++)
        {
            ref readonly var text = ref texts[i];
            if (string.IsNullOrEmpty(text.Text)) continue;
            var screen = camera.WorldToScreenPoint(text.Position);
            // Points at or before the near plane are skipped, since a point behind the camera has
            // no meaningful place on screen.
            if (screen.Z <= camera.NearClipPlane) continue;
            float em = text.FontSize;
            float width = TextDrawer.Width(metrics, text.Text, em);
            // Flips y to count from the top, then lowers the baseline so that the span from
            // ascender to descender is centred on the point. With ascender 0.9, descender -0.2 and
            // em 20 the baseline lies 7 pixels below it.
            float baseline = screenHeight - screen.Y + 0.5f * (metrics.Ascender + metrics.Descender) * em;
            TextDrawer.DrawRun(face, metrics, text.Text, screen.X - 0.5f * width, baseline, em, text.CurrentColor.ToRaylib(), false, false);
        }
    }

    /// <summary>The scene-transition fade over everything; nothing while it is clear.</summary>
    public static void DrawOverlay(int screenWidth, int screenHeight)
    {
        var overlay = Effects?.Transition.OverlayColor ?? default;
        if (overlay.A <= 0f) return;
        Raylib.DrawRectangle(0, 0, screenWidth, screenHeight, overlay.ToRaylib());
    }

    /// <summary>
    /// Needs the GL context, so it has to run before the window closes.
    /// </summary>
    public void Dispose() => Raylib.UnloadTexture(_disc);
}
