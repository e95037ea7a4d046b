/*
 * Integer vectors as mutable value types that compare by component, so equal coordinates match as
 * dictionary keys; the operators work axis by axis and return a new value.
 */
namespace Skerries.Engine.Maths;

/// <summary>Two integer components.</summary>
public record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Zero => new(0, 0);
    public static Vector2Int One => new(1, 1);
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
    /// <summary>
    /// The factor must stand on the right: (2, -1) * 3 gives (6, -3), while 3 * v does not compile.
    /// </summary>
    public static Vector2Int operator *(Vector2Int a, int k) => new(a.X * k, a.Y * k);
}

/// <summary>Three integer components.</summary>
public record struct Vector3Int(int X, int Y, int Z)
{
    public static Vector3Int Zero => new(0, 0, 0);
    public static Vector3Int One => new(1, 1, 1);
    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    /// <summary>
    /// Gives the offset from b to a: (1, 2, 3) - (1, 0, 5) is (0, 2, -2).
    /// </summary>
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3Int operator *(Vector3Int a, int k) => new(a.X * k, a.Y * k, a.Z * k);
}
