
namespace Skerries.Engine.UI;

/// <summary>An alpha that multiplies everything drawn on this object and below it.</summary>
public sealed class CanvasGroup : Behaviour
{
    [Serialized] float _alpha = 1f;

    /// <summary>The group's alpha, 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
