using System.Collections;
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Random;
using Skerries.Engine.Tweening;

namespace Skerries.Game.Battle;

/// <summary>One row of two gates that slide in from the sides and then sway without end.</summary>
public sealed class GatePosition : Behaviour
{
    [Serialized, Required] internal Transform Left = null!;
    [Serialized, Required] internal Transform Right = null!;

    /// <summary>Creates the row's gates from the two templates for the shot reward and starts the row's motion.</summary>
    public void Init(BaseGate leftGateToSpawn, BaseGate rightGateToSpawn, int rewardValue)
    {
        Left.LocalPosition = new Vector3(-100f, 0f, 0f);
        Right.LocalPosition = new Vector3(100f, 0f, 0f);
        var leftGate = Instantiate(leftGateToSpawn, Left);
        leftGate.Init(rewardValue, Rng.Value > 0.45f);
        var rightGate = Instantiate(rightGateToSpawn, Right);
        rightGate.Init(rewardValue, Rng.Value > 0.45f);
        Left.TweenPositionX(-4.5f, 1f).SetEase(Ease.OutSine).OnComplete(() => StartRoutine(AnimateWithRandom(Left, -8f)));
        Right.TweenPositionX(4.5f, 1f).SetEase(Ease.OutSine).OnComplete(() => StartRoutine(AnimateWithRandom(Right, 8f)));
        float v = Rng.Value, w = Rng.Value;
        if (w > 0.9f) (v > 0.5f ? leftGate : rightGate).GameObject.SetActive(false);
    }

    IEnumerator AnimateWithRandom(Transform target, float xPos)
    {
        yield return new WaitForSeconds(Rng.Range(0.2f, 2f));
        target.TweenPositionX(xPos, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
