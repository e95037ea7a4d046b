using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Skerries.Engine.Hosting;

namespace Skerries.Benchmarks;

/// <summary>Start-up cost of a 50 MB preference file, far above any the game writes: time and memory of a host opened on it.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 5, warmupCount: 1)]
public class PrefsBenchmark
{
    const int Entries = 3_400_000;
    string _folder = null!;
    string _file = null!;
    string _content = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("skerries-prefs-bench-").FullName;
        _file = Path.Combine(_folder, "prefs.json");
        var text = new System.Text.StringBuilder("{");
        for (int i = 0; i < Entries; i++) text.Append(i == 0 ? "" : ",").Append("\"k").Append(i).Append("\":").Append(i % 1000);
        _content = text.Append('}').ToString();
    }

    // A file set aside as corrupt is gone from the path, so every run gets it afresh.
    [IterationSetup]
    public void PutFile()
    {
        foreach (var old in Directory.GetFiles(_folder)) File.Delete(old);
        File.WriteAllText(_file, _content);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void OpenOnOversizedFile()
    {
        using var host = new HeadlessHost(new HeadlessOptions { PrefsPath = _file });
    }
}
