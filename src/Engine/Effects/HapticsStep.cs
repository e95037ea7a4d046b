using System.Numerics;

namespace Skerries.Engine.Effects;

/// <summary>Device vibration. There is no device on a desktop: a play is counted in <see cref="EffectsSystem.HapticsPlays"/> and nothing else happens.</summary>
public sealed class HapticsStep : EffectStep
{
    public override EffectStepKind Kind => EffectStepKind.Haptics;

    internal override void Begin(EffectsSystem effects, EffectSequence sequence, Vector3 position, float intensity) => effects.HapticsPlays++;
}
