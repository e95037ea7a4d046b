using System.Numerics;
using BenchmarkDotNet.Attributes;
using Perfolizer.Mathematics.OutlierDetection;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using Skerries.Engine.Terrain;
using Skerries.Game.Battle;

namespace Skerries.Benchmarks;

/// <summary>
/// A ball's crater on level 5's enemy island as the game digs it (a sphere 3 m below the ball, 8 m across, or 12 m for an
/// enlarged ball), in the middle of a surface chunk and on a corner of four: the voxels, the chunk meshes and the physics
/// step that rebuilds their colliders.
/// </summary>
[MemoryDiagnoser]
[MedianColumn, MaxColumn]
[Outliers(OutlierMode.DontRemove)]
[InvocationCount(1)]
[WarmupCount(40)]
[IterationCount(60)]
public class LevelDigBenchmark
{
    HeadlessHost _host = null!;
    string _folder = "";
    DigHandle _digger = null!;
    PhysicsWorld _physics = null!;
    Vector3 _ball;

    [Params("chunk middle", "chunk corner")]
    public string Spot { get; set; } = "";

    [Params(8f, 12f)]
    public float Crater { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("skerries-bench-").FullName;
        _host = new HeadlessHost(WholeGame.Options(_folder, frameTime: 0.02f));
        if (!_host.RunUntil(() => Scenes.ActiveScene.Name == "Level1", 10)) throw new InvalidOperationException("Level 1 never loaded.");
        Scenes.Load("Level5");
        if (!_host.RunUntil(() => Scenes.ActiveScene.Name == "Level5", 10)) throw new InvalidOperationException("Level 5 never loaded.");
        _host.RunSeconds(3);
        _digger = EnemyIsland.EnemyDigger ?? throw new InvalidOperationException("Level 5 has no enemy island to dig.");
        _physics = _host.Runtime.GetSystem<PhysicsWorld>();
        var terrain = _digger.Terrain;
        // Surface chunks are 16 voxels wide: the one nearest the island's centre, in its middle or on its corner.
        int cell = terrain.Resolution / 2 / 16 * 16 + (Spot == "chunk corner" ? 0 : 8);
        var surface = new Vector3(cell, terrain.SurfaceHeight(cell, cell), cell) * terrain.CellSize;
        _ball = terrain.Transform.TransformPoint(surface) + Vector3.UnitY;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [IterationSetup]
    public void TakeBackTheLastDig()
    {
        _digger.Undo();
        _physics.FixedStep(0.02f);
    }

    [Benchmark]
    public void DigWithColliders()
    {
        _digger.Apply(new DigOperation { Center = _ball - new Vector3(0f, 3f, 0f), Size = new Vector3(Crater), Opacity = 1f });
        _physics.FixedStep(0.02f);
    }
}
