using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Effects;

/// <summary>Floats <see cref="Text"/> up by <see cref="Rise"/> over the step's duration, fading out, from the target or the play position.</summary>
public sealed class FloatingTextStep : EffectStep
{
    /// <summary>The text shown.</summary>
    public string Text = "";

    /// <summary>Where the text starts; none: the play position.</summary>
    public Transform? Target;

    /// <summary>Font size in pixels.</summary>
    public float FontSize = 36f;

    /// <summary>Colour of the text; its alpha is faded over the text's life.</summary>
    public Color Color = Color.White;

    /// <summary>World units the text rises over its life.</summary>
    public float Rise = 1f;

    public FloatingTextStep() => Duration = 1f;

    public override EffectStepKind Kind => EffectStepKind.FloatingText;

    internal override void Begin(EffectsSystem effects, EffectSequence sequence, Vector3 position, float intensity) =>
        effects.FloatingTexts.Spawn(new FloatingText
        {
            Text = Text,
            Origin = Target.Exists() ? Target.Position : position,
            Rise = Rise,
            FontSize = FontSize,
            Color = Color,
            Lifetime = Duration,
        });
}
