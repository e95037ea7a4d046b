using System.Numerics;
using Skerries.Engine.Diagnostics;
using Skerries.Engine.Maths;

namespace Corvel;

/// <summary>Circles, rectangles and polylines as depth-tested debug lines.</summary>
public static class KDebug
{
    /// <summary>A circle in the xy plane from its top point, as divisions + 1 segments (the last retraces the first); nothing for fewer than one division.</summary>
    public static void DebugDrawCircle(Vector3 center, float radius, Color color, float duration, int divisions = 30)
    {
        // Zero divisions would make the step infinite and every point NaN.
        if (divisions <= 0) return;
        float step = 360f / divisions;
        var radiusVector = new Vector3(0f, radius, 0f);
        for (int i = 0; i <= divisions; i++)
        {
            var a = center + KMath.ApplyRotationToVector(radiusVector, step * i);
            var b = center + KMath.ApplyRotationToVector(radiusVector, step * (i + 1));
            DebugDraw.Line(a, b, color, duration, true);
        }
    }

    /// <summary>The outline between two corners at z = 0; their z is ignored.</summary>
    public static void DebugDrawRectangle(Vector3 minXY, Vector3 maxXY, Color color, float duration)
    {
        var lowLeft = new Vector3(minXY.X, minXY.Y, 0f);
        var lowRight = new Vector3(maxXY.X, minXY.Y, 0f);
        var topLeft = new Vector3(minXY.X, maxXY.Y, 0f);
        var topRight = new Vector3(maxXY.X, maxXY.Y, 0f);
        DebugDraw.Line(lowLeft, lowRight, color, duration, true);
        DebugDraw.Line(lowLeft, topLeft, color, duration, true);
        DebugDraw.Line(topLeft, topRight, color, duration, true);
        DebugDraw.Line(lowRight, topRight, color, duration, true);
    }

    /// <summary>A polyline through the points, each scaled by size and moved by position.</summary>
    public static void DebugDrawLines(Vector3 position, Color color, float size, float duration, Vector3[] points)
    {
        for (int i = 0; i < points.Length - 1; i++)
            DebugDraw.Line(position + points[i] * size, position + points[i + 1] * size, color, duration, true);
    }

    /// <summary>A polyline through points given as x, y pairs at z = 0; an odd count fails before anything is drawn.</summary>
    public static void DebugDrawLines(Vector3 position, Color color, float size, float duration, float[] points)
    {
        var corners = new List<Vector3>(points.Length / 2);
        for (int i = 0; i < points.Length; i += 2) corners.Add(new Vector3(points[i], points[i + 1], 0f));
        DebugDrawLines(position, color, size, duration, corners.ToArray());
    }
}
