using System.Numerics;

namespace Skerries.Engine.UI;

/// <summary>A pointer event for an event system: where the pointer is on the screen.</summary>
public sealed class PointerEventData
{
    /// <summary>Creates event data for <paramref name="eventSystem"/>.</summary>
    public PointerEventData(EventSystem eventSystem)
    {
        ArgumentNullException.ThrowIfNull(eventSystem);
        EventSystem = eventSystem;
    }

    /// <summary>The event system the data belongs to.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>The pointer position in screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The event system's selected object.</summary>
    public GameObject? SelectedObject
    {
        get => EventSystem.CurrentSelectedGameObject;
        set => EventSystem.SetSelectedGameObject(value);
    }
}
