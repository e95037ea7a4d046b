using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Effects;

/// <summary>One live particle, as the backend draws it: a camera-facing quad or small sphere of <see cref="Size"/> times <see cref="Scale"/>.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;
    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity;
    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity;
    /// <summary>Seconds lived.</summary>
    public float Age;
    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;
    /// <summary>Diameter in world units before scale.</summary>
    public float Size;
    /// <summary>Scale per axis: the carrying object's local scale with the apply-scale flag, otherwise one.</summary>
    public Vector3 Scale;
    /// <summary>Colour at birth.</summary>
    public Color StartColor;
    /// <summary>Colour at the end of life.</summary>
    public Color EndColor;

    /// <summary>How far through its life it is, 0 to 1.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Min(1f, Age / Lifetime) : 1f;

    /// <summary>Its colour now.</summary>
    public readonly Color Color => Color.Lerp(StartColor, EndColor, LifeFraction);
}
