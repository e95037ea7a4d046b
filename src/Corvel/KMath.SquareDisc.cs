using System.Numerics;

namespace Corvel;

public partial class KMath
{
    /// <summary>Maps the square [−1, 1]² onto the unit disc; inputs outside the square may give NaN.</summary>
    public static Vector2 SquareToDisc(Vector2 c) =>
        new(c.X * Sqrt(1f - c.Y * c.Y * 0.5f), c.Y * Sqrt(1f - c.X * c.X * 0.5f));

    /// <summary>Maps the unit disc back onto the square; points on the diagonals land just inside the corners.</summary>
    public static Vector2 DiscToSquare(Vector2 c)
    {
        const float k = 2.828427f;
        const float floor = 0.0001f;
        float d = c.X * c.X - c.Y * c.Y;
        float a = d + 2f + k * c.X;
        float cc = d + 2f - k * c.X;
        float b = 2f - d + k * c.Y;
        float dd = 2f - d - k * c.Y;
        var positive = new Vector2(Max(a, floor), Max(b, floor));
        var negative = new Vector2(Max(cc, floor), Max(dd, floor));
        return (Sqrt(positive) - Sqrt(negative)) * 0.5f;

        static Vector2 Sqrt(Vector2 v) => new(MathF.Sqrt(v.X), MathF.Sqrt(v.Y));
    }
}
