/*
 * Checks what the first frame does with a stored, missing or unsupported language, and the state
 * in which it leaves labels, menu, overlays and filters. Tests that need a stored value write it
 * to a data folder before launching a player on that folder, because start-up reads it once.
 * Results on disk are read through a fresh store, and the rest through the game's fields. The last
 * test makes sure that later frames don't repeat the set-up.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Controller;

/// <summary>What the first frame sets up: the stored language, the labels and the main menu.</summary>
public sealed class StartupTests
{
    /// <summary>
    /// Opens a new store on the folder, so a test reads what reached the disk and not what a
    /// running game holds in memory. Its log is kept off standard error.
    /// </summary>
    private static PrefsStore StoreIn(string folder) => new(folder, new GameLog(echoToStandardError: false));

    [Fact]
    public void First_launch_stores_english_and_the_next_launch_only_reads_it()
    {
        using var first = new HeadlessPlayer().Launch();
        Assert.Equal(0, first.Game.used_language);
        Assert.Equal("START", first.Game.StartBtn_Text.Text);
        var reread = StoreIn(first.DataFolder);
        Assert.True(reread.HasKey("language"));
        Assert.Equal(0, reread.GetInt("language"));

        string file = Path.Combine(first.DataFolder, PrefsStore.FileName);
        string before = File.ReadAllText(file);
        // The text alone could not tell a rewrite with the same content from no write at all, so
        // the time of the last write is kept too.
        var writtenAt = File.GetLastWriteTimeUtc(file);

        // Shares the first player's folder, which makes this a second launch that finds the
        // language already stored.
        using var second = new HeadlessPlayer(first.DataFolder).Launch();
        second.Frames(3);

        Assert.Equal(0, second.Game.used_language);
        Assert.Equal(before, File.ReadAllText(file));
        Assert.Equal(writtenAt, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void A_stored_language_is_on_every_label_after_the_first_frame()
    {
        // This player is never launched. It provides the data folder, and stays undisposed until
        // the test ends.
        using var setup = new HeadlessPlayer();
        var store = StoreIn(setup.DataFolder);
        store.SetInt("language", 5);
        // Writes the value out before the next player reads the folder.
        store.Flush();

        using var player = new HeadlessPlayer(setup.DataFolder).Launch();

        Assert.Equal(5, player.Game.used_language);
        Assert.Equal("НАЧАТЬ", player.Game.StartBtn_Text.Text);
        Assert.Equal("РУССКИЙ", player.Game.Languagename_Text_P.Text);
        // Asks for the very same picture object as entry 5 of the flags, so text and flag can't
        // come from different languages.
        Assert.Same(player.Game.Languageflags[5], player.Game.Languageflag_Image.Picture);
    }

    [Fact]
    public void A_stored_unsupported_language_starts_in_english_with_one_warning_and_stays_stored()
    {
        using var setup = new HeadlessPlayer();
        var store = StoreIn(setup.DataFolder);
        // No language has id 9, so start-up has to fall back to id 0, English.
        store.SetInt("language", 9);
        store.Flush();

        using var player = new HeadlessPlayer(setup.DataFolder).Launch();
        // Runs on for five frames, so a warning repeated in each frame would break the check for a
        // single one.
        player.Frames(5);

        Assert.Equal(0, player.Game.used_language);
        Assert.Equal("START", player.Game.StartBtn_Text.Text);
        Assert.Single(player.Log.Messages(LogLevel.Warning), m => m == "not a supported language id: 9");
        // The fallback holds for the running game alone and must not be written over the stored
        // id.
        Assert.Equal(9, StoreIn(setup.DataFolder).GetInt("language"));
    }

    [Fact]
    public void Start_up_leaves_the_main_menu_of_the_current_layout_with_overlays_hidden()
    {
        using var player = new HeadlessPlayer(width: 720, height: 1280).Launch();
        var g = player.Game;

        Assert.True(g.initiated);
        Assert.Equal("menu", g.canvasmode);
        Assert.False(g.is_landscape);
        Assert.Equal(35, player.Player.TargetFrameRate);
        Assert.True(g.MainMenu_Portrait.IsShownInHierarchy);
        Assert.False(g.MainMenu_Landscape.Shown);
        Assert.True(g.ExitAppBtn_P.IsShownInHierarchy);
        Assert.False(g.ChooseLanguagePanel_P.Shown);
        Assert.All(new[] { g.ProcessingOverlayPanel_L, g.ProcessingOverlayPanel_P, g.SavingOverlayPanel_L, g.SavingOverlayPanel_P },
            overlay => Assert.False(overlay.Shown));
        Assert.All(new[] { g.filter_size, g.filter_pixelation, g.filter_object, g.filter_abstract }, f => Assert.Equal("any", f));
        Assert.True(g.drag_means_dragimage);
        // The pair of -1 stands for no selected picture, as 0 would already be a valid category
        // and index.
        Assert.Equal(new IntPair(-1, -1), g.filtered_image_chosen_translated_to_DB);
        Assert.False(g.hide_completed || g.hide_partial || g.hide_new);
    }

    [Theory]
    [InlineData("1.2.3", "1.2.3")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Both_version_labels_show_the_version_string(string? version, string expected)
    {
        using var player = new HeadlessPlayer();
        // Set before launch, because start-up copies it into the labels. A null version must give
        // an empty label.
        player.Game.version_string = version;
        player.Launch();

        Assert.Equal(expected, player.Game.VersionText.Text);
        Assert.Equal(expected, player.Game.VersionText_P.Text);
    }

    [Fact]
    public void The_start_up_runs_only_in_the_first_frame()
    {
        using var player = new HeadlessPlayer().Launch();
        // Makes three changes that a second start-up would undo: it would return to the menu, hide
        // the language panel and write the version label again.
        player.Click(MenuFixtures.ButtonOf(player.Game.HelpBtn_Text));
        player.Game.show_ChooseLanguagePanel();
        player.Game.VersionText.Text = "changed";

        player.Frames(10);

        Assert.Equal("help", player.Game.canvasmode);
        Assert.True(player.Game.ChooseLanguagePanel.Shown);
        Assert.Equal("changed", player.Game.VersionText.Text);
    }
}
