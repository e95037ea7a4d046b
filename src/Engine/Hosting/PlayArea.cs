namespace Skerries.Engine.Hosting;

/// <summary>
/// The part of a window the game is shown in, in whole pixels from the window's top-left: the largest rectangle of the
/// game's shape centred in the window, with bars left and right or above and below. The engine sees it as the screen.
/// </summary>
public readonly record struct PlayArea(int X, int Y, int Width, int Height)
{
    /// <summary>The area of width over height <paramref name="aspect"/> centred in a window; no aspect fills the window.</summary>
    public static PlayArea Fit(int windowWidth, int windowHeight, float? aspect)
    {
        int width = Math.Max(0, windowWidth), height = Math.Max(0, windowHeight);
        if (aspect is not > 0f) return new PlayArea(0, 0, width, height);
        if (width > height * aspect.Value)
        {
            int fitted = Math.Min(width, (int)MathF.Round(height * aspect.Value));
            return new PlayArea((width - fitted) / 2, 0, fitted, height);
        }
        else
        {
            int fitted = Math.Min(height, (int)MathF.Round(width / aspect.Value));
            return new PlayArea(0, (height - fitted) / 2, width, fitted);
        }
    }

    /// <summary>Whether nothing of the game can show (a minimised window).</summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
