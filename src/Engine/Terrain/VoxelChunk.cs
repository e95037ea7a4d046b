namespace Skerries.Engine.Terrain;

/// <summary>Stored voxels of one chunk region: a density (positive = ground) and a texture per sample.</summary>
internal sealed class VoxelChunk
{
    public const int SizeX = 32, SizeY = 16, SizeZ = 32;
    public const int Count = SizeX * SizeY * SizeZ;

    public readonly float[] Density = new float[Count];
    public readonly byte[] Texture = new byte[Count];

    /// <summary>Sequence number of the last operation that wrote here; undo keeps a chunk another operation wrote to since.</summary>
    public int LastWriter;

    public static int IndexOf(int lx, int ly, int lz) => (ly * SizeZ + lz) * SizeX + lx;
}
