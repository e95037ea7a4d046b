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

return new DesktopHost(new DesktopOptions
{
    BuildList = GameContent.BuildList(),
    BeforeFirstSceneLoad = GameContent.BeforeFirstSceneLoad(),
    Width = options.Width,
    Height = options.Height,
    Frames = options.Frames,
    ScreenshotPath = options.Screenshot,
    Seed = options.Seed,
    PrefsPath = options.Prefs ?? Prefs.DefaultPath(),
}).Run();
