namespace Skerries.Game.Battle;

/// <summary>One phase of a player shot; a new object is made every time a state is entered.</summary>
public abstract class BasePlayerTowerState
{
    protected PlayerTower PlayerTower = null!;

    protected BasePlayerTowerState() { }

    /// <summary>Binds the state to the tower whose shot it runs.</summary>
    public void Init(PlayerTower playerTower) => PlayerTower = playerTower;

    public abstract void DoEnter();
    public abstract void DoExit();
    public abstract void DoUpdate();
    public abstract void DoFixedUpdate();
    public abstract void DoDrawGizmos();
}
