using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Diagnostics;

/// <summary>A line shown in the debug view until it expires.</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, double ExpiresAt, bool DepthTest);

/// <summary>Debug lines with a lifetime in seconds; the backend draws them when the debug view is on.</summary>
public sealed class DebugLines : EngineSystem
{
    readonly List<DebugLine> _lines = [];
    double _now;

    protected internal override int Order => ModuleOrder.Diagnostics;

    protected internal override void FrameDone() => Expire(EngineRuntime.Current.Time.UnscaledTime);

    /// <summary>Lines still showing.</summary>
    public IReadOnlyList<DebugLine> Lines => _lines;

    /// <summary>Adds a line for <paramref name="duration"/> seconds (0: one frame).</summary>
    public void Add(Vector3 start, Vector3 end, Color color, float duration, bool depthTest) =>
        _lines.Add(new DebugLine(start, end, color, _now + Math.Max(0f, duration), depthTest));

    internal void Expire(double now)
    {
        _now = now;
        for (int i = _lines.Count - 1; i >= 0; i--)
            if (_lines[i].ExpiresAt < now) _lines.RemoveAt(i);
    }
}
