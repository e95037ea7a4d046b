using System.Text;
using Skerries.Engine;
using Skerries.Game.Battle;

namespace Skerries.Benchmarks.Drawing;

/// <summary>
/// What happened in each frame of a level, read from the game's state after the frame: the shooting tower's move to
/// another state (the launch, the flight), gate rows spawned, balls dropped, craters dug, towers collapsed and the
/// enemy's return fire. Looked at outside the timed part of a frame.
/// </summary>
sealed class FrameEvents
{
    GatesSpawner? _spawner;
    object? _towerState;
    int _rows, _drops, _digs, _enemyTowers, _playerTowers, _replies;

    /// <summary>Takes the current state as the baseline, so the next frame reports only what it changed.</summary>
    public void Reset()
    {
        _spawner = null;
        foreach (var root in Scenes.ActiveScene.RootObjects)
            _spawner ??= root.GetComponentInChildren<GatesSpawner>();
        Read(out _rows, out _drops, out _digs, out _enemyTowers, out _playerTowers, out _replies);
        _towerState = TowerState;
    }

    /// <summary>What changed since the last call, as a short phrase ("" when nothing did).</summary>
    public string Next()
    {
        Read(out int rows, out int drops, out int digs, out int enemyTowers, out int playerTowers, out int replies);
        var what = new StringBuilder();
        var state = TowerState;
        if (state is not null && !ReferenceEquals(state, _towerState))
            what.Append("tower ").Append(state.GetType().Name.Replace("PlayerTower", "").Replace("State", "").ToLowerInvariant());
        _towerState = state;
        Add(what, rows - _rows, "row", "rows spawned");
        Add(what, drops - _drops, "ball", "balls dropped");
        Add(what, digs - _digs, "crater", "craters");
        Add(what, _enemyTowers - enemyTowers, "enemy tower collapsed", "enemy towers collapsed");
        Add(what, _playerTowers - playerTowers, "player tower collapsed", "player towers collapsed");
        Add(what, replies - _replies, "reply fired", "replies fired");
        (_rows, _drops, _digs, _enemyTowers, _playerTowers, _replies) = (rows, drops, digs, enemyTowers, playerTowers, replies);
        return what.ToString();
    }

    static object? TowerState => PlayerIsland.PlayerTowers.Count > 0 ? PlayerIsland.PlayerTowers[0].StateMachine.State : null;

    static void Add(StringBuilder what, int count, string one, string many)
    {
        if (count <= 0) return;
        if (what.Length > 0) what.Append(", ");
        what.Append(count == 1 ? $"1 {one}" : $"{count} {many}");
    }

    void Read(out int rows, out int drops, out int digs, out int enemyTowers, out int playerTowers, out int replies)
    {
        rows = 0;
        if (_spawner is not null)
            for (int i = 0; i < _spawner.Transform.ChildCount; i++)
                if (_spawner.Transform.GetChild(i).GetComponent<GatePosition>() is { GameObject.ActiveSelf: true }) rows++;
        // Dropped balls fall free at the root; the enemy's reply flies an arc.
        drops = replies = 0;
        foreach (var root in Scenes.ActiveScene.RootObjects)
        {
            if (!root.ActiveSelf || root.GetComponent<Bomb>() is not { } bomb) continue;
            if (bomb.Curve is null) drops++;
            else replies++;
        }
        digs = (EnemyIsland.EnemyDigger?.UndoCount ?? 0) + (PlayerIsland.PlayerDigger?.UndoCount ?? 0);
        enemyTowers = EnemyIsland.EnemyTowers.Count;
        playerTowers = PlayerIsland.PlayerTowers.Count;
    }
}
