/*
 * Makes saving fail in different ways and checks what the notice strip says, when it goes away,
 * and that it never gets in the way of play. Each test gets its own temporary folder, made in the
 * constructor and deleted in Dispose, since xUnit builds a new instance of the class per test.
 * Strip and Controls look up nodes for the layout in use on every call, so they follow the player
 * from screen to screen. The players are disposed before the folder is deleted.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Scene;

/// <summary>The notice strip: a game that can't save says so, and where, on every screen of both layouts.</summary>
public sealed class NoticeTests : IDisposable
{
    /// <summary>
    /// The fresh GUID keeps tests that run at the same time, or an earlier run's leftovers, out of
    /// each other's folder.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "quorvel-notice-" + Guid.NewGuid().ToString("N"));

    public NoticeTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static UiNode Strip(HeadlessPlayer player) =>
        player.Root.Find(player.Game.is_landscape ? "NoticeStrip_L" : "NoticeStrip_P")!;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_data_folder_that_cannot_be_made_still_plays_and_says_where_it_tried(int width, int height)
    {
        // A file where the folder should be, as on a home where a file took the folder's name.
        string blocker = Path.Combine(root, "Quorvel");
        // A directory can't be created beneath a plain file, so "data" under this path fails on
        // any platform without touching permissions.
        File.WriteAllText(blocker, "");
        string folder = Path.Combine(blocker, "data");
        using var player = new HeadlessPlayer(folder, width, height).WithPictures(GameFixtures.Colourful(6, 5, 8));
        player.Launch();

        Assert.True(Strip(player).IsShownInHierarchy);
        // The first child holds the words: a headline, then the reason followed by the full path
        // that was tried.
        Assert.Equal("PROGRESS IS NOT BEING SAVED\nTHE DATA FOLDER CAN'T BE MADE: " + folder, Strip(player).Children[0].Text);

        player.StartPicture();
        player.PaintRightTiles(4);
        player.SaveAndLeave();

        Assert.Equal("choice", player.Game.canvasmode);
        // Four of the 6 x 5 = 30 tiles are right, 13.3 percent, reported as 13. The figure has to
        // come from memory, as the folder still doesn't exist.
        Assert.Equal(13, player.Game.check_for_percentage_complete(new IntPair(0, 0)));
        Assert.True(Strip(player).IsShownInHierarchy);
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_failed_write_shows_the_notice_until_a_save_succeeds_again()
    {
        using var player = new HeadlessPlayer(Path.Combine(root, "data")).WithPictures(GameFixtures.Colourful(6, 5, 8));
        player.Launch();
        Assert.False(Strip(player).IsShownInHierarchy);
        var prefs = player.Scene.Prefs;
        // The real rename step is kept so that it can be put back below; replacing only this step
        // makes the save fail late, with the folder itself in order.
        var rename = prefs.MoveOverOldFile;
        prefs.MoveOverOldFile = (_, _) => throw new IOException("no space left on device");

        player.StartPicture();
        player.PaintRightTiles(2);
        player.SaveAndLeave();

        Assert.True(Strip(player).IsShownInHierarchy);
        Assert.StartsWith("PROGRESS IS NOT BEING SAVED\nTHE LAST SAVE COULD NOT BE WRITTEN: " + prefs.FilePath, Strip(player).Children[0].Text);

        // Restoring the step is not enough to clear the strip: the picture is reopened and left
        // again so that a save really goes through.
        prefs.MoveOverOldFile = rename;
        player.Continue();
        player.SaveAndLeave();
        Assert.False(Strip(player).IsShownInHierarchy);
    }

    [Fact]
    public void Every_notice_has_all_seven_languages_and_the_font_notice_reads_in_the_built_in_font()
    {
        string[][] texts = [NoticeTexts.CantOpenPicture, NoticeTexts.PictureTooLarge, NoticeTexts.AtMost, NoticeTexts.NotSaving,
            NoticeTexts.FolderUnavailable, NoticeTexts.StoreUnreadable, NoticeTexts.WriteFailed, NoticeTexts.FontMissing,
            NoticeTexts.AlreadyRunning, NoticeTexts.DropOnRunningWindow, NoticeTexts.Close];

        // Only entries with visible text are counted, so an empty translation fails just as a
        // missing one does.
        Assert.All(texts, t => Assert.Equal(7, t.Count(s => !string.IsNullOrWhiteSpace(s))));
        // This notice appears when the text font is missing, so each translation must keep to
        // ASCII characters.
        Assert.All(NoticeTexts.FontMissing, t => Assert.True(t.All(char.IsAscii), t));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_strip_stays_on_the_screen_in_every_language_and_covers_no_control(int width, int height)
    {
        using var player = new HeadlessPlayer(Path.Combine(root, "data"), width, height).WithPictures(GameFixtures.Colourful(6, 5, 8));
        // Set before Launch, this gives the strip something to say throughout, although saving
        // works here.
        player.Player.TextFontMissing = true;
        player.Launch();
        // The order follows the path through the game: one player moves from menu to chooser to
        // board, and each mode builds on the last.
        foreach (string mode in new[] { "menu", "choice", "game" })
        {
            if (mode == "choice")
            {
                player.OpenChooser();
            }
            else if (mode == "game")
            {
                player.StartPicture();
            }
            for (int language = 0; language < 7; language++)
            {
                player.Game.click_on_new_language(language);
                player.Frame();
                var strip = Strip(player);
                Assert.True(strip.IsShownInHierarchy);
                LayoutChecks.AssertNothingOverlapsOrLeaves(strip, width, height, language, fullSizeText: false);
                // It takes no press: whatever lies under its middle is still what a tap reaches.
                var under = PointerRouter.HitTest(player.Root, strip.Layout.Centre);
                // A null hit is fine, as it means nothing takes a press there; only a hit on the
                // strip or a node inside it fails.
                Assert.False(under != null && strip.SelfAndDescendants().Contains(under), mode);
                // Without this, the next check would pass on an empty list and prove nothing.
                Assert.NotEmpty(Controls(player));
                // An overlap counts only when it exceeds one pixel both ways, so edges that merely
                // touch are let through.
                Assert.DoesNotContain(Controls(player), c => c.Layout.Bounds.Intersect(strip.Layout.Bounds) is { Width: > 1, Height: > 1 } && c.IsShownInHierarchy);
            }
        }
    }

    /// <summary>
    /// The search starts from the parent of the painting UI, so its sibling screens are covered
    /// too. The "or" belongs to the type pattern, so the visibility test applies to buttons and
    /// sliders alike.
    /// </summary>
    private static IEnumerable<UiNode> Controls(HeadlessPlayer player) =>
        (player.Game.is_landscape ? player.Game.UI_Landscape.Parent! : player.Game.UI_Portrait.Parent!).SelfAndDescendants()
            .Where(n => n is Button or Slider && n.IsShownInHierarchy);
}
