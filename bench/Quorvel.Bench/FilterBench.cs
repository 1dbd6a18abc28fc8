using System.Text;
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
    private const int Side = 128;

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
            game.Prefs.SetString(game.refkey_for(picture), Record(random, finished: i % 5 == 0));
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

    private static string Record(Random random, bool finished)
    {
        var text = new StringBuilder(Side * (Side + 1) + 32);
        int done = 0;
        for (int x = 0; x < Side; x++)
        {
            if (x > 0)
            {
                text.Append('|');
            }
            for (int y = 0; y < Side; y++)
            {
                bool right = finished || random.Next(2) == 0;
                done += right ? 1 : 0;
                text.Append(right ? 'T' : 'F');
            }
        }
        return text.Append('@').Append(done).Append('@').Append(Side * Side).Append("@0@6").ToString();
    }
}
