using System.Diagnostics;
using System.Numerics;
using Skerries.Content;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using Skerries.Game.Battle;
using Skerries.Game.Flow;

namespace Skerries.Benchmarks.Turn;

/// <summary>
/// One whole turn of a level played headless by scripted input, as a player would: a PERFECT tap on the power bar, the
/// finger held through the gates, let go over the enemy island, then the collapse and the enemy's reply. A shot that wins
/// the level ends the turn there (the next run is the retry). Every frame is timed into the phase it belongs to; at the
/// start of each phase a bare Jitter2 copy of the scene is made, which steps beside ours through that phase.
/// </summary>
sealed class TurnRun : IDisposable
{
    const float FrameTime = 0.02f;
    static readonly Vector2 Centre = new(540f, 960f);

    readonly HeadlessHost _host;
    readonly string _folder;
    PhaseStats? _phase;
    BareMirror? _bare;
    Counters _mirrorCost = new(0, [0, 0, 0]);

    public TurnRun()
    {
        _folder = Directory.CreateTempSubdirectory("skerries-turn-").FullName;
        _host = new HeadlessHost(WholeGame.Options(_folder, FrameTime, beforeFirstSceneLoad: [PhysicsClock.Install, .. GameContent.BeforeFirstSceneLoad()]));
    }

    public PhaseStats Idle { get; } = new("power bar");
    public PhaseStats Flight { get; } = new("flight");
    public PhaseStats Drop { get; } = new("drop");
    public PhaseStats Collapse { get; } = new("collapse");
    public PhaseStats Reply { get; } = new("enemy reply");

    /// <summary>Collections of generation 0, 1, 2 over the whole turn, tap to the next power bar.</summary>
    public int[] TurnCollections { get; } = new int[3];

    public long TurnBytes { get; private set; }

    public int BareBodies => _bare?.BodyCount ?? 0;

    /// <summary>Whether the shot won the level, so there was no reply.</summary>
    public bool Won { get; private set; }

    public void Play(string level)
    {
        int finished = 0, enemyFinished = 0;
        Action onFinished = () => finished++, onEnemyFinished = () => enemyFinished++, onWon = () => Won = true;
        PlayerTower.OnPlayerFinished += onFinished;
        EnemyIsland.OnEnemyFinished += onEnemyFinished;
        LevelEnvironment.OnLevelWinStarted += onWon;
        try
        {
            Await(() => Scenes.ActiveScene.Name == "Level1", 10, "level 1");
            Scenes.Load(level);
            Await(() => Scenes.ActiveScene.Name == level, 10, level);
            Frame();
            Tap();
            Frame();

            Enter(Idle);
            Await(() => Shooter.StateMachine.State is PlayerTowerPowerBarState, 10, "the power bar");
            Await(() => Shooter.StateMachine.State is PlayerTowerPowerBarState bar && MathF.Abs(bar.NeedleAngle) < 6f, 3, "the needle near the middle");
            var turnStart = Counters.Now();
            _mirrorCost = new(0, [0, 0, 0]);

            Enter(Flight);
            var tower = Shooter;
            Tap();
            Frame();
            Await(() => tower.StateMachine.State is PlayerTowerAirState, 3, "the flight");
            _host.Input.Press(_host.Frame + 1, Centre);
            Frame();
            Await(() => tower.CanDropBombs, 15, "the slow-down marker");
            // Let go 15 m short of the first enemy tower, where a release brings the balls down on it.
            var target = EnemyIsland.EnemyTowers[0].Transform;
            Await(() => tower.CurrentBombs!.Transform.Position.Z >= target.Position.Z - 15f, 6, "the balls 15 m short of the first enemy tower");

            Enter(Drop);
            var group = tower.CurrentBombs!;
            _host.Input.Release(_host.Frame + 1);
            Frame();
            Await(() => group.Balls.Count == 0 && !BallInPlay(), 10, "every ball to land");

            Enter(Collapse);
            Await(() => finished == 1, 10, "the end of the shot");

            Enter(Reply);
            Await(() => enemyFinished == 1 || Won, 12, "the end of the enemy turn or a win");
            Enter(null);

            var turn = Counters.Now() - turnStart - _mirrorCost;
            TurnBytes = turn.Bytes;
            turn.Collections.CopyTo(TurnCollections);
        }
        finally
        {
            PlayerTower.OnPlayerFinished -= onFinished;
            EnemyIsland.OnEnemyFinished -= onEnemyFinished;
            LevelEnvironment.OnLevelWinStarted -= onWon;
        }
    }

    static PlayerTower Shooter => PlayerIsland.PlayerTowers[0];

    void Tap() => _host.Input.Tap(_host.Frame + 1, Centre);

    // Building a phase's bare copy is not part of the turn: its bytes and collections are left out of the turn's counters.
    void Enter(PhaseStats? phase)
    {
        _phase?.End();
        var before = Counters.Now();
        _bare?.Dispose();
        _bare = null;
        _phase = phase;
        if (phase is not null) _bare = new BareMirror(_host.Runtime.GetSystem<PhysicsWorld>(), FrameTime);
        _mirrorCost += Counters.Now() - before;
        phase?.Begin();
    }

    void Await(Func<bool> condition, double seconds, string what)
    {
        int limit = (int)Math.Ceiling(seconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            Frame();
            if (condition()) return;
        }
        throw new TimeoutException($"Timed out after {seconds} s waiting for {what}.");
    }

    void Frame()
    {
        int steps = PhysicsClock.Steps;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        _host.Step();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        bool stepped = PhysicsClock.Steps == steps + 1;
        _phase?.AddFrame(ms, bytes, stepped ? PhysicsClock.LastActive : default);
        if (_bare is null || !stepped) return;
        _bare.Follow();
        long bareStart = Stopwatch.GetTimestamp();
        _bare.Step(FrameTime);
        double bareMs = Stopwatch.GetElapsedTime(bareStart).TotalMilliseconds;
        _phase?.AddPhysics(PhysicsClock.LastTicks * 1000.0 / Stopwatch.Frequency, bareMs, PhysicsClock.LastBytes, PhysicsClock.LastActive, _bare.ActiveCount);
    }

    /// <summary>Whether a dropped ball is still falling: a root-level ball with no arc curve.</summary>
    static bool BallInPlay()
    {
        foreach (var root in Scenes.ActiveScene.RootObjects)
            if (root.GetComponent<Bomb>() is { Curve: null }) return true;
        return false;
    }

    static T Find<T>() where T : Component
    {
        foreach (var root in Scenes.ActiveScene.RootObjects)
            if (root.GetComponent<T>() is { } found) return found;
        throw new InvalidOperationException($"No {typeof(T).Name} in '{Scenes.ActiveScene.Name}'.");
    }

    readonly record struct Counters(long Bytes, int[] Collections)
    {
        public static Counters Now() => new(GC.GetAllocatedBytesForCurrentThread(), [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)]);

        public static Counters operator -(Counters a, Counters b) =>
            new(a.Bytes - b.Bytes, [a.Collections[0] - b.Collections[0], a.Collections[1] - b.Collections[1], a.Collections[2] - b.Collections[2]]);

        public static Counters operator +(Counters a, Counters b) =>
            new(a.Bytes + b.Bytes, [a.Collections[0] + b.Collections[0], a.Collections[1] + b.Collections[1], a.Collections[2] + b.Collections[2]]);
    }

    public void Dispose()
    {
        _bare?.Dispose();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
