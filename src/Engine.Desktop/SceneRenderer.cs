using System.Numerics;
using Raylib_cs;
using Skerries.Engine.Cameras;
using Skerries.Engine.Diagnostics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Skerries.Engine.Desktop;

/// <summary>
/// Draws the running engine's frame into the open window: the scene through the main camera (meshes, shapes, lines,
/// world texts, particles, and debug lines while F3 has them on), then floating texts, the canvases and the fade
/// overlay. Create it after the window is open, call <see cref="Draw"/> between BeginDrawing and EndDrawing.
/// Steady-state frames allocate nothing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// The window flags the renderer needs; set them before the window opens. No multisampling hint: which renderer
    /// the machine has is only known once the window is open, so edges are smoothed by a pass of the renderer's own
    /// (see <see cref="SmoothsEdges"/>).
    /// </summary>
    public const ConfigFlags WindowFlags = 0;

    const float FogDensity = 0.009f;

    static readonly RlColor Bars = new(10, 14, 20, 255);
    static readonly Vector3 SkyTop = new(0.36f, 0.60f, 0.84f);
    static readonly Vector3 Horizon = new(0.74f, 0.86f, 0.94f);
    static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));

    readonly LitShader _shader;
    readonly MeshPass _meshes;
    readonly TextureCache _textures;
    readonly FontLibrary _fonts;
    readonly ShapePass _shapes;
    readonly WorldTextPass _worldTexts;
    readonly EffectsPass _effects;
    readonly CanvasPass _canvas;
    readonly SmoothingPass? _smoothing;
    readonly float? _playAspect;
    int _frame;

    /// <summary>
    /// Loads the shader, the fonts and the particle texture; needs an open window. The frame is drawn into the centred
    /// area of width over height <paramref name="playAspect"/>, with bars beside it; none fills the window.
    /// </summary>
    public SceneRenderer(float? playAspect = null)
    {
        _playAspect = playAspect;
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Open the window before creating the scene renderer.");
        _shader = new LitShader();
        _meshes = new MeshPass(_shader);
        _textures = new TextureCache();
        _fonts = new FontLibrary();
        _shapes = new ShapePass(_textures);
        _worldTexts = new WorldTextPass(_fonts);
        _effects = new EffectsPass(_fonts);
        _canvas = new CanvasPass(_fonts, _textures);
        if (EdgeSmoothing.WantedHere()) _smoothing = new SmoothingPass();
    }

    /// <summary>Whether frames are drawn with smoothed edges: on a graphics card, or when forced by the environment.</summary>
    public bool SmoothsEdges => _smoothing is not null;

    /// <summary>Whether debug lines are drawn; F3 toggles it.</summary>
    public bool ShowDebugLines { get; set; }

    /// <summary>Draws the whole frame.</summary>
    public void Draw()
    {
        _frame++;
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) ShowDebugLines = !ShowDebugLines;
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        var area = PlayArea.Fit(windowWidth, windowHeight, _playAspect);
        // A new font's world glyphs and still canvas texts render into their own textures, which resets the viewport:
        // before the play area's is set, and before the frame's own texture when edges are smoothed.
        _worldTexts.Refresh();
        _canvas.Refresh(_frame);
        _smoothing?.Begin(windowWidth, windowHeight);
        DrawArea(area, windowWidth, windowHeight);
        _smoothing?.End();
    }

    void DrawArea(PlayArea area, int windowWidth, int windowHeight)
    {
        // Only a window of another shape has bars; the area clears itself below.
        if (area.Width < windowWidth || area.Height < windowHeight) Raylib.ClearBackground(Bars);
        if (area.IsEmpty) return;
        AreaViewport.Begin(area, windowHeight);
        int width = area.Width, height = area.Height;

        Raylib.ClearBackground(ToColor(Horizon));
        var camera = Camera.Main;
        Raylib.DrawRectangleGradientV(0, 0, width, SkyHeight(camera, height), ToColor(SkyTop), ToColor(Horizon));
        if (camera is not null)
        {
            var view = new CameraView(camera, height > 0 ? (float)width / height : 1f);
            DrawScene(view);
            _effects.DrawFloatingTexts(camera, height);
        }
        _canvas.Draw(height);
        EffectsPass.DrawOverlay(width, height);
        AreaViewport.End(windowWidth, windowHeight);
    }

    void DrawScene(in CameraView view)
    {
        var world = RenderWorld.Current;
        view.Begin();
        SetLight(view);
        _meshes.Draw(world.MeshRenderers, _frame);

        // Immediate-mode shapes are two-sided.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _shapes.DrawRectangles(world.Rectangles);
        _shapes.DrawSprites(world.SpriteRenderers);
        _shapes.DrawLines(world.LineRenderers, view.Position);
        _worldTexts.Draw();
        _effects.DrawParticles(view);
        if (ShowDebugLines) ShapePass.DrawDebugLines(EngineRuntime.Current.GetSystem<DebugLines>().Lines);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        CameraView.End();
    }

    void SetLight(in CameraView view)
    {
        var lights = RenderWorld.Current.Lights;
        Vector3 direction = DefaultLightDirection, color = Vector3.One, ambient = new(0.4f, 0.4f, 0.45f);
        if (lights.Count > 0)
        {
            var light = lights[0];
            direction = light.Direction;
            color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            ambient = new Vector3(light.AmbientColor.R, light.AmbientColor.G, light.AmbientColor.B);
        }
        _shader.SetFrame(direction, color, ambient, view.Position, Horizon, FogDensity, Time.UnscaledTime);
    }

    /// <summary>How far down the screen the sky's gradient reaches: to the horizon, where the fogged sea meets it.</summary>
    static int SkyHeight(Camera? camera, int height)
    {
        if (camera is null) return height;
        var forward = camera.Transform.Forward;
        var level = new Vector3(forward.X, 0f, forward.Z);
        if (level.LengthSquared() < 1e-6f) return forward.Y > 0f ? height : 0;
        var horizon = camera.WorldToScreenPoint(camera.Transform.Position + Vector3.Normalize(level) * 1e4f);
        return Math.Clamp((int)(height - horizon.Y), 0, height);
    }

    static RlColor ToColor(Vector3 c) => new((byte)(c.X * 255f), (byte)(c.Y * 255f), (byte)(c.Z * 255f), (byte)255);

    /// <summary>Frees every GPU resource the renderer made; call before the window closes.</summary>
    public void Dispose()
    {
        _smoothing?.Dispose();
        _canvas.Dispose();
        _effects.Dispose();
        _worldTexts.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
    }
}
