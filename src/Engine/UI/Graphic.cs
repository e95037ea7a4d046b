using Skerries.Engine.Maths;

namespace Skerries.Engine.UI;

/// <summary>Something drawn on a canvas inside its rectangle: a colour and whether pointer raycasts can hit it.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Tint of the element; alpha 0 is invisible but still hit by raycasts.</summary>
    [Serialized] Color _color = Color.White;

    /// <summary>Whether the event-system raycast reports this element.</summary>
    public bool RaycastTarget = true;

    /// <summary>Tint of the element, alpha included.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The element's rectangle transform, or null when its object has a plain transform.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The nearest enabled canvas at or above this element, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } c) return c;
            return null;
        }
    }

    /// <summary>Whether the canvas draws this element (world-space texts draw in the scene instead).</summary>
    internal virtual bool DrawsOnCanvas => true;
}
