using System.Diagnostics;
using System.Globalization;
using Quorvel.Desktop;
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Scene;

namespace Quorvel.Bench.Goals;

/// <summary>
/// What the harness runs in a fresh process of its own: the first picture prepared after launch, the
/// real window's game walked through 200 chooser pages and three pictures for its memory, and the
/// series measured in one process.
/// </summary>
internal static class ChildModes
{
    public static int Run(string mode) => mode switch
    {
        "first-picture" => FirstPicture(),
        "memory" => Memory(),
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

    private static int Memory()
    {
        // Started as the game's program starts it, its heaps limited and the fonts and the scene made on
        // other cores; the window is the bare window's size, not fitted to the screen.
        MemoryRelease.LimitNativeHeaps();
        string data = Path.Combine(Environment.GetEnvironmentVariable("XDG_DATA_HOME") ?? Path.GetTempPath(), "Quorvel");
        var player = new PlayerServices(new GameLog(echoToStandardError: false)) { ScreenWidth = 1280, ScreenHeight = 720 };
        var fontBake = FontSet.StartBake(AssetLocator.Find());
        var scene = Task.Run(() => GameScene.Build(player, data)).GetAwaiter().GetResult();
        using var host = new DesktopHost(player, scene.Driver, scene.Board, scene.Camera, scene.AssetsRoot) { EarlyFonts = fontBake };
        if (!host.Open(1280, 720, resizable: false))
        {
            return 1;
        }
        var game = scene.Controller;
        host.Frame();
        game.menu_START_clicked();
        for (int page = 0; page < 200; page++)
        {
            game.pic_chooser_nextpage();
            for (int i = 0; i < 3; i++)
            {
                host.Frame();
            }
        }
        for (int pictureNumber = 0; pictureNumber < 3; pictureNumber++)
        {
            game.pic_chooser_clicked(pictureNumber);
            game.start_game(true);
            for (int i = 0; i < 400 && !game.BoardIsReady; i++)
            {
                host.Frame();
            }
            for (int i = 0; i < 30; i++)
            {
                host.Frame();
            }
            game.return_from_game();
            for (int i = 0; i < 400 && game.canvasmode != "choice"; i++)
            {
                host.Frame();
            }
        }
        for (int i = 0; i < 30; i++)
        {
            host.Frame();
        }
        using var self = Process.GetCurrentProcess();
        var heap = GC.GetGCMemoryInfo();
        Console.Error.WriteLine("resident memory " + (self.WorkingSet64 / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + " MiB, managed heap "
            + (heap.HeapSizeBytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + " MiB, committed "
            + (heap.TotalCommittedBytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + " MiB");
        return 0;
    }
}
