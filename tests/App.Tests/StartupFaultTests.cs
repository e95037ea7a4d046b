/*
 * Starts the app through AppRun with a display or a screenshot path it cannot use, and expects
 * exit code 1 with a given reason. xUnit builds a new instance of the class for each case, so each
 * gets a temporary folder of its own, which Dispose deletes with whatever is in it.
 */
namespace Skerries.App.Tests;

public sealed class StartupFaultTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("skerries-app-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string?, string?, string> Displays => new()
    {
        { ":4242", null, "the X display ':4242' cannot be opened" },
        { null, "wayland-0", "DISPLAY is unset, and the window opens through X11 only" },
        { null, null, "no display: DISPLAY is unset" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void Without_a_usable_X_server_the_app_says_so_and_exits_1(string? display, string? wayland, string reason)
    {
        var run = AppRun.Start(["--frames", "2", "--prefs", Path.Combine(_folder, "prefs.json")],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });
        run.AssertOneMessage(1, reason);
        Assert.False(File.Exists(Path.Combine(_folder, "prefs.json")));
    }

    public static TheoryData<string, string> UnwritableShots => new()
    {
        { "file/shots/x.png", "cannot be written" },
        { "folder.png", "cannot be written: it is a folder" },
    };

    // The display is fine here as far as the app knows; the screenshot is refused first, before any window.
    [Theory]
    [MemberData(nameof(UnwritableShots))]
    public void A_screenshot_that_cannot_be_written_is_refused_before_the_window_opens(string shot, string reason)
    {
        // A plain file cannot be a parent folder, which rules out file/shots/x.png; the folder
        // made next takes the second target's own name.
        File.WriteAllText(Path.Combine(_folder, "file"), "");
        Directory.CreateDirectory(Path.Combine(_folder, "folder.png"));
        var run = AppRun.Start(["--frames", "2", "--screenshot", Path.Combine(_folder, shot)],
            new Dictionary<string, string?> { ["DISPLAY"] = ":4242" });
        run.AssertOneMessage(1, reason);
    }

    [Fact]
    public void The_screenshot_check_leaves_no_file_behind()
    {
        string shot = Path.Combine(_folder, "new", "x.png");
        // Expecting the display's message shows that the run got past the screenshot check, so the
        // missing file is down to that check cleaning up or writing nothing.
        AppRun.Start(["--screenshot", shot], new Dictionary<string, string?> { ["DISPLAY"] = ":4242" }).AssertOneMessage(1, "cannot be opened");
        Assert.False(File.Exists(shot));
    }
}
