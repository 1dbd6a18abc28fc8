using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;
using static Quorvel.Tests.Fixtures.PaintingBoard;

namespace Quorvel.Tests.Painting;

/// <summary>
/// The palette strip's resting places and its buttons are laid out from the same numbers: after a
/// page turn the bar's visible part shows that page's buttons whole, and no part of any other.
/// </summary>
public sealed class PaletteStripPageTests
{
    // Less than a pixel of rounding between the strip's place and the bar's edges.
    private const float Slack = 0.5f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Every_page_turn_shows_exactly_that_pages_buttons(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        const int colours = 64;
        var solution = new int[colours, 1];
        for (int i = 0; i < colours; i++)
        {
            solution[i, 0] = i;
        }
        player.OpenBoard(solution, Enumerable.Range(0, colours).Select(DistinctColour).ToList());
        var c = player.Game;
        string suffix = c.is_landscape ? "_L" : "_P";
        var screen = c.is_landscape ? c.UI_Landscape : c.UI_Portrait;
        var next = screen.Find("NextColorsetBtn" + suffix)!;
        var prev = screen.Find("PrevColorsetBtn" + suffix)!;

        AssertOnlyPageInView(player, 0);
        // Forward through all seven pages (the last holds four buttons) and round to the first, then back over the wrap.
        foreach (int page in new[] { 1, 2, 3, 4, 5, 6, 0 })
        {
            player.Click(next);
            player.SettlePalette();
            player.Frame();
            AssertOnlyPageInView(player, page);
        }
        player.Click(prev);
        player.SettlePalette();
        player.Frame();
        AssertOnlyPageInView(player, 6);
    }

    private static void AssertOnlyPageInView(HeadlessPlayer player, int page)
    {
        var c = player.Game;
        Assert.Equal(page * 10, c.palette_first_showing);
        var visible = VisiblePartOfBar(c);
        var buttons = c.is_landscape ? c.palette_images_L : c.palette_images_P;
        for (int i = 0; i < buttons.Count; i++)
        {
            var r = buttons[i].Layout.Bounds;
            if (i / 10 == page)
            {
                Assert.True(r.X >= visible.X - Slack && r.Right <= visible.Right + Slack && r.Y >= visible.Y - Slack && r.Top <= visible.Top + Slack,
                    $"page {page}: button {i + 1} at {r} is not wholly inside the bar's visible part {visible}");
            }
            else
            {
                var overlap = r.Intersect(visible);
                Assert.True(overlap.Width <= Slack || overlap.Height <= Slack,
                    $"page {page}: button {i + 1} of another page shows {overlap} inside the bar's visible part {visible}");
            }
        }
    }

    /// <summary>The bar less the swatch panel that covers one end of it (the top in landscape, the left in portrait).</summary>
    private static ScreenRect VisiblePartOfBar(SceneManagement c)
    {
        var strip = c.is_landscape ? c.PalettePanel_L : c.PalettePanel_P;
        var bar = strip.Parent!.Layout.Bounds;
        var swatch = strip.Parent.Find(c.is_landscape ? "PaletteSwatch_L" : "PaletteSwatch_P")!.Layout.Bounds;
        return c.is_landscape
            ? new ScreenRect(bar.X, bar.Y, bar.Width, swatch.Y - bar.Y)
            : new ScreenRect(swatch.Right, bar.Y, bar.Right - swatch.Right, bar.Height);
    }
}
