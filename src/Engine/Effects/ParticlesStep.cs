using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Effects;

/// <summary>
/// Spawns <see cref="Count"/> particles at the play position, all at the step's start, within a cone around <see cref="Direction"/>.
/// With <see cref="ApplyScale"/> the particles take the local scale of the object that carries the sequence.
/// </summary>
public sealed class ParticlesStep : EffectStep
{
    /// <summary>Particles per play.</summary>
    public int Count = 20;

    /// <summary>Start speed in world units per second, times the play's intensity.</summary>
    public float Speed = 5f;

    /// <summary>World direction the cone opens around.</summary>
    public Vector3 Direction = Vector3.UnitY;

    /// <summary>Half-angle of the cone in degrees: 0 a straight jet, 180 every direction.</summary>
    public float Spread = 180f;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity = 9.81f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime = 1f;

    /// <summary>Diameter of a particle in world units, before its scale.</summary>
    public float Size = 0.2f;

    /// <summary>Colour at birth.</summary>
    public Color StartColor = Color.White;

    /// <summary>Colour at the end of life; the colour blends linearly between the two.</summary>
    public Color EndColor = Color.White.WithAlpha(0f);

    /// <summary>Give the particles the local scale of the object that carries the sequence.</summary>
    public bool ApplyScale;

    public override EffectStepKind Kind => EffectStepKind.Particles;

    internal override void Begin(EffectsSystem effects, EffectSequence sequence, Vector3 position, float intensity)
    {
        var scale = ApplyScale ? sequence.Transform.LocalScale : Vector3.One;
        var axis = Direction.LengthSquared() > 1e-10f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX));
        var other = Vector3.Cross(axis, side);
        float minCos = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * (MathF.PI / 180f));
        var random = effects.Random;
        for (int i = 0; i < Count; i++)
        {
            // Uniform over the spherical cap: cos of the angle from the axis is uniform.
            float cos = 1f - random.Value() * (1f - minCos);
            float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
            float turn = random.Value() * (2f * MathF.PI);
            var direction = axis * cos + (side * MathF.Cos(turn) + other * MathF.Sin(turn)) * sin;
            effects.Particles.Emit(new Particle
            {
                Position = position,
                Velocity = direction * (Speed * intensity),
                Gravity = Gravity,
                Lifetime = Lifetime,
                Size = Size,
                Scale = scale,
                StartColor = StartColor,
                EndColor = EndColor,
            });
        }
    }
}
