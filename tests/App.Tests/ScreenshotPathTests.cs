/*
 * Gives the app odd paths both for writing a screenshot and for checking one, and compares the
 * path's kind before and after. Refusals are seen as exit code 1 with one message; the link test
 * needs a real virtual screen, because a picture has to be drawn.
 */
namespace Skerries.App.Tests;

/// <summary>A screenshot path that is not a plain file is refused before any window; a link to one is written through.</summary>
public sealed class ScreenshotPathTests : IDisposable
{
    readonly OddPaths _paths = new();

    public void Dispose() => _paths.Dispose();

    [Theory]
    [MemberData(nameof(OddPaths.Rows), "it is a character device, not a regular file", "it is a FIFO, not a regular file", "it is a folder", MemberType = typeof(OddPaths))]
    public void Is_refused_with_exit_1_and_left_as_it_was(string kind, string reason)
    {
        // The name ends in .png so that it passes the option parser; otherwise the run would stop
        // with exit code 2 before the path is looked at.
        string shot = _paths.Make(kind, "shot.png");
        // The display is fine here as far as the app knows; the screenshot is refused first.
        AppRun.Start(["--frames", "2", "--screenshot", shot], new Dictionary<string, string?> { ["DISPLAY"] = ":4242" })
            .AssertOneMessage(1, $"the screenshot '{shot}' cannot be written: {reason}");
        Assert.Equal(OddPaths.StatWord(kind), OddPaths.KindAt(shot));
        Assert.Equal(["shot.png"], _paths.Names);
    }

    [Theory]
    [MemberData(nameof(OddPaths.Rows), "is a character device, not a PNG file", "is a FIFO, not a PNG file", "is a folder, not a PNG file", MemberType = typeof(OddPaths))]
    public void Fails_the_check_without_opening_it(string kind, string reason)
    {
        string shot = _paths.Make(kind, "shot.png");
        // Opening a FIFO that nobody writes to would block until the run's timeout, so a prompt
        // answer shows that the kind is tested first.
        AppRun.Start(["--check-screenshot", shot]).AssertOneMessage(1, $"'{shot}' {reason}");
        Assert.Equal(OddPaths.StatWord(kind), OddPaths.KindAt(shot));
    }

    [ScreenFact]
    public void A_link_to_a_file_is_written_through_and_stays_a_link()
    {
        using var screen = new VirtualScreen();
        string target = _paths.In("target.png");
        // This text is no PNG, so the check at the end can pass only if the run replaced the
        // target's content.
        File.WriteAllText(target, "old");
        string link = _paths.In("shot.png");
        File.CreateSymbolicLink(link, target);
        AppRun.Start(["--frames", "20", "--scene", "Level1", "--prefs", _paths.In("prefs.json"), "--screenshot", link], screen.Environment())
            .AssertOneProblem(0, null);
        Assert.Equal("symbolic link", OddPaths.KindAt(link));
        AppRun.Start(["--check-screenshot", target]).AssertOneMessage(0, "screenshot ok");
    }
}
