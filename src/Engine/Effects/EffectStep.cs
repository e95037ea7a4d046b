using System.Numerics;

namespace Skerries.Engine.Effects;

/// <summary>One step of an effect sequence: plain settings, begun <see cref="Delay"/> seconds into a play.</summary>
public abstract class EffectStep
{
    /// <summary>A name to find the step by.</summary>
    public string Label = "";

    /// <summary>Seconds of game time from the start of a play to this step's start.</summary>
    public float Delay;

    /// <summary>Seconds the step lasts once begun.</summary>
    public float Duration;

    /// <summary>What the step does.</summary>
    public abstract EffectStepKind Kind { get; }

    /// <summary>Starts the step's effect for one play at <paramref name="position"/>, its strengths scaled by <paramref name="intensity"/>.</summary>
    internal abstract void Begin(EffectsSystem effects, EffectSequence sequence, Vector3 position, float intensity);
}
