using Quorvel.Desktop;
using Quorvel.Hosting;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Scene;

/// <summary>
/// The window's minimum size is the smallest at which every screen still reads: at it, and at the
/// shapes it allows (its landscape corner, the squarest landscape and portrait windows, long thin
/// ones), every text in every language keeps clear of its neighbours and is drawn at a readable size.
/// </summary>
public sealed class MinimumWindowTests
{
    /// <summary>Below this many pixels the capitals of the game's labels stop being legible.</summary>
    private const float SmallestReadable = 6f;

    public static TheoryData<string, int, int> ScreensAtTheMinimum()
    {
        int w = WindowPlacement.MinimumWidth, h = WindowPlacement.MinimumHeight;
        var data = new TheoryData<string, int, int>();
        foreach (string screen in new[] { "menu", "language", "settings", "help", "credits", "chooser", "chosen", "started", "game", "reset", "keys", "import", "refused" })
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
        using var player = new HeadlessPlayer(width: width, height: height).WithCatalogue(size: (x, y) => (128, 96));
        player.StoreRecord(0, 1, ProgressRecords.Of(128, 96, right: 1, depth: 4));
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
}
