/*
 * Sets up the scene shared by the terrain tests: a headless host and one game object carrying the
 * terrain and its digger. The constructor fills in an inactive object and activates it last, after
 * which tests dig through Digger and read results from Terrain. Voxels and MeshVersions take
 * snapshots in a fixed order, so two of them can be compared element by element.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Terrain;

namespace Skerries.Engine.Tests.Terrain;

/// <summary>A headless host with one voxel island on it.</summary>
sealed class Island : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host exists before any game
    /// object is created. The fixed frame time and seed keep runs repeatable.
    /// </summary>
    public readonly HeadlessHost Host = new(new HeadlessOptions { FrameTime = 0.02f, Seed = 1 });
    public readonly VoxelTerrain Terrain;
    public readonly DigHandle Digger;

    /// <summary>A flat island, <paramref name="height"/> metres high, of <paramref name="resolution"/> × <paramref name="resolution"/> cells.</summary>
    public Island(int resolution = 96, float height = 6f) : this(HeightMap.FromFunction(resolution, (_, _) => height)) { }

    public Island(HeightMap heights, Action<GameObject>? configure = null)
    {
        var go = new GameObject("island");
        // Kept inactive until the height map is set, so the terrain does not start without one.
        // The configure callback runs before the components are added, so they find its layer and
        // tag in place.
        go.SetActive(false);
        configure?.Invoke(go);
        // Adding the DigHandle also brings a VoxelTerrain onto the object, which the next line
        // relies on.
        Digger = go.AddComponent<DigHandle>();
        Terrain = go.GetComponent<VoxelTerrain>()!;
        Terrain.HeightMap = heights;
        go.SetActive(true);
    }

    /// <summary>
    /// The size is the brush's full width on each axis, so 8 reaches 4 m from the centre.
    /// </summary>
    public static DigOperation Dig(Vector3 center, float size, float opacity = 1f, DigAction action = DigAction.Dig) =>
        new() { Center = center, Size = new Vector3(size), Opacity = opacity, Action = action };

    /// <summary>Every voxel's density and texture, in a fixed order.</summary>
    public (float[] Density, byte[] Texture) Voxels()
    {
        var v = Terrain.Volume;
        var density = new float[v.SizeX * v.SizeY * v.SizeZ];
        var texture = new byte[density.Length];
        int i = 0;
        // x runs fastest, then z, then y, so a voxel lands at index x + SizeX * (z + SizeZ * y).
        for (int y = 0; y < v.SizeY; y++)
            for (int z = 0; z < v.SizeZ; z++)
                for (int x = 0; x < v.SizeX; x++, i++)
                {
                    density[i] = v.Density(x, y, z);
                    texture[i] = v.Texture(x, y, z);
                }
        return (density, texture);
    }

    public int[] MeshVersions()
    {
        var versions = new int[Terrain.Chunks.Count];
        for (int i = 0; i < versions.Length; i++) versions[i] = Terrain.Chunks[i].Mesh.Version;
        return versions;
    }

    public void Dispose() => Host.Dispose();
}
