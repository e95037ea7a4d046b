using System.Diagnostics;

namespace Skerries.App.Tests;

/// <summary>A run with a preference file of its own keeps all it writes beside that file, away from the player's data.</summary>
public sealed class IsolatedRunTests : IDisposable
{
    readonly OddPaths _paths = new();

    public void Dispose() => _paths.Dispose();

    [ScreenFact]
    public void The_level_reports_sit_beside_the_given_preference_file()
    {
        using var screen = new VirtualScreen();
        string home = Directory.CreateDirectory(_paths.In("home")).FullName;
        string own = Directory.CreateDirectory(_paths.In("own")).FullName;
        using var app = RunningApp.Launch(["--scene", "Level1", "--prefs", Path.Combine(own, "prefs.json")],
            screen.Environment(("HOME", home), ("XDG_DATA_HOME", home)));
        app.WaitForOutput("timeline drawn Level1");
        // Tap to start, then tap the needle: the shot's launch reports the level as started. The window sits in the middle of the screen.
        string reports = Path.Combine(own, "analytics.jsonl");
        using (var mouse = new XClient(screen.Display))
        {
            var clock = Stopwatch.StartNew();
            while (!File.Exists(reports) && clock.Elapsed < RunningApp.Timeout)
            {
                mouse.Click(640, 512);
                Thread.Sleep(1000);
            }
        }
        app.Terminate();
        app.Finish().AssertOneProblem(0, null);
        Assert.Contains("\"event\":\"level_started\",\"level\":1", File.ReadAllText(reports));
        Assert.Empty(Directory.GetFileSystemEntries(home));
    }

    [Fact]
    public void The_readme_shows_the_start_command_with_an_option_behind_its_separator()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Skerries.slnx"))) folder = folder.Parent;
        Assert.NotNull(folder);
        Assert.Contains("`dotnet run --project src/Skerries -c Release -- --help`", File.ReadAllText(Path.Combine(folder.FullName, "README.md")));
    }
}
