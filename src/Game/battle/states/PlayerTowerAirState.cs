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

    public override void DoEnter() { }

    public override void DoExit() { }

    public override void DoUpdate()
    {
        // The tower's collapse took the group and ended the shot.
        if (!PlayerTower.CurrentBombs.Exists()) return;
        if (Input.PrimaryDown)
        {
            PlayerTower.AirTutorial!.SetActive(false);
            _canMove = true;
        }
        var group = PlayerTower.CurrentBombs!.Transform;
        var forward = Vector3.UnitZ;
        if (!_canMove)
        {
            group.Position += forward * DriftSpeed * Time.DeltaTime;
            return;
        }
        group.Position += forward * PlayerTower.AirSpeed * Time.DeltaTime;
        if (Input.PrimaryUp && PlayerTower.CanDropBombs) PlayerTower.StateMachine.SetState(new PlayerTowerFallState());
        if (Input.PrimaryHeld)
        {
            float m = Input.GetAxis("Mouse X");
            var model = PlayerTower.CurrentBombs!.Model!;
            model.Position += m * group.Right * PlayerTower.AirSpeed * PlayerTower.AirHorizontalMultiplier * Time.DeltaTime;
        }
    }

    public override void DoFixedUpdate() { }

    public override void DoDrawGizmos() { }
}
