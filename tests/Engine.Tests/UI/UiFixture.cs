/*
 * Builds the objects that UI tests share: a root canvas, then rectangles and images placed under a
 * given parent. Image goes through Rect, so both are sized and placed alike.
 */
using System.Numerics;
using Skerries.Engine.UI;

namespace Skerries.Engine.Tests.UI;

/// <summary>Builds small UI trees: a canvas (with raycaster) and rectangles under it.</summary>
static class UiFixture
{
    public static Canvas Canvas(string name = "Canvas", bool raycaster = true)
    {
        var go = GameObject.Create<RectTransform>(name);
        // The canvas is read back from the raycaster, since adding a raycaster also provides one.
        var canvas = raycaster ? go.AddComponent<GraphicRaycaster>().Canvas! : go.AddComponent<Canvas>();
        return canvas;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2? anchored = null)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rect.SizeDelta = size;
        // Without a position the rectangle sits right at its anchor point.
        rect.AnchoredPosition = anchored ?? Vector2.Zero;
        return rect;
    }

    public static Image Image(string name, Transform parent, Vector2 size, Vector2? anchored = null) =>
        Rect(name, parent, size, anchored).GameObject.AddComponent<Image>();
}
