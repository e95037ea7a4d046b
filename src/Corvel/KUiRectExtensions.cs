using System.ComponentModel;
using Skerries.Engine.UI;

namespace Corvel;

/// <summary>Insets of a UI rectangle from its parent's edges, and placement by inset and size without moving the anchors.</summary>
public static class KUiRectExtensions
{
    /// <summary>How far the child's top edge lies below the parent's; negative when it sticks out.</summary>
    public static float GetInsetFromParentTopEdge(this RectTransform child, RectTransform parent) =>
        (1f - parent.Pivot.Y) * parent.Rect.Height - child.Rect.YMax - child.LocalPosition.Y;

    /// <summary>How far the child's bottom edge lies above the parent's; negative when it sticks out.</summary>
    public static float GetInsetFromParentBottomEdge(this RectTransform child, RectTransform parent) =>
        child.LocalPosition.Y + (parent.Pivot.Y * parent.Rect.Height + child.Rect.YMin);

    /// <summary>How far the child's left edge lies right of the parent's; negative when it sticks out.</summary>
    public static float GetInsetFromParentLeftEdge(this RectTransform child, RectTransform parent) =>
        child.LocalPosition.X + (parent.Pivot.X * parent.Rect.Width + child.Rect.XMin);

    /// <summary>How far the child's right edge lies left of the parent's; negative when it sticks out.</summary>
    public static float GetInsetFromParentRightEdge(this RectTransform child, RectTransform parent) =>
        (1f - parent.Pivot.X) * parent.Rect.Width - child.Rect.XMax - child.LocalPosition.X;

    /// <summary>The child's inset from the given edge of its parent.</summary>
    public static float GetInsetFromParentEdge(this RectTransform child, RectTransform parent, RectEdge parentEdge) => parentEdge switch
    {
        RectEdge.Left => child.GetInsetFromParentLeftEdge(parent),
        RectEdge.Right => child.GetInsetFromParentRightEdge(parent),
        RectEdge.Top => child.GetInsetFromParentTopEdge(parent),
        RectEdge.Bottom => child.GetInsetFromParentBottomEdge(parent),
        _ => throw new InvalidEnumArgumentException(),
    };

    /// <summary>Puts the child's <paramref name="fixedEdge"/> at <paramref name="newInset"/> from the parent's matching edge, <paramref name="newSize"/> long across it, by its offsets alone.</summary>
    public static void SetInsetAndSizeKeepingAnchors(this RectTransform child, RectTransform parent, RectEdge fixedEdge, float newInset, float newSize)
    {
        var min = child.OffsetMin;
        var max = child.OffsetMax;
        switch (fixedEdge)
        {
            case RectEdge.Left:
            {
                float d = newInset - child.GetInsetFromParentLeftEdge(parent), s = newSize - child.Rect.Width;
                min.X += d;
                max.X = max.X + d + s;
                break;
            }
            case RectEdge.Right:
            {
                float d = newInset - child.GetInsetFromParentRightEdge(parent), s = newSize - child.Rect.Width;
                min.X -= d + s;
                max.X -= d;
                break;
            }
            case RectEdge.Top:
            {
                float d = newInset - child.GetInsetFromParentTopEdge(parent), s = newSize - child.Rect.Height;
                min.Y -= d + s;
                max.Y -= d;
                break;
            }
            case RectEdge.Bottom:
            {
                float d = newInset - child.GetInsetFromParentBottomEdge(parent), s = newSize - child.Rect.Height;
                min.Y += d;
                max.Y = max.Y + d + s;
                break;
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(fixedEdge));
        }
        child.OffsetMin = min;
        child.OffsetMax = max;
    }
}
