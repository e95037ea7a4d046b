namespace Skerries.Engine.Desktop;

/// <summary>Checks a screenshot without opening a window.</summary>
public static class ScreenshotCheck
{
    /// <summary>Null when the PNG exists and not every pixel has the same colour; otherwise what is wrong.</summary>
    public static string? Problem(string path) => Screenshot.Check(path);
}
