/*
 * Measures one frame of a headless scene already full of effects. Setup builds the cameras, one
 * shared effect sequence and a behaviour that plays it on every update, then runs the scene until
 * particles end as fast as new ones start. Frame advances that same host by one step, so each
 * measured frame carries on from the last.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.Effects;
using Skerries.Engine.Hosting;

namespace Skerries.Benchmarks;

/// <summary>Steady-state cost of the effects: an impact of 50 particles and a floating text every frame (about 3,000 live particles), a shake, and the camera brain.</summary>
[MemoryDiagnoser]
public class ParticleBenchmark
{
    HeadlessHost _host = null!;

    sealed class Impacts : Behaviour
    {
        public EffectSequence Sequence = null!;
        int _frame;

        protected internal override void Update()
        {
            _frame++;
            Sequence.Play(new Vector3(_frame % 17, 0f, _frame % 29), 1f, false);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { FrameTime = 1f / 60f });
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<CameraBrain>();
        new GameObject("view").AddComponent<VirtualCamera>().Transform.Position = new Vector3(0, 10, -20);
        var sequence = new GameObject("impact").AddComponent<EffectSequence>();
        sequence.Steps.Add(new ParticlesStep { Count = 50, Lifetime = 1f, ApplyScale = true });
        sequence.Steps.Add(new FloatingTextStep { Text = "Hit!", Delay = 0.1f, Duration = 1f });
        sequence.Steps.Add(new ScreenShakeStep { Duration = 0.3f });
        new GameObject("impacts").AddComponent<Impacts>().Sequence = sequence;
        // 180 frames at 1/60 s are 3 s, longer than the particles' 1 s lifetime and the text's 0.1
        // s delay plus 1 s duration.
        _host.RunFrames(180);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
