using Raylib_cs;

namespace Skerries.Engine.Desktop;

/// <summary>Writes the frame being drawn to a PNG at exactly the given path.</summary>
internal static class Screenshot
{
    public static bool Write(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, full)) return true;
            Console.Error.WriteLine($"skerries: could not write the screenshot '{full}'.");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Whether the PNG exists and holds more than one flat colour; the reason when it does not.</summary>
    public static string? Check(string path)
    {
        if (!File.Exists(path)) return $"'{path}' does not exist";
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width == 0 || image.Height == 0) return $"'{path}' is not a readable image";
            var first = Raylib.GetImageColor(image, 0, 0);
            int stepX = Math.Max(1, image.Width / 64), stepY = Math.Max(1, image.Height / 64);
            for (int y = 0; y < image.Height; y += stepY)
                for (int x = 0; x < image.Width; x += stepX)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R != first.R || c.G != first.G || c.B != first.B) return null;
                }
            return $"'{path}' is one flat colour";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
