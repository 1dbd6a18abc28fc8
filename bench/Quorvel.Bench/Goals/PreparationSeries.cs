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
        report.Line("| side | slowest frame min / median | all frames, median | slowest step (as the game counts them down), median |");
        report.Line("|---|---|---|---|");
        // Compiled once before anything is timed: the first picture after launch is measured on its own.
        Prepare(SyntheticPhoto.Make(64, 64, seed: 1));
        double slowest512 = 0;
        foreach (int side in Sides)
        {
            var photo = SyntheticPhoto.Make(side, side, seed: 3);
            var slowest = new double[runs];
            var totals = new double[runs];
            var byStep = new Dictionary<int, List<double>>();
            for (int i = 0; i < runs; i++)
            {
                var frames = Prepare(photo);
                slowest[i] = frames.Max(f => f.Ms);
                totals[i] = frames.Sum(f => f.Ms);
                foreach (var (step, ms) in frames.Where(f => f.Step > 0))
                {
                    if (!byStep.TryGetValue(step, out var list))
                    {
                        byStep[step] = list = [];
                    }
                    list.Add(ms);
                }
            }
            var worst = byStep.MaxBy(s => Figures.Median(s.Value));
            if (side == 512)
            {
                slowest512 = Figures.Median(slowest);
            }
            report.Line("| " + side.ToString(CultureInfo.InvariantCulture) + " | " + Figures.Spread(slowest) + " | " + Figures.Ms(Figures.Median(totals)) + " | step " + worst.Key.ToString(CultureInfo.InvariantCulture) + ", " + Figures.Ms(Figures.Median(worst.Value)) + " |");
        }
        report.Goal("the slowest preparation step at 512 x 512, 64 colours", Figures.Ms(slowest512) + " (median)", "under 10 ms", slowest512 < 10);
    }

    /// <summary>The times of the frames that ran while the picture was prepared.</summary>
    public static List<(int Step, double Ms)> Prepare(Picture photo)
    {
        using var player = new HeadlessPlayer();
        player.Frame();
        var game = player.Game;
        game.force_colormax = 64;
        game.start_preparing(photo);
        return StepsUntilReady(player);
    }

    public static List<double> FramesUntilReady(HeadlessPlayer player) => [.. StepsUntilReady(player).Select(s => s.Ms)];

    /// <summary>Each frame's time with the step it ran (the game counts its steps down from 11; 0 for a frame between steps).</summary>
    public static List<(int Step, double Ms)> StepsUntilReady(HeadlessPlayer player)
    {
        var frames = new List<(int, double)>();
        for (int i = 0; i < 400 && !player.Game.BoardIsReady; i++)
        {
            int before = player.Game.sequence_index;
            long start = Stopwatch.GetTimestamp();
            player.Frame();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            frames.Add((player.Game.sequence_index != before ? before : 0, ms));
        }
        if (!player.Game.BoardIsReady)
        {
            throw new InvalidOperationException("the preparation did not end");
        }
        return frames;
    }
}
