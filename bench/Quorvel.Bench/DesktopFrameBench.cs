using BenchmarkDotNet.Attributes;
using Quorvel.Desktop;
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Scene;

namespace Quorvel.Bench;

/// <summary>
/// One painting-screen frame in a real 1280 x 720 window, from the frame driver through the buffer
/// swap, on the main thread, with numbers shown on the tiles. Needs a display: run it under
/// xvfb-run where there is none.
/// </summary>
public class DesktopFrameBench : IDisposable
{
    private DesktopHost host = null!;
    private GameCamera camera = null!;
    private TileBoard board = null!;
    private Vec3 start;
    private float startSize;
    private int step;

    [Params(32, 128, 256)]
    public int BoardSize { get; set; }

    [Params(CameraMotion.Still, CameraMotion.Paint, CameraMotion.Pan, CameraMotion.PanAndZoom)]
    public CameraMotion Motion { get; set; }

    /// <summary>Tile size on screen: a comfortable 24 pixels, and the least that still shows numbers, where four times as many fit.</summary>
    [Params(24, 10)]
    public int TilePixels { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var player = new PlayerServices(new GameLog(echoToStandardError: false)) { ScreenWidth = 1280, ScreenHeight = 720 };
        var root = new UiNode("Canvas");
        camera = new GameCamera(player);
        board = new TileBoard();
        board.AttachToCamera(camera);
        board.StartLevel(BoardSize, BoardSize);
        var random = new Random(3);
        for (int y = 0; y < BoardSize; y++)
        {
            for (int x = 0; x < BoardSize; x++)
            {
                board.SetTint(x, y, new Colour(random.NextSingle(), random.NextSingle(), random.NextSingle(), 1f));
                board.SetTile(x, y, 1 + random.Next(64));
            }
        }
        BuildPaletteStrip(root);
        // The board's centre in the middle of the window.
        startSize = 720f / 2f * board.TileSize / TilePixels;
        camera.OrthographicSize = startSize;
        start = new Vec3(BoardSize * board.TileSize / 2f, BoardSize * board.TileSize / 2f, -10f);
        camera.Position = start;
        host = new DesktopHost(player, new FrameDriver(root, player, () => { }), board, camera, AssetLocator.Find());
        if (!host.Open(1280, 720, resizable: false))
        {
            throw new InvalidOperationException("no window: run under xvfb-run");
        }
        for (int i = 0; i < 3; i++)
        {
            host.Frame();
        }
    }

    /// <summary>A bar of ten numbered colour buttons with a counter, as the painting screen shows.</summary>
    private static void BuildPaletteStrip(UiNode root)
    {
        var bar = Theme.PanelNode(root, "Bar", 0f, 0f, 1f, 0.14f);
        bar.ClipChildren = true;
        Theme.Label(bar, "Counter", 0.01f, 0.1f, 0.24f, 0.9f, "COULEUR 12 · 340 / 1 024", Theme.HeadingStyle);
        for (int i = 0; i < 10; i++)
        {
            var (button, _) = Theme.LabelledButton(bar, "Colour" + i, 0.25f + i * 0.075f, 0.1f, 0.32f + i * 0.075f, 0.9f, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            button.Style = button.Style with { Fill = Colour.FromRgb((uint)(0x305070 + i * 0x101010)) };
        }
    }

    [Benchmark]
    public void Frame()
    {
        if (Motion == CameraMotion.Paint)
        {
            // One tile a frame turns to its colour near the middle, as taps and drags paint.
            step++;
            int x = BoardSize / 2 - 8 + step % 16, y = BoardSize / 2 - 4 + step / 16 % 8;
            board.SetTint(x, y, new Colour(step % 2, 0.5f, 0.25f, 1f));
            board.SetTile(x, y, step % 2 == 0 ? 0 : 1 + step % 64);
        }
        else if (Motion != CameraMotion.Still)
        {
            // A circle of about 15 pixels a frame, as a brisk drag moves the picture.
            step++;
            float a = step * 0.05f;
            camera.Position = start with { x = start.x + 12f * MathF.Cos(a), y = start.y + 8f * MathF.Sin(a) };
        }
        if (Motion == CameraMotion.PanAndZoom)
        {
            // A breathing zoom on top: tiles grow from their least size to half as large again and
            // back, so numbers stay shown, up to 9 000 of them at 10 pixels, and every frame is drawn
            // afresh.
            camera.OrthographicSize = startSize / (1.25f + 0.25f * MathF.Sin(step * 0.035f));
        }
        host.Frame();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        host?.Dispose();
        GC.SuppressFinalize(this);
    }
}
