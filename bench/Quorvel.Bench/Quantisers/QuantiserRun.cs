/*
 * Builds a Markdown table that sets the game's colour reduction beside three library quantisers.
 * Pick chooses the pictures, Measure runs all four reductions for each picture and depth, and Cell
 * turns each result into a table cell. Print then writes the table to the console and, if asked,
 * to a file. The load average is read from /proc at both ends, so the run needs a Linux system.
 */
using System.Globalization;
using Quorvel.Bench.Goals;
using Quorvel.Platform;
using Quorvel.Scene;

namespace Quorvel.Bench.Quantisers;

/// <summary>
/// "quantisers": the game's colour reduction beside ImageSharp's Wu and Octree quantisers and
/// ImageMagick's, time and mean error on the same catalogue pictures at a few sizes and depths.
/// A record of where the game stands, not a goal. Options: --quick (fewer repeats), --out FILE.
/// </summary>
internal static class QuantiserRun
{
    // For each size, the catalogue picture of that size with the most colours: the hardest to reduce.
    private static readonly (int W, int H)[] Sizes = [(32, 32), (60, 60), (96, 96)];
    private static readonly int[] Depths = [16, 32, 64];

    public static int Run(string[] args)
    {
        int runs = args.Contains("--quick") ? 3 : 9;
        int outAt = Array.IndexOf(args, "--out");
        // With --out as the last argument there is no name to take, and no file is written.
        string? outFile = outAt >= 0 && outAt + 1 < args.Length ? args[outAt + 1] : null;
        string load = File.ReadAllText("/proc/loadavg").Trim();
        // Pick keeps the order of Sizes, so the last picture is the largest found, and a 96 x 96
        // one becomes 384 x 384. The list must not be empty, or taking its last element throws.
        var pictures = Pick(AssetLocator.Find());
        // The largest also enlarged four times, block by block: the same colours over 16 times the pixels.
        pictures.Add(pictures[^1].Enlarged(4));

        var lines = new List<string>
        {
            "| picture | size | colours | depth | the game | ImageSharp Wu | ImageSharp Octree | Magick.NET | game's error against Wu's |",
            "|---|---|---|---|---|---|---|---|---|",
        };
        using var game = new GameReduction();
        // Everything compiled and the native library loaded before anything is timed.
        Measure(game, pictures[0], 16, 1);
        foreach (var picture in pictures)
        {
            // The property scans all pixels at each read, so it is read once a picture, not once a
            // depth.
            int colours = picture.DistinctColours;
            foreach (int depth in Depths)
            {
                var row = Measure(game, picture, depth, runs);
                // The cells follow the order in Measure, which the header must match: row[0] is
                // the game, row[1] Wu. An error of 6 against 5 gives 1.2, above 1 where the game
                // is worse; a zero error for Wu gives infinity or NaN, not an exception.
                lines.Add("| " + picture.Name + " | " + picture.Width.ToString(CultureInfo.InvariantCulture) + " x " + picture.Height.ToString(CultureInfo.InvariantCulture)
                    + " | " + colours.ToString(CultureInfo.InvariantCulture) + " | " + depth.ToString(CultureInfo.InvariantCulture)
                    + " | " + string.Join(" | ", row.Select(Cell)) + " | " + Figures.Ratio(row[0].Error / row[1].Error) + " |");
            }
        }
        string machine = Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture) + " cores (" + GoalRun.CpuModel() + "), "
            + Figures.Bytes(GoalRun.MemoryTotal()) + " of memory, " + System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription
            + ", " + ImageMagick.MagickNET.Version + "; load average at the start " + load + ", at the end " + File.ReadAllText("/proc/loadavg").Trim();
        // The console comes first, so a file that cannot be opened does not lose the measurements.
        Print(Console.Out, machine, runs, lines);
        if (outFile != null)
        {
            using var writer = new StreamWriter(outFile);
            Print(writer, machine, runs, lines);
        }
        return 0;
    }

    private static void Print(TextWriter to, string machine, int runs, List<string> lines)
    {
        to.WriteLine("## Colour reduction against library quantisers");
        to.WriteLine();
        to.WriteLine(machine);
        to.WriteLine();
        to.WriteLine("Each cell: least / median time of " + runs.ToString(CultureInfo.InvariantCulture)
            + " runs, then the mean RGB distance (0..255 a channel) of an opaque pixel from its reduced colour. No dithering.");
        to.WriteLine();
        foreach (var line in lines)
        {
            to.WriteLine(line);
        }
    }

    private static string Cell((double[] Ms, double Error) m) =>
        Figures.Spread(m.Ms) + ", error " + m.Error.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs each reduction the given number of times before going on to the next, and returns one
    /// entry for each, in the order of the array below.
    /// </summary>
    private static (double[] Ms, double Error)[] Measure(GameReduction game, ReducedPicture picture, int depth, int runs)
    {
        var reductions = new Func<(double Ms, Func<int, (int R, int G, int B)> Colour)>[]
        {
            () => game.Reduce(picture, depth),
            () => LibraryQuantisers.ImageSharp(picture, depth, wu: true),
            () => LibraryQuantisers.ImageSharp(picture, depth, wu: false),
            () => LibraryQuantisers.Magick(picture, depth),
        };
        var result = new (double[] Ms, double Error)[reductions.Length];
        for (int q = 0; q < reductions.Length; q++)
        {
            var times = new double[runs];
            double error = 0;
            for (int i = 0; i < runs; i++)
            {
                var (ms, colour) = reductions[q]();
                times[i] = ms;
                // Worked out after the reduction has taken its own time, so it adds nothing to the
                // figures. The error of the last run is the one kept.
                error = picture.MeanError(colour);
            }
            result[q] = (times, error);
        }
        return result;
    }

    /// <summary>The catalogue picture with the most colours for each size, as the game decodes it.</summary>
    private static List<ReducedPicture> Pick(string assets)
    {
        // The first line is skipped as a header, and rows need at least nine fields because f[8]
        // is read below. The list is made once, since it is searched again for each size.
        var rows = File.ReadLines(Path.Combine(assets, "catalogue", "sources.tsv")).Skip(1)
            .Select(l => l.Split('\t'))
            .Where(f => f.Length > 8)
            .ToList();
        var picked = new List<ReducedPicture>();
        foreach (var (w, h) in Sizes)
        {
            ReducedPicture? best = null;
            // Below any real count, so even a picture with no opaque pixel, and so no colours, can
            // be picked if nothing better is found.
            int bestColours = -1;
            // Sizes are compared as text, so a field must be written exactly as "32", without
            // spaces or leading zeros.
            foreach (var f in rows.Where(f => f[7] == w.ToString(CultureInfo.InvariantCulture) && f[8] == h.ToString(CultureInfo.InvariantCulture)))
            {
                var picture = Picture.Open(Path.Combine(assets, f[2]), out _);
                // A picture that cannot be opened or decoded is passed over rather than ending the
                // run.
                if (picture == null || !picture.TryLoadPixels(out _))
                {
                    continue;
                }
                var reduced = FromPicture(f[2], picture);
                int colours = reduced.DistinctColours;
                // Strictly more, so of two pictures with equal counts the earlier row wins.
                if (colours > bestColours)
                {
                    (best, bestColours) = (reduced, colours);
                }
            }
            // A size without a usable picture adds nothing, so the result can be shorter than
            // Sizes.
            if (best != null)
            {
                picked.Add(best);
            }
        }
        return picked;
    }

    private static ReducedPicture FromPicture(string name, Picture picture)
    {
        int w = picture.Width, h = picture.Height;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Picture rows count upward and the byte rows downward: with h = 32, output row 0
                // reads picture row 31.
                var c = picture.GetPixel(x, h - 1 - y);
                int i = (y * w + x) * 4;
                rgba[i] = (byte)SceneManagement.channel_value(c.r);
                rgba[i + 1] = (byte)SceneManagement.channel_value(c.g);
                rgba[i + 2] = (byte)SceneManagement.channel_value(c.b);
                // Alpha is scaled by 255 and rounded, the reverse of the division by 255 in
                // GameReduction.AsPicture; the colours go through the game's own channel_value
                // instead.
                rgba[i + 3] = (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255);
            }
        }
        return new ReducedPicture(name.Replace("catalogue/", "", StringComparison.Ordinal), w, h, rgba);
    }
}
