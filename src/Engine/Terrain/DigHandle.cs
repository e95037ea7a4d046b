using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.Terrain;

/// <summary>
/// Applies dig operations to the voxel terrain on the same object, with undo. A dig takes effect inside the call:
/// the voxels change and the meshes of the chunks it reaches are rebuilt (colliders follow their meshes).
/// </summary>
[RequiresComponent(typeof(VoxelTerrain))]
public sealed class DigHandle : Component
{
    /// <summary>How many operations undo can take back; older ones are forgotten.</summary>
    public int UndoLimit = 32;

    readonly List<DigRecord> _history = [];
    // The last record undo is done with, whose buffers the next operation fills again.
    DigRecord? _spare;
    int _sequence;

    /// <summary>The terrain this handle digs.</summary>
    public VoxelTerrain Terrain => GetComponent<VoxelTerrain>() ?? throw new InvalidOperationException($"Dig handle '{Name}' has no terrain on its object.");

    /// <summary>Number of terrain chunks whose voxels have been stored because an operation changed them; 0 before any dig.</summary>
    public int ChunkCount => GetComponent<VoxelTerrain>() is { IsBuilt: true } terrain ? terrain.Volume.StoredChunkCount : 0;

    /// <summary>Operations undo can still take back.</summary>
    public int UndoCount => _history.Count;

    /// <summary>Applies <paramref name="operation"/> at once, then calls its completion callback.</summary>
    public void Apply(DigOperation operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        var terrain = Terrain;
        Validate(operation, terrain);
        var volume = terrain.Volume;

        var center = terrain.ToVoxels(operation.Center);
        var scale = Vector3.Abs(terrain.Transform.LossyScale);
        var radii = operation.Size * (0.5f * operation.Opacity) / (scale * terrain.CellSize);
        float margin = VoxelVolume.Clamp + 1f;
        var upper = new Vector3(volume.SizeX - 1, volume.SizeY - 1, volume.SizeZ - 1);
        var min = ToCell(Vector3.Clamp(center - radii - new Vector3(margin), Vector3.Zero, upper + Vector3.One), MathF.Floor);
        var max = ToCell(Vector3.Clamp(center + radii + new Vector3(margin), -Vector3.One, upper), MathF.Ceiling);
        float smallest = MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z));
        if (!(smallest > 1e-4f) || min.X > max.X || min.Y > max.Y || min.Z > max.Z)
        {
            // Nothing to change; an empty record keeps undo taking back the operations in order.
            min = Vector3Int.Zero;
            max = new Vector3Int(-1, -1, -1);
        }

        var record = Snapshot(volume, ++_sequence, min, max, _spare);
        _spare = null;
        Carve(volume, operation, center, radii, smallest, record);
        if (!operation.SkipUndo)
        {
            _history.Add(record);
            if (_history.Count > Math.Max(0, UndoLimit))
            {
                _spare = _history[0];
                _history.RemoveAt(0);
            }
        }
        else _spare = record;
        if (record.Changed) terrain.RebuildAround(record.ChangedMin, record.ChangedMax);
        operation.Completed?.Invoke(operation);
    }

    /// <summary>Takes back the last recorded operation, restoring its voxels exactly; false when there is none.</summary>
    public bool Undo()
    {
        if (_history.Count == 0) return false;
        var record = _history[^1];
        _history.RemoveAt(_history.Count - 1);
        _spare = record;
        if (!record.Changed) return true;
        var terrain = Terrain;
        var volume = terrain.Volume;

        foreach (var touch in record.Touched)
        {
            var chunk = volume.StoredChunk(touch.Index);
            if (chunk is null) continue;
            // A chunk this operation made, and nobody wrote to since, goes back to being read from the height map.
            if (touch.Created && chunk.LastWriter == record.Sequence) volume.Forget(touch.Index);
            else chunk.LastWriter = touch.PreviousWriter;
        }
        for (int y = record.Min.Y; y <= record.Max.Y; y++)
            for (int z = record.Min.Z; z <= record.Max.Z; z++)
                for (int x = record.Min.X; x <= record.Max.X; x++)
                {
                    var chunk = volume.StoredChunk(volume.ChunkIndexOf(x, y, z));
                    if (chunk is null) continue;
                    int local = VoxelVolume.LocalIndex(x, y, z), i = record.IndexOf(x, y, z);
                    chunk.Density[local] = record.Density[i];
                    chunk.Texture[local] = record.Texture[i];
                }
        terrain.RebuildAround(record.ChangedMin, record.ChangedMax);
        return true;
    }

    static void Validate(DigOperation op, VoxelTerrain terrain)
    {
        if (!Enum.IsDefined(op.Brush)) throw new ArgumentException($"Unknown brush shape {(int)op.Brush}.", nameof(op));
        if (!Enum.IsDefined(op.Action)) throw new ArgumentException($"Unknown dig action {(int)op.Action}.", nameof(op));
        if (!(op.Opacity >= 0f && op.Opacity <= 1f)) throw new ArgumentException($"Opacity {op.Opacity} lies outside 0 to 1.", nameof(op));
        if (!float.IsFinite(op.Size.X) || !float.IsFinite(op.Size.Y) || !float.IsFinite(op.Size.Z) || op.Size.X < 0f || op.Size.Y < 0f || op.Size.Z < 0f)
            throw new ArgumentException($"Size {op.Size} must be finite and not negative on every axis.", nameof(op));
        if (!float.IsFinite(op.Center.X) || !float.IsFinite(op.Center.Y) || !float.IsFinite(op.Center.Z))
            throw new ArgumentException($"Centre {op.Center} is not a finite point.", nameof(op));
        if (!op.KeepTexture && (op.TextureIndex < 0 || op.TextureIndex >= Math.Max(1, terrain.Textures.Length)))
            throw new ArgumentException($"Texture index {op.TextureIndex} is not in the terrain's palette of {terrain.Textures.Length}.", nameof(op));
    }

    static DigRecord Snapshot(VoxelVolume volume, int sequence, Vector3Int min, Vector3Int max, DigRecord? spare)
    {
        int count = Math.Max(0, max.X - min.X + 1) * Math.Max(0, max.Y - min.Y + 1) * Math.Max(0, max.Z - min.Z + 1);
        var record = spare is not null && spare.Density.Length >= count
            ? new DigRecord { Sequence = sequence, Min = min, Max = max, Density = spare.Density, Texture = spare.Texture }
            : new DigRecord { Sequence = sequence, Min = min, Max = max, Density = new float[count], Texture = new byte[count] };
        for (int y = min.Y; y <= max.Y; y++)
            for (int z = min.Z; z <= max.Z; z++)
                for (int x = min.X; x <= max.X; x++)
                {
                    int i = record.IndexOf(x, y, z);
                    record.Density[i] = volume.Density(x, y, z);
                    record.Texture[i] = volume.Texture(x, y, z);
                }
        return record;
    }

    /// <summary>
    /// Shapes the ground with the brush's distance field (approximated for an ellipsoid): a dig keeps the lesser of ground and brush-outside,
    /// a fill the greater of ground and brush-inside. Ground left within a voxel of the brush takes the operation's texture.
    /// </summary>
    static void Carve(VoxelVolume volume, DigOperation op, Vector3 center, Vector3 radii, float smallest, DigRecord record)
    {
        bool dig = op.Action == DigAction.Dig;
        byte texture = (byte)op.TextureIndex;
        for (int y = record.Min.Y; y <= record.Max.Y; y++)
            for (int z = record.Min.Z; z <= record.Max.Z; z++)
                for (int x = record.Min.X; x <= record.Max.X; x++)
                {
                    int i = record.IndexOf(x, y, z);
                    float before = record.Density[i];
                    float distance = ((new Vector3(x, y, z) - center) / radii).Length() * smallest - smallest;
                    float after = Math.Clamp(dig ? MathF.Min(before, distance) : MathF.Max(before, -distance), -VoxelVolume.Clamp, VoxelVolume.Clamp);
                    byte oldTexture = record.Texture[i];
                    byte newTexture = !op.KeepTexture && after > 0f && distance < 1f ? texture : oldTexture;
                    if (after == before && newTexture == oldTexture) continue;

                    var chunk = volume.Store(x, y, z, out bool created);
                    int index = volume.ChunkIndexOf(x, y, z);
                    if (chunk.LastWriter != record.Sequence)
                    {
                        record.Touched.Add(new ChunkTouch(index, created, chunk.LastWriter));
                        chunk.LastWriter = record.Sequence;
                    }
                    int local = VoxelVolume.LocalIndex(x, y, z);
                    chunk.Density[local] = after;
                    chunk.Texture[local] = newTexture;
                    Grow(record, new Vector3Int(x, y, z));
                }
    }

    static void Grow(DigRecord record, Vector3Int p)
    {
        if (!record.Changed)
        {
            record.ChangedMin = record.ChangedMax = p;
            record.Changed = true;
            return;
        }
        var (lo, hi) = (record.ChangedMin, record.ChangedMax);
        record.ChangedMin = new Vector3Int(Math.Min(lo.X, p.X), Math.Min(lo.Y, p.Y), Math.Min(lo.Z, p.Z));
        record.ChangedMax = new Vector3Int(Math.Max(hi.X, p.X), Math.Max(hi.Y, p.Y), Math.Max(hi.Z, p.Z));
    }

    static Vector3Int ToCell(Vector3 v, Func<float, float> round) => new((int)round(v.X), (int)round(v.Y), (int)round(v.Z));
}
