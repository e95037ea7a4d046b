
namespace Skerries.Engine.Terrain;

/// <summary>A square grid of surface heights in metres, the seed of a voxel terrain. Entry (x, z) sits at x and z cells from the terrain's origin.</summary>
public sealed class HeightMap : Asset
{
    readonly float[] _heights;

    /// <summary>Makes a height map of <paramref name="resolution"/> × <paramref name="resolution"/> entries, all at height 0.</summary>
    public HeightMap(int resolution)
    {
        if (resolution < 2) throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "A height map needs at least 2 × 2 entries.");
        Resolution = resolution;
        _heights = new float[resolution * resolution];
    }

    /// <summary>Makes a height map whose entry (x, z) is <paramref name="height"/>(x, z).</summary>
    public static HeightMap FromFunction(int resolution, Func<int, int, float> height)
    {
        ArgumentNullException.ThrowIfNull(height);
        var map = new HeightMap(resolution);
        for (int z = 0; z < resolution; z++)
            for (int x = 0; x < resolution; x++)
                map[x, z] = height(x, z);
        return map;
    }

    /// <summary>Entries per side.</summary>
    public int Resolution { get; }

    /// <summary>Height of entry (x, z) in metres; negative and non-finite heights are refused.</summary>
    public float this[int x, int z]
    {
        get => _heights[IndexOf(x, z)];
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Heights are finite and not below 0.");
            _heights[IndexOf(x, z)] = value;
            Version++;
        }
    }

    /// <summary>Bumped by every change.</summary>
    public int Version { get; private set; }

    /// <summary>The highest entry.</summary>
    public float MaxHeight
    {
        get
        {
            float max = 0f;
            foreach (float h in _heights) max = MathF.Max(max, h);
            return max;
        }
    }

    /// <summary>Copies a block of entries, indexed [x − <paramref name="x"/>, z − <paramref name="z"/>].</summary>
    public float[,] GetHeights(int x, int z, int width, int depth)
    {
        if (x < 0 || z < 0 || width < 0 || depth < 0 || x + width > Resolution || z + depth > Resolution)
            throw new ArgumentOutOfRangeException(nameof(width), $"The block ({x}, {z}) of {width} × {depth} lies outside the {Resolution} × {Resolution} height map.");
        var block = new float[width, depth];
        for (int i = 0; i < width; i++)
            for (int k = 0; k < depth; k++)
                block[i, k] = _heights[(z + k) * Resolution + x + i];
        return block;
    }

    int IndexOf(int x, int z)
    {
        if ((uint)x >= (uint)Resolution || (uint)z >= (uint)Resolution)
            throw new ArgumentOutOfRangeException(nameof(x), $"Entry ({x}, {z}) lies outside the {Resolution} × {Resolution} height map.");
        return z * Resolution + x;
    }
}
