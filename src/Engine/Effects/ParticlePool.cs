namespace Skerries.Engine.Effects;

/// <summary>The live particles in one growing array: spawning reuses dead slots, so a steady stream allocates nothing.</summary>
public sealed class ParticlePool
{
    Particle[] _particles = new Particle[256];
    int _count;

    /// <summary>The live particles, in no particular order; valid until the next frame's effects step.</summary>
    public ReadOnlySpan<Particle> Live => _particles.AsSpan(0, _count);

    /// <summary>Number of live particles.</summary>
    public int Count => _count;

    internal void Emit(in Particle particle)
    {
        if (_count == _particles.Length) Array.Resize(ref _particles, _count * 2);
        _particles[_count++] = particle;
    }

    internal void Advance(float dt)
    {
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime - EffectsSystem.Tolerance)
            {
                // The last live particle fills the gap and is looked at in this same pass.
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity.Y -= p.Gravity * dt;
            p.Position += p.Velocity * dt;
        }
    }
}
