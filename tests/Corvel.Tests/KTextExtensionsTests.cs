/*
 * Checks the string helpers, the percent and sentence formatting, the random colours and the
 * logging extensions. The text tests are plain input and output tables that need no engine. The
 * colour and logging tests open a HeadlessHost, the first for a seeded random sequence and the
 * second to inspect the log it collects.
 */
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;

namespace Corvel.Tests;

public class KTextExtensionsTests
{
    /// <summary>
    /// Text without a match, or with the match at the very start, comes back whole from both
    /// methods. RemoveBeforeChar skips one character from the start of the match, not the whole
    /// match, which is why cutting "key=value" at "y=" leaves "=value".
    /// </summary>
    [Theory]
    [InlineData("file.txt", ".", "file", "txt")]
    [InlineData(".hidden", ".", ".hidden", ".hidden")]
    [InlineData("plain", ".", "plain", "plain")]
    [InlineData("key=value", "=", "key", "value")]
    [InlineData("key=value", "y=", "ke", "=value")]
    [InlineData("a.b.c", ".", "a", "b.c")]
    public void Cutting_at_the_first_match(string value, string character, string beforeMatch, string afterFirstUnit)
    {
        Assert.Equal(beforeMatch, value.RemoveAfterChar(character));
        Assert.Equal(afterFirstUnit, value.RemoveBeforeChar(character));
    }

    /// <summary>
    /// Extension methods can be called on null, and here null becomes an empty string.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("a-b--c", "abc")]
    public void RemoveChar_never_returns_null(string? s, string expected) => Assert.Equal(expected, s.RemoveChar('-'));

    [Fact]
    public void Missing_texts()
    {
        Assert.False(((string?)null).IsNotNullOrEmpty());
        Assert.False("".IsNotNullOrEmpty());
        Assert.True(" ".IsNotNullOrEmpty());
        // The two kinds of null fail differently: a null search text raises an argument exception,
        // a null receiver a null reference.
        Assert.ThrowsAny<ArgumentException>(() => "abc".RemoveAfterChar(null!));
        Assert.Throws<NullReferenceException>(() => ((string)null!).RemoveBeforeChar("."));
    }

    /// <summary>
    /// The separator is matched as a whole, so the single colon in "b:c" survives a split at "::".
    /// Empty input yields one empty part, not an empty array.
    /// </summary>
    [Theory]
    [InlineData("a;;b", ";", new[] { "a", "", "b" })]
    [InlineData("a::b:c", "::", new[] { "a", "b:c" })]
    [InlineData("", ";", new[] { "" })]
    public void SplitString_keeps_empty_parts(string save, string separator, string[] expected) =>
        Assert.Equal(expected, save.SplitString(separator));

    /// <summary>
    /// An underscore is a word character, so "snake_case" counts once; digits form words too.
    /// </summary>
    [Theory]
    [InlineData("hello, big world", 3)]
    [InlineData("", 0)]
    [InlineData("snake_case and 42", 3)]
    [InlineData("  ...  ", 0)]
    public void GetWordCount_counts_runs_of_word_characters(string s, int expected) => Assert.Equal(expected, s.GetWordCount());

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so 12.5 and 37.5 are true halves and go to the even
    /// neighbours 12 and 38.
    /// </summary>
    [Theory]
    [InlineData(0.125f, true, "12%")]
    [InlineData(0.375f, true, "38%")]
    [InlineData(0.125f, false, "12")]
    [InlineData(-0.5f, true, "-50%")]
    public void ToPercentString01_rounds_halves_to_even(float f, bool includeSign, string expected) =>
        Assert.Equal(expected, f.ToPercentString01(includeSign));

    /// <summary>
    /// The input is already a percentage here and is not multiplied by 100.
    /// </summary>
    [Theory]
    [InlineData(99.5f, "100%")]
    [InlineData(98.5f, "98%")]
    public void ToPercentString_rounds_halves_to_even(float f, string expected) => Assert.Equal(expected, f.ToPercentString());

    /// <summary>
    /// Every capital after the first character gets a space in front, so an acronym is split into
    /// single letters.
    /// </summary>
    [Theory]
    [InlineData("HelloBigWorld", "Hello Big World")]
    [InlineData("ABC", "A B C")]
    [InlineData("already spaced", "already spaced")]
    [InlineData("", "")]
    public void ToSentence_spaces_out_capitals(string s, string expected) => Assert.Equal(expected, s.ToSentence());

    [Fact]
    public void ColorStr_wraps_in_a_tag_and_reads_missing_parts_as_empty()
    {
        Assert.Equal("<color=red>ok</color>", "ok".ColorStr("red"));
        Assert.Equal("<color=></color>", ((string?)null).ColorStr(null));
    }

    [Fact]
    public void Random_colours_are_opaque_and_in_range()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 2 });
        for (int i = 0; i < 2000; i++)
        {
            // The receiver only selects the overload: its zero channels and zero alpha do not
            // carry over. Byte channels run from 1 to 254, so pure 0 and 255 do not occur.
            var bytes = new Color32(0, 0, 0, 0).RandomColor();
            Assert.True(bytes.R is >= 1 and <= 254 && bytes.G is >= 1 and <= 254 && bytes.B is >= 1 and <= 254, $"{bytes} is out of range");
            Assert.Equal(255, bytes.A);
            var floats = Color.Clear.RandomColor();
            Assert.True(floats.R is >= 0f and <= 1f && floats.G is >= 0f and <= 1f && floats.B is >= 0f and <= 1f, $"{floats} is out of range");
            Assert.Equal(1f, floats.A);
        }
    }

    [Fact]
    public void Log_extensions_write_nothing()
    {
        using var host = new HeadlessHost();
        var context = new GameObject("context");
        context.Log("a", 1);
        context.LogError("b");
        context.LogWarning();
        context.LogSuccess("c");
        // The calls must leave no entry even at error level, and with a live object as context.
        Assert.Empty(host.Log.Entries);
    }
}
