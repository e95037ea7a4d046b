using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.UI;

/// <summary>
/// Placement of a UI element inside its parent rectangle: anchors, pivot, anchored position and size.
/// The local position stays the single source of the pivot's place; the anchored position is derived from it,
/// and a parent that changes shape moves its children so that their anchored positions hold.
/// </summary>
public class RectTransform : Transform
{
    [Serialized] Vector2 _anchorMin = new(0.5f, 0.5f);
    [Serialized] Vector2 _anchorMax = new(0.5f, 0.5f);
    [Serialized] Vector2 _pivot = new(0.5f, 0.5f);
    [Serialized] Vector2 _sizeDelta = new(100f, 100f);

    /// <summary>Lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(ref _anchorMax, value);
    }

    /// <summary>The pivot as a fraction of the own size (0 = left or bottom, 1 = right or top); the anchored position is kept when it moves.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Reshape(ref _pivot, value);
    }

    /// <summary>Size beyond the span between the anchors, in canvas units; with equal anchors it is the size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Reshape(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchor reference point (with centred anchors: from the parent's centre).</summary>
    public Vector2 AnchoredPosition
    {
        get => new Vector2(LocalPosition.X, LocalPosition.Y) - AnchorReference(ParentRect);
        set
        {
            var reference = AnchorReference(ParentRect);
            LocalPosition = new Vector3(value + reference, LocalPosition.Z);
        }
    }

    /// <summary>The rectangle in its own space, relative to the pivot.</summary>
    public Rect Rect => RectOf(ParentRect.Size);

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var shift = value - OffsetMin;
            SetShape(AnchoredPosition + shift * (Vector2.One - _pivot), _sizeDelta - shift);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var shift = value - OffsetMax;
            SetShape(AnchoredPosition + shift * _pivot, _sizeDelta + shift);
        }
    }

    /// <summary>The rectangle of the parent in the parent's space, or an empty one at the origin when the parent is not a UI rectangle.</summary>
    internal Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Room for four corners is needed.", nameof(corners));
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    Rect RectOf(Vector2 parentSize)
    {
        var size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    Vector2 AnchorReference(Rect parentRect) =>
        parentRect.Min + parentRect.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);

    void Reshape(ref Vector2 field, Vector2 value)
    {
        ThrowIfDestroyed();
        if (field == value) return;
        var anchored = AnchoredPosition;
        var before = Rect;
        field = value;
        AnchoredPosition = anchored;
        ChildrenFollow(before);
    }

    void SetShape(Vector2 anchored, Vector2 sizeDelta)
    {
        var before = Rect;
        _sizeDelta = sizeDelta;
        AnchoredPosition = anchored;
        ChildrenFollow(before);
    }

    /// <summary>Sets the size of a rectangle whose size nothing above it drives (a canvas); children keep their anchored positions.</summary>
    internal void SetRootSize(Vector2 size) => Reshape(ref _sizeDelta, size);

    /// <summary>After this rectangle changed from <paramref name="before"/>, moves every child so its anchored position holds.</summary>
    void ChildrenFollow(Rect before)
    {
        var after = Rect;
        if (before == after) return;
        for (int i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is not RectTransform child) continue;
            var childBefore = child.RectOf(before.Size);
            var anchored = new Vector2(child.LocalPosition.X, child.LocalPosition.Y) - child.AnchorReference(before);
            child.LocalPosition = new Vector3(anchored + child.AnchorReference(after), child.LocalPosition.Z);
            child.ChildrenFollow(childBefore);
        }
    }
}
