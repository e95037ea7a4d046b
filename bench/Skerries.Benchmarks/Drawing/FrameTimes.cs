using System.Diagnostics;
using System.Globalization;

namespace Skerries.Benchmarks.Drawing;

/// <summary>Frame times of one measured run, in milliseconds, with the percentiles the reports use.</summary>
sealed class FrameTimes
{
    readonly List<double> _ms = [];

    public int Count => _ms.Count;

    public void Add(long startTimestamp, long endTimestamp) => _ms.Add(Stopwatch.GetElapsedTime(startTimestamp, endTimestamp).TotalMilliseconds);

    public void Add(double ms) => _ms.Add(ms);

    public double this[int index] => _ms[index];

    /// <summary>The nearest-rank percentile <paramref name="p"/> (0–100).</summary>
    public double Percentile(double p)
    {
        if (_ms.Count == 0) return double.NaN;
        var sorted = _ms.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>"p50 x ms (y FPS), p99 z ms".</summary>
    public string Summary()
    {
        double p50 = Percentile(50), p99 = Percentile(99);
        return string.Create(CultureInfo.InvariantCulture, $"p50 {p50,6:F2} ms ({1000 / p50,5:F0} FPS), p99 {p99,6:F2} ms, n {Count}");
    }
}
