/*
 * Drives a headless player through the chooser, the language panel and the reset question, then
 * reads the scene nodes to see which option is marked and whether each label contrasts with what
 * lies beneath it. Clicks change the state of the game object, and the assertions read its node
 * arrays, which exist once per layout; those for portrait end in _P. PlateUnder supplies the
 * colour a label is measured against, and depends on whether the label's backing is shown. The
 * last test goes on from the chooser to the board to check the palette strip.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Scene;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Scene;

/// <summary>
/// Chosen options stand out and every option reads: the chosen filter of each group and the current
/// language sit on the accent plate under a white label, the others on a light plate under ink, and
/// the reset question makes its safe answer the prominent one.
/// </summary>
public sealed class ChoiceMarkingTests
{
    [Fact]
    public void The_chosen_filter_of_each_group_is_the_accent_one_and_every_filter_label_reads()
    {
        using var player = new HeadlessPlayer().WithCatalogue();
        player.OpenChooser();
        var g = player.Game;
        player.Click(ChooserNodes.ButtonOf(g.mediumBtn));
        player.Click(ChooserNodes.ButtonOf(g.notstartedBtn));

        // Each entry holds four labels, their four backings and the index that must be chosen. The
        // click on mediumBtn must mark index 1 in both layouts' size groups, and the click on
        // notstartedBtn index 2 of the progress group. The pixel and abstract groups were not
        // touched, so index 3 is their state on opening.
        var groups = new[]
        {
            (g.TagBtns_size, g.TagBtnsWhite_size, 1), (g.TagBtns_size_P, g.TagBtnsWhite_size_P, 1),
            (g.TagBtns_pixel, g.TagBtnsWhite_pixel, 3), (g.TagBtns_abstract_P, g.TagBtnsWhite_abstract_P, 3),
            ([g.JustDonePics_Text, g.JustPartialPics_Text, g.JustNewPics_Text, g.JustAllPics_Text],
                [g.JustDonePics_White, g.JustPartialPics_White, g.JustNewPics_White, g.JustAllPics_White], 2),
        };
        foreach (var (labels, backings, chosen) in groups)
        {
            for (int i = 0; i < 4; i++)
            {
                // Whether the backing shows is settled first, because PlateUnder picks its colour
                // by it. In the size group, i = 1 must give ChosenPlate under white text, while i
                // = 0 has its backing hidden, so the button's own fill must be white under ink.
                Assert.Equal(i == chosen, backings[i].Shown);
                var plate = PlateUnder(labels[i], backings[i]);
                Assert.Equal(i == chosen ? Theme.ChosenPlate : Colour.White, plate);
                Assert.Equal(i == chosen ? Colour.White : Theme.Ink, labels[i].TextColour);
                Assert.True(Contrast.Ratio(labels[i].TextColour, plate) >= Contrast.TextMinimum, labels[i].Name);
            }
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_language_panel_marks_the_current_language_in_both_layouts(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        var g = player.Game;
        player.ChooseLanguage(5);
        player.Click(player.LanguageControl());

        // One choice must mark both layouts' panels, so both sets are read whichever one is on
        // screen.
        foreach (var (marks, names) in new[] { (g.LanguageChoiceMarks, g.LanguageChoiceNames), (g.LanguageChoiceMarks_P, g.LanguageChoiceNames_P) })
        {
            // Comparing whole sequences proves that id 5 is marked, that the other six are not,
            // and that there are exactly seven marks.
            Assert.Equal(Enumerable.Range(0, 7).Select(id => id == 5), marks.Select(m => m.Shown));
            for (int id = 0; id < 7; id++)
            {
                Assert.True(Contrast.Ratio(names[id].TextColour, PlateUnder(names[id], marks[id])) >= Contrast.TextMinimum, names[id].Name);
            }
        }
        // Shown is a node's own flag and can be true under a hidden parent, so the mark of the
        // layout in use is also checked through its ancestors.
        var shownMark = (g.is_landscape ? g.LanguageChoiceMarks : g.LanguageChoiceMarks_P)[5];
        Assert.True(shownMark.IsShownInHierarchy);

        // A second choice proves that the old mark is cleared as well as the new one set: id 5
        // must go false when id 0 goes true.
        player.Click(player.LanguageChoice(0));
        Assert.Equal(Enumerable.Range(0, 7).Select(id => id == 0), g.LanguageChoiceMarks_P.Select(m => m.Shown));
    }

    [Fact]
    public void The_reset_question_makes_cancel_prominent_and_delete_read_as_destructive()
    {
        using var player = new HeadlessPlayer().Launch();
        var g = player.Game;
        foreach (var (yesLabel, cancelLabel) in new[] { (g.YesDeleteBtn, g.CancelDeleteBtn), (g.YesDeleteBtn_P, g.CancelDeleteBtn_P) })
        {
            // The fill and edge belong to the button, which is the label's parent; only the text
            // colour is read from the label itself.
            var yes = yesLabel.Parent!;
            var cancel = cancelLabel.Parent!;
            Assert.Equal(Theme.Accent, cancel.Style.Fill);
            Assert.NotEqual(Theme.Accent, yes.Style.Fill);
            Assert.Equal(Theme.Danger, yes.Style.Edge);
            Assert.Equal(Theme.Danger, yesLabel.TextColour);
            Assert.True(Contrast.Ratio(yesLabel.TextColour, yes.Style.Fill!.Value) >= Contrast.TextMinimum);
        }
    }

    /// <summary>The plate a label is read on: its backing when that shows, else the button beneath.</summary>
    private static Colour PlateUnder(UiNode label, UiNode backing) =>
        backing.Shown ? backing.Style.Fill!.Value : label.Parent!.Style.Fill!.Value;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_colour_in_use_is_marked_on_the_strip_and_the_chosen_picture_shows_beside_its_depth(int width, int height)
    {
        // The pictures are separate objects, so Assert.Same can tell which one is shown, and 64
        // colours make index 12 a valid choice later on.
        var first = GameFixtures.Colourful(8, 8, 64);
        var second = GameFixtures.Colourful(10, 6, 64);
        using var player = new HeadlessPlayer(width: width, height: height).WithPictures(first, second);
        player.OpenChooser();
        var g = player.Game;
        var shown = (g.is_landscape ? g.Selected_ColourDepthTextBox : g.Selected_ColourDepthTextBox_P).Find("Selected_Image" + (g.is_landscape ? "" : "_P"))!;
        player.ChooseSlot(1);
        Assert.True(shown.IsShownInHierarchy);
        Assert.Same(second, shown.Picture);
        // Going back to slot 0 shows that the image follows the selection and doesn't just keep
        // the first picture it was given.
        player.ChooseSlot(0);
        Assert.Same(first, shown.Picture);

        player.Click(player.Chooser().StartButton);
        player.WaitForBoard();
        player.SelectColour(12);
        player.Frame();

        var strip = g.is_landscape ? g.palette_images_L : g.palette_images_P;
        // The index is paired with each button so that one pass checks both sides: button 12
        // carries the marked style and no other button does.
        Assert.All(strip.Select((button, i) => (button, i)), b => Assert.Equal(b.i == 12, b.button.Style == PaletteMarker.Marked));
    }
}
