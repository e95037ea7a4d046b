using System.Numerics;

namespace Skerries.Engine.Effects;

/// <summary>
/// An ordered list of effect steps played as one effect. A play begins its steps of no delay inside the call and the rest as their delays
/// run out in game time. Plays are independent: playing again while a play runs starts another alongside it, so each positional play
/// shows in full. Two shared things do not stack: a second squash of one transform restarts it, and a scene load is ignored while another is pending.
/// </summary>
public sealed class EffectSequence : Component
{
    /// <summary>The steps, in order.</summary>
    public List<EffectStep> Steps = [];

    /// <summary>Plays from the start at this object's world position, intensity 1.</summary>
    public void Play() => Play(Transform.Position, 1f, false);

    /// <summary>Plays from the start at a world position; <paramref name="intensity"/> scales the steps' strengths; <paramref name="forceReverse"/> runs the steps' timing backwards.</summary>
    public void Play(Vector3 position, float intensity, bool forceReverse = false)
    {
        ThrowIfDestroyed();
        EngineRuntime.Current.GetSystem<EffectsSystem>().Play(this, position, intensity, forceReverse);
    }

    /// <summary>The first step of kind <typeparamref name="T"/>, with <paramref name="label"/> when one is given; null when none matches.</summary>
    public T? FindStep<T>(string? label = null) where T : EffectStep
    {
        foreach (var step in Steps)
            if (step is T match && (label is null || match.Label == label)) return match;
        return null;
    }

    /// <summary>The first step of <paramref name="kind"/>, with <paramref name="label"/> when one is given; null when none matches.</summary>
    public EffectStep? FindStep(EffectStepKind kind, string? label = null)
    {
        foreach (var step in Steps)
            if (step is not null && step.Kind == kind && (label is null || step.Label == label)) return step;
        return null;
    }
}
