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
    var problem = ScreenshotCheck.Problem(check);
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
    PrefsPath = options.Prefs ?? Prefs.DefaultPath(),
    AnalyticsPath = Path.Combine(Path.GetDirectoryName(Prefs.DefaultPath())!, "analytics.jsonl"),
    LogSink = messages,
}).Run();
