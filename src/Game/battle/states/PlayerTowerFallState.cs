using System.Collections;
using System.Numerics;
using Skerries.Engine;

namespace Skerries.Game.Battle;

/// <summary>Drops the balls, lets the group run on briefly, then ends the player's turn.</summary>
public sealed class PlayerTowerFallState : BasePlayerTowerState
{
    public override void DoEnter()
    {
        PlayerTower.AirTutorial.SetActive(false);
        PlayerTower.DropTutorial.SetActive(false);
        PlayerTower.TapDropTutorial.SetActive(false);
        PlayerTower.CanDropBombs = false;
        PlayerTower.CurrentBombs!.DropBombs();
        PlayerTower.StartRoutine(RunForSeconds());
    }

    public override void DoExit() { }

    public override void DoUpdate() { }

    public override void DoFixedUpdate() { }

    public override void DoDrawGizmos() { }

    IEnumerator RunForSeconds()
    {
        float duration = 0.7f, elapsed = 0f;
        while (elapsed < duration && PlayerTower.CurrentBombs.Exists())
        {
            elapsed += Time.DeltaTime;
            PlayerTower.CurrentBombs.Transform.Position += Vector3.UnitZ * 10f * Time.DeltaTime;
            yield return null;
        }
        yield return new WaitForSeconds(5f);
        // The group is gone already when the tower collapsed meanwhile, which also ended the shot.
        if (PlayerTower.CurrentBombs.Exists()) EngineObject.Destroy(PlayerTower.CurrentBombs.GameObject);
        PlayerTower.FinishShot();
    }
}
