using System.Collections;
using Skerries.Engine;

namespace Corvel;

/// <summary>
/// One fade as a hand-stepped routine: the first step reads the start alpha and writes it, each later step writes
/// the smooth-stepped value for the time summed so far, and the first step that finds the progress at 1 writes the end exactly.
/// A target that is gone ends it quietly.
/// </summary>
internal abstract class FadeRoutine : IEnumerator<object?>
{
    enum Position { NotStarted, Waiting, Finished }

    readonly float _duration;
    readonly bool _unscaled;
    float _t;
    Position _position;

    protected FadeRoutine(float duration, bool unscaled)
    {
        _duration = duration;
        _unscaled = unscaled;
    }

    /// <summary>Always empty: wait one frame.</summary>
    public object? Current => null;

    protected abstract bool TargetExists { get; }

    /// <summary>Reads the alpha the fade starts from.</summary>
    protected abstract void ReadStart();

    /// <summary>Writes the value at smooth-stepped progress <paramref name="s"/>.</summary>
    protected abstract void Write(float s);

    /// <summary>Writes the end value exactly.</summary>
    protected abstract void WriteEnd();

    public bool MoveNext()
    {
        switch (_position)
        {
            case Position.NotStarted:
                _position = Position.Finished;
                if (!TargetExists) return false;
                ReadStart();
                _t = 0f;
                return FadeStep();
            case Position.Waiting:
                _position = Position.Finished;
                if (_t >= 1f || float.IsNaN(_t))
                {
                    if (TargetExists) WriteEnd();
                    return false;
                }
                return TargetExists && FadeStep();
            default:
                return false;
        }
    }

    bool FadeStep()
    {
        float c = KMath.Clamp01(_t);
        Write(3f * c * c - 2f * c * c * c);
        float frame = _unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        _t += frame / _duration;
        _position = Position.Waiting;
        return true;
    }

    public void Reset() => throw new NotSupportedException("A fade cannot be rewound.");

    public void Dispose() { }
}
