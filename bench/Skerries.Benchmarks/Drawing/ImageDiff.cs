/*
 * Walks two loaded images pixel by pixel, reducing each pair to one number, and gathers counts, a
 * sum and a maximum for a single printed line. The same pass paints a brightened difference
 * picture, saved only when a path is given. The return value works as an exit code: 1 for unusable
 * sizes, 0 otherwise, however much the pictures differ.
 */
using System.Globalization;
using Raylib_cs;

namespace Skerries.Benchmarks.Drawing;

/// <summary>Compares two screenshots of the same size: how many pixels differ and by how much, and a picture of where.</summary>
static class ImageDiff
{
    public static int Run(string before, string after, string? diffPath)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var a = Raylib.LoadImage(before);
        var b = Raylib.LoadImage(after);
        try
        {
            // A zero width, as a failed load gives, stops here too, before the percentages could
            // divide by zero.
            if (a.Width != b.Width || a.Height != b.Height || a.Width == 0)
            {
                Console.Error.WriteLine($"the images differ in size: {a.Width}x{a.Height} and {b.Width}x{b.Height}");
                return 1;
            }
            var diff = Raylib.GenImageColor(a.Width, a.Height, Color.Black);
            long changed = 0, over8 = 0, sum = 0;
            int largest = 0;
            for (int y = 0; y < a.Height; y++)
                for (int x = 0; x < a.Width; x++)
                {
                    var p = Raylib.GetImageColor(a, x, y);
                    var q = Raylib.GetImageColor(b, x, y);
                    // The widest gap of the three colour channels, alpha ignored: (10, 20, 30)
                    // against (13, 20, 25) gives 5.
                    int d = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                    if (d == 0) continue;
                    changed++;
                    if (d > 8) over8++;
                    sum += d;
                    largest = Math.Max(largest, d);
                    // Faint differences are made visible: 10 becomes 40, and 64 or more is capped
                    // at 255, since 256 would wrap to black in a byte.
                    byte v = (byte)Math.Min(255, d * 4);
                    Raylib.ImageDrawPixel(ref diff, x, y, new Color(v, v, v, (byte)255));
                }
            long total = (long)a.Width * a.Height;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{changed * 100.0 / total:F2} % of pixels differ, {over8 * 100.0 / total:F2} % by more than 8 of 255; largest {largest}, mean over all {(double)sum / total:F3}"));
            if (diffPath is not null) Raylib.ExportImage(diff, diffPath);
            Raylib.UnloadImage(diff);
            return 0;
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }
}
