using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Scene;

/// <summary>
/// Every screen at every window shape a player may give it, the square and very wide or tall ones
/// too, in every language: each text, as the window fits it in the game's font, keeps clear of its
/// neighbours, and round things stay round.
/// </summary>
public sealed class TextAndShapeLayoutTests
{
    private static readonly (int w, int h)[] Shapes = [(1280, 720), (720, 1280), (900, 900), (1280, 1024), (2400, 700), (600, 1500)];

    public static TheoryData<string, int, int> ScreensAtEveryShape()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string screen in new[] { "menu", "language", "settings", "help", "credits", "chooser", "chosen", "started", "game", "reset", "keys" })
        {
            foreach (var (w, h) in Shapes)
            {
                data.Add(screen, w, h);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensAtEveryShape))]
    public void No_text_touches_a_neighbour_in_any_language(string screen, int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).WithCatalogue(size: (x, y) => (128, 96));
        player.StoreRecord(0, 1, ProgressRecords.Of(128, 96, right: 1, depth: 4));
        player.Launch();
        var g = player.Game;
        if (screen is "game" or "reset")
        {
            player.OpenBoard(["0123", "3210", "0123"]);
        }
        for (int language = 0; language < SceneManagement.LanguageCount; language++)
        {
            g.click_on_new_language(language);
            var root = Open(player, screen);
            player.Frame();
            player.Root.LayoutAsRoot(width, height);
            TextClearance.AssertTextsKeepClear(root, width, height, $"{screen}, {width} x {height}, language {language}");
        }
    }

    [Theory]
    [MemberData(nameof(EveryShape))]
    public void The_colour_depth_number_reads_at_least_as_large_as_its_caption_in_every_language(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).WithCatalogue(size: (x, y) => (128, 96));
        player.Launch();
        var g = player.Game;
        for (int language = 0; language < SceneManagement.LanguageCount; language++)
        {
            g.click_on_new_language(language);
            Open(player, "chosen");
            foreach (int depth in new[] { 1, 6 })
            {
                g.Selected_ColourDepthSlider.Value = depth;
                player.Frame();
                player.Root.LayoutAsRoot(width, height);
                var (caption, number) = g.is_landscape
                    ? (g.Selected_ColourDepthText, g.Selected_ColourDepthNumber)
                    : (g.Selected_ColourDepthText_P, g.Selected_ColourDepthNumber_P);
                float captionSize = FontMeasure.Game.Fit(caption, height).Size, numberSize = FontMeasure.Game.Fit(number, height).Size;
                Assert.True(numberSize >= captionSize, $"{number.Text} at {numberSize} px under {caption.Text} at {captionSize} px, language {language}");
                Assert.True(captionSize >= 9f, $"{caption.Text} shrinks to {captionSize} px, language {language}");
            }
        }
    }

    public static TheoryData<int, int> EveryShape()
    {
        var data = new TheoryData<int, int>();
        foreach (var (w, h) in Shapes)
        {
            data.Add(w, h);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryShape))]
    public void Radio_dots_and_the_round_exit_stay_round_and_icon_buttons_keep_their_shape(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        var g = player.Game;
        string s = g.is_landscape ? "_L" : "_P";
        player.Root.LayoutAsRoot(width, height);
        AssertShape(player.Root.Find("ExitAppBtn" + s)!, 1f);

        player.OpenBoard(["01", "10"]);
        player.Root.LayoutAsRoot(width, height);
        foreach (string option in new[] { "DragImageBtn", "DrawContinuousBtn" })
        {
            AssertShape(player.Root.Find(option + s + "_Ring")!, 1f);
            AssertShape(player.Root.Find(option + s + "_Tick")!, 1f);
        }
        foreach (string view in new[] { "ShowPaintedBtn", "ShowNumbersBtn", "ShowPreviewBtn" })
        {
            AssertShape(player.Root.Find(view + s)!, 1.1f);
        }
        AssertShape(player.Root.Find("CentreBtn" + s)!, 1.5f);
        AssertShape(player.Root.Find("ZoomOutBtn" + s)!, 1.5f);
        AssertShape(player.Root.Find("SettingsBtn" + s)!, 1f);
    }

    private static void AssertShape(UiNode node, float aspect)
    {
        var b = node.Layout.Bounds;
        Assert.True(b.Height >= 6f, $"{node.Name} is {b.Width} x {b.Height}");
        Assert.True(MathF.Abs(b.Width - aspect * b.Height) <= 1f, $"{node.Name} is {b.Width} x {b.Height}, not {aspect} : 1");
    }

    private static UiNode Open(HeadlessPlayer player, string screen)
    {
        var g = player.Game;
        bool l = g.is_landscape;
        switch (screen)
        {
            case "menu":
                g.return_to_mainmenu();
                return l ? g.MainMenu_Landscape : g.MainMenu_Portrait;
            case "language":
                g.return_to_mainmenu();
                g.show_ChooseLanguagePanel();
                return l ? g.ChooseLanguagePanel : g.ChooseLanguagePanel_P;
            case "settings":
                g.show_settings_panel();
                return l ? g.SettingsPanel_L : g.SettingsPanel_P;
            case "help":
                g.menu_HELP_clicked();
                return l ? g.HelpPanel_L : g.HelpPanel_P;
            case "credits":
                g.menu_CREDITS_clicked();
                return g.CreditsPanel;
            case "chooser" or "chosen" or "started":
                if (g.canvasmode != "choice")
                {
                    g.menu_START_clicked();
                }
                if (screen != "chooser")
                {
                    g.slotstart_index = screen == "chosen" ? 0 : 63;
                    g.display_images();
                    g.pic_chooser_clicked(screen == "chosen" ? 0 : 3);
                }
                return l ? g.PicChooseCanvas_Landscape : g.PicChooseCanvas_Portrait;
            case "game":
                return l ? g.UI_Landscape : g.UI_Portrait;
            case "keys":
                g.show_key_help();
                return l ? g.KeyHelpPanel_L : g.KeyHelpPanel_P;
            default:
                g.click_on_delete_progress();
                return l ? g.DeleteWarningPanel_L : g.DeleteWarningPanel_P;
        }
    }
}
