/*
 * Times frames in real windows and reports two goals, each a ratio of medians taken in the same
 * run. IdleScreens drives the whole game scene through its controller, from the chooser to a
 * painted board, while PanAndZoom builds a bare board and camera for each size. Both advance a
 * DesktopHost one frame at a time and collect times through Figures.Times. Frames run before a
 * measurement go untimed, so that arriving at a screen is not counted as standing on it.
 */
using System.Globalization;
using Quorvel.Desktop;
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Scene;

namespace Quorvel.Bench.Goals;

/// <summary>
/// Frames in a real 1280 x 720 window, from the frame driver through the buffer swap on the main
/// thread: the chooser standing idle against a painting screen standing still, and a board panned
/// and zoomed with numbers shown at 32 to 512 tiles a side.
/// </summary>
internal static class WindowFrames
{
    public static readonly int[] Sides = [32, 64, 128, 256, 512];

    public static void Run(GoalReport report, int frames)
    {
        IdleScreens(report, frames);
        PanAndZoom(report, frames);
    }

    private static void IdleScreens(GoalReport report, int frames)
    {
        // The scene gets a new data folder, so no saved state from an earlier run or from the
        // player reaches the figures.
        string data = Path.Combine(Path.GetTempPath(), "quorvel-frames-" + Guid.NewGuid().ToString("N"));
        try
        {
            var player = new PlayerServices(new GameLog(echoToStandardError: false)) { ScreenWidth = 1280, ScreenHeight = 720 };
            var scene = GameScene.Build(player, data);
            using var host = new DesktopHost(player, scene.Driver, scene.Board, scene.Camera, scene.AssetsRoot);
            if (!host.Open(1280, 720, resizable: false))
            {
                throw new InvalidOperationException("no window: run under xvfb-run");
            }
            var game = scene.Controller;
            game.menu_START_clicked();
            Frames(host, 60);
            var chooser = Frames(host, frames);
            // Six turns of 20 frames give 120 samples, the frames following each turn included.
            // They are reported for information and do not enter the goal.
            var turns = new List<double>();
            for (int i = 0; i < 6; i++)
            {
                game.pic_chooser_nextpage();
                turns.AddRange(Frames(host, 20));
            }
            game.pic_chooser_clicked(0);
            game.start_game(true);
            // Preparation advances only as frames run, so they are driven here, untimed, until the
            // board is ready.
            for (int i = 0; i < 400 && !game.BoardIsReady; i++)
            {
                host.Frame();
            }
            Frames(host, 60);
            var painting = Frames(host, frames);
            report.Line("");
            report.Line("### Idle screens in the window (" + frames.ToString(CultureInfo.InvariantCulture) + " frames each)");
            report.Line("");
            report.Line("| screen | frame min / median |");
            report.Line("|---|---|");
            report.Line("| chooser, idle | " + Figures.Spread(chooser) + " |");
            report.Line("| chooser, six page turns (20 frames each) | " + Figures.Spread(turns) + " |");
            report.Line("| painting screen, still | " + Figures.Spread(painting) + " |");
            double ratio = Figures.Median(chooser) / Figures.Median(painting);
            report.Goal("idle chooser frame, against a still painting frame",
                Figures.Ratio(ratio) + " (" + Figures.Ms(Figures.Median(chooser)) + " against " + Figures.Ms(Figures.Median(painting)) + ", medians)",
                "at most 1.5 x", ratio <= 1.5);
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before this deletes the
            // folder the scene was built on.
            Directory.Delete(data, recursive: true);
        }
    }

    private static void PanAndZoom(GoalReport report, int frames)
    {
        report.Line("");
        report.Line("### Panning and zooming with numbers shown, tiles breathing between 10 and 15 pixels");
        report.Line("");
        report.Line("| side | frame min / median |");
        report.Line("|---|---|");
        var medians = new Dictionary<int, double>();
        foreach (int side in Sides)
        {
            var times = BoardFrames(side, frames);
            medians[side] = Figures.Median(times);
            report.Line("| " + side.ToString(CultureInfo.InvariantCulture) + " | " + Figures.Spread(times) + " |");
        }
        // Both sizes must stay in Sides, or these lookups throw.
        double ratio = medians[512] / medians[32];
        report.Goal("pan and zoom frame, 512 x 512 against 32 x 32",
            Figures.Ratio(ratio) + " (" + Figures.Ms(medians[512]) + " against " + Figures.Ms(medians[32]) + ", medians)",
            "at most 1.5 x", ratio <= 1.5);
    }

    private static List<double> BoardFrames(int side, int frames)
    {
        var player = new PlayerServices(new GameLog(echoToStandardError: false)) { ScreenWidth = 1280, ScreenHeight = 720 };
        var camera = new GameCamera(player);
        var board = new TileBoard();
        board.AttachToCamera(camera);
        board.StartLevel(side, side);
        // The fixed seed gives a board of a given size the same tints and numbers in every run.
        var random = new Random(3);
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                board.SetTint(x, y, new Colour(random.NextSingle(), random.NextSingle(), random.NextSingle(), 1f));
                board.SetTile(x, y, 1 + random.Next(64));
            }
        }
        // The orthographic size is half the view's height: 360 pixels at 10 pixels a tile make 36
        // tiles, so 72 rows show at the widest zoom. A board of 32 then fits whole, while one of
        // 512 reaches far beyond the window.
        float size = 720f / 2f * board.TileSize / 10f;
        var centre = new Vec3(side * board.TileSize / 2f, side * board.TileSize / 2f, -10f);
        camera.OrthographicSize = size;
        camera.Position = centre;
        // The empty canvas and the callback that does nothing keep the game's screens out of these
        // frames, leaving the board and its camera.
        using var host = new DesktopHost(player, new FrameDriver(new UiNode("Canvas"), player, () => { }), board, camera, AssetLocator.Find());
        if (!host.Open(1280, 720, resizable: false))
        {
            throw new InvalidOperationException("no window: run under xvfb-run");
        }
        int step = 0;
        void Move()
        {
            // A brisk circular drag with a breathing zoom on top, as in the painting benchmark.
            step++;
            // One circle takes about 126 frames (2π / 0.05) and one zoom cycle about 180 (2π /
            // 0.035), so the two drift apart and position and zoom keep combining differently.
            float a = step * 0.05f;
            camera.Position = centre with { x = centre.x + 12f * MathF.Cos(a), y = centre.y + 8f * MathF.Sin(a) };
            // The divisor runs from 1.0 to 1.5, which takes a tile from 10 pixels to 15.
            camera.OrthographicSize = size / (1.25f + 0.25f * MathF.Sin(step * 0.035f));
        }
        // The untimed frames share the step counter with the timed ones, so the motion carries on
        // without a jump when timing starts.
        for (int i = 0; i < 30; i++)
        {
            Move();
            host.Frame();
        }
        // Moving the camera is inside the timed action, along with the frame it causes.
        return [.. Figures.Times(frames, () =>
        {
            Move();
            host.Frame();
        })];
    }

    private static List<double> Frames(DesktopHost host, int count) => [.. Figures.Times(count, host.Frame)];
}
