namespace Skerries.Engine.Desktop;

/// <summary>Checks a screenshot without opening a window.</summary>
public static class ScreenshotCheck
{
    /// <summary>Null when the PNG exists and is not one flat colour; otherwise what is wrong.</summary>
    public static string? Problem(string path) => Screenshot.Check(path);
}
