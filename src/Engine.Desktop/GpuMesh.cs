using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMesh = Skerries.Engine.Rendering.Mesh;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Skerries.Engine.Desktop;

/// <summary>
/// An engine mesh on the GPU, re-uploaded when its version moves, with a per-instance colour buffer bound to its
/// vertex array. Triangles are uploaded reversed: the camera's left-handed projection makes front faces clockwise,
/// and this turns them back to OpenGL's counter-clockwise front.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>Batches by kind: bit 0 see-through, bit 1 water.</summary>
    public readonly InstanceBatch[] Batches = [new(), new(), new(), new()];

    readonly EngineMesh _source;
    readonly uint _colorLocation;
    RlMesh _mesh;
    bool _uploaded;
    int _version = -1;
    uint _colorBuffer;
    int _colorCapacity;
    RlColor[] _uploadedColors = [];
    int _uploadedCount = -1;
    bool _reportedTooLarge;

    public GpuMesh(EngineMesh source, uint colorLocation)
    {
        _source = source;
        _colorLocation = colorLocation;
    }

    /// <summary>Frame in which a renderer last asked for this mesh.</summary>
    public int LastUsedFrame;

    /// <summary>Whether the mesh is on the GPU and can be drawn.</summary>
    public bool Drawable => _uploaded;

    /// <summary>Brings the GPU copy up to date with the engine mesh.</summary>
    public void Sync()
    {
        if (_version == _source.Version) return;
        _version = _source.Version;
        var vertices = _source.Vertices;
        var indices = _source.Indices;
        if (vertices.Length == 0 || indices.Length == 0)
        {
            Unload();
            return;
        }
        if (vertices.Length > ushort.MaxValue + 1)
        {
            Unload();
            if (!_reportedTooLarge) Log.Error($"Mesh '{_source.Name}' has {vertices.Length} vertices; at most {ushort.MaxValue + 1} can be drawn, so it is not drawn.");
            _reportedTooLarge = true;
            return;
        }
        bool colored = _source.Colors.Length > 0;
        bool sameShape = _uploaded && _mesh.VertexCount == vertices.Length && _mesh.TriangleCount * 3 == indices.Length && (_mesh.Colors != null) == colored;
        if (!sameShape)
        {
            Unload();
            _mesh = new RlMesh(vertices.Length, indices.Length / 3);
            _mesh.AllocVertices();
            _mesh.AllocNormals();
            _mesh.AllocIndices();
            if (colored) _mesh.AllocColors();
        }
        Fill();
        if (sameShape)
        {
            Raylib.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexVertices, (ReadOnlySpan<Vector3>)_mesh.VerticesAs<Vector3>(), 0);
            Raylib.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexNormals, (ReadOnlySpan<Vector3>)_mesh.NormalsAs<Vector3>(), 0);
            Raylib.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexIndices, (ReadOnlySpan<ushort>)_mesh.IndicesAs<ushort>(), 0);
            if (colored) Raylib.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexColors, (ReadOnlySpan<RlColor>)_mesh.ColorsAs<RlColor>(), 0);
            return;
        }
        Raylib.UploadMesh(ref _mesh, true);
        _uploaded = true;
        _colorCapacity = 0;
        _colorBuffer = 0;
    }

    void Fill()
    {
        _source.Vertices.CopyTo(_mesh.VerticesAs<Vector3>());
        var normals = _mesh.NormalsAs<Vector3>();
        if (_source.Normals.Length == _source.Vertices.Length) _source.Normals.CopyTo(normals);
        else normals.Fill(Vector3.UnitY);
        var indices = _source.Indices;
        var target = _mesh.IndicesAs<ushort>();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            target[t] = (ushort)indices[t];
            target[t + 1] = (ushort)indices[t + 2];
            target[t + 2] = (ushort)indices[t + 1];
        }
        if (_source.Colors.Length > 0) MemoryMarshal.Cast<Maths.Color32, RlColor>(_source.Colors).CopyTo(_mesh.ColorsAs<RlColor>());
    }

    /// <summary>Draws one batch in one instanced call and empties it.</summary>
    public void Draw(InstanceBatch batch, Material material)
    {
        if (batch.Count == 0) return;
        EnsureColorBuffer(batch.Count);
        // Rewriting a buffer the previous frame still draws from stalls a software rasteriser, so upload only changes.
        var colors = batch.Colors.AsSpan(0, batch.Count);
        if (_uploadedCount != batch.Count || !MemoryMarshal.AsBytes(colors).SequenceEqual(MemoryMarshal.AsBytes(_uploadedColors.AsSpan(0, batch.Count))))
        {
            fixed (RlColor* p = colors) Rlgl.UpdateVertexBuffer(_colorBuffer, p, batch.Count * sizeof(RlColor), 0);
            if (_uploadedColors.Length < batch.Count) _uploadedColors = new RlColor[batch.Colors.Length];
            colors.CopyTo(_uploadedColors);
            _uploadedCount = batch.Count;
        }
        Raylib.DrawMeshInstanced(_mesh, material, batch.Transforms, batch.Count);
        batch.Count = 0;
    }

    void EnsureColorBuffer(int count)
    {
        if (count <= _colorCapacity) return;
        _uploadedCount = -1;
        if (_colorBuffer != 0) Rlgl.UnloadVertexBuffer(_colorBuffer);
        _colorCapacity = Math.Max(count, _colorCapacity * 2);
        _colorBuffer = Rlgl.LoadVertexBuffer(null, _colorCapacity * sizeof(RlColor), true);
        Rlgl.EnableVertexArray(_mesh.VaoId);
        Rlgl.EnableVertexBuffer(_colorBuffer);
        Rlgl.SetVertexAttribute(_colorLocation, 4, Rlgl.UNSIGNED_BYTE, true, 0, 0);
        Rlgl.EnableVertexAttribute(_colorLocation);
        Rlgl.SetVertexAttributeDivisor(_colorLocation, 1);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    void Unload()
    {
        if (_colorBuffer != 0) Rlgl.UnloadVertexBuffer(_colorBuffer);
        _colorBuffer = 0;
        _colorCapacity = 0;
        _uploadedCount = -1;
        if (_uploaded) Raylib.UnloadMesh(_mesh);
        _uploaded = false;
        _mesh = default;
    }

    public void Dispose() => Unload();
}
