/*
 * Measures a brick tower inside a headless host with a fixed seed and 0.02 s frames. Setup places
 * the ground and the blast once, while NewTower swaps in a standing tower before each iteration of
 * the two benchmarks that disturb it. CountLoose has no such setup and only reads the tower it
 * finds.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skerries.Engine;
using Skerries.Engine.Fracture;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;

namespace Skerries.Benchmarks;

/// <summary>
/// A tower of 120 bricks on a ground box: one physics step while it collapses (per step, over its first second),
/// a radius-3 blast on it, and counting its loose fragments (must allocate nothing).
/// </summary>
[MemoryDiagnoser]
public class FractureBenchmark
{
    const int CollapseSteps = 50;
    /// <summary>
    /// 5 / 0.5 gives 10 rings of 12 bricks, the 120 in the summary.
    /// </summary>
    static readonly TowerShape Tower = new() { Radius = 1.5f, Height = 5f, BricksPerRing = 12, BrickHeight = 0.5f };

    HeadlessHost _host = null!;
    FracturedBody _tower = null!;
    Blast _blast = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f, Seed = 1 });
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        var bomb = new GameObject("bomb");
        bomb.Transform.Position = new Vector3(0f, 1.5f, -2.2f);
        _blast = bomb.AddComponent<Blast>();
        _blast.Radius = 3f;
        NewTower();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    void NewTower()
    {
        if (_tower is not null) EngineObject.Destroy(_tower.GameObject);
        _tower = FractureBuilder.BuildTower(new GameObject("tower"), Tower);
        // Steps once here so that this frame's work after the swap stays outside the measured
        // methods.
        _host.Step();
    }

    [IterationSetup(Targets = [nameof(CollapseStep), nameof(BlastOnTower)])]
    public void FreshTower() => NewTower();

    /// <summary>
    /// The reported time is divided by 50, giving the cost per step; 50 steps of 0.02 s make the
    /// first second.
    /// </summary>
    [Benchmark(OperationsPerInvoke = CollapseSteps)]
    public void CollapseStep()
    {
        _tower.Activate(false);
        _host.RunFrames(CollapseSteps);
    }

    [Benchmark]
    public void BlastOnTower() => _blast.Explode(0f);

    [Benchmark]
    public int CountLoose() => _tower.CountLoose();
}
