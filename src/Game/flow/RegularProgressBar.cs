using System.Globalization;
using Skerries.Engine;
using Skerries.Engine.Tweening;
using Skerries.Engine.UI;

namespace Skerries.Game.Flow;

/// <summary>A slider bar animated to a fraction, with an optional percentage label counting along.</summary>
[RequiresComponent(typeof(Slider))]
public class RegularProgressBar : Behaviour
{
    /// <summary>Seconds of each fill animation, for the slider and the label.</summary>
    [Serialized] internal float FillDuration;

    /// <summary>Ease of the slider animation.</summary>
    [Serialized] internal Ease ImageEase = Ease.Linear;

    /// <summary>Animate the percentage label.</summary>
    [Serialized] internal bool ShowPercentage;

    /// <summary>Text before the number.</summary>
    [Serialized] internal string BeforePercentage = "";

    /// <summary>The percentage label; cleared at creation and at every update, so it is required.</summary>
    [Serialized] internal TextComponent? PercentageText;

    /// <summary>Text after the number.</summary>
    [Serialized] internal string AfterPercentage = "";

    /// <summary>Ease of the label animation.</summary>
    [Serialized] internal Ease TextEase = Ease.Linear;

    Slider? _foreGround;
    float _currentPercentage;
    int _labelNumber = int.MinValue;
    string _label = "";

    protected override void Awake()
    {
        _foreGround = GetComponent<Slider>();
        Slider.Value = 0f;
        Label.Text = "";
    }

    /// <summary>Fills the bar to <paramref name="currentValue"/> / <paramref name="maxValue"/>.</summary>
    public void UpdateProgressBar(float currentValue, float maxValue)
    {
        var label = Label;
        label.Text = "";
        float fraction = currentValue / maxValue;
        if (ShowPercentage)
            Tweens.FromTo(v => label.Text = PercentageLabel(v), _currentPercentage, fraction, FillDuration).SetEase(TextEase).LinkTo(label);
        _currentPercentage = fraction;
        Slider.TweenValue(fraction, FillDuration).SetEase(ImageEase);
    }

    /// <summary>Animates only the slider to <paramref name="percentage"/> (0 to 1); the label is left alone.</summary>
    public void UpdateInverseProgressBar(float percentage) => Slider.TweenValue(percentage, FillDuration).SetEase(ImageEase);

    /// <summary>The same as <see cref="UpdateProgressBar"/>.</summary>
    public void Play(float currentValue, float maxValue) => UpdateProgressBar(currentValue, maxValue);

    // Built only when the whole number changes, so a running count allocates once per step of the number.
    string PercentageLabel(float fraction)
    {
        // Halves go away from zero; adding 0 turns a negative zero into zero.
        float number = MathF.Round(fraction * 100f, MidpointRounding.AwayFromZero) + 0f;
        int whole = (int)number;
        if (whole != _labelNumber)
        {
            _labelNumber = whole;
            _label = string.Format(CultureInfo.InvariantCulture, "{0}{1:F0}{2}", BeforePercentage, number, AfterPercentage);
        }
        return _label;
    }

    Slider Slider => _foreGround.Exists() ? _foreGround : throw new InvalidOperationException($"Progress bar '{Name}' has no slider on its object.");

    TextComponent Label => PercentageText.Exists() ? PercentageText : throw new InvalidOperationException($"Progress bar '{Name}' has no PercentageText set.");
}
