using System.Numerics;

namespace Skerries.Engine.Tweening;

/// <summary>Starts float tweens and kills tweens of the running engine.</summary>
public static class Tweens
{
    static TweenRunner Runner => EngineRuntime.Current.GetSystem<TweenRunner>();

    /// <summary>Tweens a float from the getter's value (read when the tween starts) to <paramref name="to"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Runner.Start(TweenProperty.Float, null, new Vector3(to, 0f, 0f), duration);
        core.Getter = getter;
        core.Setter = setter;
        return new Tween(core);
    }

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tween FromTo(Action<float> setter, float from, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        var core = Runner.Start(TweenProperty.Float, null, new Vector3(to, 0f, 0f), duration);
        core.Setter = setter;
        core.From = new Vector3(from, 0f, 0f);
        core.HasExplicitFrom = true;
        return new Tween(core);
    }

    /// <summary>Kills every tween on <paramref name="target"/> without completing it.</summary>
    public static void Kill(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Runner.Kill(target);
    }

    /// <summary>Kills every running tween without completing it.</summary>
    public static void KillAll() => Runner.KillAll();

    internal static TweenCore Start(Transform target, TweenProperty property, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.ThrowIfDestroyed();
        return Runner.Start(property, target, to, duration);
    }
}
