using System.Diagnostics;
using System.Globalization;
using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Bench.Goals;

/// <summary>
/// A whole preparation as the game runs it, one step a frame under the processing overlay, for
/// photographs of 16 to 512 tiles a side at 64 colours: the slowest frame is the slowest step.
/// </summary>
internal static class PreparationSeries
{
    public static readonly int[] Sides = [16, 32, 64, 128, 256, 512];

    public static void Run(GoalReport report, int runs)
    {
        report.Line("");
        report.Line("### Preparation at 64 colours, slowest step (one frame each), by board side");
        report.Line("");
        report.Line("| side | slowest step min / median | all steps, median |");
        report.Line("|---|---|---|");
        // Compiled once before anything is timed: the first picture after launch is measured on its own.
        Prepare(SyntheticPhoto.Make(64, 64, seed: 1));
        double slowest512 = 0;
        foreach (int side in Sides)
        {
            var photo = SyntheticPhoto.Make(side, side, seed: 3);
            var slowest = new double[runs];
            var totals = new double[runs];
            for (int i = 0; i < runs; i++)
            {
                var frames = Prepare(photo);
                slowest[i] = frames.Max();
                totals[i] = frames.Sum();
            }
            if (side == 512)
            {
                slowest512 = Figures.Median(slowest);
            }
            report.Line("| " + side.ToString(CultureInfo.InvariantCulture) + " | " + Figures.Spread(slowest) + " | " + Figures.Ms(Figures.Median(totals)) + " |");
        }
        report.Goal("the slowest preparation step at 512 x 512, 64 colours", Figures.Ms(slowest512) + " (median)", "under 10 ms", slowest512 < 10);
    }

    /// <summary>The times of the frames that ran while the picture was prepared.</summary>
    public static List<double> Prepare(Picture photo)
    {
        using var player = new HeadlessPlayer();
        player.Frame();
        var game = player.Game;
        game.force_colormax = 64;
        game.start_preparing(photo);
        return FramesUntilReady(player);
    }

    public static List<double> FramesUntilReady(HeadlessPlayer player)
    {
        var frames = new List<double>();
        for (int i = 0; i < 400 && !player.Game.BoardIsReady; i++)
        {
            long start = Stopwatch.GetTimestamp();
            player.Frame();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        if (!player.Game.BoardIsReady)
        {
            throw new InvalidOperationException("the preparation did not end");
        }
        return frames;
    }
}
