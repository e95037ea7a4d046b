using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skerries.Engine.Hosting;
using Skerries.Engine.Objects;
using Skerries.Engine.Terrain;

namespace Skerries.Benchmarks;

/// <summary>Cost of a ball's crater (size 8) on a 128 × 128 island: the voxel change plus rebuilding the reached chunks' meshes; and of building the island.</summary>
[MemoryDiagnoser]
public class TerrainBenchmark
{
    HeadlessHost _host = null!;
    DigHandle _digger = null!;
    HeightMap _heights = null!;

    [Params("chunk middle", "chunk corner")]
    public string Spot { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _heights = IslandHeights(128);
        _digger = MakeIsland(_heights);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>A dome island with rolling hills, up to about 12 m high, sloping into the sea at its edge.</summary>
    public static HeightMap IslandHeights(int resolution) => HeightMap.FromFunction(resolution, (x, z) =>
    {
        float u = (x - resolution / 2f) / (resolution / 2f), v = (z - resolution / 2f) / (resolution / 2f);
        float dome = 1f - (u * u + v * v);
        float hills = 1.5f * MathF.Sin(x * 0.19f) * MathF.Cos(z * 0.23f);
        return MathF.Max(0f, 9f * dome + hills + 1f);
    });

    static DigHandle MakeIsland(HeightMap heights)
    {
        var go = new GameObject("island");
        go.SetActive(false);
        var digger = go.AddComponent<DigHandle>();
        digger.Terrain.HeightMap = heights;
        go.SetActive(true);
        return digger;
    }

    [IterationSetup(Target = nameof(Dig))]
    public void TakeBackTheLastDig() => _digger.Undo();

    [Benchmark]
    public void Dig()
    {
        // A default ball: impact on the ground, crater centred 3 below, 8 across.
        var at = Spot == "chunk corner" ? new Vector3(64, 10, 64) : new Vector3(48, 9, 48);
        _digger.Apply(new DigOperation { Center = at - new Vector3(0, 3, 0), Size = new Vector3(8), Opacity = 1f });
    }

    [Benchmark]
    public void BuildIsland()
    {
        var digger = MakeIsland(_heights);
        EngineObject.Destroy(digger.GameObject);
        _host.Step();
    }
}
