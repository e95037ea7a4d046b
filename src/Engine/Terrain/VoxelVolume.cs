namespace Skerries.Engine.Terrain;

/// <summary>
/// The density field of a terrain in voxel coordinates (sample (x, y, z) at x, y, z cells from the origin).
/// Samples nobody changed are computed from the height map; a chunk is stored only once an operation changes it.
/// Beside and above the volume is air; below it is ground, so the underside, which nobody sees or touches, costs no triangles.
/// </summary>
internal sealed class VoxelVolume
{
    /// <summary>Densities are vertical distances to the surface in cells, clamped to this range.</summary>
    public const float Clamp = 2f;

    readonly float[,] _heights;
    readonly float _cellSize;
    readonly byte _surfaceTexture;
    readonly float _topsoilCells;
    readonly VoxelChunk?[] _chunks;
    // Chunks undo gave back, for the next dig to fill again instead of allocating.
    readonly Stack<VoxelChunk> _spare = [];

    public VoxelVolume(HeightMap heights, float cellSize, int headroomCells, byte surfaceTexture, float topsoilDepth)
    {
        // A copy, so later edits of the height map cannot shift ground that was never dug.
        _heights = heights.GetHeights(0, 0, heights.Resolution, heights.Resolution);
        _cellSize = cellSize;
        _surfaceTexture = surfaceTexture;
        _topsoilCells = topsoilDepth / cellSize;
        SizeX = SizeZ = heights.Resolution;
        SizeY = (int)MathF.Ceiling(heights.MaxHeight / cellSize) + 2 + headroomCells;
        ChunksX = (SizeX + VoxelChunk.SizeX - 1) / VoxelChunk.SizeX;
        ChunksY = (SizeY + VoxelChunk.SizeY - 1) / VoxelChunk.SizeY;
        ChunksZ = (SizeZ + VoxelChunk.SizeZ - 1) / VoxelChunk.SizeZ;
        _chunks = new VoxelChunk?[ChunksX * ChunksY * ChunksZ];
    }

    public int SizeX { get; }
    public int SizeY { get; }
    public int SizeZ { get; }
    public int ChunksX { get; }
    public int ChunksY { get; }
    public int ChunksZ { get; }
    public float CellSize => _cellSize;

    /// <summary>Number of stored chunks.</summary>
    public int StoredChunkCount { get; private set; }

    public bool Contains(int x, int y, int z) => (uint)x < (uint)SizeX && (uint)y < (uint)SizeY && (uint)z < (uint)SizeZ;

    public int ChunkIndexOf(int x, int y, int z) =>
        ((y / VoxelChunk.SizeY) * ChunksZ + z / VoxelChunk.SizeZ) * ChunksX + x / VoxelChunk.SizeX;

    public float Density(int x, int y, int z)
    {
        if (!Contains(x, y, z)) return y < 0 && (uint)x < (uint)SizeX && (uint)z < (uint)SizeZ ? Clamp : -Clamp;
        var chunk = _chunks[ChunkIndexOf(x, y, z)];
        return chunk is null ? SeedDensity(x, y, z) : chunk.Density[LocalIndex(x, y, z)];
    }

    public byte Texture(int x, int y, int z)
    {
        if (!Contains(x, y, z)) return 0;
        var chunk = _chunks[ChunkIndexOf(x, y, z)];
        return chunk is null ? SeedTexture(x, y, z) : chunk.Texture[LocalIndex(x, y, z)];
    }

    public VoxelChunk? StoredChunk(int index) => _chunks[index];

    /// <summary>The stored chunk holding sample (x, y, z), made from the height map first if needed.</summary>
    public VoxelChunk Store(int x, int y, int z, out bool created)
    {
        int index = ChunkIndexOf(x, y, z);
        var chunk = _chunks[index];
        created = chunk is null;
        if (chunk is not null) return chunk;
        if (!_spare.TryPop(out chunk)) chunk = new VoxelChunk();
        chunk.LastWriter = 0;
        int x0 = x / VoxelChunk.SizeX * VoxelChunk.SizeX, y0 = y / VoxelChunk.SizeY * VoxelChunk.SizeY, z0 = z / VoxelChunk.SizeZ * VoxelChunk.SizeZ;
        for (int ly = 0; ly < VoxelChunk.SizeY; ly++)
            for (int lz = 0; lz < VoxelChunk.SizeZ; lz++)
                for (int lx = 0; lx < VoxelChunk.SizeX; lx++)
                {
                    int i = VoxelChunk.IndexOf(lx, ly, lz);
                    bool inside = Contains(x0 + lx, y0 + ly, z0 + lz);
                    chunk.Density[i] = inside ? SeedDensity(x0 + lx, y0 + ly, z0 + lz) : -Clamp;
                    chunk.Texture[i] = inside ? SeedTexture(x0 + lx, y0 + ly, z0 + lz) : (byte)0;
                }
        _chunks[index] = chunk;
        StoredChunkCount++;
        return chunk;
    }

    public void Forget(int index)
    {
        if (_chunks[index] is not { } chunk) return;
        _chunks[index] = null;
        _spare.Push(chunk);
        StoredChunkCount--;
    }

    public static int LocalIndex(int x, int y, int z) =>
        VoxelChunk.IndexOf(x % VoxelChunk.SizeX, y % VoxelChunk.SizeY, z % VoxelChunk.SizeZ);

    float SeedDensity(int x, int y, int z) => Math.Clamp(_heights[x, z] / _cellSize - y, -Clamp, Clamp);

    byte SeedTexture(int x, int y, int z) => _heights[x, z] / _cellSize - y <= _topsoilCells ? _surfaceTexture : (byte)0;
}
