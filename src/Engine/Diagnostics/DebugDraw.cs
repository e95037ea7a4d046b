using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Diagnostics;

/// <summary>Draws lines into the debug view for a number of seconds.</summary>
public static class DebugDraw
{
    /// <summary>A line from <paramref name="start"/> to <paramref name="end"/> shown for <paramref name="duration"/> seconds.</summary>
    public static void Line(Vector3 start, Vector3 end, Color color, float duration = 0f, bool depthTest = true) =>
        EngineRuntime.Current.GetSystem<DebugLines>().Add(start, end, color, duration, depthTest);
}
