/*
 * Opens small boards in a headless player and checks the painting screen by geometry, by hit
 * testing and by the style of its view buttons. Bounds are read only after the board is open and
 * laid out, and the nodes are chosen by is_landscape or by the suffixes _L and _P. Y runs upwards
 * from the bottom of the window, which the edge and margin checks rely on. Near compares lists of
 * edges for the palette test.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Scene;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Scene;

/// <summary>
/// The painting screen with its palette and the reset dialogue in both layouts and every language:
/// everything on screen, no two controls side by side on top of each other, no board showing past
/// the palette, and the view on show marked.
/// </summary>
public sealed class PaintingScreenLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(900, 900)]
    [InlineData(1280, 1024)]
    [InlineData(2400, 700)]
    [InlineData(600, 1500)]
    public void Nothing_overlaps_or_leaves_the_screen_in_any_language(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        player.OpenBoard(["0123", "3210", "0123"]);
        var g = player.Game;
        // The dialogue is opened once, before the loop, so it must also stay open through every
        // change of language, as the assertion inside checks.
        g.click_on_delete_progress();
        var screen = g.is_landscape ? g.UI_Landscape : g.UI_Portrait;
        var dialogue = g.is_landscape ? g.DeleteWarningPanel_L : g.DeleteWarningPanel_P;
        for (int language = 0; language < 7; language++)
        {
            g.set_language(language, false);
            player.Frame();
            Assert.True(dialogue.IsShownInHierarchy);
            foreach (var root in new[] { screen, dialogue })
            {
                // The screen and the dialogue are each checked from their own root, so a failure
                // points to one of them.
                LayoutChecks.AssertNothingOverlapsOrLeaves(root, width, height, language, clipped: true, fullSizeText: false);
            }
        }
    }

    [Fact]
    public void The_palette_leaves_no_board_showing_at_the_window_edges()
    {
        using (var player = new HeadlessPlayer(width: 1280, height: 720).Launch())
        {
            player.OpenBoard(["01"]);
            var column = player.Root.Find("PaletteBar_L")!.Layout.Bounds;
            // In landscape the palette column must touch the right, bottom and top edges of the
            // window: 1280, 0 and 720.
            Near([1280, 0, 720], [column.Right, column.Y, column.Top]);
        }
        using (var player = new HeadlessPlayer(width: 720, height: 1280).Launch())
        {
            player.OpenBoard(["01"]);
            var bar = player.Root.Find("PaletteBar_P")!.Layout.Bounds;
            var row = player.Root.Find("ZoomRow_P")!.Layout.Bounds;
            // In portrait both strips must span 0 to 720, with the bar resting on the bottom edge
            // and the zoom row starting exactly at the bar's top. A gap between the two would let
            // the board through.
            Near([0, 720, 0, 0, 720, bar.Top], [bar.X, bar.Right, bar.Y, row.X, row.Right, row.Y]);
        }
    }

    [Theory]
    [InlineData(860, 500)]
    [InlineData(860, 861)]
    [InlineData(2400, 700)]
    [InlineData(600, 1500)]
    public void The_board_neither_shows_nor_takes_a_press_in_the_margin_round_the_controls(int width, int height)
    {
        // Zoomed in, the board reaches every edge of the window; beside the control panel, which
        // stands a little off the edges, only the ground may show, and a press there paints nothing.
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        player.OpenBoard(["0123", "3210", "0123"]);
        var g = player.Game;
        // The layout is brought up to date for this size before the panel's bounds are read, since
        // they define the area to scan.
        player.Root.LayoutAsRoot(width, height);
        bool l = g.is_landscape;
        var root = l ? g.UI_Landscape : g.UI_Portrait;
        var surface = root.Find(l ? "BoardSurface_L" : "BoardSurface_P")!;
        var controls = root.Find(l ? "Controls_L" : "Controls_P")!.Layout.Bounds;
        // The area takes in the panel and the margin round it: in landscape from the left edge to
        // the panel's right side over the full height, in portrait from the panel's lower edge to
        // the top over the full width.
        var (x0, x1, y0, y1) = l ? (0f, controls.Right, 0f, height) : (0f, width, controls.Y, height);
        // Points lie 2 px apart at 0.5, 2.5, 4.5 and so on, in both directions, so a bare strip
        // more than 2 px wide can't slip between them.
        for (float x = x0 + 0.5f; x < x1; x += 2f)
        {
            for (float y = y0 + 0.5f; y < y1; y += 2f)
            {
                var p = new Vec2(x, y);
                Assert.NotSame(surface, PointerRouter.HitTest(root, p));
                // Not taking the press is only half of it: some other visible node with a nearly
                // opaque fill must also lie at the point. A node without a fill doesn't match the
                // pattern and can't count as cover.
                Assert.Contains(root.SelfAndDescendants(), n => n != surface && n.IsShownInHierarchy && n.Style.Fill is { a: >= 0.99f } && n.ContainsScreenPoint(p));
            }
        }
    }

    [Theory]
    [InlineData(1280, 720, "_L")]
    [InlineData(720, 1280, "_P")]
    public void The_button_of_the_view_on_show_is_marked(int width, int height, string suffix)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        player.OpenBoard(["01", "10"]);
        string[] buttons = ["ShowPaintedBtn", "ShowNumbersBtn", "ShowPreviewBtn"];
        // Each button is pressed in turn on the same player, so from the second press on the
        // earlier mark must also have gone.
        foreach (string pressed in new[] { "ShowNumbersBtn", "ShowPreviewBtn", "ShowPaintedBtn" })
        {
            player.Click(player.Root.Find(pressed + suffix)!);
            player.Frame();
            foreach (string name in buttons)
            {
                Assert.Equal(name == pressed, player.Root.Find(name + suffix)!.Style == ViewMarker.Marked);
            }
        }
    }

    private static void Near(float[] expected, float[] actual)
    {
        // Edges are compared pair by pair and must agree to within half a pixel, which absorbs
        // rounding in the layout. The loop runs over the expected list, so the actual one must be
        // at least as long and in the same order.
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(MathF.Abs(expected[i] - actual[i]) < 0.5f, $"edge {i}: {actual[i]} where {expected[i]} was wanted");
        }
    }
}
