using Quorvel.Desktop;
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Finish;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Scene;

/// <summary>
/// The window's minimum size is the smallest at which every screen still reads: at it, and at the
/// shapes it allows (its landscape corner, the squarest landscape and portrait windows, long thin
/// ones), every text in every language keeps clear of its neighbours and is drawn at a readable size.
/// </summary>
public sealed class MinimumWindowTests
{
    /// <summary>
    /// Below this many pixels a label reads only with effort. The smallest window's small type is 11
    /// px; a long word may shrink below it, and the two-line filter labels of the 500-pixel-high
    /// landscape chooser, bound by their rows' height, come to 10.2 px.
    /// </summary>
    private const float SmallestReadable = 10f;

    public static TheoryData<string, int, int> ScreensAtTheMinimum()
    {
        int w = WindowPlacement.MinimumWidth, h = WindowPlacement.MinimumHeight;
        var data = new TheoryData<string, int, int>();
        foreach (string screen in new[] { "menu", "language", "settings", "help", "credits", "chooser", "chosen", "started", "game", "reset", "keys", "import", "refused", "remove", "finish" })
        {
            foreach (var (sw, sh) in new[] { (w, h), (w + 1, w), (w, w), (w, 2 * w), (3 * h, h) })
            {
                data.Add(screen, sw, sh);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensAtTheMinimum))]
    public void Every_text_reads_at_the_minimum_window_size(string screen, int width, int height)
    {
        using var player = screen == "finish" ? FinishViewTests.FinishedPicture(width, height)
            : new HeadlessPlayer(width: width, height: height).WithCatalogue(size: (x, y) => (128, 96));
        if (screen != "finish")
        {
            player.StoreRecord(0, 1, ProgressRecords.Of(128, 96, right: 1, depth: 4));
        }
        player.Launch();
        if (screen is "game" or "reset")
        {
            player.OpenBoard(["0123", "3210", "0123"]);
        }
        for (int language = 0; language < SceneManagement.LanguageCount; language++)
        {
            player.Game.click_on_new_language(language);
            var root = TextAndShapeLayoutTests.Open(player, screen);
            player.Frame();
            player.Root.LayoutAsRoot(width, height);
            string where = $"{screen}, {width} x {height}, language {language}";
            TextClearance.AssertTextsKeepClear(root, width, height, where);
            foreach (var text in TextClearance.TextsOf(root, height))
            {
                Assert.True(text.Size >= SmallestReadable, $"{text.Node.Name} \"{text.Node.Text}\" is drawn at {text.Size:F1} px ({where})");
            }
        }
    }

    [Theory]
    [InlineData(860, 861)]
    [InlineData(860, 1000)]
    [InlineData(860, 1300)]
    [InlineData(1000, 1100)]
    [InlineData(860, 1720)]
    public void The_portrait_colour_page_counter_reads_about_as_large_as_the_zoom_caption_beside_it(int width, int height)
    {
        // 64 colours give the counter its widest figures on every page, " 1 -10 of 64" to "61-64 of 64".
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        player.OpenFullBoard(32, 32, 64);
        var g = player.Game;
        for (int language = 0; language < SceneManagement.LanguageCount; language++)
        {
            g.set_language(language, false);
            for (int page = 0; page < 7; page++)
            {
                g.show_colorcounter_text();
                player.Frame();
                player.Root.LayoutAsRoot(width, height);
                var counter = FontMeasure.Game.Fit(g.palette_counterText_P, height);
                float caption = FontMeasure.Game.Fit(g.CameraZoom_Text_P, height).Size;
                string where = $"\"{g.palette_counterText_P.Text}\", {width} x {height}, language {language}";
                Assert.True(counter.Size >= 0.9f * caption, $"the counter is drawn at {counter.Size:F1} px beside a {caption:F1} px caption: {where}");
                // A second line holds all the figures: the word goes over them, the range is never cut.
                Assert.True(counter.Lines.Length == 1 || counter.Lines[0] == g.what_to_call_colors_text(), $"broken as {string.Join(" | ", counter.Lines)}: {where}");
                g.next_colorset();
            }
        }
    }

    [Theory]
    [InlineData(860, 861)]
    [InlineData(860, 1000)]
    [InlineData(1000, 1100)]
    [InlineData(860, 1720)]
    public void The_portrait_painting_screens_counts_and_captions_read_at_12_px_in_every_language(int width, int height)
    {
        // A 128 x 128 board of two colours: four-digit counts on the buttons and the swatch.
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        var solution = new int[128, 128];
        for (int x = 0; x < 128; x++)
        {
            for (int y = 0; y < 128; y++)
            {
                solution[x, y] = (x + y) % 2;
            }
        }
        player.OpenBoard(solution, [new Colour(0.9f, 0.2f, 0.2f, 1f), new Colour(0.2f, 0.3f, 0.9f, 1f)]);
        var g = player.Game;
        Assert.False(g.is_landscape);
        for (int language = 0; language < SceneManagement.LanguageCount; language++)
        {
            g.set_language(language, false);
            player.Frame();
            player.Root.LayoutAsRoot(width, height);
            var texts = TextClearance.TextsOf(g.UI_Portrait, height)
                .Where(t => t.Node.Name is "TilesLeft" or "paint_color_LeftText_P" or "CameraZoom_Text_P" or "ColorInUse_Text_P")
                .ToList();
            Assert.Equal(4, texts.Select(t => t.Node.Name).Distinct().Count());
            foreach (var text in texts)
            {
                Assert.True(text.Size >= 12f, $"{text.Node.Name} \"{text.Node.Text}\" is drawn at {text.Size:F1} px, {width} x {height}, language {language}");
            }
        }
    }
}
