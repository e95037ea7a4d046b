using System.Collections;
using BenchmarkDotNet.Attributes;
using Skerries.Engine.Hosting;
using Skerries.Engine.Loop;
using Skerries.Engine.Objects;

namespace Skerries.Benchmarks;

/// <summary>Cost of the engine's own frame work: 1,000 behaviours with per-frame and after-frame steps, 200 waiting routines.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    HeadlessHost _host = null!;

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
        for (int i = 0; i < 1000; i++) new GameObject($"ticker {i}").AddComponent<Ticker>();
        for (int i = 0; i < 200; i++) new GameObject($"waiter {i}").AddComponent<Waiter>();
        _host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
