namespace Skerries.Engine.Tweening;

/// <summary>What a tween reads and writes.</summary>
internal enum TweenProperty
{
    PositionX,
    PositionY,
    PositionZ,
    LocalPosition,
    LocalScale,
    PunchLocalScale,
    Float,
}
