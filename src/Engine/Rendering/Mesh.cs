using System.Numerics;
using Skerries.Engine.Assets;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Rendering;

/// <summary>Triangle mesh data shared by drawing and physics: positions, normals, optional colours, and triangle indices.</summary>
public sealed class Mesh : Asset
{
    Vector3[] _vertices = [];
    Vector3[] _normals = [];
    Color32[] _colors = [];
    int[] _indices = [];

    /// <summary>Bumped by every change; the backend re-uploads and colliders rebuild when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>Vertex positions in the mesh's local space.</summary>
    public ReadOnlySpan<Vector3> Vertices => _vertices;

    /// <summary>Vertex normals, one per vertex (empty until set).</summary>
    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Vertex colours, one per vertex, or empty for the material colour alone.</summary>
    public ReadOnlySpan<Color32> Colors => _colors;

    /// <summary>Three indices per triangle; the front is the side Cross(b − a, c − a) points to.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => _indices.Length / 3;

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
        Version++;
    }

    /// <summary>Marks the mesh changed after its arrays were edited in place.</summary>
    public void MarkDirty() => Version++;

    /// <summary>Axis-aligned bounds of the vertices.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (_vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (var v in _vertices)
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
