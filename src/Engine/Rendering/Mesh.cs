using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Rendering;

/// <summary>Triangle mesh data shared by drawing and physics: positions, normals, optional colours, and triangle indices.</summary>
public sealed class Mesh : Asset
{
    // The arrays may be longer than the mesh (a mesh set from spans keeps its buffers); the counts say how much is in use.
    Vector3[] _vertices = [];
    Vector3[] _normals = [];
    Color32[] _colors = [];
    int[] _indices = [];
    int _vertexCount, _colorCount, _indexCount;
    // Arrays handed in by a caller stay theirs: a later copy from spans must not write into them.
    bool _ownsBuffers;

    /// <summary>Bumped by every change; the backend re-uploads and colliders rebuild when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>Vertex positions in the mesh's local space.</summary>
    public ReadOnlySpan<Vector3> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>Vertex normals, one per vertex (empty until set).</summary>
    public ReadOnlySpan<Vector3> Normals => _normals.AsSpan(0, _vertexCount);

    /// <summary>Vertex colours, one per vertex, or empty for the material colour alone.</summary>
    public ReadOnlySpan<Color32> Colors => _colors.AsSpan(0, _colorCount);

    /// <summary>Three indices per triangle; the front is the side Cross(b − a, c − a) points to.</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => _indexCount / 3;

    /// <summary>Replaces the whole mesh. Normals are computed when none are given.</summary>
    public void Set(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Color32[]? colors = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices.", nameof(indices));
        if (normals is not null && normals.Length != vertices.Length) throw new ArgumentException("One normal per vertex.", nameof(normals));
        if (colors is not null && colors.Length != 0 && colors.Length != vertices.Length) throw new ArgumentException("One colour per vertex.", nameof(colors));
        _vertices = vertices;
        _indices = indices;
        _normals = normals ?? ComputeNormals(vertices, indices);
        _colors = colors ?? [];
        (_vertexCount, _indexCount, _colorCount) = (vertices.Length, indices.Length, _colors.Length);
        _ownsBuffers = false;
        Version++;
    }

    /// <summary>Replaces the whole mesh with copies of the spans, reusing the mesh's buffers when they are large enough (a mesh rebuilt often allocates nothing).</summary>
    public void CopyFrom(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Color32> colors)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices.", nameof(indices));
        if (normals.Length != vertices.Length) throw new ArgumentException("One normal per vertex.", nameof(normals));
        if (colors.Length != 0 && colors.Length != vertices.Length) throw new ArgumentException("One colour per vertex.", nameof(colors));
        if (!_ownsBuffers) (_vertices, _normals, _colors, _indices, _ownsBuffers) = ([], [], [], [], true);
        vertices.CopyTo(Room(ref _vertices, vertices.Length));
        normals.CopyTo(Room(ref _normals, normals.Length));
        colors.CopyTo(Room(ref _colors, colors.Length));
        indices.CopyTo(Room(ref _indices, indices.Length));
        (_vertexCount, _indexCount, _colorCount) = (vertices.Length, indices.Length, colors.Length);
        Version++;
    }

    static Span<T> Room<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new T[Math.Max(length, buffer.Length * 2)];
        return buffer.AsSpan(0, length);
    }

    /// <summary>Marks the mesh changed after its arrays were edited in place.</summary>
    public void MarkDirty() => Version++;

    /// <summary>Axis-aligned bounds of the vertices.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var vertices = Vertices;
        if (vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }

    /// <summary>Area-weighted vertex normals.</summary>
    public static Vector3[] ComputeNormals(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        var normals = new Vector3[vertices.Length];
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            float len = normals[i].Length();
            normals[i] = len > 1e-12f ? normals[i] / len : Vector3.UnitY;
        }
        return normals;
    }
}
