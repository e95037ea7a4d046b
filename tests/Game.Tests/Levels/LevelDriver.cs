using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Game.Battle;
using Skerries.Game.Flow;

namespace Skerries.Game.Tests.Levels;

/// <summary>Plays the real levels headless as a player would: taps on the power bar, holds through the flight, lets go.</summary>
sealed class LevelDriver
{
    /// <summary>Where the player's finger goes down: the middle of the 1080 × 1920 test screen.</summary>
    public static readonly Vector2 Centre = new(540f, 960f);

    readonly HeadlessHost _host;

    public LevelDriver(HeadlessHost host) => _host = host;

    /// <summary>The tower that shoots now.</summary>
    public static PlayerTower Shooter => PlayerIsland.PlayerTowers[0];

    public static LevelUI Hud => LevelUI.ui ?? throw new InvalidOperationException("No HUD is up.");

    /// <summary>The level has ended: the completed screen or the Retry button shows.</summary>
    public static bool Ended => Hud.ScreenLevelCompleted!.ActiveSelf || Hud.Button_Retry!.ActiveSelf;

    /// <summary>Runs until <paramref name="condition"/> holds, failing with <paramref name="what"/> after <paramref name="timeout"/> seconds.</summary>
    public void Await(Func<bool> condition, double timeout, string what) =>
        Assert.True(_host.RunUntil(condition, timeout), $"Timed out after {timeout} s waiting for {what}.");

    /// <summary>Opens level <paramref name="level"/> from the first, and once its first frame has run, taps to start unless told not to.</summary>
    public void OpenLevel(int level, bool tapToStart = true)
    {
        Await(() => Scenes.ActiveScene.Name == "Level1", 3, "level 1");
        if (level != 1)
        {
            Scenes.Load($"Level{level}");
            Await(() => Scenes.ActiveScene.Name == $"Level{level}", 1, $"level {level}");
        }
        _host.Step();
        if (tapToStart) Tap();
    }

    public void Tap() => _host.Input.Tap(_host.Frame + 1, Centre);

    public void Press() => _host.Input.Press(_host.Frame + 1, Centre);

    public void Release() => _host.Input.Release(_host.Frame + 1);

    /// <summary>Moves the held finger sideways by <paramref name="pixels"/> in one frame.</summary>
    public void Drag(float pixels) => _host.Input.Move(_host.Frame + 1, Centre + new Vector2(pixels, 0f));

    /// <summary>Waits for the power bar and taps when the needle is near the middle, for a PERFECT.</summary>
    public void TapPerfect()
    {
        Await(() => Shooter.StateMachine.State is PlayerTowerPowerBarState, 10, "the power bar");
        Await(() => Shooter.StateMachine.State is PlayerTowerPowerBarState bar && MathF.Abs(bar.NeedleAngle) < 6f, 3, "the needle near the middle");
        Tap();
        _host.Step();
    }

    /// <summary>Waits for the power bar and taps when the needle is between <paramref name="low"/> and <paramref name="high"/> degrees either side of the middle.</summary>
    public void TapInBand(float low, float high)
    {
        Await(() => Shooter.StateMachine.State is PlayerTowerPowerBarState, 10, "the power bar");
        Await(() => Shooter.StateMachine.State is PlayerTowerPowerBarState bar && MathF.Abs(bar.NeedleAngle) >= low && MathF.Abs(bar.NeedleAngle) <= high, 3, $"the needle between {low} and {high} degrees");
        Tap();
        _host.Step();
    }

    /// <summary>How far short of a tower, along the flight, a release brings the balls down on it.</summary>
    public const float Lead = 15f;

    /// <summary>Holds from the start of the flight until the balls are <see cref="Lead"/> short of the first enemy tower, then lets go.</summary>
    public void FlyAndDrop(float sideways = 0f)
    {
        Await(() => Shooter.StateMachine.State is PlayerTowerAirState, 3, "the flight");
        var tower = Shooter;
        Press();
        _host.Step();
        if (sideways != 0f)
        {
            Drag(sideways);
            _host.Step();
        }
        Await(() => tower.CanDropBombs, 15, "the slow-down marker");
        var target = EnemyIsland.EnemyTowers[0].Transform;
        Await(() => tower.CurrentBombs!.Transform.Position.Z >= target.Position.Z - Lead, 6, "the balls a lead short of the enemy tower");
        Release();
        _host.Step();
    }

    /// <summary>Holds from the start of the flight past both markers, until the island's own marker has dropped every ball.</summary>
    public void FlyPastTheMarkers()
    {
        Await(() => Shooter.StateMachine.State is PlayerTowerAirState, 3, "the flight");
        var tower = Shooter;
        Press();
        _host.Step();
        Await(() => tower.CanDropBombs, 15, "the slow-down marker");
        var group = tower.CurrentBombs!;
        Await(() => group.Balls.Count == 0, 5, "the balls to drop by themselves");
    }

    /// <summary>
    /// One frame of a held flight that goes for the better gate of the next row, steering by at most a 40-pixel drag;
    /// past the rows it lets go <see cref="Lead"/> short of the first enemy tower. Returns whether the finger let go.
    /// </summary>
    public bool StepThroughGoodGates()
    {
        var tower = Shooter;
        var group = tower.CurrentBombs!;
        var model = group.Model!.Position;
        GatePosition? next = null;
        foreach (var row in Find<GatesSpawner>().Rows)
            if (row.Transform.Position.Z > model.Z && (next is null || row.Transform.Position.Z < next.Transform.Position.Z)) next = row;
        if (next is null && tower.CanDropBombs && group.Transform.Position.Z >= EnemyIsland.EnemyTowers[0].Transform.Position.Z - Lead)
        {
            Release();
            _host.Step();
            return true;
        }
        float aim = 0f;
        if (next is not null)
        {
            float left = Worth(next.Left!), right = Worth(next.Right!);
            if (Math.Max(left, right) > 0f) aim = (left >= right ? next.Left! : next.Right!).Position.X;
        }
        float metresPerPixel = Engine.Input.Input.MouseSensitivity * tower.AirSpeed * tower.AirHorizontalMultiplier * _host.Options.FrameTime;
        _steer += Math.Clamp((aim - model.X) / metresPerPixel, -40f, 40f);
        _host.Input.Move(_host.Frame + 1, Centre + new Vector2(_steer, 0f));
        _host.Step();
        return false;
    }

    float _steer;

    /// <summary>What flying through a gate brings: balls added or lost, growth or shrinking.</summary>
    static float Worth(Transform side)
    {
        var gate = side.ChildCount > 0 ? side.GetChild(0).GetComponent<BaseGate>() : null;
        if (gate is null || !gate.GameObject.ActiveSelf) return 0f;
        return gate switch
        {
            MultiplyGate add => add.Operation == Operation.Add ? add.Count : -add.Count,
            SizeGate size => size.Factor - 1f,
            _ => 0f,
        };
    }

    public static EnemyIsland Enemy => Find<EnemyIsland>();

    /// <summary>The first component of type <typeparamref name="T"/> on a root object of the active scene.</summary>
    public static T Find<T>() where T : Component
    {
        foreach (var root in Scenes.ActiveScene.RootObjects)
            if (root.GetComponent<T>() is { } found) return found;
        throw new InvalidOperationException($"No {typeof(T).Name} in '{Scenes.ActiveScene.Name}'.");
    }

    /// <summary>Whether an enemy bomb is in the air or on its way: a root-level ball with an arc curve.</summary>
    public static bool EnemyBombFired()
    {
        foreach (var root in Scenes.ActiveScene.RootObjects)
            if (root.GetComponent<Bomb>() is { Curve: not null }) return true;
        return false;
    }
}
