using Skerries.Engine;

namespace Skerries.Game.Presentation;

/// <summary>A spawnable effect: the template to instantiate and how long an instance lives.</summary>
public sealed class Effect
{
    /// <summary>The key the effect manager files it under.</summary>
    public EffectType EffectType;

    /// <summary>The template to instantiate.</summary>
    [Required] public GameObject Pfx = null!;

    /// <summary>Seconds an instance lives.</summary>
    public float Duration = 2f;
}
