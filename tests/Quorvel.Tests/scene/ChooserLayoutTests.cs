/*
 * Opens the chooser in a headless player and checks it in two ways: its geometry, over many window
 * shapes, selections and languages, and its response to real clicks. The geometry test puts the
 * game into a selection state, runs a frame so that the layout is current, and hands the visible
 * canvas to LayoutChecks. The click test works through filters, slots and page buttons in turn on
 * one player, so each step starts from the state the step before it left.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Scene;

/// <summary>
/// The chooser in both layouts and every language: everything on screen (the neighbouring pages are
/// clipped away), no two controls or texts on top of each other, every text's lines fit its box at
/// its type size, and every slot and filter can be pressed.
/// </summary>
public sealed class ChooserLayoutTests
{
    public static TheoryData<string, int, int> Selections()
    {
        // Three selections times six window shapes give 18 cases, and each case then runs through
        // seven languages.
        var data = new TheoryData<string, int, int>();
        foreach (string selection in new[] { "none", "new", "started" })
        {
            foreach (var (w, h) in new[] { (1280, 720), (720, 1280), (900, 900), (1280, 1024), (2400, 700), (600, 1500) })
            {
                data.Add(selection, w, h);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Selections))]
    public void Nothing_overlaps_or_leaves_the_screen(string selection, int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).WithCatalogue(size: (x, y) => (128, 96));
        // One right tile makes picture (0, 1) a started one, which the "started" case needs; (0,
        // 0) keeps no record and stays new.
        player.StoreRecord(0, 1, ProgressRecords.Of(128, 96, right: 1, depth: 4));
        player.OpenChooser();
        var g = player.Game;
        for (int language = 0; language < 7; language++)
        {
            g.click_on_new_language(language);
            if (selection != "none")
            {
                // Slot 0 holds (0, 0), new; slot 1 holds (1, 0)... so pick (0, 1) on the second row of lists.
                g.slotstart_index = selection == "new" ? 0 : 63;
                // The page start must be set before the images are displayed, and the click comes
                // last because it picks from the page on show.
                g.display_images();
                g.pic_chooser_clicked(selection == "new" ? 0 : 3);
                // This guards the set-up: if the catalogue's order changed, the layout would
                // otherwise be checked for a different selection from the one the case names.
                Assert.Equal(selection == "new" ? new IntPair(0, 0) : new IntPair(0, 1), g.filtered_image_chosen_translated_to_DB);
            }
            player.Frame();

            var root = g.is_landscape ? g.PicChooseCanvas_Landscape : g.PicChooseCanvas_Portrait;
            LayoutChecks.AssertNothingOverlapsOrLeaves(root, width, height, language, clipped: true);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Every_slot_filter_and_page_button_can_be_pressed(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).WithCatalogue();
        player.OpenChooser();
        var chooser = player.Chooser();
        var g = player.Game;
        var labels = (g.is_landscape
            ? g.TagBtns_size.Concat(g.TagBtns_pixel).Concat(g.TagBtns_object).Concat(g.TagBtns_abstract)
                .Concat([g.JustDonePics_Text, g.JustPartialPics_Text, g.JustNewPics_Text, g.JustAllPics_Text])
            : g.TagBtns_size_P.Concat(g.TagBtns_pixel_P).Concat(g.TagBtns_object_P).Concat(g.TagBtns_abstract_P)
                .Concat([g.JustDonePics_Text_P, g.JustPartialPics_Text_P, g.JustNewPics_Text_P, g.JustAllPics_Text_P])).ToList();
        // Sixteen tag labels and four progress labels; the count keeps the loop below from passing
        // over a group that came up short.
        Assert.Equal(20, labels.Count);

        foreach (var label in labels)
        {
            // Labels are pressed in list order, so JustAllPics is the last progress filter clicked
            // before the slots are tried.
            player.Click(ChooserNodes.ButtonOf(label));
            Assert.True(label.TextColour == g.ChosenOptionInk, label.Name);
        }
        for (int slot = 0; slot < 9; slot++)
        {
            player.ChooseSlot(slot);
            // The slot number indexes filtered_images directly, which is right only while the
            // first page is showing, with slotstart_index at 0.
            Assert.Equal(g.filtered_images[slot], g.filtered_image_chosen_translated_to_DB);
        }
        // Forward and back must end where they began, at 0, which also puts slot 4 below on the
        // first page again.
        player.Click(chooser.NextPage);
        player.Click(chooser.PrevPage);
        Assert.Equal(0, g.slotstart_index);
        player.ChooseSlot(4);
        player.Click(chooser.StartButton);
        Assert.Equal("game", g.canvasmode);
    }
}
