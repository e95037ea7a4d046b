namespace Skerries.Game.Battle;

/// <summary>Runs one shot state of a player tower at a time.</summary>
public sealed class PlayerTowerStateMachine(PlayerTower playerTower)
{
    readonly PlayerTower _playerTower = playerTower;

    /// <summary>The current shot state; null until the first one is set.</summary>
    public BasePlayerTowerState? State { get; private set; }

    /// <summary>Leaves the current state and enters <paramref name="newState"/> inside this call.</summary>
    public void SetState(BasePlayerTowerState newState)
    {
        State?.DoExit();
        State = newState;
        newState.Init(_playerTower);
        newState.DoEnter();
    }

    /// <summary>The current state's per-frame step.</summary>
    public void DoUpdate() => State?.DoUpdate();

    /// <summary>The current state's physics step.</summary>
    public void DoFixedUpdate() => State?.DoFixedUpdate();
}
