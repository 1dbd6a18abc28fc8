/*
 * Checks how the main menu leads to its screens and back, and how the language panel, the exit
 * button and the import card behave over it. Most tests click a real button or send the back key
 * and then read canvasmode and the shown flags; a few call the game's handlers directly. A node's
 * own Shown flag and its visibility in the hierarchy are different checks, since a shown node can
 * still lie under a hidden parent. Keys need a frame of their own before the result can be read.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Controller;

/// <summary>The main menu's buttons, the back key and the language panel's opening and closing.</summary>
public sealed class MainMenuTests
{
    /// <summary>The main menu's button that opens a screen, in the current layout.</summary>
    private static UiNode MenuButton(SceneManagement g, string screen) => MenuFixtures.ButtonOf((screen, g.is_landscape) switch
    {
        ("help", true) => g.HelpBtn_Text,
        ("help", false) => g.HelpBtn_Text_P,
        ("credits", true) => g.CreditsBtn_Text,
        ("credits", false) => g.CreditsBtn_Text_P,
        (_, true) => g.StartBtn_Text,
        (_, false) => g.StartBtn_Text_P,
    });

    [Theory]
    [InlineData("help", 1280, 720)]
    [InlineData("help", 720, 1280)]
    [InlineData("credits", 1280, 720)]
    [InlineData("credits", 720, 1280)]
    public void Help_and_credits_open_from_the_menu_and_their_back_button_returns(string screen, int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        var g = player.Game;
        // Picked once for the layout at launch; the window keeps its shape, so the same node is
        // checked before and after.
        var menu = g.is_landscape ? g.MainMenu_Landscape : g.MainMenu_Portrait;

        player.Click(MenuButton(g, screen));
        Assert.Equal(screen, g.canvasmode);
        Assert.False(menu.Shown);

        // Credits use one back button for both layouts, while help has one for each.
        var back = screen == "credits" ? g.CreditsBackBtn_Text : g.is_landscape ? g.HelpBackBtn_Text : g.HelpBackBtn_Text_P;
        player.Click(MenuFixtures.ButtonOf(back));

        Assert.Equal("menu", g.canvasmode);
        Assert.True(menu.IsShownInHierarchy);
        Assert.False(g.CreditsAndHelpCanvas.Shown);
    }

    [Theory]
    [InlineData("help")]
    [InlineData("credits")]
    [InlineData("choice")]
    public void The_back_key_returns_to_the_menu(string screen)
    {
        using var player = new HeadlessPlayer().Launch();
        // The choice screen has no case of its own in MenuButton and falls through to the start
        // button, which opens the chooser.
        player.Click(MenuButton(player.Game, screen));
        Assert.Equal(screen, player.Game.canvasmode);

        player.Key(GameKey.Back);
        player.Frame();

        Assert.Equal("menu", player.Game.canvasmode);
        Assert.True(player.Game.MainMenu_Landscape.IsShownInHierarchy);
    }

    [Fact]
    public void The_back_key_on_the_menu_closes_the_language_panel_and_never_quits()
    {
        using var player = new HeadlessPlayer().Launch();
        player.Click(player.LanguageControl());
        Assert.True(player.Game.ChooseLanguagePanel.IsShownInHierarchy);

        // The first Back closes the panel. The second finds the bare menu, where it must do
        // nothing: neither leave the screen nor ask to quit.
        player.Key(GameKey.Back);
        player.Frame();
        player.Key(GameKey.Back);
        player.Frame();

        Assert.False(player.Game.ChooseLanguagePanel.Shown);
        Assert.Equal("menu", player.Game.canvasmode);
        Assert.False(player.Player.QuitRequested);
    }

    [Fact]
    public void Opening_a_screen_closes_the_language_panel_and_coming_back_leaves_it_closed()
    {
        using var player = new HeadlessPlayer().Launch();
        var g = player.Game;
        // Goes through the three ways off the menu with direct calls and no frames, so each
        // handler must close the panel itself. Both layouts' panels are checked, because a turned
        // window would otherwise bring up the one left open.
        foreach (var open in new Action[] { g.menu_HELP_clicked, g.menu_CREDITS_clicked, g.menu_START_clicked })
        {
            g.show_ChooseLanguagePanel();
            open();
            Assert.False(g.ChooseLanguagePanel.Shown);
            Assert.False(g.ChooseLanguagePanel_P.Shown);
            // Coming back must not reopen the panel. It also puts the menu back for the next round
            // of the loop.
            g.return_to_mainmenu();
            Assert.False(g.ChooseLanguagePanel.Shown);
        }
    }

    [Fact]
    public void Pressing_beside_the_language_panel_closes_it_without_changing_screen()
    {
        using var player = new HeadlessPlayer(width: 720, height: 1280).Launch();
        player.Click(player.LanguageControl());
        Assert.True(player.Game.ChooseLanguagePanel_P.IsShownInHierarchy);

        // A press in the top strip of the screen, outside the panel's card, lands on the backing.
        player.Click(player.FromTopLeft(360, 40));

        Assert.False(player.Game.ChooseLanguagePanel_P.Shown);
        Assert.Equal("menu", player.Game.canvasmode);
        Assert.True(player.Game.MainMenu_Portrait.IsShownInHierarchy);
    }

    [Fact]
    public void The_exit_button_asks_the_player_to_quit()
    {
        using var player = new HeadlessPlayer().Launch();
        // Makes sure that no request is pending beforehand, so the one seen later comes from the
        // click.
        Assert.False(player.Player.QuitRequested);

        player.Click(player.Game.ExitAppBtn_L);

        Assert.True(player.Player.QuitRequested);
    }

    [Theory]
    [InlineData(860, 500)]
    [InlineData(860, 861)]
    public void The_close_button_hides_under_the_import_card_that_reaches_its_corner_and_returns_after(int width, int height)
    {
        // The two sizes give one window of each layout: 860 by 500 is landscape, and 860 by 861 is
        // portrait by a single pixel. Both are tight enough for the card to reach the exit
        // button's corner.
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        var g = player.Game;
        var exit = g.is_landscape ? g.ExitAppBtn_L : g.ExitAppBtn_P;
        string path = Path.Combine(player.DataFolder, "shot.png");
        // The import opens an actual image file, so one is written into the player's own data
        // folder first.
        TestPng.Write(path, 300, 200);

        // Importing takes two steps: the path is queued, and then the waiting import is opened,
        // which brings up the card.
        g.queue_import(path, fromImportFolder: false);
        g.open_waiting_import();
        player.Frame();
        // Lays out the tree by hand so that the bounds read next belong to the open card at this
        // window size.
        player.Root.LayoutAsRoot(width, height);
        var card = (g.is_landscape ? g.ImportPanel_L : g.ImportPanel_P).Children[0].Layout.Bounds;
        // Guards the test itself: without an overlap, the button would have no reason to hide and
        // the next check would tell nothing.
        Assert.True(card.Intersect(exit.Layout.Bounds).Width > 0, "the card no longer reaches the corner; this check shows nothing");
        Assert.False(exit.IsShownInHierarchy);

        // Back closes the card, and the button has to return with the corner free again.
        player.Key(GameKey.Back);
        player.Frame();
        Assert.True(exit.IsShownInHierarchy);
    }
}
