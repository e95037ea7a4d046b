using System.Collections;
using BenchmarkDotNet.Attributes;
using Skerries.Engine;
using Skerries.Engine.Hosting;

namespace Skerries.Benchmarks;

/// <summary>
/// Cost of the engine's own frame work: 1,000 behaviours with per-frame and after-frame steps, 200 waiting routines.
/// <see cref="Depth"/> sets how deep each behaviour's object sits in a hierarchy, as bricks sit under a tower under an island.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    HeadlessHost _host = null!;

    /// <summary>Levels of the hierarchy from the scene root down to each behaviour's object.</summary>
    [Params(1, 8)]
    public int Depth;

    sealed class Ticker : Behaviour
    {
        public float Sum;
        protected internal override void Update() => Sum += Time.DeltaTime;
        protected internal override void LateUpdate() => Sum -= Time.DeltaTime * 0.5f;
    }

    sealed class Waiter : Behaviour
    {
        static readonly WaitForSeconds Long = new(1e6f);
        protected internal override void Start() => StartRoutine(Wait());
        static IEnumerator Wait()
        {
            while (true) yield return Long;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 1000; i++) Nested($"ticker {i}").AddComponent<Ticker>();
        for (int i = 0; i < 200; i++) Nested($"waiter {i}").AddComponent<Waiter>();
        _host.RunFrames(10);
    }

    GameObject Nested(string name)
    {
        var go = new GameObject(name);
        for (int level = 1; level < Depth; level++) go = new GameObject(name, go.Transform);
        return go;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
