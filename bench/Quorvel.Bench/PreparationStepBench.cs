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
