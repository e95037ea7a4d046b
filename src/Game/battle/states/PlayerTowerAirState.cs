using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Input;

namespace Skerries.Game.Battle;

/// <summary>Flies the ball group toward the enemy island; a held finger steers it, a release past the marker drops it.</summary>
public sealed class PlayerTowerAirState : BasePlayerTowerState
{
    /// <summary>Drift speed until the player's first press.</summary>
    internal const float DriftSpeed = 4f;

    bool _canMove;

    /// <summary>A finger still down from the hop counts as the first press: the player is already holding to fly.</summary>
    public override void DoEnter()
    {
        if (Input.PrimaryHeld) StartFlying();
    }

    public override void DoExit() { }

    public override void DoUpdate()
    {
        // The tower's collapse took the group and ended the shot.
        if (!PlayerTower.CurrentBombs.Exists()) return;
        var bombs = PlayerTower.CurrentBombs!;
        if (Input.PrimaryDown) StartFlying();
        var group = bombs.Transform;
        // The island's own marker dropped the balls with no finger on the screen, or the group has flown past the
        // enemy island: nothing is left to do in the air, so the fall begins as if the finger had let go.
        if ((bombs.Dropping && !Input.PrimaryHeld) || group.Position.Z > PlayerTower.FlightEndZ)
        {
            PlayerTower.StateMachine.SetState(new PlayerTowerFallState());
            return;
        }
        var forward = Vector3.UnitZ;
        if (!_canMove)
        {
            group.Position += forward * DriftSpeed * Time.DeltaTime;
            ShowHints(bombs);
            return;
        }
        group.Position += forward * PlayerTower.AirSpeed * Time.DeltaTime;
        if (Input.PrimaryUp && PlayerTower.CanDropBombs)
        {
            PlayerTower.StateMachine.SetState(new PlayerTowerFallState());
            return;
        }
        if (Input.PrimaryHeld)
        {
            float m = Input.GetAxis("Mouse X");
            var model = bombs.Model;
            model.Position += m * group.Right * PlayerTower.AirSpeed * PlayerTower.AirHorizontalMultiplier * Time.DeltaTime;
        }
        ShowHints(bombs);
    }

    public override void DoFixedUpdate() { }

    public override void DoDrawGizmos() { }

    void StartFlying()
    {
        PlayerTower.AirTutorial.SetActive(false);
        _canMove = true;
    }

    /// <summary>
    /// One hint at a time, and each true to the finger: "let go" only while a finger is down and letting go drops the
    /// balls on the enemy island, "tap" when the finger is up there, and "hold to fly" otherwise before the first press
    /// or past the marker with the finger up.
    /// </summary>
    void ShowHints(Bombs bombs)
    {
        bool held = Input.PrimaryHeld;
        bool canDrop = PlayerTower.CanDropBombs && !bombs.Dropping;
        bool onIsland = canDrop && bombs.TargetOnEnemyIsland();
        PlayerTower.DropTutorial.SetActive(onIsland && held);
        PlayerTower.TapDropTutorial.SetActive(onIsland && !held);
        PlayerTower.AirTutorial.SetActive(!held && !onIsland && (!_canMove || canDrop));
    }
}
