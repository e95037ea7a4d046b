using System.Diagnostics;
using Skerries.Engine.Loop;
using Skerries.Engine.Physics;

namespace Skerries.Benchmarks.Turn;

/// <summary>Times the physics module's fixed steps: one module starts the clock just before it, another stops it just after.</summary>
static class PhysicsClock
{
    static long _started;

    /// <summary>Physics steps run so far.</summary>
    public static int Steps { get; private set; }

    /// <summary>Stopwatch ticks of the last physics step.</summary>
    public static long LastTicks { get; private set; }

    /// <summary>A start-up hook that puts the physics module between the two clock modules, before anything else asks for it.</summary>
    public static void Install()
    {
        var runtime = EngineRuntime.Current;
        if (runtime.FindSystem<PhysicsWorld>() is not null) throw new InvalidOperationException("Physics already runs; the clock must come first.");
        runtime.GetSystem<Start>();
        runtime.GetSystem<PhysicsWorld>();
        runtime.GetSystem<Stop>();
    }

    sealed class Start : EngineSystem
    {
        protected internal override void FixedStep(float dt) => _started = Stopwatch.GetTimestamp();
    }

    sealed class Stop : EngineSystem
    {
        protected internal override void FixedStep(float dt)
        {
            LastTicks = Stopwatch.GetTimestamp() - _started;
            Steps++;
        }
    }
}
