/*
 * Builds a small, fully solved picture in code, takes the real game through preparing and
 * finishing it, and checks the resulting view in a captured frame. RealGameWindow supplies the
 * game, scene and host, which share one board and camera, so the test can work out from the camera
 * where each column of tiles lies on the screen. The window is opened and one frame drawn before
 * the game is given the picture, and more frames follow before the view is judged.
 */
using Quorvel.Desktop;
using Quorvel.Platform;
using Quorvel.Scene;
using Raylib_cs;
using Xunit.Abstractions;

namespace Quorvel.Tests.Desktop;

/// <summary>A finished picture in the real window: its colours edge to edge, the ground where no paint is needed, no numbers.</summary>
[Collection(WindowTestGroup.Name)]
public sealed class FinishViewWindowTests
{
    /// <summary>
    /// The positions matter: the solution below refers to these colours by index.
    /// </summary>
    private static readonly Colour[] Palette = [new(0.85f, 0.2f, 0.2f, 1f), new(0.2f, 0.35f, 0.8f, 1f)];

    private readonly TestDisplay display;
    private readonly ITestOutputHelper output;

    public FinishViewWindowTests(TestDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    [SkippableFact]
    public void A_done_picture_opens_clean_with_the_ground_where_no_paint_is_needed()
    {
        Skip.If(display.Reason != null, display.Reason);
        using var window = new RealGameWindow();
        var (scene, game, host) = (window.Scene, window.Game, window.Host);
        Assert.True(host.Open(1280, 720, resizable: false), "the window did not open");
        host.Frame();

        // 8 x 6 tiles: colour 0 on the left, colour 1 on the right, the last column needs no paint; all right.
        const int w = 8, h = 6;
        var picture = Picture.Create(w, h, "board");
        var solution = new List<List<int>>();
        var right = new List<List<bool>>();
        for (int x = 0; x < w; x++)
        {
            // With w = 8, columns 0 to 3 get colour 0, columns 4 to 6 colour 1, and column 7 gets
            // -1, the mark for no paint.
            int s = x == w - 1 ? -1 : x < w / 2 ? 0 : 1;
            // Both tables are indexed by column first and hold h entries per column. The column
            // without paint also counts as right, so no tile is left open.
            solution.Add(Enumerable.Repeat(s, h).ToList());
            right.Add(Enumerable.Repeat(true, h).ToList());
            for (int y = 0; y < h; y++)
            {
                // Tiles that need no paint are fully transparent in the picture, matching their -1
                // in the solution.
                picture.SetPixel(x, y, s < 0 ? new Colour(0f, 0f, 0f, 0f) : Palette[s]);
            }
        }
        // The spread gives the game a collection of its own, so the array that the checks below
        // compare with is not shared.
        game.palette = [.. Palette];
        game.thepic = picture;
        game.start_preparing(picture);
        game.primary_prep_work();
        game.lay_out_board(solution, right);
        game.finish_the_game_procedures();
        game.show_the_prepared_board();
        host.Frame();
        host.Frame();
        // Checked before the capture, so that a view that did not open is reported as such and not
        // as a wrong colour.
        Assert.True(game.finish_view_open);

        var shot = host.CaptureFrame();
        string file = Path.Combine(AppContext.BaseDirectory, "finish-view-window.png");
        shot.SavePng(file);
        output.WriteLine("screenshot: " + file);
        float tile = scene.Board.TileSize;
        // Columns 0, 3, 4, 6 and 7: the outer edges and both sides of each change of colour, where
        // a shifted or blurred border would show.
        foreach (var (x, want) in new[] { (0, Palette[0]), (w / 2 - 1, Palette[0]), (w / 2, Palette[1]), (w - 2, Palette[1]), (w - 1, Theme.Ground) })
        {
            // The whole inside of a tile is its colour: no number, no highlight, no gap at its edges.
            var low = scene.Camera.WorldToScreen(new Vec2(x * tile, 2 * tile));
            // The upper corner is two rows above the lower one, so the area spans tile rows 2 and
            // 3 and includes the seam between them.
            var high = scene.Camera.WorldToScreen(new Vec2((x + 1) * tile, 4 * tile));
            // World points count up from the bottom, hence 720 minus y, and the higher corner
            // gives the first row. One pixel is left out at the borders, where a pixel may be
            // shared with the neighbouring column.
            for (int py = (int)MathF.Ceiling(720 - high.y) + 1; py < (int)(720 - low.y) - 1; py += 3)
            {
                for (int px = (int)MathF.Ceiling(low.x) + 1; px < (int)high.x - 1; px += 3)
                {
                    var at = shot.At(px, py);
                    Assert.True(Distance(at, want) < 12, $"column {x} at ({px}, {py}): wanted {RayConvert.ToRay(want)}, got {at}");
                }
            }
        }
    }

    /// <summary>
    /// Adds up the differences of the three channels. With the limit of 12 used above, being 3 off
    /// in each (9) passes and 4 off in each (12) fails.
    /// </summary>
    private static int Distance(Color c, Colour want) =>
        Math.Abs(c.R - Colour.ToByte(want.r)) + Math.Abs(c.G - Colour.ToByte(want.g)) + Math.Abs(c.B - Colour.ToByte(want.b));
}
