using Skerries.Engine.Tweening;

namespace Skerries.Engine.UI;

/// <summary>Tweens of UI values: a slider's value and a text's alpha, dropped with their component.</summary>
public static class UITweens
{
    /// <summary>Tweens the slider's value from its current value to <paramref name="to"/>.</summary>
    public static Tween TweenValue(this Slider slider, float to, float duration) =>
        Tweens.To(() => slider.Value, v => slider.Value = v, to, duration).LinkTo(slider);

    /// <summary>Tweens the text's alpha from its current value to <paramref name="to"/>.</summary>
    public static Tween TweenAlpha(this TextComponent text, float to, float duration) =>
        Tweens.To(() => text.Alpha, a => text.Alpha = a, to, duration).LinkTo(text);
}
