using System.Collections;
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Input;
using Skerries.Engine.Maths;
using Skerries.Engine.Tweening;
using Skerries.Game.Flow;
using Skerries.Game.Presentation;

namespace Skerries.Game.Battle;

/// <summary>Opens the power bar, swings its needle and grades the player's tap into the shot reward.</summary>
public sealed class PlayerTowerPowerBarState : BasePlayerTowerState
{
    Tween ValueTween;
    float _startValue;
    bool _ended;

    public PlayerTowerPowerBarState() => _startValue = 40f;

    /// <summary>The needle's angle in degrees.</summary>
    internal float NeedleAngle => _startValue;

    public override void DoEnter()
    {
        PlayerTower.PowerBar.TweenLocalScale(1f, 0.5f).SetEase(Ease.OutBack);
        ValueTween = Tweens.To(() => _startValue, value => _startValue = value, -40f, 1f)
            .SetEase(Ease.InOutBack)
            .SetLoops(-1, LoopType.Yoyo)
            .OnUpdate(TurnNeedle)
            .LinkTo(PlayerTower.PowerBarRotationPoint);
    }

    void TurnNeedle() => PlayerTower.PowerBarRotationPoint.Rotation = Euler.FromDegrees(0f, 0f, _startValue);

    public override void DoExit() => ValueTween.Kill();

    public override void DoUpdate()
    {
        if (!Input.PrimaryDown || _ended) return;
        _ended = true;
        PlayerTower.StartRoutine(ClosePowerBar());
    }

    public override void DoFixedUpdate() { }

    public override void DoDrawGizmos() { }

    IEnumerator ClosePowerBar()
    {
        ValueTween.Kill();
        PlayerTower.PowerBar.TweenLocalScale(0f, 0.5f).SetEase(Ease.InBack);
        yield return new WaitForSeconds(0.5f);
        // The tower's collapse took the group and ended the shot: nothing is launched.
        if (!PlayerTower.CurrentBombs.Exists()) yield break;
        LevelEnvironment.OnLevelStarted?.Invoke();
        int reward = RewardFor(_startValue, out string? text);
        if (text is not null) InteractivityManager_UI.imui!.PlayCanvas_SpawnSmallText(0, PlayerTower.PowerBar.Position + Vector3.UnitY, text, 0f);
        PlayerTower.OnPlayerBallLaunched?.Invoke(reward);
        PlayerTower.StateMachine.SetState(new PlayerTowerLaunchState(20, 1f));
    }

    /// <summary>Grades a needle angle in degrees: the shot reward, and the grade word to float (null for none).</summary>
    internal static int RewardFor(float angle, out string? text)
    {
        int a = (int)MathF.Abs(angle);
        if (a <= 10) { text = "<size=130%>PERFECT!"; return 4; }
        if (a <= 24) { text = "<size=130%>NICE!"; return 3; }
        if (a <= 34) { text = "<size=130%>GOOD!"; return 2; }
        text = null;
        return 0;
    }
}
