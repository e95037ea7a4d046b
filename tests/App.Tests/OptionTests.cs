/*
 * Runs the built app with good and bad command lines and checks its exit code and its messages.
 * Each run that should stop early or fail at the display gets the environment in NoDisplay, so the
 * exit code tells how far it came: 2 for a refused option, 1 once the options have passed and the
 * display cannot be opened.
 */
namespace Skerries.App.Tests;

public sealed class OptionTests
{
    // No window may open in these runs: with no X server, anything that slipped past the options would end on exit code 1.
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = ":4242", ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// Each row is split at spaces, so no single argument may contain one. The unknown scene gets
    /// through the parser and is refused by the program's own lookup, with the same exit code.
    /// </summary>
    [Theory]
    [InlineData("--width 99999", "--width must be between 1 and 16384")]
    [InlineData("--width -3", "--width must be between 1 and 16384")]
    [InlineData("--height 0", "--height must be between 1 and 16384")]
    [InlineData("--height 99999999999", "--height must be between 1 and 16384")]
    [InlineData("--width wide", "--width needs a whole number between 1 and 16384")]
    [InlineData("--height", "--height needs a whole number between 1 and 16384")]
    [InlineData("--frames 0", "--frames must be between 1 and 2147483647")]
    [InlineData("--frames 1e3", "--frames needs a whole number between 1 and 2147483647")]
    [InlineData("--seed 99999999999", "--seed must be between -2147483648 and 2147483647")]
    [InlineData("--seed 1.5", "--seed needs a whole number between -2147483648 and 2147483647")]
    [InlineData("--screenshot shot.jpg", "--screenshot needs a file name ending in .png")]
    [InlineData("--screenshot shot.txt", "--screenshot needs a file name ending in .png")]
    [InlineData("--screenshot --frames 3", "--screenshot needs a file name ending in .png")]
    [InlineData("--scene Nowhere", "unknown scene 'Nowhere'; the scenes are Boot, Level1, Level2, Level3, Level4, Level5, DrawingDemo, PresentationDemo")]
    [InlineData("--prefs", "--prefs needs a file name")]
    [InlineData("--no-such-option", "unknown option '--no-such-option'")]
    public void A_bad_option_is_refused_with_one_message_and_exit_code_2(string args, string reason) =>
        AppRun.Start(args.Split(' '), NoDisplay).AssertOneMessage(2, reason);

    /// <summary>
    /// The rows sit on the edges of what is accepted: both ends of the window range, a signed seed
    /// either way, and an upper-case file ending.
    /// </summary>
    [Theory]
    [InlineData("--seed -7 --frames 1 --width 16384 --height 1")]
    [InlineData("--seed +7 --screenshot SHOT.PNG --scene Level3")]
    public void Good_options_pass_on_to_the_display_check(string args) =>
        AppRun.Start(args.Split(' '), NoDisplay).AssertOneMessage(1, "the X display ':4242' cannot be opened");

    [Fact]
    public void Help_lists_the_options_on_standard_output()
    {
        // AssertOneMessage does not fit here, as it demands empty standard output and help is
        // written there.
        var run = AppRun.Start(["--help"]);
        Assert.Equal(0, run.ExitCode);
        Assert.Empty(run.ErrorLines);
        Assert.Contains("--screenshot FILE.png", run.Output);
    }
}
