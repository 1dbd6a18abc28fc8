using BenchmarkDotNet.Attributes;
using Quorvel.Platform;

namespace Quorvel.Bench;

/// <summary>Each of the eight preparation steps for a photograph at 64 colours: 128 x 128, and 256 x 256, the largest own picture.</summary>
public class PreparationStepBench
{
    private Picture photo = null!;
    private SceneManagement game = null!;

    [Params(1, 2, 3, 4, 5, 6, 7, 8)]
    public int Step { get; set; }

    [Params(128, 256)]
    public int Side { get; set; } = 128;

    [GlobalSetup]
    public void Setup() => photo = SyntheticPhoto.Make(Side, Side, seed: 3);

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
    public void OneStep() => game.raster_image_and_set_colors(Step);
}
