using System.Numerics;

namespace Skerries.Engine.Random;

/// <summary>The engine's one global random sequence; every call advances it.</summary>
public static class Rng
{
    static RandomGenerator G => EngineRuntime.Current.InstalledSystem<RandomGenerator>();

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => G.Seed(seed);

    /// <summary>Uniform in [0, 1], both ends possible.</summary>
    public static float Value => G.Value();

    /// <summary>Uniform float in [min, max], both ends possible.</summary>
    public static float Range(float min, float max) => min + (max - min) * G.Value();

    /// <summary>Uniform int in [min, max), the top excluded; min when the range is empty.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        return min + (int)(G.NextUInt() % (uint)(max - min));
    }

    /// <summary>A uniform point inside the unit sphere.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A uniform point inside the unit circle.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A uniform point on the unit sphere.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var p = InsideUnitSphere;
                float len = p.Length();
                if (len > 1e-4f) return p / len;
            }
        }
    }

    /// <summary>A uniformly distributed rotation.</summary>
    public static Quaternion Rotation
    {
        get
        {
            // Shoemake's method: three uniforms give a uniform unit quaternion.
            float u1 = Value, u2 = Value * MathF.Tau, u3 = Value * MathF.Tau;
            float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }
}
