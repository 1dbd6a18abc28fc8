/*
 * Checks the table of settings and follows choices from the panel or the painting screen into the
 * store and back. A restart is played by launching a second HeadlessPlayer on the first one's data
 * folder, so what the second one knows of the choice must have come through the store. StoreIn
 * reads the same folder apart from the running game. For the drag mode, choice 0 goes with
 * drag_means_dragimage being true and choice 1 with false.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Settings;

/// <summary>
/// The settings panel: reached from the main menu and the painting screen, each option kept in the
/// store under its own key, read back at the next start, and a bad stored value replaced by the
/// option's default with one line in the log.
/// </summary>
public sealed class SettingsTests
{
    /// <summary>
    /// Opens a new store on each call, so a test reads what was written to the folder, not what the
    /// running game holds in memory.
    /// </summary>
    private static PrefsStore StoreIn(string folder) => new(folder, new GameLog(echoToStandardError: false));

    [Fact]
    public void Every_option_has_a_key_of_its_own_a_default_among_its_choices_and_texts_in_every_language()
    {
        var keys = SettingTable.All.Select(s => s.Key).ToList();
        // Two settings with one key would overwrite each other's value.
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        Assert.All(SettingTable.All, s =>
        {
            // Settings share the store with other entries, such as the language, so their keys
            // must keep clear of these names.
            Assert.False(s.Key.StartsWith("image at ", StringComparison.Ordinal), s.Key);
            Assert.NotEqual("language", s.Key);
            // The default stands in for a missing or bad value, so it has to be a valid choice
            // itself.
            Assert.True(s.Allows(s.Default), s.Key);
            Assert.True(s.Choices.Length >= 2, s.Key);
            Assert.Equal(SceneManagement.LanguageCount, s.Caption.Length);
            // Each choice needs one text per language, so raising LanguageCount without adding
            // texts fails here.
            Assert.All(s.Choices, texts => Assert.Equal(SceneManagement.LanguageCount, texts.Length));
        });
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Choices_made_in_the_panel_are_marked_applied_and_there_after_a_restart(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        player.OpenSettings();
        Assert.True(player.ShowsChosen(SettingTable.DragMode, 0));
        Assert.True(player.ShowsChosen(SettingTable.FaintPicture, 0));

        player.ChooseSetting(SettingTable.DragMode, 1);
        player.ChooseSetting(SettingTable.FaintPicture, 1);

        Assert.False(player.Game.drag_means_dragimage);
        Assert.True(player.Game.faint_picture);
        Assert.True(player.ShowsChosen(SettingTable.DragMode, 1));
        Assert.False(player.ShowsChosen(SettingTable.DragMode, 0));
        Assert.True(player.Game.DrawContinuousTick.Shown);
        // Read while the first player is still running, so the choice must be stored when it is
        // made, not at shutdown.
        Assert.Equal(1, StoreIn(player.DataFolder).GetInt("drag mode"));
        Assert.Equal(1, StoreIn(player.DataFolder).GetInt("faint picture"));

        using var again = new HeadlessPlayer(player.DataFolder, width, height).Launch();
        Assert.False(again.Game.drag_means_dragimage);
        Assert.True(again.Game.faint_picture);
        // The ticks of both orientations are checked at either window size, since both trees must
        // follow the setting whichever one is on screen.
        Assert.True(again.Game.DrawContinuousTick_P.Shown);
        Assert.False(again.Game.DragImageTick.Shown);
        again.OpenSettings();
        Assert.True(again.ShowsChosen(SettingTable.DragMode, 1));
        Assert.True(again.ShowsChosen(SettingTable.FaintPicture, 1));
    }

    [Fact]
    public void The_drag_mode_chosen_on_the_painting_screen_is_the_setting_and_is_kept_for_the_next_start()
    {
        using var player = new HeadlessPlayer().Launch();
        player.OpenBoard(["01", "10"]);
        player.Click(player.Root.Find("DrawContinuousBtn_L")!);
        Assert.False(player.Game.drag_means_dragimage);

        player.OpenSettings();
        Assert.True(player.ShowsChosen(SettingTable.DragMode, 1));
        // Going back to 0 in the panel makes the later click a real change to 1, so the value
        // found after the restart comes from the painting screen.
        player.ChooseSetting(SettingTable.DragMode, 0);
        Assert.True(player.Game.DragImageTick.Shown);
        // Closes the panel, so that the next click reaches the button on the painting screen.
        player.Key(GameKey.Back);
        player.Frame();
        player.Click(player.Root.Find("DrawContinuousBtn_L")!);

        using var again = new HeadlessPlayer(player.DataFolder).Launch();
        Assert.False(again.Game.drag_means_dragimage);
        Assert.Equal(1, again.Game.setting_value(SettingTable.DragMode));
    }

    // The last column is what the store still holds afterwards: the game writes no value of its own
    // over a bad one (a value the store itself cannot read is the store's to set aside).
    [Theory]
    [InlineData(null, "no stored drag mode", LogLevel.Info, null)]
    [InlineData("7 : int", "no choice of it", LogLevel.Warning, "7")]
    [InlineData("-1 : int", "no choice of it", LogLevel.Warning, "-1")]
    [InlineData("sideways : string", "not a whole number", LogLevel.Warning, "sideways")]
    [InlineData("0.5 : float", "not a whole number", LogLevel.Warning, "0.5")]
    [InlineData("1x : int", "no stored drag mode", LogLevel.Info, null)]
    public void A_missing_damaged_or_out_of_range_value_means_the_default_logged_once_and_left_stored(string? entry, string logged,
        LogLevel level, string? kept)
    {
        // This player is not launched; it only supplies the data folder for the prepared file.
        using var setup = new HeadlessPlayer();
        // Entries read key : value : type and are joined by semicolons. The second case gives
        // "language : 0 : int ; drag mode : 7 : int", while a null entry leaves the drag mode out.
        File.WriteAllText(Path.Combine(setup.DataFolder, PrefsStore.FileName), "language : 0 : int" + (entry == null ? "" : " ; drag mode : " + entry));

        using var player = new HeadlessPlayer(setup.DataFolder).Launch();
        // Several frames pass and the panel is opened before the log is read, so a message
        // repeated on each frame or on opening would break the Single check below.
        player.Frames(3);
        player.OpenSettings();

        Assert.True(player.Game.drag_means_dragimage);
        Assert.True(player.Game.DragImageTick.Shown && player.Game.DragImageTick_P.Shown);
        Assert.True(player.ShowsChosen(SettingTable.DragMode, 0));
        Assert.Single(player.Log.Messages(level), m => m.Contains(logged, StringComparison.Ordinal));
        var store = StoreIn(setup.DataFolder);
        // "7" and "sideways" can be read from the store and stay there, though the game cannot use
        // them. "1x" is no int, so the store itself drops it and the key counts as missing.
        Assert.Equal(kept != null, store.HasKey("drag mode"));
        Assert.Equal(kept ?? "", store.GetString("drag mode"));
    }

    /// <summary>
    /// Back goes to the panel while it is open, and that press must not also leave the screen
    /// underneath.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Escape_closes_the_panel_first_on_the_menu_and_over_the_board(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        player.OpenSettings();
        player.Key(GameKey.Back);
        player.Frame();
        Assert.False(player.Game.settings_panel_open);
        Assert.Equal("menu", player.Game.canvasmode);

        player.OpenBoard(["01", "10"]);
        player.OpenSettings();
        Assert.True(player.Game.settings_panel_open);
        player.Key(GameKey.Back);
        player.Frame();
        Assert.False(player.Game.settings_panel_open);
        Assert.Equal("game", player.Game.canvasmode);
        Assert.False(player.Game.soon_save_and_return_from_game);

        // With the panel gone, the same key now asks the board to save and return.
        player.Key(GameKey.Back);
        player.Frame();
        Assert.True(player.Game.soon_save_and_return_from_game);
    }

    [Fact]
    public void A_press_beside_the_card_closes_the_panel_and_paints_nothing()
    {
        using var player = new HeadlessPlayer().Launch();
        player.OpenBoard(["0000", "0000"]);
        // The board's first tile is brought beside the card, where the dimmed backing covers it.
        var camera = player.Game.TheCamera;
        var tile = player.TileCentre(0, 0);
        // Moving the camera right shifts the board left on the screen. A tile at 640 px has to
        // travel 390 px to reach 250, so the camera moves by 390 times the units per pixel.
        camera.Position = camera.Position with { x = camera.Position.x + (tile.x - 250f) * camera.UnitsPerPixel };
        // Measured again, as the first position no longer holds once the camera has moved.
        tile = player.TileCentre(0, 0);
        player.OpenSettings();
        // Makes sure of the setup: a click on the card itself would prove nothing about the
        // backing beside it.
        Assert.True(tile.x < player.Root.Find("SettingsCard_L")!.Layout.Bounds.X, $"the tile lies beside the card: {tile.x}");
        player.Click(tile);
        Assert.False(player.Game.settings_panel_open);
        // -1 marks a tile without paint; the columns are flattened so that the whole board is
        // checked, not just the tile under the press.
        Assert.All(player.Game.user_colorID_as_paletteindexes.SelectMany(column => column), tile => Assert.Equal(-1, tile));
    }
}
