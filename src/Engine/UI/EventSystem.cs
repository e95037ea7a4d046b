
namespace Skerries.Engine.UI;

/// <summary>
/// Routes the pointer to the UI: raycasts at a screen position and turns a press and a release on the same
/// button into a click. The most recently enabled one is <see cref="Current"/>.
/// </summary>
public sealed class EventSystem : Behaviour
{
    readonly List<RaycastResult> _hits = [];
    Button? _pressed;
    GameObject? _selected;

    /// <summary>The running engine's current event system, or null when none is enabled.</summary>
    public static EventSystem? Current => UISystem.Current.EventSystem;

    /// <summary>The selected object: the button last pressed, or null after a press on nothing clickable.</summary>
    public GameObject? CurrentSelectedGameObject => _selected.Exists() ? _selected : null;

    /// <summary>Selects <paramref name="selected"/> (null clears the selection).</summary>
    public void SetSelectedGameObject(GameObject? selected) => _selected = selected;

    /// <summary>Every raycast-target graphic under the event's position whose canvas has an active raycaster, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        UISystem.Current.RaycastAll(eventData.Position, results);
    }

    protected internal override void OnEnable() => UISystem.Current.AddEventSystem(this);

    protected internal override void OnDisable()
    {
        UISystem.Current.RemoveEventSystem(this);
        _pressed = null;
    }

    protected internal override void Update()
    {
        if (Input.Input.PrimaryDown)
        {
            _pressed = ButtonUnderPointer();
            _selected = _pressed.Exists() ? _pressed.GameObject : null;
        }
        if (!Input.Input.PrimaryUp) return;
        var pressed = _pressed;
        _pressed = null;
        if (pressed.Exists() && ButtonUnderPointer() == pressed) pressed.Click();
    }

    /// <summary>The button that owns the topmost graphic under the pointer, if any.</summary>
    Button? ButtonUnderPointer()
    {
        var p = Input.Input.PointerPosition;
        UISystem.Current.RaycastAll(new System.Numerics.Vector2(p.X, p.Y), _hits);
        var button = _hits.Count == 0 ? null : _hits[0].GameObject.GetComponentInParent<Button>();
        _hits.Clear();
        return button;
    }
}
