/*
 * Checks how a rectangle's anchors, pivot, anchored position and size delta turn into a local
 * position and a rect, and how offsets, edge insets and world positions agree with them. Each test
 * creates a HeadlessHost first, then builds a small tree, changes a rectangle and reads the
 * derived values back. The Inset helper works out edge distances from pivot, rect and local
 * position alone, so it cross-checks the class's own results. Expected numbers are worked out for
 * a root at the world origin.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.UI;

namespace Skerries.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// Makes a root rectangle. With no rectangle above it, SizeDelta is its whole size, so the size
    /// passed in is what its children measure their anchors against.
    /// </summary>
    static RectTransform Parent(Vector2 size, Vector2 pivot)
    {
        var parent = (RectTransform)GameObject.Create<RectTransform>("parent").Transform;
        parent.SizeDelta = size;
        parent.Pivot = pivot;
        return parent;
    }

    // anchorMin, anchorMax, pivot, anchored, sizeDelta -> local position and rect, in a 200 x 100 parent pivoted at its centre
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 20f, 10f, /*local*/ 0f, 0f, /*rect*/ -10f, -5f, 20f, 10f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 30f, 5f, 20f, 10f, 30f, 5f, -10f, -5f, 20f, 10f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 20f, 10f, -90f, -30f, 0f, 0f, 20f, 10f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -5f, -5f, 20f, 10f, 95f, 45f, -20f, -10f, 20f, 10f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, 0f, 0f, -90f, -45f, 180f, 90f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 30f, 0f, 50f, -100f, -30f, 200f, 30f)]
    public void Anchors_pivot_and_size_place_the_rectangle(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivotX, float pivotY, float apX, float apY, float sdX, float sdY,
        float localX, float localY, float xMin, float yMin, float width, float height)
    {
        using var host = new HeadlessHost();
        var parent = Parent(new Vector2(200, 100), new Vector2(0.5f, 0.5f));
        var child = (RectTransform)GameObject.Create<RectTransform>("child", parent).Transform;
        child.AnchorMin = new Vector2(aMinX, aMinY);
        child.AnchorMax = new Vector2(aMaxX, aMaxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(sdX, sdY);
        child.AnchoredPosition = new Vector2(apX, apY);

        // The local position is the anchor point seen from the parent's pivot, plus the anchored
        // offset. In the third row the anchor is the lower-left corner at (-100, -50), and adding
        // (10, 20) gives (-90, -30).
        Assert.Equal(new Vector3(localX, localY, 0), child.LocalPosition);
        // The size is the span between the anchors plus the size delta, and the minimum is minus
        // pivot times size. Stretched over 200 x 100 with a delta of (-20, -10), that is 180 x 90
        // starting at (-90, -45).
        Assert.Equal(new Skerries.Engine.Maths.Rect(xMin, yMin, width, height), child.Rect);
        Assert.Equal(new Vector2(apX, apY), child.AnchoredPosition);
    }

    // The inset arithmetic that utility code runs on pivot, rect and local position, against a 200 x 100 parent.
    static float Inset(RectTransform child, RectTransform parent, RectEdge edge)
    {
        var p = parent.Pivot; var w = parent.Rect.Width; var h = parent.Rect.Height;
        var r = child.Rect; var l = child.LocalPosition;
        // Local position is measured from the parent's pivot, so each arm adds the pivot's
        // distance to that edge. For a 20 x 20 child at (30, 5), top is 50 - 10 - 5 = 35 and left
        // is 30 + 100 - 10 = 120. The default arm stands for the right edge.
        return edge switch
        {
            RectEdge.Top => (1 - p.Y) * h - r.YMax - l.Y,
            RectEdge.Bottom => l.Y + (p.Y * h + r.YMin),
            RectEdge.Left => l.X + (p.X * w + r.XMin),
            _ => (1 - p.X) * w - r.XMax - l.X,
        };
    }

    [Theory]
    [InlineData(0f, 0f, 40f, 40f, 90f, 90f)]
    [InlineData(30f, 5f, 35f, 45f, 120f, 60f)]
    public void Insets_from_the_parent_edges_follow_from_pivot_rect_and_local_position(float x, float y, float top, float bottom, float left, float right)
    {
        using var host = new HeadlessHost();
        var parent = Parent(new Vector2(200, 100), new Vector2(0.5f, 0.5f));
        var child = UiFixture.Rect("child", parent, new Vector2(20, 20));
        child.LocalPosition = new Vector3(x, y, 0);
        Assert.Equal([top, bottom, left, right],
            [Inset(child, parent, RectEdge.Top), Inset(child, parent, RectEdge.Bottom), Inset(child, parent, RectEdge.Left), Inset(child, parent, RectEdge.Right)]);
        // The child's anchors sit at the parent's centre, which is also the parent's pivot, so
        // local and anchored position must be equal here.
        Assert.Equal(new Vector2(x, y), child.AnchoredPosition);
    }

    [Fact]
    public void Moving_offsets_resizes_and_moves_the_rectangle_against_fixed_anchors()
    {
        using var host = new HeadlessHost();
        var parent = Parent(new Vector2(200, 100), new Vector2(0.5f, 0.5f));
        var child = UiFixture.Rect("child", parent, new Vector2(20, 20));
        Assert.Equal(new Vector2(-10, -10), child.OffsetMin);
        Assert.Equal(new Vector2(10, 10), child.OffsetMax);

        // Left edge to an inset of 10 with a width of 50: offset-min x moves by -80, offset-max x by -50.
        child.OffsetMin += new Vector2(-80, 0);
        // In x the offsets go from -10 and 10 to -90 and -40: the width is 50, the left inset 100
        // - 90 = 10 and the right inset 100 + 40 = 140.
        child.OffsetMax += new Vector2(-50, 0);
        Assert.Equal(10f, Inset(child, parent, RectEdge.Left));
        Assert.Equal(50f, child.Rect.Width);
        Assert.Equal(140f, Inset(child, parent, RectEdge.Right));
        Assert.Equal(new Vector2(0.5f, 0.5f), child.AnchorMin);

        // Bottom edge to an inset of 0 with a height of 100.
        child.OffsetMin += new Vector2(0, -40);
        child.OffsetMax += new Vector2(0, 40);
        // The y offsets are now -50 and 50, which is the parent's full height, so both insets are
        // zero.
        Assert.Equal((0f, 100f, 0f), (Inset(child, parent, RectEdge.Bottom), child.Rect.Height, Inset(child, parent, RectEdge.Top)));
        // Pins the numeric values of the enum, so reordering its members fails here.
        Assert.Equal([0, 1, 2, 3], new[] { (int)RectEdge.Left, (int)RectEdge.Right, (int)RectEdge.Top, (int)RectEdge.Bottom });
    }

    [Fact]
    public void A_parent_that_changes_shape_keeps_its_childrens_anchored_positions_and_stretches_stretched_ones()
    {
        using var host = new HeadlessHost();
        var parent = Parent(new Vector2(200, 100), new Vector2(0.5f, 0.5f));
        var corner = UiFixture.Rect("corner", parent, new Vector2(10, 10));
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.AnchoredPosition = new Vector2(-5, -5);
        // Once stretched over the parent, a size delta of -20 leaves a margin of 10 on each side.
        var fill = UiFixture.Rect("fill", parent, new Vector2(-20, -20));
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        var grandchild = UiFixture.Rect("grandchild", fill, new Vector2(4, 4));
        grandchild.AnchorMin = grandchild.AnchorMax = Vector2.Zero;
        grandchild.AnchoredPosition = new Vector2(2, 2);

        parent.SizeDelta = new Vector2(400, 300);
        parent.Pivot = Vector2.Zero;

        Assert.Equal(new Vector2(-5, -5), corner.AnchoredPosition);
        // With the pivot moved to the lower-left corner, the anchor lies at (400, 300), and the
        // anchored (-5, -5) leads to (395, 295).
        Assert.Equal(new Vector3(395, 295, 0), corner.LocalPosition);
        Assert.Equal(new Vector2(380, 280), fill.Rect.Size);
        // The grandchild stays 2 units inside the lower-left corner of the stretched fill, in world space too.
        Assert.Equal(new Vector3(12, 12, 0), grandchild.Position);
    }

    [Fact]
    public void World_positions_agree_across_elements_under_different_parents()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var anchor = UiFixture.Rect("title", UiFixture.Rect("panel", canvas.Transform, new Vector2(300, 300), new Vector2(100, 400)), new Vector2(10, 10), new Vector2(20, 30));
        var text = UiFixture.Rect("text", UiFixture.Rect("root", canvas.Transform, new Vector2(50, 50), new Vector2(-200, 0)), new Vector2(10, 10));
        // The scale acts about the text's own centred pivot, so its screen rect grows while the
        // centre compared below stays put.
        text.Transform.LocalScale = new Vector3(2, 2, 1);

        text.Position = anchor.Position;

        Assert.Equal(new Vector3(120, 430, 0), anchor.Position);
        Assert.Equal(canvas.GetScreenRect(anchor).Center, canvas.GetScreenRect(text).Center);
        // The text's parent lies at x = -200, so reaching world x = 120 takes an anchored x of
        // 320.
        Assert.Equal(new Vector2(320, 430), text.AnchoredPosition);
    }

    [Fact]
    public void A_clone_copies_anchors_pivot_and_size()
    {
        using var host = new HeadlessHost();
        var template = Template.Create<RectTransform>("label");
        var rect = (RectTransform)template.Transform;
        rect.AnchorMin = new Vector2(0.25f, 0.5f);
        rect.AnchorMax = new Vector2(0.75f, 0.75f);
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(7, 9);
        rect.AnchoredPosition = new Vector2(3, 4);
        var canvas = UiFixture.Canvas();

        var clone = (RectTransform)EngineObject.Instantiate(template, canvas.Transform).Transform;

        Assert.Equal((rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta), (clone.AnchorMin, clone.AnchorMax, clone.Pivot, clone.SizeDelta));
        // The anchors span half the canvas width and a quarter of its height, to which the size
        // delta of (7, 9) is added.
        Assert.Equal(new Vector2(1080 * 0.5f + 7, 1920 * 0.25f + 9), clone.Rect.Size);
    }
}
