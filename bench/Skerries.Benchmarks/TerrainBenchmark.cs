using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Terrain;

namespace Skerries.Benchmarks;

/// <summary>
/// Cost of a ball's crater (size 8) on a 128 × 128 island: the voxel change and the reached chunks' meshes (Dig), plus the physics
/// step that rebuilds their mesh colliders (DigWithColliders); and of building the whole island.
/// </summary>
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
        // One fixed step per frame, so a frame after a dig rebuilds the colliders once.
        _host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        _heights = IslandHeights(128);
        _digger = MakeIsland(_heights);
        _host.Step();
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

    [IterationSetup(Targets = [nameof(Dig), nameof(DigWithColliders)])]
    public void TakeBackTheLastDig()
    {
        _digger.Undo();
        _host.Step();
    }

    [Benchmark]
    public void Dig() => ApplyCrater();

    [Benchmark]
    public void DigWithColliders()
    {
        ApplyCrater();
        _host.Step();
    }

    void ApplyCrater()
    {
        // A default ball (1 m above the ground when it hits): crater centred 3 below the ball, 8 across.
        // Surface chunks are 16 voxels wide: (40, 40) is in the middle of one, (48, 48) on the corner of four.
        int at = Spot == "chunk corner" ? 48 : 40;
        var ball = new Vector3(at, _heights[at, at] + 1f, at);
        _digger.Apply(new DigOperation { Center = ball - new Vector3(0, 3, 0), Size = new Vector3(8), Opacity = 1f });
    }

    [Benchmark]
    public void BuildIslandWithColliders()
    {
        var digger = MakeIsland(_heights);
        _host.Step();
        EngineObject.Destroy(digger.GameObject);
        _host.Step();
    }
}
