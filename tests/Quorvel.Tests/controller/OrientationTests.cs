/*
 * Checks which screen roots are visible for each screen and window shape, and that a change of
 * shape swaps them. The first tests set canvasmode and call set_orientation directly, so its
 * effect is seen without a frame; the others resize the window and let the next frame notice. A
 * window is landscape when it is wider than high, and a square one counts as portrait.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Controller;

/// <summary>Switching between the landscape and portrait layouts as the window changes shape.</summary>
public sealed class OrientationTests
{
    /// <summary>
    /// Each entry serves as the name of a public field, looked up by reflection, and as the name of
    /// the node in it, which the results are compared by. Renaming either one breaks the tests at
    /// run time, not at compile time.
    /// </summary>
    private static readonly string[] Elements =
    [
        "UI_Landscape", "UI_Portrait", "PicChooseCanvas_Landscape", "PicChooseCanvas_Portrait", "MainMenu_Landscape",
        "MainMenu_Portrait", "CreditsAndHelpCanvas", "HelpPanel_P", "CreditsPanel", "HelpPanel_L",
    ];

    /// <summary>The ten screen roots of a started game, each of which the screen switch shows or hides.</summary>
    private static Dictionary<string, UiNode> ScreenRoots(SceneManagement g) =>
        Elements.ToDictionary(n => n, n => (UiNode)typeof(SceneManagement).GetField(n)!.GetValue(g)!);

    [Theory]
    [InlineData("menu", 1280, 720, new[] { "MainMenu_Landscape" })]
    [InlineData("menu", 720, 1280, new[] { "MainMenu_Portrait" })]
    [InlineData("menu", 720, 720, new[] { "MainMenu_Portrait" })]
    [InlineData("choice", 1280, 720, new[] { "PicChooseCanvas_Landscape" })]
    [InlineData("choice", 720, 1280, new[] { "PicChooseCanvas_Portrait" })]
    [InlineData("game", 1280, 720, new[] { "UI_Landscape" })]
    [InlineData("game", 720, 1280, new[] { "UI_Portrait" })]
    [InlineData("help", 1280, 720, new[] { "CreditsAndHelpCanvas", "HelpPanel_L" })]
    [InlineData("help", 720, 1280, new[] { "CreditsAndHelpCanvas", "HelpPanel_P" })]
    [InlineData("credits", 1280, 720, new[] { "CreditsAndHelpCanvas", "CreditsPanel" })]
    [InlineData("credits", 720, 1280, new[] { "CreditsAndHelpCanvas", "CreditsPanel" })]
    [InlineData("Menu", 1280, 720, new string[0])]
    [InlineData(null, 1280, 720, new string[0])]
    public void Each_screen_shows_exactly_its_elements(string? mode, int width, int height, string[] shown)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        var g = player.Game;
        var nodes = ScreenRoots(g);
        // Sets the mode directly, which also allows values that no button gives. The match is
        // exact, so "Menu" with a capital shows nothing, and neither does null.
        g.canvasmode = mode;

        g.set_orientation(true);

        // Both sides are sorted, so the order doesn't matter, but an extra or a missing root
        // fails. Shown is the root's own flag, whatever its parents do.
        Assert.Equal(shown.Order(), nodes.Values.Where(n => n.Shown).Select(n => n.Name).Order());
        Assert.Equal(width > height, g.is_landscape);
    }

    [Fact]
    public void Every_call_nudges_the_camera_whatever_the_screen()
    {
        using var player = new HeadlessPlayer().Launch();
        var g = player.Game;
        float size = g.TheCamera.OrthographicSize;
        // Uses a screen without a board, to show that the nudge doesn't depend on the mode.
        g.canvasmode = "credits";

        g.set_orientation(true);
        g.set_orientation(false);
        g.set_orientation(true);

        // Three calls, with both argument values, add up to 0.03. The nudges pile up and are not
        // taken back, so code that compares camera sizes has to allow for them.
        Assert.Equal(size + 0.03f, g.TheCamera.OrthographicSize, 4);
    }

    [Fact]
    public void A_square_screen_is_portrait_and_one_pixel_wider_switches_in_the_next_frame()
    {
        using var player = new HeadlessPlayer(width: 720, height: 720).Launch();
        Assert.False(player.Game.is_landscape);
        Assert.True(player.Game.MainMenu_Portrait.IsShownInHierarchy);

        // One pixel is enough, since 721 > 720. The resize alone changes nothing that is checked
        // here; the frame after it makes the switch.
        player.Resize(721, 720);
        player.Frame();

        Assert.True(player.Game.is_landscape);
        Assert.True(player.Game.MainMenu_Landscape.IsShownInHierarchy);
        Assert.False(player.Game.MainMenu_Portrait.IsShownInHierarchy);
        Assert.Equal("menu", player.Game.canvasmode);
    }

    [Fact]
    public void Turning_on_the_help_screen_swaps_only_the_help_panel()
    {
        using var player = new HeadlessPlayer().Launch();
        player.Click(MenuFixtures.ButtonOf(player.Game.HelpBtn_Text));
        Assert.True(player.Game.HelpPanel_L.IsShownInHierarchy);

        player.Resize(720, 1280);
        player.Frame();

        Assert.Equal("help", player.Game.canvasmode);
        // The canvas is common to help and credits and must stay shown; only the panel inside it
        // changes with the layout.
        Assert.True(player.Game.CreditsAndHelpCanvas.Shown);
        Assert.True(player.Game.HelpPanel_P.IsShownInHierarchy);
        Assert.False(player.Game.HelpPanel_L.Shown);
        Assert.False(player.Game.CreditsPanel.Shown);
    }
}
