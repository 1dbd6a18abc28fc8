using Quorvel.Desktop;
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Scene;
using Raylib_cs;
using Xunit.Abstractions;

namespace Quorvel.Tests.Desktop;

/// <summary>The real game in the real window: the main menu and a board as the player sees them.</summary>
[Collection(WindowTestGroup.Name)]
public sealed class GameWindowTests
{
    private readonly TestDisplay display;
    private readonly ITestOutputHelper output;

    public GameWindowTests(TestDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    [SkippableFact]
    public void The_game_draws_its_main_menu_and_a_board_where_the_camera_says_and_reads_the_mouse_the_right_way_up()
    {
        Skip.If(display.Reason != null, display.Reason);
        using var window = new RealGameWindow();
        var (scene, game, host, player) = (window.Scene, window.Game, window.Host, window.Scene.Player);
        Assert.True(host.Open(1280, 720, resizable: false), "the window did not open");
        host.Frame();
        host.Frame();
        Assert.Equal("menu", game.canvasmode);

        var menu = host.CaptureFrame();
        Save(menu, "game-window-menu.png");
        var title = scene.Root.Find("Title_L")!.Layout.Bounds;
        Assert.True(Count(menu, title, c => Distance(c, Theme.Ground) > 60) > 800, "the title shows no text");
        // Only the ground shows above the title: the text is drawn where its node lies, not stretched or shifted.
        var aboveTitle = new ScreenRect(title.X, title.Top, title.Width, 720 - title.Top);
        Assert.Equal(0, Count(menu, aboveTitle, c => Distance(c, Theme.Ground) > 60));

        // The pointer set in the window's own top-down pixels reaches the game y upward, over the node drawn there.
        var start = MenuButton(game.StartBtn_Text);
        Raylib.SetMousePosition((int)start.Layout.Centre.x, 720 - (int)start.Layout.Centre.y);
        // The sample after the first frame's drawing reads the pointer; the second frame hands it to the game.
        host.Frame();
        host.Frame();
        Assert.Equal(start.Layout.Centre.x, player.PointerPosition.x, 1f);
        Assert.Equal(start.Layout.Centre.y, player.PointerPosition.y, 1f);
        Assert.Same(start, PointerRouter.HitTest(scene.Root, player.PointerPosition));

        Click(start);
        Click(game.Pic_chooser_SLOT[0]);
        Click(game.StartBtn);
        for (int i = 0; i < 200 && (game.sequence_index > 0 || game.canvasmode != "game"); i++)
        {
            host.Frame();
        }
        Assert.Equal("game", game.canvasmode);

        // The wheel zooms in about the middle of the window, until tiles are big enough to carry numbers.
        var middle = new Vec2(640, 360);
        for (int i = 0; i < 3; i++)
        {
            scene.Driver.Enqueue(InputEvent.WheelTurn(middle, 3f));
            host.Frame();
        }
        // A frame without the pinch's fingers ends its click suppression.
        host.Frame();
        // A tap paints the tile under the middle; a wrong colour marks it, so it stands out either way.
        var tile = scene.Board.ScreenToTile(middle);
        uint before = scene.Board.GetTintPacked(tile.x, tile.y);
        scene.Driver.Enqueue(InputEvent.Down(middle));
        scene.Driver.Enqueue(InputEvent.Up(middle));
        host.Frame();
        Assert.NotEqual(before, scene.Board.GetTintPacked(tile.x, tile.y));
        var board = host.CaptureFrame();
        Save(board, "game-window-board.png");
        float tilePixels = scene.Board.TileSize * 720f / (2f * scene.Camera.OrthographicSize);
        output.WriteLine($"tile ({tile.x}, {tile.y}), {tilePixels:0.0} pixels a side");
        Assert.True(tilePixels > 16f, "the wheel did not zoom in");
        Assert.True(Distance(RayConvert.ToRay(scene.Board.GetTint(tile.x, tile.y)), scene.Board.GetTint(tile.x + 1, tile.y)) > 60,
            "the tapped tile looks like its neighbour");
        foreach (var (x, y) in new[] { (tile.x, tile.y), (tile.x + 1, tile.y), (tile.x, tile.y - 1), (tile.x - 1, tile.y + 1) })
        {
            // Near the tile's top-left corner, clear of its number (which leaves an eighth of the tile
            // free at each side) and of the hairline between tiles.
            var corner = scene.Camera.WorldToScreen(new Vec2(x * scene.Board.TileSize, (y + 1) * scene.Board.TileSize));
            var at = board.At((int)MathF.Round(corner.x) + 2, 720 - (int)MathF.Round(corner.y) + 2);
            var want = scene.Board.GetTint(x, y);
            Assert.True(Distance(at, want) < 12, $"tile ({x}, {y}): wanted {RayConvert.ToRay(want)}, got {at}");
        }

        void Click(UiNode node)
        {
            scene.Root.LayoutAsRoot(1280, 720);
            Assert.True(node.IsShownInHierarchy, node.Name + " is hidden");
            scene.Driver.Enqueue(InputEvent.Down(node.Layout.Centre));
            scene.Driver.Enqueue(InputEvent.Up(node.Layout.Centre));
            host.Frame();
        }
    }

    private static UiNode MenuButton(UiNode label) => label.Parent!;

    private void Save(Screenshot shot, string name)
    {
        string file = Path.Combine(AppContext.BaseDirectory, name);
        shot.SavePng(file);
        output.WriteLine("screenshot: " + file);
    }

    private static int Distance(Color c, Colour want) =>
        Math.Abs(c.R - Colour.ToByte(want.r)) + Math.Abs(c.G - Colour.ToByte(want.g)) + Math.Abs(c.B - Colour.ToByte(want.b));

    /// <summary>How many pixels of a y-upward screen rectangle match.</summary>
    private static int Count(Screenshot shot, ScreenRect r, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = Math.Max(0, (int)(shot.Height - r.Top)); y < Math.Min(shot.Height, (int)(shot.Height - r.Y)); y++)
        {
            for (int x = Math.Max(0, (int)r.X); x < Math.Min(shot.Width, (int)r.Right); x++)
            {
                n += match(shot.At(x, y)) ? 1 : 0;
            }
        }
        return n;
    }
}
