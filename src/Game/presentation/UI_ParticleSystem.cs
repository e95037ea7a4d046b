using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.Random;
using Skerries.Engine.Tweening;
using Skerries.Engine.UI;

namespace Skerries.Game.Presentation;

/// <summary>One pooled floating text: styled by a preset, placed on the canvas, then risen, faded and maybe punched.</summary>
public sealed class UI_ParticleSystem : Behaviour
{
    const float FadeTime = 0.2f;
    static readonly Vector3 Punch = new(1.01f, 1.01f, 1.01f);

    InteractivityManager_UI? imUI;

    [Serialized] internal TextComponent? UiText;
    [Serialized] internal Canvas? Canvas;

    protected override void Awake()
    {
        UiText = GetComponentInChildren<TextComponent>(includeInactive: true);
        imUI = GetComponentInParent<InteractivityManager_UI>();
    }

    protected override void OnDisable() => Reset();

    /// <summary>Editor reset, and what a despawn leaves: scale one, so an unfinished punch leaves no trace.</summary>
    public override void Reset() => Transform.LocalScale = Vector3.One;

    /// <summary>Shows <paramref name="TextValue"/> in the style of preset <paramref name="Preset"/>, at the world position itself or, without the placeholder, at its screen point.</summary>
    public void SpawnSmallText(int Preset, string TextValue, Vector3 WorldSpawnPos, bool UsePlaceholder)
    {
        var animPreset = GetPreset(Preset);
        var text = SetFontStyle(animPreset);
        text.Text = TextValue;
        if (UsePlaceholder) Transform.Position = WorldSpawnPos;
        else
        {
            var canvas = Need(Canvas, nameof(Canvas));
            var onCanvas = WorldToCanvasPosition(canvas, WorldSpawnPos);
            Rectangle.AnchoredPosition = new Vector2(KeptOnScreen(canvas, text, onCanvas.X, animPreset), onCanvas.Y);
        }
        float sideways = Rng.Range(-animPreset.XRandom, animPreset.XRandom);
        Transform.TweenLocalMove(new Vector3(sideways, animPreset.YMovement, 0f), animPreset.Duration)
            .SetRelative()
            .SetEase(animPreset.easeType)
            .SetSnapping(false);
        if (animPreset.shake) Transform.PunchScale(Punch, animPreset.Duration * 0.2f, 2, 1f);
    }

    // A word over a point near a side of the screen moves in just far enough to stay whole at its largest: punched and drifted.
    static float KeptOnScreen(Canvas canvas, TextComponent text, float x, AnimationPreset preset)
    {
        float halfWidth = text.Layout.Size.X * 0.5f * (preset.shake ? 1f + Punch.X : 1f) + preset.XRandom;
        float room = MathF.Max(0f, canvas.Size.X * 0.5f - halfWidth);
        return Math.Clamp(x, -room, room);
    }

    /// <summary>Shows <paramref name="TextValue"/> with its transform placed at <paramref name="CanvasPos"/>, a world position.</summary>
    public void SpawnBigText(int Preset, string TextValue, Vector3 CanvasPos) => SpawnSmallText(Preset, TextValue, CanvasPos, true);

    /// <summary>A viewport point as an offset from the canvas centre, in canvas units.</summary>
    public Vector3 ViewportToCanvasPosition(Canvas canvas, Vector3 viewportPosition)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var size = canvas.Size;
        return new Vector3((viewportPosition.X - 0.5f) * size.X, (viewportPosition.Y - 0.5f) * size.Y, 0f);
    }

    internal void Init(Canvas can) => Canvas = can;

    Vector3 WorldToCanvasPosition(Canvas canvas, Vector3 worldPosition)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("There is no main camera to place a floating text with.");
        return ViewportToCanvasPosition(canvas, camera.WorldToViewportPoint(worldPosition));
    }

    Vector3 GetCanvasPosFromWorldPos(Vector3 WorldPos) => WorldToCanvasPosition(Need(Canvas, nameof(Canvas)), WorldPos);

    AnimationPreset GetPreset(int index) =>
        (imUI ?? throw new InvalidOperationException($"The floating text '{Name}' is not below a floating-text spawner.")).GetPreset(index);

    TextComponent SetFontStyle(AnimationPreset animPreset)
    {
        var text = Need(UiText, "text component");
        text.GameObject.SetActive(true);
        text.Font = animPreset.fontType;
        text.FontSize = animPreset.fontSize;
        text.Color = animPreset.TextColor;
        text.TweenAlpha(1f, FadeTime);
        text.TweenAlpha(0f, FadeTime).SetDelay(animPreset.Duration - FadeTime);
        return text;
    }

    RectTransform Rectangle => Transform as RectTransform
        ?? throw new InvalidOperationException($"The floating text '{Name}' needs a RectTransform.");

    T Need<T>(T? value, string what) where T : class =>
        value ?? throw new InvalidOperationException($"The floating text '{Name}' has no {what}.");
}
