
namespace Skerries.Engine.UI;

/// <summary>Makes the raycast-target graphics of the canvas on its object hittable by the event system while it is active and enabled.</summary>
[RequiresComponent(typeof(Canvas))]
public sealed class GraphicRaycaster : Behaviour
{
    /// <summary>The canvas whose graphics this raycaster reports.</summary>
    public Canvas? Canvas => GetComponent<Canvas>();
}
