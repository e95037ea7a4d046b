using System.Numerics;
using Skerries.Engine.Random;

namespace Corvel;

public partial class KMath
{
    // Vectors no longer than this normalise to zero.
    const float NormaliseThreshold = 0.00001f;

    public static float Determinant(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 Dir(Vector2 from, Vector2 to) => Normalised(to - from);
    public static Vector3 Dir(Vector3 from, Vector3 to) => Normalised(to - from);

    /// <summary>A point of the square [−1, 1]² normalised: corner directions are likelier than axis ones.</summary>
    public static Vector2 RandomDir()
    {
        float x = Rng.Range(-1f, 1f);
        float y = Rng.Range(-1f, 1f);
        return Normalised(new Vector2(x, y));
    }

    /// <summary>A point of the square [−1, 1]² in the xz plane, normalised.</summary>
    public static Vector3 RandomDirXZ()
    {
        float x = Rng.Range(-1f, 1f);
        float z = Rng.Range(-1f, 1f);
        return Normalised(new Vector3(x, 0f, z));
    }

    public static Vector2 FromTo(Vector2 from, Vector2 to) => to - from;
    public static Vector3 FromTo(Vector3 from, Vector3 to) => to - from;
    public static Vector2 CenterPos(Vector2 a, Vector2 b) => (a + b) * 0.5f;
    public static Vector3 CenterPos(Vector3 a, Vector3 b) => (a + b) * 0.5f;
    public static Vector2 CenterDir(Vector2 aDir, Vector2 bDir) => Normalised(aDir + bDir);
    public static Vector3 CenterDir(Vector3 aDir, Vector3 bDir) => Normalised(aDir + bDir);
    public static Vector2 Rotate90CW(Vector2 v) => new(v.Y, -v.X);
    public static Vector2 Rotate90CCW(Vector2 v) => new(-v.Y, v.X);

    public static float DistanceSquared(Vector2 a, Vector2 b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return dx * dx + dy * dy;
    }

    public static float DistanceSquared(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y, dz = a.Z - b.Z;
        return dx * dx + dy * dy + dz * dz;
    }

    public static float DistanceSquared(Vector4 a, Vector4 b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y, dz = a.Z - b.Z, dw = a.W - b.W;
        return dx * dx + dy * dy + dz * dz + dw * dw;
    }

    /// <summary>Mirrors inDir about the normal's plane; the normal is not normalised, so its length scales the bounce.</summary>
    public static Vector2 Reflect(Vector2 inDir, Vector2 normal)
    {
        float d = inDir.X * normal.X + inDir.Y * normal.Y;
        return new Vector2(inDir.X - (normal.X + normal.X) * d, inDir.Y - (normal.Y + normal.Y) * d);
    }

    /// <summary>Mirrors inDir about the normal's plane; the normal is not normalised, so its length scales the bounce.</summary>
    public static Vector3 Reflect(Vector3 inDir, Vector3 normal)
    {
        float d = inDir.X * normal.X + inDir.Y * normal.Y + inDir.Z * normal.Z;
        return new Vector3(
            inDir.X - (normal.X + normal.X) * d,
            inDir.Y - (normal.Y + normal.Y) * d,
            inDir.Z - (normal.Z + normal.Z) * d);
    }

    /// <summary>vec turned about the z axis by <paramref name="angle"/> degrees; positive turns +x toward +y.</summary>
    public static Vector3 ApplyRotationToVector(Vector3 vec, float angle)
    {
        float half = angle * Deg2Rad * 0.5f;
        var aboutZ = new Quaternion(0f, 0f, MathF.Sin(half), MathF.Cos(half));
        return Vector3.Transform(vec, aboutZ);
    }

    /// <summary>v divided by its length when that is above 0.00001, otherwise zero.</summary>
    internal static Vector2 Normalised(Vector2 v)
    {
        float length = MathF.Sqrt(v.X * v.X + v.Y * v.Y);
        return length > NormaliseThreshold ? new Vector2(v.X / length, v.Y / length) : Vector2.Zero;
    }

    /// <summary>v divided by its length when that is above 0.00001, otherwise zero.</summary>
    internal static Vector3 Normalised(Vector3 v)
    {
        float length = MathF.Sqrt(v.X * v.X + v.Y * v.Y + v.Z * v.Z);
        return length > NormaliseThreshold ? new Vector3(v.X / length, v.Y / length, v.Z / length) : Vector3.Zero;
    }
}
