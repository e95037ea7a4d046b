using System.Numerics;

namespace Skerries.Game.Battle;

/// <summary>The slot of one ball in a ball-group formation, along the world axes.</summary>
internal static class BallFormation
{
    /// <summary>A tenth of a turn between neighbours of the spiral.</summary>
    const float SpiralStep = 0.62831855f;

    /// <summary>
    /// Slot of ball <paramref name="index"/> of <paramref name="count"/> around <paramref name="center"/>; a box cell is
    /// 2 × <paramref name="boxSpacing"/> wide. Circle and Triangle have no formation of their own: their slot is the world origin.
    /// </summary>
    public static Vector3 Slot(ShapeType shape, int index, int count, Vector3 center, float boxSpacing)
    {
        switch (shape)
        {
            case ShapeType.Spiral:
            {
                float a = index * SpiralStep;
                return new Vector3(center.X + 0.75f * MathF.Cos(a), center.Y + 0.075f * index, center.Z + 0.75f * MathF.Sin(a));
            }
            case ShapeType.Box:
            {
                float r = MathF.Sqrt(count);
                int columns = (int)r;
                int row = index / columns, column = index % columns;
                float half = MathF.Floor(r * 0.5f);
                return new Vector3(center.X + 2f * boxSpacing * (column - half), center.Y, center.Z + 2f * boxSpacing * (row - half));
            }
            default:
                return Vector3.Zero;
        }
    }

    /// <summary>Moves <paramref name="position"/> toward <paramref name="slot"/> by 5 × the frame time of the remaining distance, at most all of it.</summary>
    public static Vector3 Approach(Vector3 position, Vector3 slot, float deltaTime) =>
        Vector3.Lerp(position, slot, Math.Clamp(5f * deltaTime, 0f, 1f));
}
