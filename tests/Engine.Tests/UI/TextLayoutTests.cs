/*
 * Checks text layout from line breaking up to the components that use it. Most layout tests go
 * through Lay, which builds with fixed metrics so that positions can be worked out by hand, and
 * then compare runs through Lines or Near. Others load fonts, including a missing and a broken
 * one, or drive UIText and WorldText and read their Layout after a change. Layout coordinates
 * start at the lower-left corner of the box, with y pointing up.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;
using Skerries.Engine.UI;

namespace Skerries.Engine.Tests.UI;

public class TextLayoutTests
{
    // Fixed metrics: every character 0.6 em wide, ascender 0.8 em, descender -0.2 em, no line gap.
    static TextLayout Lay(string text, Vector2 box, TextAlignment alignment = TextAlignment.TopLeft, bool wrap = true, float size = 10f)
    {
        var layout = new TextLayout();
        layout.Build(text, FontAsset.Fixed, size, 1f, box, alignment, wrap, Color.White);
        return layout;
    }

    /// <summary>
    /// Compares within 1e-4, because positions are sums of rounded products. The lengths are
    /// compared first, as the loop indexes both arrays by one count.
    /// </summary>
    static void Near(float[] expected, IEnumerable<float> actual)
    {
        var values = actual.ToArray();
        Assert.Equal(expected.Length, values.Length);
        for (int i = 0; i < values.Length; i++) Assert.True(MathF.Abs(expected[i] - values[i]) < 1e-4f, $"value {i}: expected {expected[i]}, got {values[i]}");
    }

    /// <summary>
    /// Joins the runs of each line and puts a slash between lines. A line without runs leaves no
    /// trace, which is why "a\n\nb" reads as "a/b".
    /// </summary>
    static string Lines(TextLayout layout) =>
        string.Join("/", layout.Runs.GroupBy(r => r.Line).Select(g => string.Concat(g.Select(r => r.Text))));

    [Theory]
    [InlineData("one two three", 100f, "one two three")]
    [InlineData("one two three", 45f, "one two/three")]
    [InlineData("one two three", 30f, "one/two/three")]
    [InlineData("abcdefghij", 30f, "abcde/fghij")]
    [InlineData("a\n\nb", 100f, "a/b")]
    [InlineData("one two", 0f, "one two")]
    public void Lines_break_at_spaces_within_the_box_width_and_at_line_feeds(string text, float width, string lines)
    {
        // At size 10 a character is 6 wide: "one two" takes 42 and fits in 45, and "three" takes
        // exactly 30 and still fits in 30. A word wider than the box is cut between characters,
        // and a width of 0 turns wrapping off.
        Assert.Equal(lines, Lines(Lay(text, new Vector2(width, 100))));
    }

    [Fact]
    public void Measured_size_counts_the_widest_line_and_every_line_height()
    {
        var layout = Lay("ab\nabcd\n", new Vector2(0, 0), wrap: false);
        Assert.Equal(3, layout.LineCount);
        // The line feed at the end opens a third, empty line that counts towards the height: 3 x
        // 10 = 30. The widest line has 4 characters of 6, hence 24.
        Near([24f, 30f], [layout.Size.X, layout.Size.Y]);
    }

    // Box 100 x 50, one line "abc" 18 wide and 10 high -> run start and baseline.
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 42f)]
    [InlineData(TextAlignment.TopRight, 82f, 42f)]
    [InlineData(TextAlignment.Center, 41f, 22f)]
    [InlineData(TextAlignment.BottomCenter, 41f, 2f)]
    [InlineData(TextAlignment.MiddleLeft, 0f, 22f)]
    public void Alignment_places_the_lines_in_the_box(TextAlignment alignment, float x, float baseline)
    {
        var run = Assert.Single(Lay("abc", new Vector2(100, 50), alignment).Runs);
        // The baseline lies 8 below the top of the line. Centred, the line's top is at 30 and its
        // baseline at 22; in x the start is (100 - 18) / 2 = 41.
        Near([x, baseline, 18f, 10f], [run.X, run.Baseline, run.Width, run.FontSize]);
    }

    [Fact]
    public void Runs_carry_tag_sizes_bold_spacing_and_colours_that_follow_the_text_alpha()
    {
        var layout = new TextLayout();
        layout.Build("a<size=200%><color=#FF000080>b</color></size><b>c</b>", FontAsset.Fixed, 10f, 1f, new Vector2(100, 100), TextAlignment.TopLeft, false, new Color(0, 0, 1, 0.5f));
        var runs = layout.Runs;

        Assert.Equal(["a", "b", "c"], runs.Select(r => r.Text));
        Near([0f, 6f, 18f], runs.Select(r => r.X));
        // The second run is 20 high, so its character is 12 wide; bold adds 0.4 to the 6 of the
        // last one.
        Near([6f, 12f, 6.4f], runs.Select(r => r.Width));
        // All runs share one baseline, set by the tallest: 100 - 0.8 x 20 = 84.
        Near([84f, 84f, 84f], runs.Select(r => r.Baseline));
        // A tag colour keeps its own red, green and blue, but its alpha is multiplied by the
        // text's alpha.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f * 0.5f), runs[1].Color);

        // Recolouring needs no new Build, and it starts again from the tag's alpha: the 0.5 used
        // before leaves no trace in the second run.
        layout.Recolor(new Color(0, 1, 0, 1f));
        Assert.Equal([new Color(0, 1, 0), new Color(1, 0, 0, 128 / 255f), new Color(0, 1, 0)], layout.Runs.Select(r => r.Color));
    }

    [Fact]
    public void The_shipped_font_gives_its_own_metrics()
    {
        var font = FontAsset.Load(TestPaths.ShippedFont);

        Assert.False(font.IsFallback);
        // Metrics are in em, that is font units over 2048. Division by a power of two is exact for
        // these numbers, so no tolerance is needed.
        Assert.Equal((1901f / 2048f, -483f / 2048f, 0f), (font.Ascender, font.Descender, font.LineGap));
        Assert.Equal([1585f / 2048f, 713f / 2048f, 2259f / 2048f, 1425f / 2048f, 1716f / 2048f], "A W€→".Select(font.Advance));
        // An unmapped character takes the missing glyph's advance.
        Assert.Equal(1229f / 2048f, font.Advance('\uE000'));
    }

    [Fact]
    public void A_missing_or_broken_font_file_warns_and_falls_back_to_fixed_metrics()
    {
        using var host = new HeadlessHost();
        // The file exists, so loading gets past the missing-file case and fails on its content
        // instead. The GUID keeps test runs apart.
        var broken = Path.Combine(Path.GetTempPath(), $"broken-{Guid.NewGuid():N}.ttf");
        File.WriteAllBytes(broken, [0, 1, 0, 0, 0, 9]);
        try
        {
            var missing = FontAsset.Load("/nowhere/Missing.ttf");
            var unreadable = FontAsset.Load(broken);

            Assert.True(missing.IsFallback && unreadable.IsFallback);
            Assert.Null(missing.SourcePath);
            Assert.Equal(FontAsset.FixedAdvance, unreadable.Advance('W'));
            var warnings = host.Log.Messages(LogLevel.Warning).ToList();
            Assert.Contains(warnings, w => w.Contains("'/nowhere/Missing.ttf' was not found"));
            Assert.Contains(warnings, w => w.Contains("could not be read"));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary file is left behind.
            File.Delete(broken);
        }
    }

    [Fact]
    public void A_ui_text_lays_out_in_its_rectangle_and_follows_changes()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var text = UiFixture.Rect("label", canvas.Transform, new Vector2(60, 40)).GameObject.AddComponent<UIText>();
        text.FontSize = 10f;
        text.Text = "one two three";
        // The full text is 78 wide and breaks in a box of 60; after the resize to 200 it fits on
        // one line again.
        Assert.Equal("one two/three", Lines(text.Layout));

        text.RectTransform!.SizeDelta = new Vector2(200, 40);
        Assert.Equal("one two three", Lines(text.Layout));

        text.Alpha = 0.25f;
        Assert.Equal(0.25f, text.Layout.Runs[0].Color.A);
        Assert.Equal(0.25f, text.Color.A);
    }

    [Fact]
    public void World_text_sits_centred_on_its_object_in_its_local_plane()
    {
        using var host = new HeadlessHost();
        var gate = new GameObject("gate");
        gate.Transform.Position = new Vector3(0, 2, 10);
        var label = new GameObject("label", gate.Transform).AddComponent<WorldText>();
        label.Transform.LocalPosition = new Vector3(1, 0, 0);
        label.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        label.BoxSize = new Vector2(4, 2);
        label.Alignment = TextAlignment.Center;
        label.FontSize = 10f;
        label.Text = "x2";

        var run = Assert.Single(label.Layout.Runs);
        // One-metre em: "x2" is 1.2 m wide, centred; its line is 1 m high, centred.
        Near([1.4f, 0.7f, 1.2f], [run.X, run.Baseline, run.Width]);
        var start = label.LayoutPointToWorld(new Vector2(run.X, run.Baseline));
        // The run starts 0.6 m left of and 0.3 m below the label's centre, along the label's own turned axes.
        var expected = new Vector3(1, 2, 10) - 0.6f * label.Transform.Right - 0.3f * label.Transform.Up;
        // A quarter turn about Y lays the label's right axis along Z; either direction is
        // accepted, and the expected point above follows whichever it is.
        Assert.True(Vector3.Distance(new Vector3(0, 0, -1), label.Transform.Right) < 1e-5f || Vector3.Distance(new Vector3(0, 0, 1), label.Transform.Right) < 1e-5f);
        Assert.True(Vector3.Distance(expected, start) < 1e-5f, $"{start} != {expected}");
        Assert.Contains(label, UISystem.Current.WorldTexts);
    }
}
