using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Effects;

/// <summary>A text floating up from a world point, as the backend draws it: <see cref="Text"/> at <see cref="Position"/>, <see cref="FontSize"/> pixels, in <see cref="CurrentColor"/>.</summary>
public struct FloatingText
{
    /// <summary>The text.</summary>
    public string Text;
    /// <summary>World point it started from.</summary>
    public Vector3 Origin;
    /// <summary>World units it rises over its life.</summary>
    public float Rise;
    /// <summary>Font size in pixels.</summary>
    public float FontSize;
    /// <summary>Its colour at full opacity.</summary>
    public Color Color;
    /// <summary>Seconds lived.</summary>
    public float Age;
    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>How far through its life it is, 0 to 1.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Min(1f, Age / Lifetime) : 1f;

    /// <summary>World position now: risen with an ease-out.</summary>
    public readonly Vector3 Position
    {
        get
        {
            float t = LifeFraction;
            return Origin + new Vector3(0f, Rise * t * (2f - t), 0f);
        }
    }

    /// <summary>Colour now: full for the first half of its life, then fading out to clear.</summary>
    public readonly Color CurrentColor => Color.WithAlpha(Color.A * Math.Clamp(2f - 2f * LifeFraction, 0f, 1f));
}
