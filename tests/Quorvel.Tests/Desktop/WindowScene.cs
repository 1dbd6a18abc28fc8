using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Scene;

namespace Quorvel.Tests.Desktop;

/// <summary>
/// A small scene that shows what the window must draw well: a 64 x 48 numbered board, French and
/// Russian text, a tinted picture, a slider, a clipping panel and a hidden one.
/// </summary>
public sealed class WindowScene
{
    public const int BoardWidth = 64, BoardHeight = 48;
    public static readonly Colour Light = Colour.FromRgb(0xE8D8A0);
    public static readonly Colour Dark = Colour.FromRgb(0x305070);
    public static readonly Colour PictureTint = Colour.FromRgb(0xD04080);
    public static readonly Colour Forbidden = Colour.FromRgb(0xFF00FF);

    public WindowScene()
    {
        Log = new GameLog(echoToStandardError: false);
        Player = new PlayerServices(Log) { ScreenWidth = 1280, ScreenHeight = 720 };
        Root = new UiNode("Canvas");
        Camera = new GameCamera(Player);
        Board = new TileBoard();
        Board.AttachToCamera(Camera);
        Board.StartLevel(BoardWidth, BoardHeight);
        for (int y = 0; y < BoardHeight; y++)
        {
            for (int x = 0; x < BoardWidth; x++)
            {
                Board.SetTint(x, y, (x + y) % 2 == 0 ? Light : Dark);
                Board.SetTile(x, y, 1 + (x + 3 * y) % 64);
            }
        }
        // 24-pixel tiles, world (0, 0) a little in from the lower-left corner of the window.
        Camera.OrthographicSize = 720f / 2f * 0.98f / 24f;
        Camera.Position = new Vec3(ScreenToWorld(640 - 100), ScreenToWorld(360 - 100), -10f);

        var panel = Theme.PanelNode(Root, "Panel", 0.6f, 0.1f, 0.98f, 0.9f);
        French = Theme.Label(panel, "French", 0.05f, 0.78f, 0.95f, 0.95f, "PRÉPARATION DE L'IMAGE…\nÉté, forêt, garçon, «ça»", Theme.HeadingStyle);
        Russian = Theme.Label(panel, "Russian", 0.05f, 0.6f, 0.95f, 0.76f, "ПОДГОТОВКА КАРТИНКИ\nЁжик в тумане, щука", Theme.HeadingStyle);
        var white = Picture.Create(4, 4, "white");
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                white.SetPixel(x, y, Colour.White);
            }
        }
        Tinted = Theme.Image(panel, "Tinted", 0.05f, 0.3f, 0.45f, 0.55f, white);
        Tinted.Tint = PictureTint;
        Slider = Theme.SliderNode(panel, "Slider", 0.05f, 0.15f, 0.95f, 0.25f, 1, 6, 5, wholeNumbers: true);
        Clipper = Theme.Node(panel, "Clipper", 0.55f, 0.3f, 0.95f, 0.55f);
        Clipper.ClipChildren = true;
        // Half of this box lies right of its clipping parent and must not show there.
        Theme.PanelNode(Clipper, "Sticking out", 0.5f, 0.2f, 1.5f, 0.8f, new NodeStyle { Fill = Forbidden });
        var hidden = Theme.Node(panel, "Hidden", 0.05f, 0.02f, 0.95f, 0.12f);
        hidden.Hide();
        Theme.PanelNode(hidden, "Under a hidden parent", 0, 0, 1, 1, new NodeStyle { Fill = Forbidden });

        Driver = new FrameDriver(Root, Player, () => { });
    }

    public GameLog Log { get; }
    public PlayerServices Player { get; }
    public UiNode Root { get; }
    public GameCamera Camera { get; }
    public TileBoard Board { get; }
    public FrameDriver Driver { get; }
    public UiNode French { get; }
    public UiNode Russian { get; }
    public UiNode Tinted { get; }
    public Slider Slider { get; }
    public UiNode Clipper { get; }

    private static float ScreenToWorld(float pixels) => pixels * 0.98f / 24f;

    /// <summary>Where tile (x, y) lies in a screenshot: its top-left corner in pixels from the window's top-left.</summary>
    public (int left, int top) TileCorner(int x, int y)
    {
        var p = Camera.WorldToScreen(new Vec2(x * Board.TileSize, (y + 1) * Board.TileSize));
        return ((int)MathF.Round(p.x), (int)MathF.Round(Player.ScreenHeight - p.y));
    }
}
