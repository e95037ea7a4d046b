using System.Globalization;
using Skerries.Engine.Random;
using Skerries.Game.Presentation;

namespace Skerries.Game.Battle;

/// <summary>A gate that grows the balls (good) or shrinks them (bad) by a factor from its tables.</summary>
public sealed class SizeGate : BaseGate
{
    float _size = 1f;
    readonly float[] _additiveSizes;
    readonly float[] _subtractiveSizes;
    bool goodGate;

    public SizeGate()
    {
        _additiveSizes = [1.1f, 1.2f, 1.3f, 1.4f, 1.5f];
        _subtractiveSizes = [0.6f, 0.7f, 0.8f, 0.9f];
    }

    internal float Factor => _size;

    /// <summary>The label's percentage of a size factor: three times its distance from 1, in percent.</summary>
    public float MultiplierToPercentage(float multiplier) => MathF.Abs((multiplier - 1f) * 100f * 3f);

    public override void Init(int rewardValue, bool good)
    {
        if (rewardValue is >= 1 and <= 4)
        {
            var table = good ? _additiveSizes : _subtractiveSizes;
            _size = table[Rng.Range(0, table.Length)];
        }
        ValueDescriptionText.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1:F0}%", _size > 1f ? "+" : "-", MultiplierToPercentage(_size));
        if (good) ShowGoodColors();
        else ShowBadColors();
        goodGate = good;
    }

    protected override void DoEffect(Bombs bombs)
    {
        if (goodGate) InteractivityManager_UI.imui!.PlayCanvas_SpawnBigText(0, InteractivityManager.im!.GetRandomText());
        bombs.SetBallSize(_size);
    }
}
