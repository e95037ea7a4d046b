/*
 * Setup fills one headless host with looping tweens, and each measured call steps that same host
 * by one 0.02 s frame, so tween progress carries over between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Tweening;

namespace Skerries.Benchmarks;

/// <summary>Cost of one frame with 10,000 endless tweens on transforms: world axis moves, scale pulses and punches.</summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    const int Count = 10_000;
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f, Seed = 1 });
        var row = new GameObject("row").Transform;
        for (int i = 0; i < Count; i++)
        {
            var t = new GameObject($"item {i}", row).Transform;
            // The remainder splits the items almost evenly: 3,334 move (0, 3, 6…), 3,333 scale (1,
            // 4, 7…) and 3,333 punch (2, 5, 8…).
            _ = (i % 3) switch
            {
                0 => t.TweenPositionX(8f, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
                1 => t.TweenLocalScale(1.3f, 1f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo),
                _ => t.PunchScale(new Vector3(0.1f), 0.2f, 10, 0.6f).SetLoops(-1),
            };
        }
        // Ten frames, 0.2 s of game time, pass before measuring, which keeps the first frames'
        // work out of the figures.
        _host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
