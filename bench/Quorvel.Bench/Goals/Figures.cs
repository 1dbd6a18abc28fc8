/*
 * Times an action run after run and turns the results into invariant-culture text, so report
 * figures read the same under any system locale.
 */
using System.Diagnostics;
using System.Globalization;

namespace Quorvel.Bench.Goals;

/// <summary>Times of repeated runs in milliseconds, and how they are printed: least and median.</summary>
internal static class Figures
{
    /// <summary>
    /// Every run counts, the first included, so callers warm the action up beforehand if
    /// compilation should stay out.
    /// </summary>
    public static double[] Times(int runs, Action action)
    {
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times;
    }

    public static double Min(IReadOnlyList<double> times) => times.Min();

    public static double Median(IReadOnlyList<double> times)
    {
        var sorted = times.Order().ToArray();
        int n = sorted.Length;
        // An even count averages the middle two: 1, 2, 4, 9 gives 3.
        return n == 0 ? double.NaN : n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    public static string Ms(double ms) => ms.ToString(ms < 10 ? "F2" : "F1", CultureInfo.InvariantCulture) + " ms";

    /// <summary>
    /// Throws on an empty list, because Min does, although Median alone would give NaN.
    /// </summary>
    public static string Spread(IReadOnlyList<double> times) => Ms(Min(times)) + " / " + Ms(Median(times));

    public static string Ratio(double ratio) => ratio.ToString("F2", CultureInfo.InvariantCulture) + " x";

    /// <summary>
    /// 1,048,575 bytes still prints as 1024 KiB; one more gives 1.0 MiB.
    /// </summary>
    public static string Bytes(long bytes) => bytes >= 1 << 20
        ? (bytes / (1024.0 * 1024.0)).ToString("F1", CultureInfo.InvariantCulture) + " MiB"
        : (bytes / 1024.0).ToString("F0", CultureInfo.InvariantCulture) + " KiB";
}
