namespace Skerries.App.Tests;

/// <summary>The window or the X connection lost under a running game: one message, exit 1, preferences saved, the picture written.</summary>
public sealed class LostWindowTests : IDisposable
{
    readonly OddPaths _paths = new();

    public void Dispose() => _paths.Dispose();

    RunningApp PlayUntilDrawn(VirtualScreen screen)
    {
        var app = RunningApp.Launch(["--scene", "Level1", "--prefs", _paths.In("prefs.json"), "--screenshot", _paths.In("shot.png")], screen.Environment());
        app.WaitForOutput("timeline drawn Level1");
        // The level fades in from the loading colour over half a second; the picture should show the level itself.
        Thread.Sleep(2000);
        return app;
    }

    void AssertSaved() => Assert.Contains("\"CurrentIndex\": 1", File.ReadAllText(_paths.In("prefs.json")));

    [ScreenFact]
    public void A_killed_X_server_ends_the_run_with_one_message()
    {
        using var screen = new VirtualScreen();
        using var app = PlayUntilDrawn(screen);
        screen.Kill();
        app.Finish().AssertOneProblem(1, "skerries: error: the connection to the X server was lost");
        AssertSaved();
        // The software renderer draws into memory of its own, so the last frame is still there to be written.
        AppRun.Start(["--check-screenshot", _paths.In("shot.png")]).AssertOneMessage(0, "screenshot ok");
    }

    [ScreenFact]
    public void A_window_destroyed_from_outside_ends_the_run_with_one_message()
    {
        using var screen = new VirtualScreen();
        using var app = PlayUntilDrawn(screen);
        using (var other = new XClient(screen.Display)) Assert.Equal(1, other.DestroyWindows("Skerries"));
        app.Finish().AssertOneProblem(1, "skerries: error: the window was lost: the X server refused a drawing request (BadDrawable");
        AssertSaved();
        // A PNG is written, but what a driver draws for a window that no longer exists is its own affair (at times all black).
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(_paths.In("shot.png"))[..4]);
    }
}
