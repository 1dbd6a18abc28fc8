/*
 * Times the scene's preparation steps one at a time and the two palette choices against each
 * other, all on generated input. For a step, the photo is made once, a new scene is brought up to
 * just before that step, and only the step itself is timed. For the palette, sorted candidates are
 * made once and copied before each iteration. Fixed seeds keep the input the same from run to run.
 */
using BenchmarkDotNet.Attributes;
using Quorvel.Platform;

namespace Quorvel.Bench;

/// <summary>Each of the eight preparation steps for a 128 x 128 photograph at 64 colours.</summary>
public class PreparationStepBench
{
    private Picture photo = null!;
    private SceneManagement game = null!;

    [Params(1, 2, 3, 4, 5, 6, 7, 8)]
    public int Step { get; set; }

    [GlobalSetup]
    public void Setup() => photo = SyntheticPhoto.Make(128, 128, seed: 3);

    /// <summary>
    /// A step works on what the steps before it left in the scene, so they run here, outside the
    /// timing. A new scene each iteration keeps the timed step from meeting its own results; for
    /// Step 1 the loop does nothing.
    /// </summary>
    [IterationSetup]
    public void RunEarlierSteps()
    {
        game = new SceneManagement { thesourcepic = photo, force_colormax = 64 };
        game.Player.Log.EchoToStandardError = false;
        for (int s = 1; s < Step; s++)
        {
            game.raster_image_and_set_colors(s);
        }
    }

    [Benchmark]
    public void One_step() => game.raster_image_and_set_colors(Step);
}

/// <summary>The palette choice at 64 colours among 32 768 distinct colours, fast and plain.</summary>
public class PaletteChoiceBench
{
    private List<Colour> sortedColours = [];
    private List<int> sortedCounts = [];
    private List<Colour> colours = [];
    private List<int> counts = [];

    [GlobalSetup]
    public void Setup()
    {
        // Every quantised colour once, with counts from one to a few dozen as a colourful picture has them.
        var rng = new Random(5);
        var all = new List<Colour>();
        var allCounts = new List<int>();
        // Steps of 8 give 32 levels a channel, and 32 * 32 * 32 = 32768 colours.
        for (int r = 0; r < 256; r += 8)
        {
            for (int g = 0; g < 256; g += 8)
            {
                for (int b = 0; b < 256; b += 8)
                {
                    all.Add(new Colour(r / 256f, g / 256f, b / 256f, 1f));
                    allCounts.Add(1 + (int)(40 * Math.Pow(rng.NextDouble(), 4)));
                }
            }
        }
        CandidateOrder.Sort(all, allCounts, sortedColours, sortedCounts);
    }

    [IterationSetup]
    public void FreshCandidates()
    {
        // The choice works on copies, so nothing it does to its lists can reach the sorted
        // originals or a later iteration.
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

/// <summary>A deterministic stand-in for a photograph: soft gradients, a few shapes and sensor noise.</summary>
internal static class SyntheticPhoto
{
    /// <summary>
    /// The generator is drawn on three times a pixel, red, green, blue, column by column; another
    /// order would give another picture for the same seed.
    /// </summary>
    public static Picture Make(int w, int h, int seed)
    {
        var rng = new Random(seed);
        var pic = Picture.Create(w, h);
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                float u = x / (float)w, v = y / (float)h;
                float r = 0.5f + 0.35f * MathF.Sin(6f * u + 2f * v) + Noise(rng);
                float g = 0.45f + 0.3f * MathF.Cos(4f * v - 3f * u * v) + Noise(rng);
                float b = 0.4f + 0.3f * MathF.Sin(9f * u * v + 1f) + Noise(rng);
                // A disc of radius 0.2 (0.2 squared is 0.04) about (0.6, 0.4), in fractions of the
                // sides.
                if ((u - 0.6f) * (u - 0.6f) + (v - 0.4f) * (v - 0.4f) < 0.04f)
                {
                    r = r * 0.4f + 0.55f;
                }
                pic.SetPixel(x, y, new Colour(Math.Clamp(r, 0f, 1f), Math.Clamp(g, 0f, 1f), Math.Clamp(b, 0f, 1f), 1f));
            }
        }
        return pic;
    }

    private static float Noise(Random rng) => (float)(rng.NextDouble() - 0.5) * 0.12f;
}
