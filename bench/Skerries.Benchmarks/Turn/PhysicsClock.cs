using System.Diagnostics;
using Skerries.Engine;
using Skerries.Engine.Physics;

namespace Skerries.Benchmarks.Turn;

/// <summary>
/// Times the physics module's fixed steps: one module starts the clock just before it, another stops it just after.
/// Beside the time it keeps the bytes the step allocated and the awake bodies before and after it.
/// </summary>
static class PhysicsClock
{
    static long _started;
    static long _startBytes;

    /// <summary>Physics steps run so far.</summary>
    public static int Steps { get; private set; }

    /// <summary>Stopwatch ticks of the last physics step.</summary>
    public static long LastTicks { get; private set; }

    /// <summary>Bytes the last physics step allocated on this thread.</summary>
    public static long LastBytes { get; private set; }

    /// <summary>Awake bodies (dynamic, kinematic and moving geometry) before and after the last step.</summary>
    public static (int Before, int After) LastActive { get; private set; }

    /// <summary>A start-up hook that installs the two clock modules, which run just before and just after physics.</summary>
    public static void Install()
    {
        var runtime = EngineRuntime.Current;
        runtime.GetSystem<Start>();
        runtime.GetSystem<Stop>();
    }

    static int Active => EngineRuntime.Current.FindSystem<PhysicsWorld>()?.Jitter.RigidBodies.ActiveCount ?? 0;

    sealed class Start : EngineSystem
    {
        protected internal override int Order => ModuleOrder.Physics - 1;

        protected internal override void FixedStep(float dt)
        {
            LastActive = (Active, 0);
            _startBytes = GC.GetAllocatedBytesForCurrentThread();
            _started = Stopwatch.GetTimestamp();
        }
    }

    sealed class Stop : EngineSystem
    {
        protected internal override int Order => ModuleOrder.Physics + 1;

        protected internal override void FixedStep(float dt)
        {
            LastTicks = Stopwatch.GetTimestamp() - _started;
            LastBytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
            LastActive = (LastActive.Before, Active);
            Steps++;
        }
    }
}
