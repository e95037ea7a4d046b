/*
 * Turns a good or bad flag into a small change in the number of balls. Init picks the operation,
 * rolls the count and writes the label; DoEffect later applies that stored pair to the group it is
 * given. Until Init runs the count is 0, so DoEffect changes no balls.
 */
using Skerries.Engine.Random;
using Skerries.Game.Presentation;

namespace Skerries.Game.Battle;

/// <summary>A gate that adds one or two balls (good) or removes them (bad).</summary>
public sealed class MultiplyGate : BaseGate
{
    Operation _operation = Operation.Add;
    int _intValue;
    bool isGood;

    internal Operation Operation => _operation;

    internal int Count => _intValue;

    public override void Init(int rewardValue, bool good)
    {
        isGood = good;
        _operation = good ? Operation.Add : Operation.Substract;
        // The upper bound is exclusive, as SizeGate's table lookup also relies on, so the roll is
        // 1 or 2.
        _intValue = Rng.Range(1, 3);
        ValueDescriptionText.Text = (good ? "x" : "-") + _intValue;
        if (good) ShowGoodColors();
        else ShowBadColors();
    }

    protected override void Awake() => DescriptionText.Text = isGood ? "Add" : "Subtract";

    protected override void DoEffect(Bombs bombs)
    {
        switch (_operation)
        {
            case Operation.Add:
                for (int i = 0; i < _intValue; i++) bombs.AddObject();
                InteractivityManager_UI.imui!.PlayCanvas_SpawnBigText(0, InteractivityManager.im!.GetRandomText());
                break;
            case Operation.Substract:
                for (int i = 0; i < _intValue; i++) bombs.RemoveObject();
                break;
            // Init never selects these two.
            case Operation.Divide:
            case Operation.Multiply:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_operation), _operation, "Unknown gate operation.");
        }
    }
}
