using System.Numerics;

namespace Skerries.Engine.Effects;

/// <summary>Stretches the target's local scale along y by up to <see cref="Amount"/> (squeezing x and z to keep its volume) and back over the step's duration.</summary>
public sealed class SquashAndStretchStep : EffectStep
{
    /// <summary>The transform to deform.</summary>
    public Transform? Target;

    /// <summary>Largest relative stretch along y, times the play's intensity; negative squashes.</summary>
    public float Amount = 0.2f;

    public SquashAndStretchStep() => Duration = 0.3f;

    public override EffectStepKind Kind => EffectStepKind.SquashAndStretch;

    internal override void Begin(EffectsSystem effects, EffectSequence sequence, Vector3 position, float intensity)
    {
        if (!Target.Exists())
        {
            Log.Warning($"Squash and stretch step '{Label}' of '{sequence.Name}' has no target; it does nothing.", sequence);
            return;
        }
        effects.Squashes.Begin(Target, Amount * intensity, Duration);
    }
}
