/*
 * Checks that RichText.Parse splits tagged text into styled spans and leaves malformed tags in the
 * text. Describe flattens a span into one string, so that a whole parse can be compared with a
 * list of expected strings at a base size of 40.
 */
using Skerries.Engine.Maths;
using Skerries.Engine.UI;

namespace Skerries.Engine.Tests.UI;

public class RichTextTests
{
    // Spans written as "text|size|colour|b|i" with colour as #RRGGBBAA or "-" for the text's own colour.
    static string Describe(TextSpan s)
    {
        // A null colour means the span takes the text's own colour, which is written as "-".
        var color = s.Color is { } c ? $"#{c.ToColor32().R:X2}{c.ToColor32().G:X2}{c.ToColor32().B:X2}{c.ToColor32().A:X2}" : "-";
        return $"{s.Text}|{s.FontSize}|{color}|{(s.Bold ? "b" : "")}|{(s.Italic ? "i" : "")}";
    }

    [Theory]
    [InlineData("plain", "plain|40|-||")]
    [InlineData("<size=130%>PERFECT!", "PERFECT!|52|-||")]
    [InlineData("a<size=20>b</size>c", "a|40|-||", "b|20|-||", "c|40|-||")]
    [InlineData("<size=50%><size=200%>x</size>y</size>", "x|80|-||", "y|20|-||")]
    [InlineData("<color=red>ok</color>", "ok|40|#FF0000FF||")]
    [InlineData("<color=\"yellow\">y", "y|40|#FFFF00FF||")]
    [InlineData("<color=#00FF0080>half</color> full", "half|40|#00FF0080||", " full|40|-||")]
    [InlineData("<COLOR=#0000ff>blue", "blue|40|#0000FFFF||")]
    [InlineData("<b>bold <i>both</i></b><i>it</i>", "bold |40|-|b|", "both|40|-|b|i", "it|40|-||i")]
    [InlineData("a<b></b>b</b>c", "abc|40|-||")]
    [InlineData("x\ny", "x\ny|40|-||")]
    public void Tags_style_the_spans_they_enclose(string text, params string[] expected)
    {
        // Percentages refer to the base size and not to the enclosing tag: 200% inside 50% gives
        // 80, not 40. A stray closing tag is dropped, and neighbours of equal style merge into one
        // span.
        Assert.Equal(expected, RichText.Parse(text, 40f).Select(Describe));
    }

    [Theory]
    [InlineData("<size=abc>x")]
    [InlineData("<size=-5>x")]
    [InlineData("<size>x")]
    [InlineData("<color=#12345>x")]
    [InlineData("<color=#GGGGGG>x")]
    [InlineData("<color=mauve>x")]
    [InlineData("<colour=red>x")]
    [InlineData("<b=1>x")]
    [InlineData("a < b")]
    [InlineData("unclosed <b")]
    [InlineData("<>x")]
    [InlineData("</>x")]
    [InlineData("<size=10%")]
    public void A_malformed_tag_is_shown_as_literal_text(string text)
    {
        var spans = RichText.Parse(text, 40f);
        // One span must hold the whole input, so the rejected tag neither vanishes nor splits the
        // text.
        Assert.Equal([text], spans.Select(s => s.Text));
        Assert.All(spans, s => Assert.Equal((40f, (Color?)null, false), (s.FontSize, s.Color, s.Bold)));
    }

    [Fact]
    public void A_literal_angle_bracket_does_not_swallow_a_real_tag_after_it()
    {
        // The first bracket meets another one before any closing bracket, so it stays text and
        // parsing resumes at the second.
        Assert.Equal(["2 <|40|-||", "3|40|-|b|"], RichText.Parse("2 <<b>3", 40f).Select(Describe));
    }
}
