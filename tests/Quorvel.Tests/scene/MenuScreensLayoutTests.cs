/*
 * Shows each menu screen in a headless player and checks where its nodes end up once a frame has
 * run. The first test sweeps screens, window shapes and languages through LayoutChecks, the second
 * measures the help cards edge by edge, and the third checks that an overlay blocks the menu
 * beneath it. Landscape and portrait nodes exist side by side in the game object, so the tests
 * either set both or pick one by is_landscape.
 */
using Quorvel.Hosting;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Scene;

/// <summary>
/// The main menu, language and settings panels, help, credits and overlays in both layouts: everything on screen,
/// no two controls or texts on top of each other, and every text's lines taller than the box allows
/// at its type size nowhere.
/// </summary>
public sealed class MenuScreensLayoutTests
{
    public static TheoryData<string, int, int> Screens()
    {
        // Seven screens times six window shapes give 42 cases, each run in seven languages.
        var data = new TheoryData<string, int, int>();
        foreach (string screen in new[] { "menu", "language", "settings", "help", "credits", "processing", "saving" })
        {
            foreach (var (w, h) in new[] { (1280, 720), (720, 1280), (900, 900), (1280, 1024), (2400, 700), (600, 1500) })
            {
                data.Add(screen, w, h);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_overlaps_or_leaves_the_screen(string screen, int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        var g = player.Game;
        for (int language = 0; language < 7; language++)
        {
            g.set_language(language, false);
            // Each language starts again from the main menu, which is why "menu" needs no arm in
            // the switch: it is already showing.
            g.return_to_mainmenu();
            switch (screen)
            {
                case "language": g.show_ChooseLanguagePanel(); break;
                case "settings": g.show_settings_panel(); break;
                case "help": g.menu_HELP_clicked(); break;
                case "credits": g.menu_CREDITS_clicked(); break;
                case "processing": g.ProcessingOverlayPanel_L.Show(); g.ProcessingOverlayPanel_P.Show(); break;
                case "saving": g.SavingOverlayPanel_L.Show(); g.SavingOverlayPanel_P.Show(); break;
            }
            // The text is built after set_language because its wording depends on the language,
            // and the added blank line and "10%" give the overlay several lines to fit.
            g.ProcessingText_L.Text = g.ProcessingText_P.Text = g.what_to_call_preparing_image_text() + "...\n\n10%";
            player.Frame();

            LayoutChecks.AssertNothingOverlapsOrLeaves(player.Root, width, height, language);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2400, 700)]
    [InlineData(860, 1300)]
    [InlineData(700, 1400)]
    public void Help_headings_sit_on_their_pictures_and_the_back_button_under_the_cards(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        var g = player.Game;
        g.menu_HELP_clicked();
        player.Frame();
        bool l = g.is_landscape;
        var back = (l ? g.HelpBackBtn_Text : g.HelpBackBtn_Text_P).Parent!.Layout.Bounds;
        var cards = l
            ? new[] { (g.BrowseHelpText, g.Help1_Image), (g.PaintHelpText, g.Help2_Image) }
            : new[] { (g.BrowseHelpText_P, g.Help1_Image_P), (g.PaintHelpText_P, g.Help2_Image_P) };
        // The allowed gap grows with the window: 21.6 px at a height of 720 and 42 px at 1400.
        float near = 0.03f * height;
        foreach (var (heading, picture) in cards)
        {
            // The picture's drawn height is used instead of its node's box, since the heading has
            // to sit on the image that is seen.
            var (centre, _, drawnHeight) = picture.PicturePlace();
            var card = heading.Parent!.Layout.Bounds;
            // Y runs upwards, so Bounds.Y is a lower edge and Top an upper one. From top to bottom
            // the order must be card top, heading, picture, card bottom, back button. A lower
            // limit of 0 forbids overlap, and the upper limit forbids drifting apart; the button
            // gets twice the gap, 43.2 px at a height of 720.
            Assert.InRange(heading.Layout.Bounds.Y - (centre.y + drawnHeight / 2f), 0f, near);
            Assert.InRange(card.Top - heading.Layout.Bounds.Top, 0f, near);
            Assert.InRange(centre.y - drawnHeight / 2f - card.Y, 0f, near);
            Assert.InRange(card.Y - back.Top, 0f, 2f * near);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_shown_overlay_takes_every_press_and_only_its_own_layout_is_seen(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        var g = player.Game;
        // Both panels are shown on purpose, so that hiding the wrong one is left to the layout and
        // can be tested.
        g.SavingOverlayPanel_L.Show();
        g.SavingOverlayPanel_P.Show();
        player.Frame();
        var (own, other) = g.is_landscape ? (g.SavingOverlayPanel_L, g.SavingOverlayPanel_P) : (g.SavingOverlayPanel_P, g.SavingOverlayPanel_L);
        Assert.True(own.IsShownInHierarchy);
        Assert.False(other.IsShownInHierarchy);

        var help = MenuFixtures.ButtonOf(g.is_landscape ? g.HelpBtn_Text : g.HelpBtn_Text_P);
        // Clicking the node throws because the overlay covers it. Clicking the bare point doesn't
        // name a target, so the press lands on whatever is there, and the mode staying "menu"
        // shows that help did not open.
        Assert.Throws<InvalidOperationException>(() => player.Click(help));
        player.Click(help.Layout.Centre);
        Assert.Equal("menu", g.canvasmode);
    }
}
