/*
 * Builds the same scene twice, as game objects in a headless host and directly in a Jitter2 world,
 * and times the stepping of each. Both builders read the same two position generators, so body
 * counts and starting places match. The settle pair gets both scenes rebuilt before each
 * iteration, while a steady benchmark settles its scenes once and keeps stepping them. Our side is
 * timed through FixedStep alone, not through the host's whole frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;

namespace Skerries.Benchmarks;

/// <summary>
/// Our physics step against a bare Jitter2 world with the same bodies and settings: 4 towers of 60 box
/// fragments on a static ground and 100 dynamic spheres. "Settle" steps a fresh scene for 2 s (falling,
/// hitting, stacking); "Steady" steps the scene after it came to rest, where our layer should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class PhysicsBenchmark
{
    const float Dt = 0.02f;
    const int SettleSteps = 100;
    const float Fragment = 0.5f;
    const float BallRadius = 0.25f;

    HeadlessHost? _host;
    PhysicsWorld _ours = null!;
    World _bare = null!;

    static IEnumerable<Vector3> FragmentPositions()
    {
        // Each level is a 2 × 2 square: i from 0 to 3 gives offsets of ±0.25 in x and z, so the
        // 0.5 boxes meet face to face. Level 0 is centred at y = 0.25 and rests on the ground's
        // top at y = 0; level 14 is centred at 7.25.
        foreach (var (tx, tz) in new[] { (-3f, -3f), (3f, -3f), (-3f, 3f), (3f, 3f) })
            for (int level = 0; level < 15; level++)
                for (int i = 0; i < 4; i++)
                    yield return new Vector3(tx + (i % 2 - 0.5f) * Fragment, Fragment * (level + 0.5f), tz + (i / 2 - 0.5f) * Fragment);
    }

    static IEnumerable<Vector3> BallPositions()
    {
        // Integer division makes i / 10 the row: ball 37 is in column 7 of row 3, at x = 2.25 and
        // y = 11.8.
        for (int i = 0; i < 100; i++)
            yield return new Vector3((i % 10 - 4.5f) * 0.9f, 10f + i / 10 * 0.6f, (i / 10 % 10 - 4.5f) * 0.9f + (i % 3) * 0.1f);
    }

    void BuildOurs()
    {
        _host?.Dispose();
        _host = new HeadlessHost(new HeadlessOptions { FrameTime = Dt, Seed = 1 });
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        foreach (var p in FragmentPositions())
        {
            var go = new GameObject("fragment");
            go.Transform.Position = p;
            go.AddComponent<BoxCollider>().Size = new Vector3(Fragment);
            go.AddComponent<Rigidbody>().Mass = Fragment * Fragment * Fragment;
        }
        foreach (var p in BallPositions())
        {
            var go = new GameObject("ball");
            go.Transform.Position = p;
            go.AddComponent<SphereCollider>().Radius = BallRadius;
            go.AddComponent<Rigidbody>().Mass = 4f / 3f * MathF.PI * BallRadius * BallRadius * BallRadius;
        }
        _ours = _host.Runtime.GetSystem<PhysicsWorld>();
    }

    void BuildBare()
    {
        _bare?.Dispose();
        _bare = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 2,
            SolverIterations = (6, 4),
            Gravity = new JVector(0f, -9.81f, 0f),
        };
        var ground = _bare.CreateRigidBody();
        ground.AddShape(new BoxShape(40f, 1f, 40f));
        ground.Position = new JVector(0f, -0.5f, 0f);
        ground.MotionType = MotionType.Static;
        foreach (var p in FragmentPositions()) AddBare(new BoxShape(Fragment), p);
        foreach (var p in BallPositions()) AddBare(new SphereShape(BallRadius), p);
    }

    void AddBare(RigidBodyShape shape, Vector3 p)
    {
        var body = _bare.CreateRigidBody();
        // No mass is set on this side: AddShape derives it from the shape at density 1, which
        // matches the volumes BuildOurs sets as masses.
        body.AddShape(shape);
        body.Position = new JVector(p.X, p.Y, p.Z);
        body.Damping = (0f, 0.002f);
        body.Friction = 0.5f;
        body.Restitution = 0f;
    }

    /// <summary>
    /// With one invocation per iteration, this setup runs before each measured batch of 100 steps,
    /// so no batch starts from a scene that has already fallen.
    /// </summary>
    [IterationSetup(Targets = [nameof(SettleOurs), nameof(SettleBare)])]
    public void FreshScenes()
    {
        BuildOurs();
        BuildBare();
    }

    [GlobalSetup(Targets = [nameof(SteadyOurs), nameof(SteadyBare)])]
    public void SettledScenes()
    {
        BuildOurs();
        BuildBare();
        // 1000 steps of 0.02 s are 20 s of simulation, ten times the settle run, and both worlds
        // take the same number.
        for (int i = 0; i < 1000; i++)
        {
            _host!.Step();
            _bare.Step(Dt, false);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        _bare?.Dispose();
    }

    /// <summary>
    /// Results are divided by the 100 steps of the loop, so they read as cost per step.
    /// </summary>
    [Benchmark(OperationsPerInvoke = SettleSteps)]
    public void SettleOurs()
    {
        for (int i = 0; i < SettleSteps; i++) _ours.FixedStep(Dt);
    }

    [Benchmark(OperationsPerInvoke = SettleSteps, Baseline = true)]
    public void SettleBare()
    {
        for (int i = 0; i < SettleSteps; i++) _bare.Step(Dt, false);
    }

    [Benchmark(OperationsPerInvoke = SettleSteps)]
    public void SteadyOurs()
    {
        for (int i = 0; i < SettleSteps; i++) _ours.FixedStep(Dt);
    }

    [Benchmark(OperationsPerInvoke = SettleSteps)]
    public void SteadyBare()
    {
        for (int i = 0; i < SettleSteps; i++) _bare.Step(Dt, false);
    }
}
