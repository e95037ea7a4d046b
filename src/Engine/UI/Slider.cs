
namespace Skerries.Engine.UI;

/// <summary>A value within a range, shown as the fill of an image: the minimum leaves it empty, the maximum fills it.</summary>
public sealed class Slider : Behaviour
{
    [Serialized] float _minValue;
    [Serialized] float _maxValue = 1f;
    [Serialized] float _value;
    [Serialized] Image? _fill;

    /// <summary>The image whose fill amount shows the value.</summary>
    public Image? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            ShowValue();
        }
    }

    /// <summary>Lower end of the range.</summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Value = _value;
        }
    }

    /// <summary>Upper end of the range.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = _value;
        }
    }

    /// <summary>The value, kept inside the range.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float low = MathF.Min(_minValue, _maxValue), high = MathF.Max(_minValue, _maxValue);
            _value = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
            ShowValue();
        }
    }

    /// <summary>The value as a fraction of the range, 0 to 1; 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * value;
    }

    protected internal override void Awake() => ShowValue();

    void ShowValue()
    {
        if (_fill.Exists()) _fill.FillAmount = NormalizedValue;
    }
}
