using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Rendering;

/// <summary>A polyline through world-space points, <see cref="Width"/> wide, coloured from <see cref="StartColor"/> to <see cref="EndColor"/> times the material colour. Fewer than two points draw nothing.</summary>
public sealed class LineRenderer : Renderer
{
    [Serialized] Vector3[] _positions = [];

    /// <summary>Width of the line in world units.</summary>
    public float Width = 0.1f;

    /// <summary>Colour at the first point.</summary>
    public Color StartColor = Color.White;

    /// <summary>Colour at the last point.</summary>
    public Color EndColor = Color.White;

    /// <summary>Number of points; growing keeps the existing points and adds points at the origin.</summary>
    public int PositionCount
    {
        get => _positions.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value != _positions.Length) Array.Resize(ref _positions, value);
        }
    }

    /// <summary>The points in world space.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions;

    /// <summary>Sets point <paramref name="index"/> to a world position.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        _positions[index] = position;
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return _positions[index];
    }

    void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_positions.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line on '{Name}' has {_positions.Length} points.");
    }
}
