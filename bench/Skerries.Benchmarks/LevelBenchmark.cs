using BenchmarkDotNet.Attributes;
using Skerries.Engine;
using Skerries.Engine.Hosting;

namespace Skerries.Benchmarks;

/// <summary>Frame cost and allocations of a full level played headless: level 5 waiting on its swinging power bar.</summary>
[MemoryDiagnoser]
public class LevelBenchmark
{
    HeadlessHost _host = null!;
    string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("skerries-bench-").FullName;
        _host = new HeadlessHost(WholeGame.Options(_folder, frameTime: 1f / 60f));
        if (!_host.RunUntil(() => Scenes.ActiveScene.Name == "Level1", 10)) throw new InvalidOperationException("Level 1 never loaded.");
        Scenes.Load("Level5");
        if (!_host.RunUntil(() => Scenes.ActiveScene.Name == "Level5", 10)) throw new InvalidOperationException("Level 5 never loaded.");
        // Past the island's start and the shot's 1.1 s: the needle swings and the towers have settled.
        _host.RunSeconds(5);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
