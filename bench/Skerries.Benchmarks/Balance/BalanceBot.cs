using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using Skerries.Game.Battle;
using Skerries.Game.Flow;

namespace Skerries.Benchmarks.Balance;

/// <summary>What one played level came to.</summary>
readonly record struct LevelResult(bool Won, bool Ended, int Shots, int EnemyTurns, int PlayerTowersLost, int EnemyTowersFelled, int FelledByFirstShot,
    int Releases, int LandedReleases);

/// <summary>
/// Plays one level headless from its first power bar to its end screen the way <see cref="PlayStyle"/> says: taps the
/// needle in the aimed grade's band, steers the balls through the gates it picks, and lets go a lead short of a tower.
/// </summary>
sealed class BalanceBot
{
    const float FrameTime = 0.02f;
    const int MaxShots = 12;

    /// <summary>How far short of the aimed tower, along the flight, a release lands the balls on it.</summary>
    public const float Lead = 15f;

    static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>Needle bands of the grades, in degrees either side of the middle: PERFECT, NICE, GOOD, none.</summary>
    static readonly (float Low, float High)[] GradeBands = [(0f, 6f), (12f, 23f), (26f, 33f), (37f, 42f)];

    readonly HeadlessHost _host;
    readonly PlayStyle _style;
    readonly Random _random;
    readonly Dictionary<GatePosition, float> _rowAims = [];
    GatesSpawner? _spawner;
    readonly List<Bomb> _released = [];
    readonly Dictionary<Bomb, Vector3> _lastSeen = [];
    int _releases, _landed;

    BalanceBot(HeadlessHost host, PlayStyle style, int seed)
    {
        _host = host;
        _style = style;
        _random = new Random(seed);
    }

    /// <summary>Plays level <paramref name="level"/> (1-based) with the game seeded by <paramref name="seed"/>.</summary>
    public static LevelResult Play(int level, PlayStyle style, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("skerries-balance-").FullName;
        try
        {
            using var host = new HeadlessHost(WholeGame.Options(folder, FrameTime, seed));
            return new BalanceBot(host, style, seed * 7919 + level).PlayLevel($"Level{level}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static LevelUI Hud => LevelUI.ui ?? throw new InvalidOperationException("No HUD is up.");

    static bool Ended => Hud.ScreenLevelCompleted!.ActiveSelf || Hud.Button_Retry!.ActiveSelf;

    static PlayerTower? Shooter => PlayerIsland.PlayerTowers.Count > 0 ? PlayerIsland.PlayerTowers[0] : null;

    /// <summary>Plays the level that <paramref name="host"/> has just loaded, to its end screen or the shot limit.</summary>
    public static LevelResult PlayLoaded(HeadlessHost host, PlayStyle style, int seed) => new BalanceBot(host, style, seed).PlayLoaded();

    LevelResult PlayLevel(string scene)
    {
        Await(() => Scenes.ActiveScene.Name == "Level1", 5);
        if (scene != "Level1")
        {
            Scenes.Load(scene);
            Await(() => Scenes.ActiveScene.Name == scene, 5);
        }
        return PlayLoaded();
    }

    LevelResult PlayLoaded()
    {
        _host.Step();
        _spawner = FindInScene<GatesSpawner>();
        int playerTowers = PlayerIsland.PlayerTowers.Count, enemyTowers = EnemyIsland.EnemyTowers.Count;
        int enemyTurns = 0;
        Action onEnemyFinished = () => enemyTurns++;
        EnemyIsland.OnEnemyFinished += onEnemyFinished;
        try
        {
            _host.Input.Tap(_host.Frame + 1, Centre);
            int shots = 0, felledByFirst = -1;
            BasePlayerTowerState? lastBar = null;
            while (shots < MaxShots)
            {
                if (!_host.RunUntil(() => Ended || (Shooter?.StateMachine.State is PlayerTowerPowerBarState bar && bar != lastBar), 40)) break;
                if (shots == 1) felledByFirst = enemyTowers - EnemyIsland.EnemyTowers.Count;
                if (Ended) break;
                var tower = Shooter!;
                lastBar = tower.StateMachine.State;
                if (!TapPowerBar(tower)) break;
                shots++;
                Fly(tower);
            }
            _host.RunUntil(() => Ended, 30);
            int felled = enemyTowers - EnemyIsland.EnemyTowers.Count;
            return new LevelResult(Ended && Hud.ScreenLevelCompleted!.ActiveSelf, Ended, shots, enemyTurns,
                playerTowers - PlayerIsland.PlayerTowers.Count, felled, felledByFirst >= 0 ? felledByFirst : felled, _releases, _landed);
        }
        finally
        {
            EnemyIsland.OnEnemyFinished -= onEnemyFinished;
        }
    }

    bool TapPowerBar(PlayerTower tower)
    {
        var (low, high) = GradeBands[Pick(_style.GradeOdds)];
        bool inBand = _host.RunUntil(() => tower.StateMachine.State is PlayerTowerPowerBarState bar
            && MathF.Abs(bar.NeedleAngle) >= low && MathF.Abs(bar.NeedleAngle) <= high, 6);
        if (!inBand) return false;
        _host.Input.Tap(_host.Frame + 1, Centre);
        _host.Step();
        return true;
    }

    void Fly(PlayerTower tower)
    {
        if (!_host.RunUntil(() => tower.StateMachine.State is PlayerTowerAirState || !tower.CurrentBombs.Exists(), 5)) return;
        var group = tower.CurrentBombs;
        if (!group.Exists()) return;
        _host.RunSeconds(_style.ReactionTime);
        var pointer = Centre;
        _host.Input.Press(_host.Frame + 1, pointer);
        _host.Step();
        _rowAims.Clear();
        float aimError = Normal(_style.SteerError), releaseError = Normal(_style.ReleaseError);
        double cueSeen = -1;
        for (double t = 0; t < 30 && group.Exists() && tower.StateMachine.State is PlayerTowerAirState; t += FrameTime)
        {
            var model = group.Model!.Position;
            var tower0 = EnemyIsland.EnemyTowers.Count > 0 ? EnemyIsland.EnemyTowers[0].Transform.Position : Vector3.Zero;
            float aimX = NextRowAim(model.Z) ?? tower0.X + aimError;
            float metresPerPixel = Skerries.Engine.Input.Input.MouseSensitivity * tower.AirSpeed * tower.AirHorizontalMultiplier * FrameTime;
            float drag = Math.Clamp((aimX - model.X) / metresPerPixel, -_style.DragPerFrame, _style.DragPerFrame);
            pointer.X += drag;
            _host.Input.Move(_host.Frame + 1, pointer);
            if (cueSeen < 0 && tower.DropTutorial!.ActiveSelf) cueSeen = t;
            bool letGo = _style.CueDelay is { } delay
                ? cueSeen >= 0 && t >= cueSeen + delay
                : tower.CanDropBombs && group.Transform.Position.Z >= tower0.Z - Lead + releaseError;
            if (letGo)
            {
                _released.Clear();
                _released.AddRange(group.Balls);
                _host.Input.Release(_host.Frame + 1);
                _host.Step();
                WatchLanding();
                return;
            }
            _host.Step();
        }
    }

    /// <summary>Follows the balls just let go until they are gone, and counts the release as landed when one went out above the sea.</summary>
    void WatchLanding()
    {
        _releases++;
        _lastSeen.Clear();
        bool landed = false;
        for (int frame = 0; frame < 8 / FrameTime && _released.Count > 0; frame++)
        {
            for (int i = _released.Count - 1; i >= 0; i--)
            {
                var ball = _released[i];
                if (ball.Exists())
                {
                    _lastSeen[ball] = ball.Transform.Position - new Vector3(0f, 0.5f * ball.Transform.LocalScale.Y, 0f);
                    continue;
                }
                if (_lastSeen.TryGetValue(ball, out var last) && OnTheIsland(last)) landed = true;
                _released.RemoveAt(i);
            }
            _host.Step();
        }
        if (landed) _landed++;
    }

    /// <summary>Height above the sea that only the enemy island, its towers and its props reach.</summary>
    const float IslandFloor = 0.8f;

    /// <summary>
    /// Where a ball went out was on the enemy island: its underside well above the water (the island, a tower, a prop),
    /// or below the island's ground, in a crater dug down to the sea.
    /// </summary>
    static bool OnTheIsland(Vector3 underside) =>
        underside.Y > IslandFloor || (Physics.Raycast(underside + 30f * Vector3.UnitY, -Vector3.UnitY, out var hit, 30f) && hit.Collider.GetComponentInParent<EnemyIsland>() is not null);

    /// <summary>Where to pass the next row ahead of <paramref name="z"/>, or null when no row is ahead.</summary>
    float? NextRowAim(float z)
    {
        GatePosition? next = null;
        foreach (var row in _spawner!.Rows)
            if (row.Exists() && row.Transform.Position.Z > z + 0.5f && (next is null || row.Transform.Position.Z < next.Transform.Position.Z)) next = row;
        if (next is null) return null;
        if (!_rowAims.TryGetValue(next, out float pick))
        {
            float left = Score(next.Left!), right = Score(next.Right!);
            bool best = _random.NextSingle() < _style.BestGateOdds;
            pick = best ? (Math.Max(left, right) <= 0f ? 0f : left >= right ? -1f : 1f) : (_random.NextSingle() < 0.5f ? -1f : 1f);
            _rowAims[next] = pick;
        }
        float error = _style.SteerError > 0f ? Normal(_style.SteerError) * 0.1f : 0f;
        return pick == 0f ? error : (pick < 0f ? next.Left! : next.Right!).Position.X + error;
    }

    /// <summary>What a gate is worth: balls added or lost, and growth or shrinking counted as part of a ball.</summary>
    static float Score(Transform side)
    {
        var gate = side.ChildCount > 0 ? side.GetChild(0).GetComponent<BaseGate>() : null;
        if (gate is null || !gate.GameObject.ActiveSelf) return 0f;
        return gate switch
        {
            MultiplyGate add => add.Operation == Operation.Add ? add.Count : -add.Count,
            SizeGate size => (size.Factor - 1f) * 4f,
            _ => 0f,
        };
    }

    int Pick(float[] odds)
    {
        float roll = _random.NextSingle(), sum = 0f;
        for (int i = 0; i < odds.Length; i++)
        {
            sum += odds[i];
            if (roll < sum) return i;
        }
        return odds.Length - 1;
    }

    float Normal(float spread)
    {
        if (spread <= 0f) return 0f;
        double u = 1.0 - _random.NextDouble(), v = _random.NextDouble();
        return spread * (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }

    void Await(Func<bool> condition, double timeout)
    {
        if (!_host.RunUntil(condition, timeout)) throw new TimeoutException($"Timed out after {timeout} s in '{Scenes.ActiveScene.Name}'.");
    }

    static T FindInScene<T>() where T : Component
    {
        foreach (var root in Scenes.ActiveScene.RootObjects)
            if (root.GetComponent<T>() is { } found) return found;
        throw new InvalidOperationException($"No {typeof(T).Name} in '{Scenes.ActiveScene.Name}'.");
    }
}
