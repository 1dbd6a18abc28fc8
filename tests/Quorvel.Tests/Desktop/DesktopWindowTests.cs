/*
 * Opens DesktopHost in a real 1280 x 720 window over a WindowScene, draws frames and checks the
 * pixels of the captured picture. Each test builds its own scene and host, and disposing the host
 * ends its use. CaptureFrame draws a frame as well as reading it, so it moves the board's draw
 * state on just as Frame does. Screenshot rows count down from the top while layout rectangles and
 * points count up from the bottom; At and PixelsIn convert between them, and TileCorner already
 * gives screenshot pixels.
 */
using Quorvel.Desktop;
using Quorvel.Platform;
using Quorvel.Scene;
using Raylib_cs;
using Xunit.Abstractions;

namespace Quorvel.Tests.Desktop;

/// <summary>The desktop front end in a real window: what a frame puts on the screen.</summary>
[Collection(WindowTestGroup.Name)]
public sealed class DesktopWindowTests
{
    private readonly TestDisplay display;
    private readonly ITestOutputHelper output;

    public DesktopWindowTests(TestDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    [SkippableFact]
    public void The_window_draws_board_numbers_pictures_slider_and_text()
    {
        Skip.If(display.Reason != null, display.Reason);
        var scene = new WindowScene();
        using var host = new DesktopHost(scene.Player, scene.Driver, scene.Board, scene.Camera, AssetLocator.Find());
        Assert.True(host.Open(1280, 720, resizable: false), "the window did not open");
        host.Frame();
        var shot = host.CaptureFrame();
        string file = Path.Combine(AppContext.BaseDirectory, "window-test.png");
        shot.SavePng(file);
        output.WriteLine("screenshot: " + file);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));

        // Board tints, sampled near each tile's top-left corner, clear of its number.
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (5, 3), (10, 20) })
        {
            // The tints form a checkerboard: an even x + y is light, so (5, 3) with sum 8 is light
            // and (1, 0) is dark.
            var (left, top) = scene.TileCorner(x, y);
            AssertClose((x + y) % 2 == 0 ? WindowScene.Light : WindowScene.Dark, shot.At(left + 3, top + 3), $"tile ({x}, {y})");
        }
        // A light tile carries dark ink at its centre, a dark tile light ink.
        Assert.True(CountInk(shot, scene, 2, 2, dark: true) > 6, "no dark number on a light tile");
        Assert.True(CountInk(shot, scene, 3, 2, dark: false) > 6, "no light number on a dark tile");

        AssertClose(WindowScene.PictureTint, At(shot, scene.Tinted.Layout.Centre), "tinted picture");
        Assert.True(DarkPixels(shot, scene.French.Layout.Bounds) > 300, "the French label shows no ink");
        Assert.True(DarkPixels(shot, scene.Russian.Layout.Bounds) > 300, "the Russian label shows no ink");

        // The slider's handle sits at 5 of 1..6, four fifths along its track, in the accent colour.
        var track = scene.Slider.Layout.Bounds;
        // The value's place is (5 - 1) / (6 - 1) = 0.8 of the range. The scan covers 13 columns,
        // from 6 left to 6 right of 78% of the width, and one accent pixel is enough. The row lies
        // above the track's centre, since y grows upwards here.
        Assert.Contains(Enumerable.Range(-6, 13), dx =>
            IsClose(Theme.Accent, At(shot, new Vec2(track.X + track.Width * 0.78f + dx, track.Centre.y + track.Height * 0.3f))));

        // From two pixels right of the clipping box to the window's edge; PixelsIn cuts off
        // whatever part of the rectangle lies beyond the screenshot.
        Assert.Equal(0, CountColour(shot, WindowScene.Forbidden, new ScreenRect(scene.Clipper.Layout.Bounds.Right + 2, 0, 1280, 720)));
        // With y counted from the bottom, this is the lowest 130 rows of the window.
        Assert.Equal(0, CountColour(shot, WindowScene.Forbidden, new ScreenRect(0, 0, 1280, 130)));
        // Without this, the two zero counts above would also pass if the clipped box were not
        // drawn at all.
        Assert.True(CountColour(shot, WindowScene.Forbidden, scene.Clipper.Layout.Bounds) > 100, "the clipped box's inside part is missing");
    }

    [SkippableFact]
    public void The_number_atlas_is_not_made_for_a_board_without_numbers_in_the_first_frame()
    {
        Skip.If(display.Reason != null, display.Reason);
        var scene = new WindowScene();
        // The menu's board: one tile without a number, at a zoom where numbers would be read.
        scene.Board.StartLevel(1, 1);
        using var host = new DesktopHost(scene.Player, scene.Driver, scene.Board, scene.Camera, AssetLocator.Find());
        Assert.True(host.Open(1280, 720, resizable: false), "the window did not open");

        host.Frame();
        // Shows that the board itself was drawn in this frame, so the missing atlas is not due to
        // a skipped board.
        Assert.Equal(BoardDraw.Direct, host.Board.LastDraw);
        Assert.False(host.NumberAtlasMade, "the first frame waited for numbers it does not show");
        // Made in the frame after, before a board with numbers can be shown.
        host.Frame();
        Assert.True(host.NumberAtlasMade);
    }

    [SkippableFact]
    public void Repainted_tiles_pans_and_zooms_reach_the_screen_whichever_way_the_board_is_drawn()
    {
        Skip.If(display.Reason != null, display.Reason);
        var scene = new WindowScene();
        using var host = new DesktopHost(scene.Player, scene.Driver, scene.Board, scene.Camera, AssetLocator.Find());
        Assert.True(host.Open(1280, 720, resizable: false), "the window did not open");
        // The first frame draws directly, the second builds the cache, the third copies it.
        host.Frame();
        host.Frame();
        host.Frame();
        // Confirms the starting state: the expectations below count on a finished cache that the
        // repaint then makes stale.
        Assert.Equal(BoardDraw.Cached, host.Board.LastDraw);

        var red = Colour.FromRgb(0xD02020);
        scene.Board.SetTint(4, 6, red);
        // The repaint makes the cache stale, so this frame draws directly and the next one, with
        // nothing changed, builds the cache again.
        CheckRedTile(BoardDraw.Direct, "a repainted tile");
        CheckRedTile(BoardDraw.CacheBuilt, "a repainted tile, cached");

        // Pans within the cache's margin shift the copy; a longer one draws the cache anew.
        Pan(1f, 0f);
        CheckRedTile(BoardDraw.Cached, "after a pan right");
        Pan(-0.5f, 2.5f);
        CheckRedTile(BoardDraw.Cached, "after a pan up and left");
        // Pans add up against the camera position at which the cache was built: 1 - 0.5 - 9 = -8.5
        // tiles across and 2.5 - 3 = -0.5 up, too far across for the margin.
        Pan(-9f, -3f);
        CheckRedTile(BoardDraw.CacheBuilt, "after a long pan");

        // A smaller orthographic size shows less of the world, so tiles grow by 1 / 0.8 = 1.25.
        // The size changes once, so the second frame already finds the zoom at rest and builds the
        // cache.
        scene.Camera.OrthographicSize *= 0.8f;
        CheckRedTile(BoardDraw.Direct, "while zooming");
        CheckRedTile(BoardDraw.CacheBuilt, "after the zoom");

        // A zoom that goes on over frames draws the cache scaled, and the board sharp once it rests.
        scene.Camera.OrthographicSize *= 0.95f;
        CheckRedTile(BoardDraw.Direct, "as a zoom starts");
        scene.Camera.OrthographicSize *= 0.95f;
        // The second zoom step in consecutive frames. The cache still has the size from before
        // both steps, so it is enlarged by 1 / (0.95 x 0.95), about 1.11.
        CheckRedTile(BoardDraw.Scaled, "while the zoom goes on");
        scene.Camera.OrthographicSize *= 0.6f;
        // Measured from the same cache the enlargement would now be 1 / (0.9025 x 0.6), about
        // 1.85, so the board is drawn into a new cache although the zoom has only just changed.
        CheckRedTile(BoardDraw.CacheBuilt, "a zoom too far for the cache");
        CheckRedTile(BoardDraw.Cached, "the zoom at rest");

        void Pan(float tilesX, float tilesY)
        {
            // Distances are given in tiles and turned into world units; z stays as it was. Moving
            // the camera right shifts the board left on the screen, which TileCorner follows.
            var p = scene.Camera.Position;
            scene.Camera.Position = p with { x = p.x + tilesX * scene.Board.TileSize, y = p.y + tilesY * scene.Board.TileSize };
        }

        void CheckRedTile(BoardDraw expected, string what)
        {
            // Draws exactly one frame, so each call moves the board's choice of drawing on by one
            // step. Adding, removing or reordering calls changes what the later ones must expect.
            var shot = host.CaptureFrame();
            Assert.Equal(expected, host.Board.LastDraw);
            var (left, top) = scene.TileCorner(4, 6);
            var (right, _) = scene.TileCorner(5, 6);
            AssertClose(red, shot.At(left + 3, top + 3), what);
            // The neighbour has the odd sum 5 + 6 = 11 and so is dark. Checking it too catches a
            // red area that spreads or lands one tile off.
            AssertClose(WindowScene.Dark, shot.At(right + 3, top + 3), what + ", its neighbour");
        }
    }

    [SkippableFact]
    public void Numbers_show_from_ten_pixel_tiles_and_wide_ones_keep_clear_of_their_neighbours()
    {
        Skip.If(display.Reason != null, display.Reason);
        var scene = new WindowScene();
        // Indexing by x + y puts different values side by side and starts each row one further
        // along, so varied pairs of neighbours meet.
        int[] widest = [58, 28, 48, 64, 20, 10];
        for (int y = 0; y < WindowScene.BoardHeight; y++)
        {
            for (int x = 0; x < WindowScene.BoardWidth; x++)
            {
                // InkColumns takes every pixel below a fixed brightness for ink, so a dark tint
                // would count as ink across the whole tile.
                scene.Board.SetTint(x, y, Colour.White);
                scene.Board.SetTile(x, y, widest[(x + y) % widest.Length]);
            }
        }
        using var host = new DesktopHost(scene.Player, scene.Driver, scene.Board, scene.Camera, AssetLocator.Find());
        Assert.True(host.Open(1280, 720, resizable: false), "the window did not open");

        foreach (float tilePixels in new[] { 9.5f, 10f, 11.5f, 13f, 16f, 21f, 33f })
        {
            // The board's lower-left corner 200 pixels in from the window's, whatever the zoom.
            float unitsPerPixel = scene.Board.TileSize / tilePixels;
            // The orthographic size is half the view's height in world units. At 10 pixels a tile,
            // the 360 pixels of half the window are 36 tiles.
            scene.Camera.OrthographicSize = 720f / 2f * unitsPerPixel;
            // The camera looks at the window's centre, (640, 360). For the board's corner to
            // appear at (200, 200), the camera must stand 440 pixels right of it and 160 above,
            // converted to world units.
            scene.Camera.Position = new Vec3(440f * unitsPerPixel, 160f * unitsPerPixel, -10f);
            var shot = host.CaptureFrame();
            bool drawn = TileBoard.NumbersReadableAt(tilePixels);
            for (int y = 1; y < 4; y++)
            {
                // Starts empty in each row, as the first tile checked has no measured neighbour.
                // If one number's ink ends in column 10, the next may start in column 13 at the
                // earliest: 13 - 10 = 3, with columns 11 and 12 clear.
                int? previousRight = null;
                for (int x = 1; x < 12; x++)
                {
                    var (left, right) = InkColumns(shot, scene, x, y);
                    string where = $"tile ({x}, {y}) at {tilePixels} px";
                    // Fails both ways: a readable size must show ink in every tile checked, and a
                    // size too small must show none.
                    Assert.True(drawn == (right >= left), drawn ? where + " shows no number" : where + " shows a number too small to read");
                    if (drawn)
                    {
                        // At least two clear pixels between the ink of two numbers side by side.
                        Assert.True(previousRight == null || left - previousRight > 2, $"{where} runs into its left neighbour: ink from {left}, the neighbour's to {previousRight}");
                        previousRight = right;
                    }
                }
            }
        }
    }

    /// <summary>The first and last screen column in which a tile shows dark ink; right is below left where it shows none.</summary>
    private static (int left, int right) InkColumns(Screenshot shot, WindowScene scene, int x, int y)
    {
        var (tileLeft, tileTop) = scene.TileCorner(x, y);
        // Board rows count upwards and screen rows downwards, so the top-left corner of the tile
        // one right and one down is this tile's bottom-right corner. The loops stop short of it.
        var (tileRight, tileBottom) = scene.TileCorner(x + 1, y - 1);
        // Starting from the extremes, a tile without ink returns right below left, and the first
        // ink pixel replaces both values.
        int first = int.MaxValue, last = int.MinValue;
        for (int py = tileTop; py < tileBottom; py++)
        {
            for (int px = tileLeft; px < tileRight; px++)
            {
                if (Lum(shot.At(px, py)) < 0.8f)
                {
                    first = Math.Min(first, px);
                    last = Math.Max(last, px);
                }
            }
        }
        return (first, last);
    }

    /// <summary>
    /// Turns a point measured from the bottom-left into a screenshot pixel. The clamp is needed at
    /// the edges: y = 0 gives row 720, one past the last.
    /// </summary>
    private static Color At(Screenshot shot, Vec2 p) =>
        shot.At(Math.Clamp((int)p.x, 0, shot.Width - 1), Math.Clamp((int)(shot.Height - p.y), 0, shot.Height - 1));

    /// <summary>
    /// The tolerance holds for each channel separately and absorbs rounding: at 3, a wanted 208
    /// accepts 205 to 211. Alpha is not compared.
    /// </summary>
    private static bool IsClose(Colour want, Color got, int tolerance = 3) =>
        Math.Abs(Colour.ToByte(want.r) - got.R) <= tolerance && Math.Abs(Colour.ToByte(want.g) - got.G) <= tolerance
        && Math.Abs(Colour.ToByte(want.b) - got.B) <= tolerance;

    private static void AssertClose(Colour want, Color got, string what) =>
        Assert.True(IsClose(want, got), $"{what}: wanted {Colour.ToByte(want.r)},{Colour.ToByte(want.g)},{Colour.ToByte(want.b)}, got {got.R},{got.G},{got.B}");

    private static float Lum(Color c) => NumberInk.Luminance(c.R, c.G, c.B);

    private static int CountInk(Screenshot shot, WindowScene scene, int x, int y, bool dark)
    {
        var (left, top) = scene.TileCorner(x, y);
        // The tile's own ground is the reference, taken near the corner and outside the 12 x 12
        // pixel square searched below. Ink must differ from it by more than 0.3 in the direction
        // asked for: on a ground of 0.9, dark ink lies below 0.6.
        float ground = Lum(shot.At(left + 2, top + 2));
        int n = 0;
        for (int py = top + 6; py < top + 18; py++)
        {
            for (int px = left + 6; px < left + 18; px++)
            {
                float l = Lum(shot.At(px, py));
                n += dark ? (l < ground - 0.3f ? 1 : 0) : (l > ground + 0.3f ? 1 : 0);
            }
        }
        return n;
    }

    private static IEnumerable<(int x, int y)> PixelsIn(Screenshot shot, ScreenRect r)
    {
        int x0 = Math.Max(0, (int)r.X), x1 = Math.Min(shot.Width, (int)r.Right);
        // The rectangle's top edge becomes the first row. For y from 0 to 130 in a 720-pixel
        // picture that gives rows 590 to 719. Bounds are cut to the picture, so a rectangle wholly
        // outside yields nothing.
        int y0 = Math.Max(0, (int)(shot.Height - r.Top)), y1 = Math.Min(shot.Height, (int)(shot.Height - r.Y));
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                yield return (x, y);
            }
        }
    }

    private static int DarkPixels(Screenshot shot, ScreenRect r) => PixelsIn(shot, r).Count(p => Lum(shot.At(p.x, p.y)) < 0.35f);

    /// <summary>
    /// A wider tolerance than AssertClose uses, so slightly blended pixels count too. That makes
    /// the demand for zero pixels stricter.
    /// </summary>
    private static int CountColour(Screenshot shot, Colour c, ScreenRect r) => PixelsIn(shot, r).Count(p => IsClose(c, shot.At(p.x, p.y), 8));
}
