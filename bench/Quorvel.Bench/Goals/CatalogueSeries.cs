using System.Diagnostics;
using System.Globalization;
using Quorvel.Hosting;

namespace Quorvel.Bench.Goals;

/// <summary>
/// Start-up in process (the scene with the whole catalogue, then the first frame, which tags it and
/// shows the menu) and a progress-filter pass over 500 stored records, at growing catalogue sizes.
/// </summary>
internal static class CatalogueSeries
{
    public static readonly int[] Sizes = [1824, 10000, 40000];

    public static void Run(GoalReport report, string assets, int runs)
    {
        report.Line("");
        report.Line("### Start-up in process and a progress-filter pass (500 records of 128 x 128), by catalogue size (pictures linked to the real ones)");
        report.Line("");
        report.Line("| pictures | start-up min / median | allocated | filter pass min / median | filter pass allocated |");
        report.Line("|---|---|---|---|---|");
        // One start before any is timed, so the first size is not charged with compiling the code.
        using (var warm = new HeadlessPlayer(assetsRoot: assets))
        {
            warm.Frame();
        }
        var filterBytes = new Dictionary<int, long>();
        double small, large;
        // Every catalogue is made first and the sizes are started in turn, run after run, so a change
        // in the machine's load or the code's compilation falls on all of them alike.
        var catalogues = Sizes.ToDictionary(size => size, size => SyntheticCatalogue.Make(assets, size));
        try
        {
            var startups = Sizes.ToDictionary(size => size, _ => new double[runs]);
            var allocated = new Dictionary<int, long>();
            for (int run = 0; run < runs; run++)
            {
                foreach (int size in Sizes)
                {
                    // Each start meets an empty heap, as a player's start in a fresh process does:
                    // the last start's garbage would otherwise be collected inside this one's.
                    GC.Collect();
                    GC.WaitForPendingFinalizers();
                    GC.Collect();
                    // Every thread's allocation: the folders are listed and the pictures made on others.
                    long before = GC.GetTotalAllocatedBytes(precise: true);
                    long start = Stopwatch.GetTimestamp();
                    using (var player = new HeadlessPlayer(assetsRoot: catalogues[size].Root))
                    {
                        player.Frame();
                        startups[size][run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                        allocated[size] = GC.GetTotalAllocatedBytes(precise: true) - before;
                        if (player.Game.canvasmode != "menu" || player.Game.all_DB_images.Sum(l => l.Count) < size
                            || player.Game.all_DB_images.Any(l => l.Any(p => p.Problem != null)))
                        {
                            throw new InvalidOperationException("the game did not start on the whole synthetic catalogue");
                        }
                    }
                }
            }
            foreach (int size in Sizes)
            {
                var (filterTimes, bytes) = FilterPass(catalogues[size].Root, runs * 4);
                filterBytes[size] = bytes;
                report.Line("| " + size.ToString("N0", CultureInfo.InvariantCulture) + " | " + Figures.Spread(startups[size]) + " | " + Figures.Bytes(allocated[size])
                    + " | " + Figures.Spread(filterTimes) + " | " + Figures.Bytes(bytes) + " |");
            }
            small = Figures.Median(startups[Sizes[0]]);
            large = Figures.Median(startups[Sizes[^1]]);
        }
        finally
        {
            foreach (var catalogue in catalogues.Values)
            {
                catalogue.Dispose();
            }
        }
        report.Goal("in-process start-up with 40 000 pictures, against 1 824",
            Figures.Ratio(large / small) + " (" + Figures.Ms(large) + " against " + Figures.Ms(small) + ", medians)",
            "at most 2 x, and under 100 ms", large / small <= 2 && large < 100);
        report.Goal("allocation of a progress-filter pass over 500 records", Figures.Bytes(filterBytes[Sizes[0]]) + " (1 824 pictures)",
            "under 1 MB", filterBytes[Sizes[0]] < 1_000_000);
    }

    /// <summary>The pass that the "started" filter runs: every picture's record read for its percentage.</summary>
    private static (double[] Times, long Bytes) FilterPass(string assets, int runs)
    {
        using var player = new HeadlessPlayer(assetsRoot: assets);
        player.Frame();
        var game = player.Game;
        var random = new Random(11);
        var pictures = game.filtered_images;
        for (int i = 0; i < 500; i++)
        {
            game.Prefs.SetString(game.refkey_for(pictures[i * pictures.Count / 500]), BenchRecords.Random(random, finished: i % 5 == 0));
        }
        game.menu_START_clicked();
        game.change_imagechoice_to("partial");
        game.determine_images();
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.determine_images();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (Figures.Times(runs, game.determine_images), bytes);
    }
}
