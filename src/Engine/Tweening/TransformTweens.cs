using System.Numerics;

namespace Skerries.Engine.Tweening;

/// <summary>Tweens of a transform's placement. Each starts from the value the property has when the tween starts.</summary>
public static class TransformTweens
{
    /// <summary>Tweens the world x position; y and z are left alone.</summary>
    public static Tween TweenPositionX(this Transform transform, float to, float duration) =>
        new(Tweens.Start(transform, TweenProperty.PositionX, new Vector3(to, 0f, 0f), duration));

    /// <summary>Tweens the world y position; x and z are left alone.</summary>
    public static Tween TweenPositionY(this Transform transform, float to, float duration) =>
        new(Tweens.Start(transform, TweenProperty.PositionY, new Vector3(to, 0f, 0f), duration));

    /// <summary>Tweens the world z position; x and y are left alone.</summary>
    public static Tween TweenPositionZ(this Transform transform, float to, float duration) =>
        new(Tweens.Start(transform, TweenProperty.PositionZ, new Vector3(to, 0f, 0f), duration));

    /// <summary>Tweens the local position.</summary>
    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        new(Tweens.Start(transform, TweenProperty.LocalPosition, to, duration));

    /// <summary>Tweens the local scale.</summary>
    public static Tween TweenLocalScale(this Transform transform, Vector3 to, float duration) =>
        new(Tweens.Start(transform, TweenProperty.LocalScale, to, duration));

    /// <summary>Tweens every axis of the local scale to <paramref name="to"/>.</summary>
    public static Tween TweenLocalScale(this Transform transform, float to, float duration) =>
        new(Tweens.Start(transform, TweenProperty.LocalScale, new Vector3(to), duration));

    /// <summary>
    /// Swings the local scale about its start value by up to <paramref name="punch"/>, in <paramref name="vibrato"/> swings
    /// that shrink to nothing; each back swing passes the start by <paramref name="elasticity"/> (0 to 1) of the swing before.
    /// Ends exactly on the start value. Runs linearly in time unless an ease is set.
    /// </summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var core = Tweens.Start(transform, TweenProperty.PunchLocalScale, punch, duration);
        core.Ease = Ease.Linear;
        core.Swings = Math.Max(1, vibrato);
        core.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new Tween(core);
    }
}
