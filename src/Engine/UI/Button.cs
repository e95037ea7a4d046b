
namespace Skerries.Engine.UI;

/// <summary>A clickable element: a press and a release on it run its click actions in order. Hit through a raycast-target graphic on its object or below.</summary>
public sealed class Button : Behaviour
{
    /// <summary>The operations a click runs, in order; content binds public operations of its components here.</summary>
    public List<Action> OnClick = [];

    /// <summary>Runs every click action when the button is active and enabled; a failing action is logged and the rest still run.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled) return;
        for (int i = 0; i < OnClick.Count; i++)
        {
            try
            {
                OnClick[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }
    }
}
