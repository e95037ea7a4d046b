using System.Numerics;
using System.Runtime.InteropServices;
using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;

namespace Skerries.Engine.Terrain;

/// <summary>
/// Extracts a chunk's smooth surface with surface nets: one vertex per cell the surface crosses, one quad per crossed edge.
/// A chunk owns the edges that start inside it (the first chunk across also the edges that start just beside the volume),
/// so neighbouring chunks meet without gaps or overlaps. Buffers are reused between builds.
/// </summary>
internal sealed class SurfaceNetsMesher
{
    /// <summary>Voxels per side of a mesh chunk: small enough that a crater rebuilds few triangles, large enough to keep draw calls few.</summary>
    public const int ChunkSize = 16;

    static readonly Color32 Fallback = new(128, 128, 128);
    static readonly (int A, int B)[] CellEdges = BuildCellEdges();

    float[] _density = [];
    byte[] _texture = [];
    int[] _cellVertex = [];
    int _bx, _by, _bz;
    int _ox, _oy, _oz;
    readonly List<Vector3> _positions = [];
    readonly List<Vector3> _normals = [];
    readonly List<Color32> _colors = [];
    readonly List<int> _indices = [];

    /// <summary>Mesh chunks needed to cover <paramref name="volumeSize"/> samples.</summary>
    public static int ChunksFor(int volumeSize) => (volumeSize + ChunkSize - 1) / ChunkSize;

    /// <summary>The edge starts [lo, hi) a chunk owns along one axis; its mesh reads samples lo − 1 to hi. Below the volume is ground, so no chunk reaches under it.</summary>
    public static (int Lo, int Hi) OwnedRange(int chunk, int volumeSize, bool besideFirst) =>
        (chunk == 0 && besideFirst ? -1 : chunk * ChunkSize, Math.Min((chunk + 1) * ChunkSize, volumeSize));

    /// <summary>Meshes chunk (cx, cy, cz) into <paramref name="mesh"/> in the terrain's local metres; false when it holds no surface.</summary>
    public bool Build(VoxelVolume volume, int cx, int cy, int cz, ReadOnlySpan<Color32> palette, Mesh mesh)
    {
        var (lx, hx) = OwnedRange(cx, volume.SizeX, true);
        var (ly, hy) = OwnedRange(cy, volume.SizeY, false);
        var (lz, hz) = OwnedRange(cz, volume.SizeZ, true);
        bool any = Sample(volume, lx - 1, ly - 1, lz - 1, hx - lx + 2, hy - ly + 2, hz - lz + 2);
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
        if (any) EmitQuads(volume.CellSize, palette);
        mesh.CopyFrom(CollectionsMarshal.AsSpan(_positions), CollectionsMarshal.AsSpan(_indices), CollectionsMarshal.AsSpan(_normals), CollectionsMarshal.AsSpan(_colors));
        return _indices.Count > 0;
    }

    /// <summary>Reads the block of samples; true when it holds both ground and air.</summary>
    bool Sample(VoxelVolume volume, int ox, int oy, int oz, int bx, int by, int bz)
    {
        (_ox, _oy, _oz, _bx, _by, _bz) = (ox, oy, oz, bx, by, bz);
        int count = bx * by * bz;
        if (_density.Length < count)
        {
            _density = new float[count];
            _texture = new byte[count];
            _cellVertex = new int[count];
        }
        bool ground = false, air = false;
        int i = 0;
        for (int y = 0; y < by; y++)
            for (int z = 0; z < bz; z++)
                for (int x = 0; x < bx; x++, i++)
                {
                    float d = volume.Density(ox + x, oy + y, oz + z);
                    _density[i] = d;
                    _texture[i] = volume.Texture(ox + x, oy + y, oz + z);
                    _cellVertex[i] = -1;
                    if (d > 0f) ground = true;
                    else air = true;
                }
        return ground && air;
    }

    int Index(int x, int y, int z) => (y * _bz + z) * _bx + x;

    void EmitQuads(float cellSize, ReadOnlySpan<Color32> palette)
    {
        Span<int> step = [1, _bx * _bz, _bx];   // index steps along x, y, z
        for (int y = 1; y < _by - 1; y++)
            for (int z = 1; z < _bz - 1; z++)
                for (int x = 1; x < _bx - 1; x++)
                {
                    int p = Index(x, y, z);
                    bool solid = _density[p] > 0f;
                    for (int a = 0; a < 3; a++)
                    {
                        if (solid == _density[p + step[a]] > 0f) continue;
                        int su = step[(a + 1) % 3], sv = step[(a + 2) % 3];
                        int c0 = Vertex(p, cellSize, palette), c1 = Vertex(p - su, cellSize, palette);
                        int c2 = Vertex(p - su - sv, cellSize, palette), c3 = Vertex(p - sv, cellSize, palette);
                        // Cells around the edge, in this order, face along +axis; flip when the ground lies beyond the edge.
                        if (solid) AddQuad(c0, c1, c2, c3);
                        else AddQuad(c0, c3, c2, c1);
                    }
                }
    }

    /// <summary>Splits the quad along the diagonal that folds it least, so creases do not turn triangles inside out.</summary>
    void AddQuad(int a, int b, int c, int d)
    {
        Vector3 pa = _positions[a], pb = _positions[b], pc = _positions[c], pd = _positions[d];
        float foldAc = Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), Vector3.Cross(pc - pa, pd - pa));
        float foldBd = Vector3.Dot(Vector3.Cross(pc - pb, pd - pb), Vector3.Cross(pd - pb, pa - pb));
        if (foldAc >= foldBd)
        {
            _indices.Add(a); _indices.Add(b); _indices.Add(c);
            _indices.Add(a); _indices.Add(c); _indices.Add(d);
        }
        else
        {
            _indices.Add(b); _indices.Add(c); _indices.Add(d);
            _indices.Add(b); _indices.Add(d); _indices.Add(a);
        }
    }

    /// <summary>The vertex of the cell whose lowest corner is block sample <paramref name="cell"/>, made on first use.</summary>
    int Vertex(int cell, float cellSize, ReadOnlySpan<Color32> palette)
    {
        if (_cellVertex[cell] >= 0) return _cellVertex[cell];
        Span<float> d = stackalloc float[8];
        Span<int> at = stackalloc int[8];
        for (int c = 0; c < 8; c++)
        {
            at[c] = cell + (c & 1) + ((c >> 1) & 1) * _bx * _bz + ((c >> 2) & 1) * _bx;
            d[c] = _density[at[c]];
        }

        Vector3 sum = Vector3.Zero;
        int crossings = 0;
        foreach (var (ea, eb) in CellEdges)
        {
            if (d[ea] > 0f == d[eb] > 0f) continue;
            float t = d[ea] / (d[ea] - d[eb]);
            sum += Vector3.Lerp(Corner(ea), Corner(eb), t);
            crossings++;
        }
        int x = cell % _bx, rest = cell / _bx, z = rest % _bz, y = rest / _bz;
        var local = new Vector3(_ox + x, _oy + y, _oz + z) + sum / crossings;

        var gradient = new Vector3(
            d[1] - d[0] + d[3] - d[2] + d[5] - d[4] + d[7] - d[6],
            d[2] - d[0] + d[3] - d[1] + d[6] - d[4] + d[7] - d[5],
            d[4] - d[0] + d[5] - d[1] + d[6] - d[2] + d[7] - d[3]);
        float length = gradient.Length();
        var normal = length > 1e-6f ? -gradient / length : Vector3.UnitY;

        // Blend the textures of the ground corners, weighted by how deep in the ground each is.
        Vector4 colour = Vector4.Zero;
        float weight = 0f;
        for (int c = 0; c < 8; c++)
        {
            if (d[c] <= 0f) continue;
            byte tex = _texture[at[c]];
            Color rgba = tex < palette.Length ? palette[tex] : Fallback;
            colour += (Vector4)rgba * d[c];
            weight += d[c];
        }

        int index = _positions.Count;
        _positions.Add(local * cellSize);
        _normals.Add(normal);
        _colors.Add(((Color)(colour / weight)).ToColor32());
        _cellVertex[cell] = index;
        return index;
    }

    static Vector3 Corner(int c) => new(c & 1, (c >> 1) & 1, (c >> 2) & 1);

    static (int, int)[] BuildCellEdges()
    {
        var edges = new List<(int, int)>();
        for (int a = 0; a < 8; a++)
            foreach (int bit in (ReadOnlySpan<int>)[1, 2, 4])
                if ((a & bit) == 0) edges.Add((a, a | bit));
        return [.. edges];
    }
}
