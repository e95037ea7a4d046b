using System.Globalization;
using Raylib_cs;

namespace Skerries.Benchmarks.Drawing;

/// <summary>
/// Checks a smoothed screenshot against the plain one of the same frame: some pixels changed, and every pixel that
/// changed by more than a trace lies at an edge of the plain picture (a pixel within two of it has another colour).
/// </summary>
static class EdgeDiff
{
    const int Trace = 2;
    // The filter looks a few pixels along an edge, so it may change a pixel one further out than the edge's neighbours.
    const int Reach = 2;

    public static int Run(string plainPath, string smoothedPath)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var plain = Raylib.LoadImage(plainPath);
        var smoothed = Raylib.LoadImage(smoothedPath);
        try
        {
            if (plain.Width != smoothed.Width || plain.Height != smoothed.Height || plain.Width == 0)
            {
                Console.Error.WriteLine($"the images differ in size: {plain.Width}x{plain.Height} and {smoothed.Width}x{smoothed.Height}");
                return 1;
            }
            long changed = 0, offEdge = 0;
            for (int y = 0; y < plain.Height; y++)
                for (int x = 0; x < plain.Width; x++)
                {
                    var p = Raylib.GetImageColor(plain, x, y);
                    if (Distance(p, Raylib.GetImageColor(smoothed, x, y)) <= Trace) continue;
                    changed++;
                    if (!OnEdge(plain, x, y, p)) offEdge++;
                }
            double share = changed * 100.0 / ((long)plain.Width * plain.Height);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{changed} pixels ({share:F2} %) changed by more than {Trace} of 255, {offEdge} of them away from any edge"));
            if (changed == 0) Console.Error.WriteLine("the smoothed picture is the plain one: nothing was smoothed");
            return changed > 0 && offEdge == 0 ? 0 : 1;
        }
        finally
        {
            Raylib.UnloadImage(plain);
            Raylib.UnloadImage(smoothed);
        }
    }

    static bool OnEdge(Image image, int x, int y, Color colour)
    {
        for (int dy = -Reach; dy <= Reach; dy++)
            for (int dx = -Reach; dx <= Reach; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= image.Width || ny >= image.Height) continue;
                if (Distance(colour, Raylib.GetImageColor(image, nx, ny)) > Trace) return true;
            }
        return false;
    }

    static int Distance(Color a, Color b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
