using System.Numerics;
using Skerries.Engine.Maths;
using Skerries.Engine.Physics;
using Skerries.Engine.Rendering;

namespace Skerries.Engine.Terrain;

/// <summary>
/// A voxel terrain seeded from a height map: its ground is a density field in chunks, drawn and collided with as one smooth mesh per chunk.
/// The chunk meshes are child objects, so moving the terrain's object moves the ground. Dig into it through a <see cref="DigHandle"/>.
/// </summary>
public sealed class VoxelTerrain : Behaviour
{
    /// <summary>Heights of the undug ground; entry (x, z) lies at (x, height, z) × <see cref="CellSize"/> in local space.</summary>
    public HeightMap? HeightMap;

    /// <summary>Edge of one voxel in local metres.</summary>
    public float CellSize = 1f;

    /// <summary>Texture palette: the vertex colour of each texture index. Index 0 is the ground below the topsoil.</summary>
    public Color32[] Textures = [new(128, 96, 62), new(98, 164, 72)];

    /// <summary>Texture of the topsoil the height map seeds.</summary>
    public int SurfaceTexture = 1;

    /// <summary>Depth of the topsoil in metres.</summary>
    public float TopsoilDepth = 1.5f;

    /// <summary>Voxels of room above the highest ground, for filling.</summary>
    public int HeadroomCells = 4;

    VoxelVolume? _volume;
    TerrainChunk?[] _chunkSlots = [];
    int _meshChunksX, _meshChunksY, _meshChunksZ;
    readonly List<TerrainChunk> _chunks = [];
    readonly SurfaceNetsMesher _mesher = new();

    /// <summary>Whether the voxels and chunk meshes have been made (on creation, or by the first dig).</summary>
    public bool IsBuilt => _volume is not null;

    /// <summary>The surface chunks (16 voxels a side) made so far, in the order they were made; chunks with no surface have none.</summary>
    public IReadOnlyList<TerrainChunk> Chunks => _chunks;

    /// <summary>Height-map entries per side, or 0 with no height map.</summary>
    public int Resolution => HeightMap?.Resolution ?? 0;

    internal VoxelVolume Volume
    {
        get
        {
            Build();
            return _volume!;
        }
    }

    protected internal override void Awake() => Build();

    /// <summary>Makes the voxels and every chunk mesh from the height map; does nothing once built.</summary>
    public void Build()
    {
        if (_volume is not null) return;
        if (GameObject.IsTemplate) throw new InvalidOperationException($"Terrain '{Name}' is part of a template; only terrains in a scene are built.");
        if (HeightMap is null) throw new InvalidOperationException($"Terrain '{Name}' has no height map.");
        if (!(CellSize > 0f) || !float.IsFinite(CellSize)) throw new InvalidOperationException($"Terrain '{Name}' has a cell size of {CellSize}; it must be above 0.");
        if ((uint)SurfaceTexture > byte.MaxValue) throw new InvalidOperationException($"Terrain '{Name}' has surface texture {SurfaceTexture}; texture indices run from 0 to 255.");
        var volume = new VoxelVolume(HeightMap, CellSize, Math.Max(0, HeadroomCells), (byte)SurfaceTexture, TopsoilDepth);
        _volume = volume;
        (_meshChunksX, _meshChunksY, _meshChunksZ) = (SurfaceNetsMesher.ChunksFor(volume.SizeX), SurfaceNetsMesher.ChunksFor(volume.SizeY), SurfaceNetsMesher.ChunksFor(volume.SizeZ));
        _chunkSlots = new TerrainChunk?[_meshChunksX * _meshChunksY * _meshChunksZ];
        for (int cy = 0; cy < _meshChunksY; cy++)
            for (int cz = 0; cz < _meshChunksZ; cz++)
                for (int cx = 0; cx < _meshChunksX; cx++)
                    Rebuild(cx, cy, cz);
    }

    /// <summary>Rebuilds the meshes of every chunk that reads a sample in the box [min, max].</summary>
    internal void RebuildAround(Vector3Int min, Vector3Int max)
    {
        var volume = Volume;
        for (int cy = 0; cy < _meshChunksY; cy++)
        {
            if (!Reads(cy, volume.SizeY, false, min.Y, max.Y)) continue;
            for (int cz = 0; cz < _meshChunksZ; cz++)
            {
                if (!Reads(cz, volume.SizeZ, true, min.Z, max.Z)) continue;
                for (int cx = 0; cx < _meshChunksX; cx++)
                    if (Reads(cx, volume.SizeX, true, min.X, max.X)) Rebuild(cx, cy, cz);
            }
        }
    }

    static bool Reads(int chunk, int volumeSize, bool besideFirst, int min, int max)
    {
        var (lo, hi) = SurfaceNetsMesher.OwnedRange(chunk, volumeSize, besideFirst);
        return max >= lo - 1 && min <= hi;
    }

    void Rebuild(int cx, int cy, int cz)
    {
        var volume = _volume!;
        int slot = (cy * _meshChunksZ + cz) * _meshChunksX + cx;
        var chunk = _chunkSlots[slot];
        if (chunk is null)
        {
            // Only make an object once the chunk holds surface.
            var mesh = new Rendering.Mesh();
            if (!_mesher.Build(volume, cx, cy, cz, Textures, mesh)) return;
            _chunkSlots[slot] = CreateChunk(cx, cy, cz, mesh);
            return;
        }
        bool hasSurface = _mesher.Build(volume, cx, cy, cz, Textures, chunk.Mesh);
        if (chunk.GameObject.ActiveSelf != hasSurface) chunk.GameObject.SetActive(hasSurface);
    }

    TerrainChunk CreateChunk(int cx, int cy, int cz, Rendering.Mesh mesh)
    {
        var go = new GameObject($"{Name} chunk ({cx}, {cy}, {cz})", Transform) { Tag = GameObject.Tag, Layer = GameObject.Layer };
        var chunk = go.AddComponent<TerrainChunk>();
        mesh.Name = go.Name;
        chunk.Mesh = mesh;
        go.AddComponent<MeshCollider>().Mesh = mesh;
        go.AddComponent<MeshFilter>().Mesh = mesh;
        // Vertex colours carry the ground's look; the material stays white.
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(go.Name);
        chunk.Coordinates = new Vector3Int(cx, cy, cz);
        chunk.Terrain = this;
        _chunks.Add(chunk);
        return chunk;
    }

    /// <summary>Local height of the top surface above height-map entry (x, z), read from the voxels.</summary>
    internal float SurfaceHeight(int x, int z)
    {
        var volume = Volume;
        for (int y = volume.SizeY - 1; y >= 0; y--)
        {
            float d = volume.Density(x, y, z);
            if (d <= 0f) continue;
            float above = volume.Density(x, y + 1, z);
            return (y + d / (d - above)) * CellSize;
        }
        return 0f;
    }

    /// <summary>A world point in the terrain's voxel coordinates.</summary>
    internal Vector3 ToVoxels(Vector3 world) => Transform.InverseTransformPoint(world) / CellSize;
}
