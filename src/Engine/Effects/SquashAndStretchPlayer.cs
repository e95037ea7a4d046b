/*
 * Deforms local scales over time: Begin stores a transform's rest scale, and Advance computes each
 * frame's scale from that stored value, never from the current one, then writes it back at the
 * end. The list holds at most one entry per transform.
 */
using System.Numerics;

namespace Skerries.Engine.Effects;

/// <summary>Runs squash-and-stretch deformations. A new one on a transform already deforming restarts it from the same rest scale.</summary>
internal sealed class SquashAndStretchPlayer
{
    struct Deformation
    {
        public Transform Target;
        public Vector3 RestScale;
        public float Amount, Duration, Elapsed;
    }

    readonly List<Deformation> _running = [];

    public void Begin(Transform target, float amount, float duration)
    {
        if (duration <= 0f) return;
        var rest = target.LocalScale;
        for (int i = 0; i < _running.Count; i++)
        {
            if (_running[i].Target != target) continue;
            // The current scale may be mid-deformation, so the running entry's rest scale carries
            // over.
            rest = _running[i].RestScale;
            _running.RemoveAt(i);
            break;
        }
        _running.Add(new Deformation { Target = target, RestScale = rest, Amount = amount, Duration = duration });
    }

    public void Advance(float dt)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var d = _running[i];
            if (!d.Target.Exists())
            {
                _running.RemoveAt(i--);
                continue;
            }
            d.Elapsed += dt;
            if (d.Elapsed >= d.Duration - EffectsSystem.Tolerance)
            {
                d.Target.LocalScale = d.RestScale;
                _running.RemoveAt(i--);
                continue;
            }
            _running[i] = d;
            // Half a sine wave, peaking at half time: Amount 0.2 gives stretch 1.2 and squeeze
            // about 0.913, and 1.2 × 0.913² ≈ 1. The 0.05 floor keeps the square root valid for
            // Amount of -1 or less.
            float stretch = Math.Max(0.05f, 1f + d.Amount * MathF.Sin(MathF.PI * d.Elapsed / d.Duration));
            float squeeze = 1f / MathF.Sqrt(stretch);
            d.Target.LocalScale = d.RestScale * new Vector3(squeeze, stretch, squeeze);
        }
    }
}
