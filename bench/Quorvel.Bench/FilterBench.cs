using BenchmarkDotNet.Attributes;
using Quorvel.Hosting;

namespace Quorvel.Bench;

/// <summary>
/// A pass of the chooser's filter over the whole catalogue late in a long run: the store holds 500
/// progress records of 128 x 128 boards, and every record is read for the progress modes that need it.
/// </summary>
[MemoryDiagnoser]
public class FilterBench : IDisposable
{
    private const int Records = 500;
    private HeadlessPlayer player = null!;

    [Params("all", "partial", "done", "new")]
    public string Mode { get; set; } = "all";

    [GlobalSetup]
    public void Setup()
    {
        player = new HeadlessPlayer();
        player.Frame();
        var game = player.Game;
        var random = new Random(11);
        var pictures = game.filtered_images;
        for (int i = 0; i < Records; i++)
        {
            var picture = pictures[i * pictures.Count / Records];
            game.Prefs.SetString(game.refkey_for(picture), BenchRecords.Random(random, finished: i % 5 == 0));
        }
        game.menu_START_clicked();
        game.change_imagechoice_to(Mode);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        player?.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public int FilterPass()
    {
        player.Game.determine_images();
        return player.Game.filtered_images.Count;
    }

    /// <summary>What a press on a filter button costs: the pass, the first page drawn and the buttons marked.</summary>
    [Benchmark]
    public int FilterButton()
    {
        player.Game.change_filter_size("any");
        return player.Game.filtered_images.Count;
    }
}
