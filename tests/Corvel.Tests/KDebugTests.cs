/*
 * Checks the shapes KDebug draws by reading back, in drawing order, the lines it leaves in the
 * engine's DebugLines system. Lines looks that system up in the current EngineRuntime, so each
 * test makes a HeadlessHost before it draws or reads.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Diagnostics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;

namespace Corvel.Tests;

public class KDebugTests
{
    static IReadOnlyList<DebugLine> Lines => EngineRuntime.Current.GetSystem<DebugLines>().Lines;

    /// <summary>
    /// Circle corners come out of a rotation in floating point, so they are compared by distance
    /// and not for equality.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_circle_of_four_divisions_runs_from_the_top_counter_clockwise_and_retraces_its_first_segment()
    {
        using var host = new HeadlessHost();
        var center = new Vector3(1f, 2f, 3f);
        KDebug.DebugDrawCircle(center, 2f, Color.Red, 5f, 4);
        // Offsets from the centre at radius 2, a quarter turn apart. Line i runs from corner i to
        // corner i + 1, so six corners describe five lines, the last equal to the first.
        Vector3[] corners = [new(0, 2, 0), new(-2, 0, 0), new(0, -2, 0), new(2, 0, 0), new(0, 2, 0), new(-2, 0, 0)];
        Assert.Equal(5, Lines.Count);
        for (int i = 0; i < 5; i++)
        {
            AssertNear(center + corners[i], Lines[i].Start);
            AssertNear(center + corners[i + 1], Lines[i].End);
            Assert.Equal(Color.Red, Lines[i].Color);
            Assert.True(Lines[i].DepthTest);
        }
    }

    [Fact]
    public void The_default_circle_draws_31_segments_of_12_degrees()
    {
        using var host = new HeadlessHost();
        KDebug.DebugDrawCircle(Vector3.Zero, 1f, Color.White, 1f);
        // Segments of 12 degrees mean 30 divisions, and one more segment is drawn than there are
        // divisions, just as four divisions give five lines.
        Assert.Equal(31, Lines.Count);
        AssertNear(Vector3.UnitY, Lines[0].Start);
        AssertNear(KMath.ApplyRotationToVector(Vector3.UnitY, 12f), Lines[0].End);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void A_circle_without_divisions_draws_nothing(int divisions)
    {
        using var host = new HeadlessHost();
        KDebug.DebugDrawCircle(Vector3.Zero, 1f, Color.White, 1f, divisions);
        Assert.Empty(Lines);
    }

    [Fact]
    public void A_rectangle_lies_at_zero_depth()
    {
        using var host = new HeadlessHost();
        // Both arguments have a depth of 5 and the expected ends have 0, so the given depth is
        // dropped. The sides come in the order bottom, left, top, right.
        KDebug.DebugDrawRectangle(new Vector3(0f, 0f, 5f), new Vector3(2f, 1f, 5f), Color.Green, 1f);
        Assert.Equal(
            [(new Vector3(0, 0, 0), new Vector3(2, 0, 0)), (new Vector3(0, 0, 0), new Vector3(0, 1, 0)),
             (new Vector3(0, 1, 0), new Vector3(2, 1, 0)), (new Vector3(2, 0, 0), new Vector3(2, 1, 0))],
            Lines.Select(l => (l.Start, l.End)));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    public void A_polyline_draws_one_line_per_pair_of_neighbours(int points, int lines)
    {
        using var host = new HeadlessHost();
        var path = new Vector3[points];
        for (int i = 0; i < points; i++) path[i] = new Vector3(i, 0f, 0f);
        KDebug.DebugDrawLines(Vector3.Zero, Color.White, 1f, 1f, path);
        Assert.Equal(lines, Lines.Count);
    }

    [Fact]
    public void Flat_points_are_scaled_then_moved()
    {
        using var host = new HeadlessHost();
        // The point (1, 1) becomes (1 * 2 + 1, 1 * 2) = (3, 2). Moving before scaling would give
        // (4, 2).
        KDebug.DebugDrawLines(new Vector3(1f, 0f, 0f), Color.White, 2f, 1f, new[] { 0f, 0f, 1f, 1f });
        Assert.Equal([(new Vector3(1, 0, 0), new Vector3(3, 2, 0))], Lines.Select(l => (l.Start, l.End)));
    }

    [Fact]
    public void An_odd_count_of_flat_points_fails_before_drawing()
    {
        using var host = new HeadlessHost();
        // The first four numbers make a whole line, yet none is drawn, so the points are all read
        // before drawing starts.
        Assert.Throws<IndexOutOfRangeException>(() => KDebug.DebugDrawLines(Vector3.Zero, Color.White, 1f, 1f, new[] { 0f, 0f, 1f, 1f, 2f }));
        Assert.Empty(Lines);
        // The cast picks the Vector3 overload, since a bare null would fit the float array as
        // well.
        Assert.Throws<NullReferenceException>(() => KDebug.DebugDrawLines(Vector3.Zero, Color.White, 1f, 1f, (Vector3[])null!));
    }
}
