namespace Skerries.Engine.Maths;

/// <summary>A float curve through keys, evaluated with cubic Hermite segments; flat outside the keys.</summary>
public sealed class FloatCurve
{
    /// <summary>One key: time, value and tangents.</summary>
    public record struct Key(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

    /// <summary>The keys, sorted by time.</summary>
    public List<Key> Keys = [];

    public FloatCurve() { }

    /// <summary>A curve through the given keys.</summary>
    public FloatCurve(params Key[] keys)
    {
        Keys = [.. keys];
        Keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static FloatCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new FloatCurve(new Key(t0, v0, slope, slope), new Key(t1, v1, slope, slope));
    }

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (Keys.Count == 0) return 0f;
        if (time <= Keys[0].Time) return Keys[0].Value;
        if (time >= Keys[^1].Time) return Keys[^1].Value;
        int i = 1;
        while (Keys[i].Time < time) i++;
        var a = Keys[i - 1];
        var b = Keys[i];
        float dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        float t = (time - a.Time) / dt, t2 = t * t, t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * dt * a.OutTangent + (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * dt * b.InTangent;
    }
}
