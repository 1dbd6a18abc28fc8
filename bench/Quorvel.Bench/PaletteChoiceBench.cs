/*
 * Compares PaletteChoice.Choose with ChoosePlainly, the baseline, on one made-up colour histogram.
 * Setup builds and orders the candidates once, and FreshCandidates copies them before each
 * iteration. Both benchmarks pass those copies with the same arguments and return the palette's
 * size, so the work has a used result.
 */
using BenchmarkDotNet.Attributes;
using Quorvel.Platform;

namespace Quorvel.Bench;

/// <summary>The palette choice at 64 colours among 32 768 distinct colours, fast and plain.</summary>
public class PaletteChoiceBench
{
    private readonly List<Colour> sortedColours = [];
    private readonly List<int> sortedCounts = [];
    private List<Colour> colours = [];
    private List<int> counts = [];

    [GlobalSetup]
    public void Setup()
    {
        // Every quantised colour once, with counts from one to a few dozen as a colourful picture has them.
        var rng = new Random(5);
        var all = new List<Colour>();
        var allCounts = new List<int>();
        for (int r = 0; r < 256; r += 8)
        {
            for (int g = 0; g < 256; g += 8)
            {
                for (int b = 0; b < 256; b += 8)
                {
                    all.Add(new Colour(r / 256f, g / 256f, b / 256f, 1f));
                    // The fourth power favours low counts: a draw of 0.5 gives 1 + (int)2.5 = 3,
                    // one of 0.9 gives 27, and 40 is the ceiling.
                    allCounts.Add(1 + (int)(40 * Math.Pow(rng.NextDouble(), 4)));
                }
            }
        }
        CandidateOrder.Sort(all, allCounts, sortedColours, sortedCounts);
    }

    [IterationSetup]
    public void FreshCandidates()
    {
        colours = new List<Colour>(sortedColours);
        counts = new List<int>(sortedCounts);
    }

    [Benchmark(Baseline = true)]
    public int Plain()
    {
        var palette = new List<Colour>();
        PaletteChoice.ChoosePlainly(colours, counts, 64, false, palette, []);
        return palette.Count;
    }

    [Benchmark]
    public int Fast()
    {
        var palette = new List<Colour>();
        PaletteChoice.Choose(colours, counts, 64, false, palette, []);
        return palette.Count;
    }
}
