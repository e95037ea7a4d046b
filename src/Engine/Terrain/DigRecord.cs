using Skerries.Engine.Maths;

namespace Skerries.Engine.Terrain;

/// <summary>What undo needs to put one operation's voxels back exactly: the box's samples before it, and the chunks it touched. The sample arrays may be longer than the box.</summary>
internal sealed class DigRecord
{
    public required int Sequence { get; init; }
    public required Vector3Int Min { get; init; }
    public required Vector3Int Max { get; init; }
    public required float[] Density { get; init; }
    public required byte[] Texture { get; init; }

    /// <summary>The box of samples the operation changed; empty when Changed is false.</summary>
    public Vector3Int ChangedMin, ChangedMax;
    public bool Changed;

    public readonly List<ChunkTouch> Touched = [];

    public int IndexOf(int x, int y, int z) => ((y - Min.Y) * (Max.Z - Min.Z + 1) + z - Min.Z) * (Max.X - Min.X + 1) + x - Min.X;
}

/// <summary>A stored chunk an operation wrote to: whether it made the chunk, and who wrote there before.</summary>
internal readonly record struct ChunkTouch(int Index, bool Created, int PreviousWriter);
