namespace Skerries.Game.Battle;

/// <summary>How a ball group arranges its balls around its model.</summary>
public enum ShapeType
{
    Circle = 0,
    Box = 1,
    Spiral = 2,
    Triangle = 3,
}
