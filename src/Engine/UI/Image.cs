using Skerries.Engine.Maths;

namespace Skerries.Engine.UI;

/// <summary>A sprite or a solid rectangle on the canvas, optionally filled only part of the way from the left.</summary>
public sealed class Image : Graphic
{
    /// <summary>The sprite shown; null draws the rectangle in the plain colour.</summary>
    public Sprite? Sprite;

    [Serialized] float _fillAmount = 1f;

    /// <summary>How much of the rectangle is drawn, from its left edge: 0 nothing, 1 all of it.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The part of <paramref name="full"/> that is drawn for the fill amount.</summary>
    public Rect FilledPart(Rect full) => full with { Width = full.Width * _fillAmount };
}
