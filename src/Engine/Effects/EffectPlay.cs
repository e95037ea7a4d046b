using System.Numerics;

namespace Skerries.Engine.Effects;

/// <summary>One play of a sequence whose later steps are still to begin.</summary>
internal struct EffectPlay
{
    public EffectSequence Sequence;
    public Vector3 Position;
    public float Intensity;
    public bool Reverse;
    /// <summary>The sequence's length when the play began; reversed plays mirror each step's start within it.</summary>
    public float Length;
    public float Elapsed;

    /// <summary>Seconds into the play at which <paramref name="step"/> begins.</summary>
    public readonly float StartOf(EffectStep step)
    {
        float delay = Math.Max(0f, step.Delay);
        return Reverse ? Length - (delay + Math.Max(0f, step.Duration)) : delay;
    }

    /// <summary>The end of the last step of <paramref name="steps"/>.</summary>
    public static float LengthOf(List<EffectStep> steps)
    {
        float length = 0f;
        for (int i = 0; i < steps.Count; i++)
            if (steps[i] is { } s) length = Math.Max(length, Math.Max(0f, s.Delay) + Math.Max(0f, s.Duration));
        return length;
    }
}
