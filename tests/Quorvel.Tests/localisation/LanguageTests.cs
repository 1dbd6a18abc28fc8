/*
 * Chooses languages in a launched headless game, by a direct call or by clicking through the
 * panel, and checks the labels, the panels and the stored setting. StoredLanguage reads that
 * setting back from the player's data folder, apart from the running game.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Localisation;

/// <summary>Choosing a language: relabelling, storing it, and what an unsupported choice does.</summary>
public sealed class LanguageTests
{
    /// <summary>
    /// Opens a second store on the same folder, so a choice held only in the running game's memory
    /// would not be seen.
    /// </summary>
    private static int StoredLanguage(HeadlessPlayer player) =>
        new PrefsStore(player.DataFolder, new GameLog(echoToStandardError: false)).GetInt("language");

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void An_unsupported_choice_applies_and_stores_english(int id)
    {
        using var player = new HeadlessPlayer().Launch();
        // French is chosen and stored first; otherwise English could be what was there all along,
        // and the fallback would prove nothing. The ids -1 and 7 lie just outside the range 0 to
        // 6.
        player.ChooseLanguage(3);
        Assert.Equal(3, StoredLanguage(player));

        player.Game.click_on_new_language(id);

        Assert.Equal(0, player.Game.used_language);
        Assert.Equal("START", player.Game.StartBtn_Text.Text);
        Assert.Equal(0, StoredLanguage(player));
        Assert.Contains("not a supported language id: " + id, player.Log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Choosing_a_language_in_the_panel_relabels_closes_and_stores_it(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        var g = player.Game;

        player.Click(player.LanguageControl());
        // The layout on screen decides which of the two panels should open; the other has to stay
        // hidden.
        var (shown, other) = g.is_landscape ? (g.ChooseLanguagePanel, g.ChooseLanguagePanel_P) : (g.ChooseLanguagePanel_P, g.ChooseLanguagePanel);
        Assert.True(shown.IsShownInHierarchy);
        Assert.False(other.IsShownInHierarchy);

        player.Click(player.LanguageChoice(1));

        Assert.Equal(1, g.used_language);
        // Both panels are checked, so neither is left open to appear when the layout turns.
        Assert.False(g.ChooseLanguagePanel.Shown);
        Assert.False(g.ChooseLanguagePanel_P.Shown);
        Assert.Equal("HILFE", g.HelpBtn_Text.Text);
        Assert.Equal("DEUTSCH", g.Languagename_Text_P.Text);
        Assert.Equal(1, StoredLanguage(player));
    }

    [Fact]
    public void Choosing_the_current_language_again_rewrites_every_label()
    {
        using var player = new HeadlessPlayer().Launch();
        player.ChooseLanguage(4);
        // Overwrites two labels by hand. If choosing the language already in use were skipped as
        // no change, these marks would survive.
        player.Game.StartBtn_Text.Text = "stale";
        player.Game.Credits_Text.Text = "stale";

        player.ChooseLanguage(4);

        Assert.Equal("AVVIARE", player.Game.StartBtn_Text.Text);
        Assert.StartsWith("Quorvel: colorare", player.Game.Credits_Text.Text);
    }
}
