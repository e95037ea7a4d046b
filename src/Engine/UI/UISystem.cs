using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.UI;

/// <summary>The UI module of a runtime: the enabled canvases, event systems and world texts, the draw list and the raycast.</summary>
public sealed class UISystem : EngineSystem
{
    protected internal override int Order => ModuleOrder.UI;

    readonly List<Canvas> _canvases = [];
    readonly List<EventSystem> _eventSystems = [];
    readonly List<WorldText> _worldTexts = [];
    readonly List<CanvasDrawItem> _raycastScratch = [];
    readonly List<Canvas> _sortedRoots = [];

    /// <summary>The UI module of the running engine.</summary>
    public static UISystem Current => EngineRuntime.Current.GetSystem<UISystem>();

    /// <summary>Enabled canvases, root and nested, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Enabled world-space texts, in the order they were enabled.</summary>
    public IReadOnlyList<WorldText> WorldTexts => _worldTexts;

    /// <summary>The most recently enabled event system that is still enabled, or null.</summary>
    public EventSystem? EventSystem => _eventSystems.Count == 0 ? null : _eventSystems[^1];

    /// <summary>
    /// Fills <paramref name="items"/> with every graphic to draw, bottom first: root canvases by sorting order, then in
    /// the order they were enabled, each walked depth-first in hierarchy order. Inactive objects, disabled graphics and
    /// the contents of disabled nested canvases are left out.
    /// </summary>
    public void CollectDrawItems(List<CanvasDrawItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        items.Clear();
        SortRoots();
        for (int i = 0; i < _sortedRoots.Count; i++)
        {
            var canvas = _sortedRoots[i];
            var toScreen = canvas.WorldToScreenMatrix();
            Walk(canvas.GameObject, canvas, 1f, toScreen, items);
        }
        _sortedRoots.Clear();
    }

    // A stable insertion sort: there are only a handful of root canvases, and it allocates nothing.
    void SortRoots()
    {
        _sortedRoots.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsRootCanvas) continue;
            int at = _sortedRoots.Count;
            while (at > 0 && _sortedRoots[at - 1].SortingOrder > canvas.SortingOrder) at--;
            _sortedRoots.Insert(at, canvas);
        }
    }

    /// <summary>Every raycast-target graphic under <paramref name="screenPosition"/> whose canvas has an active raycaster, topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectDrawItems(_raycastScratch);
        for (int i = _raycastScratch.Count - 1; i >= 0; i--)
        {
            var item = _raycastScratch[i];
            if (!item.Graphic.RaycastTarget || !item.ScreenRect.Contains(screenPosition)) continue;
            if (item.Canvas.GetComponent<GraphicRaycaster>() is not { IsActiveAndEnabled: true } raycaster) continue;
            results.Add(new RaycastResult(item.Graphic, raycaster, screenPosition));
        }
        _raycastScratch.Clear();
    }

    static void Walk(GameObject go, Canvas canvas, float alpha, Matrix4x4 toScreen, List<CanvasDrawItem> items)
    {
        if (!go.ActiveSelf || !go.IsAlive) return;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: false }:
                    return;
                case Canvas nested:
                    canvas = nested;
                    break;
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
            }
        }
        if (go.Transform is RectTransform rect)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic { Enabled: true, DrawsOnCanvas: true } graphic) continue;
                var screenRect = Canvas.ScreenBounds(rect, toScreen, out float pixelsPerUnit);
                var color = graphic.Color;
                items.Add(new CanvasDrawItem(graphic, canvas, screenRect, color.WithAlpha(color.A * alpha), alpha, pixelsPerUnit));
            }
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Walk(children[i].Owner, canvas, alpha, toScreen, items);
    }

    internal void AddCanvas(Canvas canvas) => _canvases.Add(canvas);
    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);
    internal void AddEventSystem(EventSystem system) => _eventSystems.Add(system);
    internal void RemoveEventSystem(EventSystem system) => _eventSystems.Remove(system);
    internal void AddWorldText(WorldText text) => _worldTexts.Add(text);
    internal void RemoveWorldText(WorldText text) => _worldTexts.Remove(text);

    /// <summary>Root canvases follow a screen resize before the frame is drawn.</summary>
    protected internal override void AfterLateUpdate(float dt)
    {
        for (int i = 0; i < _canvases.Count; i++) _canvases[i].Refresh();
    }

    protected internal override void Shutdown()
    {
        _canvases.Clear();
        _eventSystems.Clear();
        _worldTexts.Clear();
    }
}
