/*
 * Carries the ball group from the catapult into free flight. DoEnter starts a routine that does
 * the work frame by frame while DoUpdate stays empty. The routine plays the launch feedback,
 * waits, detaches the group, moves it along PointAt's arc and hands over to PlayerTowerAirState.
 * If the group vanishes on the way, it stops without changing state.
 */
using System.Collections;
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Diagnostics;
using Skerries.Engine.Maths;

namespace Skerries.Game.Battle;

/// <summary>Fires the catapult: the ball group hops from the catapult to the tower's target height in a fixed time.</summary>
public sealed class PlayerTowerLaunchState(int height, float lerpTime) : BasePlayerTowerState
{
    readonly int _height = height;
    readonly float _lerpTime = lerpTime;
    Vector3 _origin;

    public override void DoEnter()
    {
        _origin = PlayerTower.BallStartingPoint.Position;
        PlayerTower.CurrentBombs!.Focus();
        PlayerTower.StartRoutine(CatapultAnimationRoutine());
    }

    public override void DoExit() { }

    public override void DoUpdate() { }

    public override void DoFixedUpdate() { }

    public override void DoDrawGizmos()
    {
        var green = new Color(0f, 1f, 0f, 1f);
        var target = PlayerTower.TargetHeight.Position;
        var previous = _origin;
        for (float c = 0f; c <= _lerpTime; c += 0.1f)
        {
            var point = PointAt(c, target);
            DebugDraw.Line(previous, point, green);
            previous = point;
        }
    }

    IEnumerator CatapultAnimationRoutine()
    {
        PlayerTower.LaunchFeedback.Play();
        yield return new WaitForSeconds(0.2f);
        var group = PlayerTower.CurrentBombs;
        // The tower's collapse took the group and ended the shot.
        if (!group.Exists()) yield break;
        group.Transform.SetParent(null, true);
        group.SetSize(1f);
        // Read again after the wait and the detaching, so the arc starts where the group is now.
        _origin = group.Transform.Position;
        float elapsed = 0f;
        while (elapsed < _lerpTime)
        {
            elapsed += Time.DeltaTime;
            // Capping makes the last step land exactly on the target: with a time of 1, 1.01
            // becomes 1, where the lift is 0.
            if (elapsed > _lerpTime) elapsed = _lerpTime;
            group.Transform.Position = PointAt(elapsed / _lerpTime, PlayerTower.TargetHeight.Position);
            yield return null;
            if (!group.Exists()) yield break;
        }
        PlayerTower.AirTutorial.SetActive(true);
        PlayerTower.StateMachine.SetState(new PlayerTowerAirState());
    }

    /// <summary>The arc: straight from the origin to the target, lifted by h·t·(1 − t).</summary>
    Vector3 PointAt(float t, Vector3 target)
    {
        float h = _height;
        // The lift is 0 at both ends and peaks at a quarter of the height: for 20 and t = 0.5 it
        // is 0.5 * (20 - 10) = 5.
        return _origin + (target - _origin) * Math.Clamp(t, 0f, 1f) + Vector3.UnitY * t * (h - t * h);
    }
}
