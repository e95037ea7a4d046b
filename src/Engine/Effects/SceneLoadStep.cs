using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Effects;

/// <summary>
/// Fades a full-screen overlay in over <see cref="FadeOutDuration"/>, loads <see cref="DestinationSceneName"/>, then fades the overlay away over
/// <see cref="FadeInDuration"/> after the load; the fades, not <see cref="EffectStep.Duration"/>, time the transition.
/// While a transition is fading out or waiting for its load, further scene-load steps are ignored; once it is fading in, a new one turns it back.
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
