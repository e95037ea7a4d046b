using System.Numerics;
using Skerries.Engine.Random;

namespace Skerries.Engine.Effects;

/// <summary>
/// Runs the plays of effect sequences and owns what they leave behind, as data for the backend:
/// particles, floating texts, the scene-transition overlay and the screen shake. Advances in the tween phase, in game time.
/// </summary>
public sealed class EffectsSystem : EngineSystem
{
    protected internal override int Order => ModuleOrder.Effects;

    // Frame times summed in single precision fall just short of round figures; a start within this counts as reached.
    internal const float Tolerance = 1e-5f;

    readonly List<EffectPlay> _plays = [];

    /// <summary>The live particles.</summary>
    public ParticlePool Particles { get; } = new();

    /// <summary>The live floating texts.</summary>
    public FloatingTexts FloatingTexts { get; } = new();

    /// <summary>The fade overlay around scene loads.</summary>
    public SceneTransition Transition { get; } = new();

    /// <summary>The screen shake the camera brain adds to its output.</summary>
    public ScreenShake Shake { get; } = new();

    /// <summary>How many haptics steps have begun; there is no device to drive.</summary>
    public int HapticsPlays { get; internal set; }

    internal SquashAndStretchPlayer Squashes { get; } = new();

    // Effects draw from their own generator so they never shift the game's random sequence.
    internal RandomGenerator Random { get; } = new(0x5EED);

    internal void Play(EffectSequence sequence, Vector3 position, float intensity, bool reverse)
    {
        var play = new EffectPlay
        {
            Sequence = sequence,
            Position = position,
            Intensity = intensity,
            Reverse = reverse,
            Length = EffectPlay.LengthOf(sequence.Steps),
        };
        var steps = sequence.Steps;
        bool later = false;
        for (int i = 0; i < steps.Count; i++)
        {
            if (steps[i] is not { } step) continue;
            if (play.StartOf(step) <= Tolerance) Begin(step, play);
            else later = true;
        }
        if (later) _plays.Add(play);
    }

    protected internal override void TweenPhase(float dt)
    {
        // Plays begun by a step in this pass wait for the next frame.
        int count = _plays.Count;
        for (int i = 0; i < count; i++)
        {
            var play = _plays[i];
            if (!play.Sequence.IsAlive) continue;
            float before = play.Elapsed;
            play.Elapsed += dt;
            _plays[i] = play;
            var steps = play.Sequence.Steps;
            for (int s = 0; s < steps.Count; s++)
            {
                if (steps[s] is not { } step) continue;
                float start = play.StartOf(step);
                if (start > before + Tolerance && start <= play.Elapsed + Tolerance) Begin(step, play);
            }
        }
        _plays.RemoveAll(static p => p.Elapsed >= p.Length - Tolerance || !p.Sequence.IsAlive);

        Squashes.Advance(dt);
        Shake.Advance(dt);
        Transition.Advance(dt);
        Particles.Advance(dt);
        FloatingTexts.Advance(dt);
    }

    void Begin(EffectStep step, in EffectPlay play)
    {
        try
        {
            step.Begin(this, play.Sequence, play.Position, play.Intensity);
        }
        catch (Exception e)
        {
            Log.Exception(e, play.Sequence);
        }
    }
}
