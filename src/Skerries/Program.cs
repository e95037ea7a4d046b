using Skerries.App;
using Skerries.Content;
using Skerries.Engine.Desktop;
using Skerries.Engine.Storage;

var options = AppOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"skerries: {error} (see --help)");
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
    Console.WriteLine(problem is null ? $"screenshot ok: {check}" : $"skerries: {problem}");
    return problem is null ? 0 : 1;
}

var buildList = GameContent.BuildList();
if (options.Scene is { } scene && buildList.IndexOf(scene) < 0)
{
    Console.Error.WriteLine($"skerries: unknown scene '{scene}' (see --help)");
    return 2;
}

return new DesktopHost(new DesktopOptions
{
    BuildList = buildList,
    StartScene = options.Scene,
    BeforeFirstSceneLoad = GameContent.BeforeFirstSceneLoad(),
    Width = options.Width,
    Height = options.Height,
    PlayAspect = GameContent.ScreenAspect,
    Frames = options.Frames,
    ScreenshotPath = options.Screenshot,
    Seed = options.Seed,
    PrefsPath = options.Prefs ?? Prefs.DefaultPath(),
    AnalyticsPath = Path.Combine(Path.GetDirectoryName(Prefs.DefaultPath())!, "analytics.jsonl"),
}).Run();
