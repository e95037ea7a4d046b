/*
 * Checks KTime in both directions: seconds printed in a layout chosen by four flags, and a
 * twelve-character text read back into seconds. The two formats don't match, because printing puts
 * a dot before the milliseconds while reading expects a fourth part after a colon. Printed text
 * therefore can't simply be fed back in.
 */
namespace Corvel.Tests;

public class KTimeTests
{
    /// <summary>
    /// Minutes are not reduced by the hours: 3725.25 s gives 01 hour but 62 whole minutes.
    /// Milliseconds round apart from the seconds without a carry, so 0.9996 prints as 00.1000.
    /// </summary>
    [Theory]
    [InlineData(65.5f, false, true, true, false, "01:05")]
    [InlineData(3725.25f, true, true, true, true, "01:62:05.250")]
    [InlineData(3725.25f, true, true, true, false, "01:62:05")]
    [InlineData(5.25f, false, false, true, true, "05.250")]
    [InlineData(5.25f, false, false, true, false, "05")]
    [InlineData(59.999f, false, true, true, true, "00:59.999")]
    [InlineData(0.9996f, false, false, true, true, "00.1000")]
    [InlineData(-5.25f, false, true, true, false, "00:-05")]
    [InlineData(125f, false, true, true, true, "02:05.000")]
    public void Seconds_print_in_the_layout_the_flags_choose(float t, bool hours, bool minutes, bool seconds, bool milliseconds, string expected) =>
        Assert.Equal(expected, KTime.FloatToTimeString(t, hours, minutes, seconds, milliseconds));

    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, false, true)]
    public void Layouts_without_seconds_or_with_hours_but_no_minutes_give_no_text(bool hours, bool minutes, bool seconds, bool milliseconds) =>
        Assert.Null(KTime.FloatToTimeString(10f, hours, minutes, seconds, milliseconds));

    /// <summary>
    /// A part that is not a number counts as zero, so aa:02:03:500 is 120 + 3.5. Signs and spaces
    /// are accepted: 3600 - 60 + 3.5 gives 3543.5.
    /// </summary>
    [Theory]
    [InlineData("01:02:03:500", 3723.5f)]
    [InlineData("aa:02:03:500", 123.5f)]
    [InlineData("00:00:00:000", 0f)]
    [InlineData(" 1:-1:03:500", 3543.5f)]
    public void Fixed_width_texts_read_back_as_seconds(string text, float expected) =>
        Assert.Equal(expected, KTime.TimeStringToFloat(text));

    [Theory]
    [InlineData("01:02:03:50")]
    [InlineData("01:02:03:5000")]
    [InlineData("")]
    public void Texts_of_any_other_length_fail_with_the_syntax_message(string text)
    {
        var error = Assert.Throws<Exception>(() => KTime.TimeStringToFloat(text));
        Assert.Equal("The time in the TimeStringToFloat method must be specified using a hh:mm:ss:SSS syntax", error.Message);
    }

    /// <summary>
    /// The text has the required length and so passes the length check, but splitting at the colons
    /// leaves no fourth part to read.
    /// </summary>
    [Fact]
    public void A_twelve_character_text_with_three_parts_runs_out_of_parts() =>
        Assert.Throws<IndexOutOfRangeException>(() => KTime.TimeStringToFloat("01:02:03.500"));

    [Fact]
    public void No_text_is_a_null_reference() =>
        Assert.Throws<NullReferenceException>(() => KTime.TimeStringToFloat(null!));
}
