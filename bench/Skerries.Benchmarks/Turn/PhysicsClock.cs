using System.Diagnostics;
using Skerries.Engine;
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

    /// <summary>A start-up hook that installs the two clock modules, which run just before and just after physics.</summary>
    public static void Install()
    {
        var runtime = EngineRuntime.Current;
        runtime.GetSystem<Start>();
        runtime.GetSystem<Stop>();
    }

    sealed class Start : EngineSystem
    {
        protected internal override int Order => ModuleOrder.Physics - 1;

        protected internal override void FixedStep(float dt) => _started = Stopwatch.GetTimestamp();
    }

    sealed class Stop : EngineSystem
    {
        protected internal override int Order => ModuleOrder.Physics + 1;

        protected internal override void FixedStep(float dt)
        {
            LastTicks = Stopwatch.GetTimestamp() - _started;
            Steps++;
        }
    }
}
