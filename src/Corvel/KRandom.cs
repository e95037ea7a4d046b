using System.Numerics;
using Skerries.Engine.Random;

namespace Corvel;

/// <summary>Random numbers, chance rolls, points and rotations, all drawn from the engine's one generator.</summary>
public class KRandom
{
    /// <summary>Uniform in [0, 1], both ends possible.</summary>
    public static float Value => Rng.Value;

    /// <summary>+1 when the draw is above 0.5, otherwise −1.</summary>
    public static float Sign => Rng.Value > 0.5f ? 1f : -1f;

    /// <summary>Same rule as <see cref="Sign"/>.</summary>
    public static float Direction1D => Rng.Value > 0.5f ? 1f : -1f;

    public static float Range(float minInclusive, float maxInclusive) => Rng.Range(minInclusive, maxInclusive);
    public static int Range(int minInclusive, int maxExclusive) => Rng.Range(minInclusive, maxExclusive);

    /// <summary>True with probability chance: the draw is at most chance.</summary>
    public static bool Roll01(float chance) => Rng.Value <= chance;

    /// <summary>True when a draw from 0 … chanceMax − 1 is at most chance: probability (chance + 1) / chanceMax.</summary>
    public static bool Roll(int chance, int chanceMax = 100) => Range(0, chanceMax) <= chance;

    /// <summary>True when a draw from [0, chanceMax] is at most chance.</summary>
    public static bool Roll(float chance, float chanceMax = 99.99f) => Range(0f, chanceMax) <= chance;

    public static Vector2 OnUnitCircle
    {
        get
        {
            float theta = Rng.Value * KMath.TAU;
            return new Vector2(MathF.Cos(theta), MathF.Sin(theta));
        }
    }

    public static Vector2 Direction2D => OnUnitCircle;
    public static Vector2 InUnitCircle => Rng.InsideUnitCircle;

    /// <summary>A point of [0, 1]², not centred on the origin.</summary>
    public static Vector2 InUnitSquare
    {
        get
        {
            float x = Rng.Value;
            float y = Rng.Value;
            return new Vector2(x, y);
        }
    }

    public static Vector3 OnUnitSphere => Rng.OnUnitSphere;
    public static Vector3 Direction3D => Rng.OnUnitSphere;
    public static Vector3 InUnitSphere => Rng.InsideUnitSphere;

    /// <summary>A point of [0, 1]³, not centred on the origin.</summary>
    public static Vector3 InUnitCube
    {
        get
        {
            float x = Rng.Value;
            float y = Rng.Value;
            float z = Rng.Value;
            return new Vector3(x, y, z);
        }
    }

    /// <summary>Radians in [0, 2π].</summary>
    public static float Angle => Rng.Value * KMath.TAU;

    public static Quaternion Rotation => Rng.Rotation;
}
