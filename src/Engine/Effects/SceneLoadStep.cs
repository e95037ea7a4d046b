using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Effects;

/// <summary>
/// Fades a full-screen overlay in over <see cref="FadeOutDuration"/>, loads <see cref="DestinationSceneName"/>, then fades the overlay away over
/// <see cref="FadeInDuration"/> after the load. Its fades set its length; <see cref="EffectStep.Duration"/> only places it in a reversed play.
/// While a transition is fading out or waiting for its load, further scene-load steps are ignored.
/// </summary>
public sealed class SceneLoadStep : EffectStep
{
    /// <summary>Name of the scene to load, written before play.</summary>
    public string DestinationSceneName = "";

    /// <summary>Seconds from a clear screen to the full overlay colour.</summary>
    public float FadeOutDuration = 0.5f;

    /// <summary>Seconds from the full overlay colour back to a clear screen, after the load.</summary>
    public float FadeInDuration = 0.5f;

    /// <summary>Colour of the overlay.</summary>
    public Color FadeColor = Color.Black;

    public override EffectStepKind Kind => EffectStepKind.SceneLoad;

    internal override void Begin(EffectsSystem effects, EffectSequence sequence, Vector3 position, float intensity) =>
        effects.Transition.Begin(DestinationSceneName, FadeOutDuration, FadeInDuration, FadeColor);
}
