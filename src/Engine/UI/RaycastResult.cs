using System.Numerics;

namespace Skerries.Engine.UI;

/// <summary>One graphic under the pointer, as the event-system raycast reports it.</summary>
public readonly record struct RaycastResult(Graphic Graphic, GraphicRaycaster Raycaster, Vector2 ScreenPosition)
{
    /// <summary>The object the hit graphic sits on.</summary>
    public GameObject GameObject => Graphic.GameObject;
}
