using System.Numerics;
using Skerries.Engine.Random;

namespace Skerries.Engine.Effects;

/// <summary>The running screen shakes, summed into one offset that the camera brain adds along its camera's right and up.</summary>
public sealed class ScreenShake
{
    struct Shake
    {
        public float Amplitude, Frequency, Duration, Elapsed, PhaseX, PhaseY;
    }

    readonly List<Shake> _shakes = [];

    /// <summary>This frame's offset in world units along the camera's right (x) and up (y).</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>Whether any shake is running.</summary>
    public bool IsShaking => _shakes.Count > 0;

    internal void Begin(float amplitude, float frequency, float duration, RandomGenerator random)
    {
        if (duration <= 0f || amplitude == 0f) return;
        _shakes.Add(new Shake
        {
            Amplitude = amplitude,
            Frequency = frequency,
            Duration = duration,
            PhaseX = random.Value() * 2f * MathF.PI,
            PhaseY = random.Value() * 2f * MathF.PI,
        });
    }

    internal void Advance(float dt)
    {
        var offset = Vector2.Zero;
        for (int i = 0; i < _shakes.Count; i++)
        {
            var s = _shakes[i];
            s.Elapsed += dt;
            if (s.Elapsed >= s.Duration - EffectsSystem.Tolerance)
            {
                _shakes.RemoveAt(i--);
                continue;
            }
            _shakes[i] = s;
            float fade = 1f - s.Elapsed / s.Duration;
            float angle = 2f * MathF.PI * s.Frequency * s.Elapsed;
            // Two slightly different rates keep the shake from tracing a straight line.
            offset += s.Amplitude * fade * new Vector2(MathF.Sin(angle + s.PhaseX), MathF.Sin(angle * 0.87f + s.PhaseY));
        }
        Offset = offset;
    }
}
