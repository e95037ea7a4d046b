using Skerries.Engine.Diagnostics;

namespace Skerries.Engine.Desktop;

/// <summary>Checks a screenshot without opening a window.</summary>
public static class ScreenshotCheck
{
    /// <summary>Null when the PNG exists and not every pixel has the same colour; otherwise what is wrong. The image library's own messages go to <paramref name="log"/>.</summary>
    public static string? Problem(string path, ILogSink log)
    {
        RaylibLog.SendTo(log);
        return Screenshot.Check(path);
    }
}
