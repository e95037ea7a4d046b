using System.Collections;
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Random;

namespace Skerries.Game.Battle;

/// <summary>Spawns one row of gates per reward point after each launch, places the slow-down marker behind them and clears the rows when the shot ends.</summary>
public sealed class GatesSpawner : Behaviour
{
    [Serialized, Required] internal GameObject GateSlower = null!;
    [Serialized, Required] internal BaseGate[] AllGates = [];
    [Serialized, Required] internal GatePosition GatePositionTemplate = null!;
    [Serialized] internal float OffsetMax;

    int _counter;
    readonly List<GatePosition> _gatesPosition = [];

    /// <summary>The rows spawned since the last clear.</summary>
    internal IReadOnlyList<GatePosition> Rows => _gatesPosition;

    protected override void Awake() => GatePositionTemplate.GameObject.SetActive(false);

    protected override void OnEnable()
    {
        PlayerTower.OnPlayerBallLaunched += SpawnGates;
        PlayerTower.OnPlayerFinished += ClearGates;
    }

    protected override void OnDisable()
    {
        PlayerTower.OnPlayerBallLaunched -= SpawnGates;
        PlayerTower.OnPlayerFinished -= ClearGates;
    }

    /// <summary>Starts spawning rows for the shot reward, 1 s from now.</summary>
    public void SpawnGates(int reward) => StartRoutine(SpawnGatesRoutine(reward));

    void ClearGates()
    {
        _counter = 0;
        foreach (var row in _gatesPosition) Destroy(row.GameObject);
        _gatesPosition.Clear();
    }

    IEnumerator SpawnGatesRoutine(int reward)
    {
        yield return new WaitForSeconds(1f);
        while (_counter < reward)
        {
            var left = AllGates[Rng.Range(0, AllGates.Length)];
            var right = AllGates[Rng.Range(0, AllGates.Length)];
            var row = Instantiate(GatePositionTemplate, Transform);
            row.Transform.LocalPosition = new Vector3(0f, 0f, OffsetMax * _counter);
            row.Init(left, right, reward);
            row.GameObject.SetActive(true);
            _gatesPosition.Add(row);
            _counter++;
            yield return new WaitForSeconds(0.3f);
        }
        GateSlower.Transform.LocalPosition = new Vector3(0f, 0f, OffsetMax * _counter - 25f);
    }
}
