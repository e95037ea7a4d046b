
namespace Skerries.Engine.Tweening;

/// <summary>
/// Handle to a running tween, with fluent options. Options take effect from the next tween phase.
/// A handle outlives its tween safely: once the tween has ended it is no longer alive and its calls do nothing.
/// </summary>
public readonly struct Tween
{
    readonly TweenCore? _core;
    readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    TweenCore? Live => _core is not null && _core.Version == _version ? _core : null;

    /// <summary>False once the tween has completed, been killed or been dropped; false for a default handle.</summary>
    public bool IsAlive => Live is not null;

    /// <summary>Sets the ease curve; <paramref name="overshoot"/> is used by the back curves.</summary>
    public Tween SetEase(Ease ease, float overshoot = Eases.DefaultOvershoot)
    {
        if (!Enum.IsDefined(ease)) throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        if (Live is { } core)
        {
            core.Ease = ease;
            core.Overshoot = overshoot;
        }
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time before starting; negative counts as 0.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } core) core.Delay = seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>Repeats <paramref name="count"/> times in all (-1 = endlessly); in yoyo mode each loop is one direction.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "Loops must be -1 (endless) or a count of at least 1.");
        if (!Enum.IsDefined(type)) throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown loop type.");
        if (Live is { } core)
        {
            core.Loops = count == 0 ? 1 : count;
            core.LoopType = type;
        }
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is { } core) core.Relative = relative;
        return this;
    }

    /// <summary>Rounds written values to whole numbers.</summary>
    public Tween SetSnapping(bool snapping)
    {
        if (Live is { } core) core.Snapping = snapping;
        return this;
    }

    /// <summary>Called after every step that writes a value, the last one included.</summary>
    public Tween OnUpdate(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Live is { } core) core.OnUpdate = callback;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (never when killed or dropped).</summary>
    public Tween OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Live is { } core) core.OnComplete = callback;
        return this;
    }

    /// <summary>Drops the tween silently once <paramref name="owner"/> is destroyed.</summary>
    public Tween LinkTo(EngineObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (Live is { } core) core.Link = owner;
        return this;
    }

    /// <summary>Stops the tween where it is, without completing it; does nothing when it has already ended.</summary>
    public void Kill() => Live?.Kill();
}
