/*
 * Measures two camera mappings over fixed sets of points. Setup builds a headless host with one
 * tilted camera and fills both arrays, so the benchmark methods only loop over ready data and
 * allocate no input of their own.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.Hosting;

namespace Skerries.Benchmarks;

/// <summary>The camera's mappings as floating texts, world labels and taps use them: 1,000 world points to the screen, and 1,000 screen points to rays.</summary>
[MemoryDiagnoser]
public class CameraBenchmark
{
    const int Points = 1000;

    HeadlessHost _host = null!;
    Camera _camera = null!;
    readonly Vector3[] _world = new Vector3[Points];
    readonly Vector3[] _screen = new Vector3[Points];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { FrameTime = 1f / 60f });
        _host.Input.ScreenSize = new Vector2(540, 960);
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 14f, -22f);
        go.Transform.EulerAngles = new Vector3(24f, 8f, 0f);
        _camera = go.AddComponent<Camera>();
        _host.Step();
        // The fixed seed gives each run the same points, which keeps timings comparable. World
        // points span X from -20 to 20, Y from 0 to 10 and Z from 0 to 200; screen points stay
        // within the 540 by 960 screen set above.
        var random = new System.Random(1);
        for (int i = 0; i < Points; i++)
        {
            _world[i] = new Vector3(random.NextSingle() * 40f - 20f, random.NextSingle() * 10f, random.NextSingle() * 200f);
            _screen[i] = new Vector3(random.NextSingle() * 540f, random.NextSingle() * 960f, 0f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public float WorldToScreen()
    {
        // Summing and returning one component uses each result, so the compiler cannot drop the
        // calls as dead code.
        float sum = 0f;
        for (int i = 0; i < Points; i++) sum += _camera.WorldToScreenPoint(_world[i]).X;
        return sum;
    }

    [Benchmark]
    public float ScreenPointToRay()
    {
        float sum = 0f;
        for (int i = 0; i < Points; i++) sum += _camera.ScreenPointToRay(_screen[i]).Direction.X;
        return sum;
    }
}
