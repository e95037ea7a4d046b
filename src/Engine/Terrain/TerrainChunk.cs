using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;

namespace Skerries.Engine.Terrain;

/// <summary>One chunk of a voxel terrain's surface: a child object whose mesh, in the terrain's local metres, is drawn and given to the mesh collider beside it.</summary>
public sealed class TerrainChunk : Component
{
    /// <summary>The chunk's surface, with normals and vertex colours; rebuilt in place when a dig reaches the chunk.</summary>
    public Mesh Mesh { get; internal set; } = new();

    /// <summary>The chunk's place in the terrain's grid of surface chunks.</summary>
    public Vector3Int Coordinates { get; internal set; }

    /// <summary>The terrain the chunk belongs to.</summary>
    public VoxelTerrain Terrain { get; internal set; } = null!;
}
