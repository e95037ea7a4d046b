/*
 * Gives FadeRoutine its alpha-specific steps: the group's alpha is captured once on the first
 * step, blended toward targetAlpha on each write, and set to targetAlpha exactly at the end.
 */
using Skerries.Engine;
using Skerries.Engine.UI;

namespace Corvel;

/// <summary>Fades a UI group's alpha.</summary>
internal sealed class GroupAlphaFade(CanvasGroup target, float duration, float targetAlpha, bool unscaled) : FadeRoutine(duration, unscaled)
{
    float _currentAlpha;

    protected override bool TargetExists => target.Exists();
    protected override void ReadStart() => _currentAlpha = target.Alpha;
    protected override void Write(float s) => target.Alpha = targetAlpha * s + _currentAlpha * (1f - s);
    protected override void WriteEnd() => target.Alpha = targetAlpha;
}
