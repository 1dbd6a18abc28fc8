using System.Diagnostics;
using System.Globalization;
using Quorvel.Hosting;
using Quorvel.Scene;

namespace Quorvel.Bench.Goals;

/// <summary>
/// What the harness runs in a fresh process of its own: the first picture prepared after launch and
/// the series measured in one process.
/// </summary>
internal static class ChildModes
{
    public static int Run(string mode) => mode switch
    {
        "first-picture" => FirstPicture(),
        "catalogue" => Catalogue(quick: false),
        "catalogue-quick" => Catalogue(quick: true),
        "preparation" => Preparation(quick: false),
        "preparation-quick" => Preparation(quick: true),
        _ => 2,
    };

    /// <summary>
    /// The series that run inside one process, handed to the harness on standard error: run here,
    /// they are measured in the build the harness started, the player's precompiled one unless it
    /// was told otherwise. Start-up and the filter pass by catalogue size run in one child,
    /// preparation by board side in another.
    /// </summary>
    private static int Catalogue(bool quick)
    {
        var report = new GoalReport();
        CatalogueSeries.Run(report, AssetLocator.Find(), quick ? 3 : 9);
        report.Hand(Console.Error);
        return 0;
    }

    private static int Preparation(bool quick)
    {
        var report = new GoalReport();
        PreparationSeries.Run(report, quick ? 3 : 7);
        report.Hand(Console.Error);
        return 0;
    }

    /// <summary>The largest pictures first, its first slot chosen and started: every frame of its preparation timed.</summary>
    private static int FirstPicture()
    {
        using var player = new HeadlessPlayer();
        player.Frame();
        var game = player.Game;
        game.menu_START_clicked();
        game.change_filter_size("large");
        long start = Stopwatch.GetTimestamp();
        game.pic_chooser_clicked(0);
        double choose = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        game.start_game(true);
        var frames = PreparationSeries.FramesUntilReady(player);
        var picture = game.thesourcepic!;
        Console.Error.WriteLine("first picture " + picture.Width.ToString(CultureInfo.InvariantCulture) + " x " + picture.Height.ToString(CultureInfo.InvariantCulture)
            + ": slowest step " + frames.Max().ToString("F2", CultureInfo.InvariantCulture) + " ms, selection (decode) "
            + choose.ToString("F2", CultureInfo.InvariantCulture) + " ms");
        return 0;
    }
}
