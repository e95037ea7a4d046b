using Skerries.App;
using Skerries.Content;
using Skerries.Engine;
using Skerries.Engine.Desktop;
using Skerries.Engine.Storage;

var messages = new ConsoleLogSink("skerries: ");
void Say(LogLevel level, string message) => messages.Write(new LogEntry(level, message, null));

var options = AppOptions.Parse(args, out var error);
if (options is null)
{
    Say(LogLevel.Error, $"{error} (see --help)");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(AppOptions.Usage);
    return 0;
}
if (options.CheckScreenshot is { } check)
{
    var problem = ScreenshotCheck.Problem(check, messages);
    Say(problem is null ? LogLevel.Info : LogLevel.Error, problem ?? $"screenshot ok: {check}");
    return problem is null ? 0 : 1;
}

var (buildList, startScene) = GameContent.OpenAt(options.Scene);
if (startScene is not null && buildList.IndexOf(startScene) < 0)
{
    var names = Enumerable.Range(0, buildList.Count).Select(i => buildList[i].Name);
    Say(LogLevel.Error, $"unknown scene '{startScene}'; the scenes are {string.Join(", ", names)}");
    return 2;
}

// The level reports sit beside the preferences, so a run with a preference file of its own leaves the player's data alone;
// where no preferences can be kept (a device, a FIFO, a folder) the reports stay in the log too.
string prefs = options.Prefs ?? Prefs.DefaultPath();
string? analytics = FileKinds.Of(prefs) is FileKind.Regular or FileKind.Missing
    ? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(prefs))!, "analytics.jsonl")
    : null;

return new DesktopHost(new DesktopOptions
{
    BuildList = buildList,
    StartScene = startScene,
    BeforeFirstSceneLoad = GameContent.BeforeFirstSceneLoad(),
    Width = options.Width,
    Height = options.Height,
    PlayAspect = GameContent.ScreenAspect,
    Frames = options.Frames,
    ScreenshotPath = options.Screenshot,
    Seed = options.Seed,
    PrefsPath = prefs,
    AnalyticsPath = analytics,
    LogSink = messages,
}).Run();
