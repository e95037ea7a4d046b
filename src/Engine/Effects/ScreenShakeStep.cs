using System.Numerics;

namespace Skerries.Engine.Effects;

/// <summary>Shakes the camera brain's output by up to <see cref="Amplitude"/> at <see cref="Frequency"/>, dying away over the step's duration.</summary>
public sealed class ScreenShakeStep : EffectStep
{
    /// <summary>Largest offset in world units, times the play's intensity.</summary>
    public float Amplitude = 0.3f;

    /// <summary>Oscillations per second.</summary>
    public float Frequency = 20f;

    public ScreenShakeStep() => Duration = 0.3f;

    public override EffectStepKind Kind => EffectStepKind.ScreenShake;

    internal override void Begin(EffectsSystem effects, EffectSequence sequence, Vector3 position, float intensity) =>
        effects.Shake.Begin(Amplitude * intensity, Frequency, Duration, effects.Random);
}
