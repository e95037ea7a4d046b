using Skerries.Engine.Maths;

namespace Skerries.Engine.Effects;

/// <summary>
/// The full-screen fade around a scene load. It belongs to the effects system, not to the sequence that began it,
/// so the fade-in runs after the load even when that sequence was destroyed with the old scene.
/// </summary>
public sealed class SceneTransition
{
    enum Phase { Idle, FadingOut, Loading, FadingIn }

    Phase _phase;
    float _elapsed, _fadeOut, _fadeIn, _alpha;
    Color _color;
    int _loadFrame, _loadCount;

    /// <summary>The overlay to draw over everything, alpha included; fully clear when no transition runs.</summary>
    public Color OverlayColor => _color.WithAlpha(_color.A * _alpha);

    /// <summary>Whether a load has been asked for and not yet happened (fading out, or waiting for the end of the frame).</summary>
    // Once the load has happened a new request is taken, even before the fade-in has begun.
    public bool IsLoading => _phase == Phase.FadingOut || (_phase == Phase.Loading && LoadCount == _loadCount);

    static int LoadCount => EngineRuntime.Current.Scenes.LoadCount;

    /// <summary>The scene being loaded, or "" when none.</summary>
    public string SceneName { get; private set; } = "";

    internal void Begin(string sceneName, float fadeOut, float fadeIn, Color color)
    {
        if (IsLoading) return;
        if (Scenes.GetBuildIndexByName(sceneName) < 0)
        {
            // The scene service logs the unknown name; nothing fades and nothing loads.
            Scenes.Load(sceneName);
            return;
        }
        SceneName = sceneName;
        _fadeOut = Math.Max(0f, fadeOut);
        _fadeIn = Math.Max(0f, fadeIn);
        _color = color;
        // A fade-in still under way turns back from where it is.
        _elapsed = _alpha * _fadeOut;
        _phase = Phase.FadingOut;
        if (_fadeOut <= 0f) RequestLoad();
    }

    internal void Advance(float dt)
    {
        switch (_phase)
        {
            case Phase.FadingOut:
                _elapsed += dt;
                _alpha = Math.Min(1f, _elapsed / _fadeOut);
                if (_elapsed >= _fadeOut - EffectsSystem.Tolerance) RequestLoad();
                break;
            case Phase.Loading:
                // The load ran at the end of the frame that asked for it.
                if (Time.FrameCount > _loadFrame) BeginFadeIn();
                break;
            case Phase.FadingIn:
                _elapsed += dt;
                bool done = _elapsed >= _fadeIn - EffectsSystem.Tolerance;
                _alpha = done ? 0f : 1f - _elapsed / _fadeIn;
                if (done) _phase = Phase.Idle;
                break;
        }
    }

    void RequestLoad()
    {
        _alpha = 1f;
        _phase = Phase.Loading;
        _loadFrame = Time.FrameCount;
        _loadCount = LoadCount;
        if (!Scenes.Load(SceneName)) BeginFadeIn();
    }

    void BeginFadeIn()
    {
        SceneName = "";
        _elapsed = 0f;
        _phase = _fadeIn > 0f ? Phase.FadingIn : Phase.Idle;
        if (_phase == Phase.Idle) _alpha = 0f;
    }
}
