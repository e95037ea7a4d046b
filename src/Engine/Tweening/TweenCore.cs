/*
 * Runs a single tween through its life: Begin sets it up, the handle's options adjust it, the
 * runner calls Step once per tween phase, and Kill ends it. Step waits out the delay, reads the
 * start value once, then turns elapsed time into a loop number and a fraction, eases that and
 * writes the result, until Finish writes the final value. Kill only marks the core dead, since it
 * may be called from a callback in the middle of a step. The runner later calls Clear and pools
 * the core, and Clear must come before the next Begin.
 */
using System.Numerics;

namespace Skerries.Engine.Tweening;

/// <summary>One tween's settings and progress. Pooled by the runner; handles tell reuse apart by <see cref="Version"/>.</summary>
internal sealed class TweenCore
{
    // Frame times are floats; their sum can fall a hair short of a duration that is a whole number of frames.
    const double Epsilon = 1e-5;

    /// <summary>
    /// Goes up once per life and is not reset by Clear, so handles from an earlier life no longer
    /// match.
    /// </summary>
    public int Version = 1;
    public bool Dead = true;

    public TweenProperty Property;
    public Transform? Target;
    public EngineObject? Link;
    public Func<float>? Getter;
    public Action<float>? Setter;

    // Before the start is read, To is the requested end (or the offset when relative; the punch vector for a punch).
    public Vector3 From;
    public Vector3 To;
    public bool HasExplicitFrom;
    public int Swings;
    public float Elasticity;

    public float Duration;
    public float Delay;
    public Ease Ease;
    public float Overshoot;
    /// <summary>
    /// -1 repeats endlessly; otherwise the total number of passes.
    /// </summary>
    public int Loops;
    public LoopType LoopType;
    public bool Relative;
    public bool Snapping;
    public Action? OnUpdate;
    public Action? OnComplete;

    bool _begun;
    bool _startRead;
    /// <summary>
    /// Seconds since the first step, delay included.
    /// </summary>
    double _elapsed;

    /// <summary>
    /// The object an error is logged against. The runner reads it after Kill, which therefore
    /// leaves the references in place.
    /// </summary>
    public EngineObject? Context => (EngineObject?)Target ?? Link;

    public void Begin(TweenProperty property, Transform? target, Vector3 to, float duration)
    {
        Dead = false;
        Property = property;
        Target = target;
        To = to;
        // Negative and NaN durations both become 0, which finishes on the first step after the
        // delay.
        Duration = duration >= 0f ? duration : 0f;
        Ease = Ease.Unset;
        Overshoot = Eases.DefaultOvershoot;
        Loops = 1;
        LoopType = LoopType.Restart;
    }

    public void Kill()
    {
        if (Dead) return;
        Dead = true;
        Version++;
    }

    /// <summary>Drops every reference and setting so a pooled core holds nothing alive.</summary>
    public void Clear()
    {
        // Begin does not reset the fields below, so anything left here would leak into the next
        // tween.
        Target = null;
        Link = null;
        Getter = null;
        Setter = null;
        OnUpdate = null;
        OnComplete = null;
        From = To = default;
        HasExplicitFrom = Relative = Snapping = false;
        Swings = 0;
        Elasticity = 0f;
        Delay = 0f;
        _begun = _startRead = false;
        _elapsed = 0;
    }

    /// <summary>Advances by <paramref name="dt"/> (nothing on the first call) and writes the value; may kill the tween.</summary>
    public void Step(float dt)
    {
        // The first step counts as time 0, so without a delay the tween first writes its start
        // value instead of skipping a frame's worth.
        if (_begun) _elapsed += dt;
        else _begun = true;

        // Checked before the delay and before any access to the target, so a destroyed object is
        // neither read nor written.
        if ((Target is not null && !Target.IsAlive) || (Link is not null && !Link.IsAlive))
        {
            Kill();
            return;
        }
        if (_elapsed + Epsilon < Delay) return;
        if (!_startRead) ReadStart();

        // The tolerance above can let _elapsed through just under Delay; the clamp keeps the
        // fraction from going negative.
        double local = Math.Max(0.0, _elapsed - Delay);
        if (Duration <= 0f || (Loops > 0 && local + Epsilon >= (double)Duration * Loops))
        {
            Finish();
            return;
        }
        // With Duration 0.5 and local 0.8, pass is 1 and t is 0.6; in yoyo mode the odd pass runs
        // backwards, so t becomes 0.4.
        long pass = (long)(local / Duration);
        float t = (float)((local - (double)pass * Duration) / Duration);
        if (LoopType == LoopType.Yoyo && (pass & 1) == 1) t = 1f - t;
        Write(ValueAt(Eases.Evaluate(Ease, t, Overshoot)));
        OnUpdate?.Invoke();
    }

    void Finish()
    {
        // An even number of yoyo passes ends on a backward one, and a punch swings back to where
        // it began.
        bool endsAtStart = Property == TweenProperty.PunchLocalScale
            || (LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0);
        Write(endsAtStart ? From : To);
        // OnUpdate may kill the tween, which changes Version; OnComplete must then not run.
        int version = Version;
        OnUpdate?.Invoke();
        if (Version != version) return;
        OnComplete?.Invoke();
        // Killed only after OnComplete, so the handle still counts as alive inside that callback.
        Kill();
    }

    void ReadStart()
    {
        _startRead = true;
        if (!HasExplicitFrom) From = Read();
        // Turns the offset into an absolute end, once: start 10 and offset 5 give 15. A punch
        // keeps its vector, which ValueAt adds to From.
        if (Relative && Property != TweenProperty.PunchLocalScale) To += From;
    }

    Vector3 ValueAt(float eased)
    {
        // The eased value serves as the punch's time here, not as a blend between From and To.
        if (Property == TweenProperty.PunchLocalScale)
            return From + To * PunchCurve.Offset(eased, Swings, Elasticity);
        var value = From + (To - From) * eased;
        return Snapping ? Round(value) : value;
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

    /// <summary>
    /// Single numbers travel in X, whichever axis they belong to. The getter is set whenever a
    /// float tween has no explicit start.
    /// </summary>
    Vector3 Read() => Property switch
    {
        TweenProperty.PositionX => new Vector3(Target!.Position.X, 0f, 0f),
        TweenProperty.PositionY => new Vector3(Target!.Position.Y, 0f, 0f),
        TweenProperty.PositionZ => new Vector3(Target!.Position.Z, 0f, 0f),
        TweenProperty.LocalPosition => Target!.LocalPosition,
        TweenProperty.LocalScale or TweenProperty.PunchLocalScale => Target!.LocalScale,
        _ => new Vector3(Getter!(), 0f, 0f),
    };

    void Write(Vector3 value)
    {
        switch (Property)
        {
            case TweenProperty.PositionX:
            case TweenProperty.PositionY:
            case TweenProperty.PositionZ:
                // Reads the position afresh on each write, so tweens on other axes and outside
                // moves are kept.
                var position = Target!.Position;
                if (Property == TweenProperty.PositionX) position.X = value.X;
                else if (Property == TweenProperty.PositionY) position.Y = value.X;
                else position.Z = value.X;
                Target.Position = position;
                break;
            case TweenProperty.LocalPosition:
                Target!.LocalPosition = value;
                break;
            case TweenProperty.LocalScale:
            case TweenProperty.PunchLocalScale:
                Target!.LocalScale = value;
                break;
            default:
                Setter!(value.X);
                break;
        }
    }
}
