/*
 * Checks how a child rectangle's distance from each parent edge is measured, and how the child is
 * placed by an inset and a size. Each test opens a HeadlessHost, builds a parent and child through
 * Fixture, and compares all four distances through Insets. Placement is checked by measuring
 * again, so the two operations are held to the same convention.
 */
using System.ComponentModel;
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.UI;

namespace Corvel.Tests;

public class KUiRectExtensionsTests
{
    // A 200 × 100 parent and a 20 × 20 child, both pivoted at their centres.
    static (RectTransform parent, RectTransform child) Fixture(Vector2 childAt, float childWidth = 20f)
    {
        var parent = (RectTransform)GameObject.Create<RectTransform>("parent").Transform;
        parent.SizeDelta = new Vector2(200f, 100f);
        var child = (RectTransform)GameObject.Create<RectTransform>("child", parent).Transform;
        child.SizeDelta = new Vector2(childWidth, 20f);
        child.LocalPosition = new Vector3(childAt, 0f);
        return (parent, child);
    }

    /// <summary>
    /// The tuple order is left, right, top, bottom, and the expected values in the theories follow
    /// it.
    /// </summary>
    static (float left, float right, float top, float bottom) Insets(RectTransform child, RectTransform parent) =>
        (child.GetInsetFromParentEdge(parent, RectEdge.Left), child.GetInsetFromParentEdge(parent, RectEdge.Right),
         child.GetInsetFromParentEdge(parent, RectEdge.Top), child.GetInsetFromParentEdge(parent, RectEdge.Bottom));

    /// <summary>
    /// The parent spans -100 to 100 across and -50 to 50 up. A 20-wide child at (30, 5) spans 20 to
    /// 40 and -5 to 15, which gives 120, 60, 35 and 45. A child wider than its parent gets negative
    /// insets: 260 wide sticks out by 30 on each side.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f, 90f, 90f, 40f, 40f)]
    [InlineData(30f, 5f, 20f, 120f, 60f, 35f, 45f)]
    [InlineData(0f, 0f, 260f, -30f, -30f, 40f, 40f)]
    public void Insets_from_each_parent_edge(float x, float y, float width, float left, float right, float top, float bottom)
    {
        using var host = new HeadlessHost();
        var (parent, child) = Fixture(new Vector2(x, y), width);
        Assert.Equal((left, right, top, bottom), Insets(child, parent));
        Assert.Equal(left, child.GetInsetFromParentLeftEdge(parent));
        Assert.Equal(top, child.GetInsetFromParentTopEdge(parent));
    }

    /// <summary>
    /// Only the axis of the fixed edge changes. Top with inset 5 and size 30 puts the child between
    /// 45 and 15, leaving 65 below it, while left and right stay at 90.
    /// </summary>
    [Theory]
    [InlineData(RectEdge.Left, 10f, 50f, 10f, 140f, 40f, 40f)]
    [InlineData(RectEdge.Right, 10f, 50f, 140f, 10f, 40f, 40f)]
    [InlineData(RectEdge.Bottom, 0f, 100f, 90f, 90f, 0f, 0f)]
    [InlineData(RectEdge.Top, 5f, 30f, 90f, 90f, 5f, 65f)]
    public void Placing_by_inset_and_size_moves_the_fixed_edge_and_grows_away_from_it(RectEdge edge, float inset, float size, float left, float right, float top, float bottom)
    {
        using var host = new HeadlessHost();
        var (parent, child) = Fixture(Vector2.Zero);
        // Taken before the call, since placement must reach the new rectangle without touching the
        // anchors.
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        child.SetInsetAndSizeKeepingAnchors(parent, edge, inset, size);
        Assert.Equal((left, right, top, bottom), Insets(child, parent));
        Assert.Equal(size, edge is RectEdge.Left or RectEdge.Right ? child.Rect.Width : child.Rect.Height);
        Assert.Equal((anchorMin, anchorMax), (child.AnchorMin, child.AnchorMax));
    }

    [Fact]
    public void Fixing_the_left_edge_shifts_the_offsets_by_the_inset_and_size_changes()
    {
        using var host = new HeadlessHost();
        var (parent, child) = Fixture(Vector2.Zero);
        var (min, max) = (child.OffsetMin, child.OffsetMax);
        child.SetInsetAndSizeKeepingAnchors(parent, RectEdge.Left, 10f, 50f);
        // The left edge goes from -10 to -90, a shift of -80, and the right edge from 10 to -40, a
        // shift of -50. Comparing shifts keeps the check independent of where the anchors are.
        Assert.Equal(new Vector2(min.X - 80f, min.Y), child.OffsetMin);
        Assert.Equal(new Vector2(max.X - 50f, max.Y), child.OffsetMax);
    }

    [Fact]
    public void An_edge_outside_the_four_fails()
    {
        using var host = new HeadlessHost();
        var (parent, child) = Fixture(new Vector2(3f, 4f));
        // Reading and placing reject a bad edge with different exception types, and Assert.Throws
        // accepts only the exact type.
        Assert.Throws<InvalidEnumArgumentException>(() => child.GetInsetFromParentEdge(parent, (RectEdge)4));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => child.SetInsetAndSizeKeepingAnchors(parent, (RectEdge)(-1), 0f, 10f));
        Assert.Equal("fixedEdge", error.ParamName);
        // A rejected edge must leave the child as it was, so the edge has to be checked before
        // anything is written.
        Assert.Equal(new Vector3(3f, 4f, 0f), child.LocalPosition);
        Assert.Equal(new Vector2(20f, 20f), child.SizeDelta);
    }
}
