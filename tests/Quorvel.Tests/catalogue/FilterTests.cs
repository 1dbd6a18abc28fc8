/*
 * Checks which pictures the chooser lists under its tag, size and progress filters, and how the
 * buttons show the choice. A test gets its game from Launched, changes filters through the game's
 * methods or by clicking buttons, then reads filtered_images, whose entries pair a list number x
 * with a position y in that list. Filters add up on one game, so a value set early in a test still
 * holds in its later assertions.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Catalogue;

/// <summary>The chooser's tag filters and progress modes, and how their buttons are marked.</summary>
public sealed class FilterTests
{
    /// <summary>
    /// The size function gives the width and height in pixels of the picture at (x, y). One frame
    /// has run by the time a test gets the player, which the test must dispose.
    /// </summary>
    private static HeadlessPlayer Launched(Func<int, int, (int w, int h)>? size = null)
    {
        var player = new HeadlessPlayer().WithCatalogue(size: size);
        player.Frame();
        return player;
    }

    [Fact]
    public void Open_filters_list_the_whole_catalogue_interleaved_across_the_lists()
    {
        using var player = Launched();
        var list = player.Game.filtered_images;

        Assert.Equal(1824, list.Count);
        // The order takes position 0 of list after list before any position 1: entry 65 is (65, 0)
        // and entry 66 wraps round to (0, 1), so there are 66 lists.
        Assert.Equal([new(0, 0), new(1, 0), new(2, 0)], list.Take(3));
        Assert.Equal(new IntPair(65, 0), list[65]);
        Assert.Equal(new IntPair(0, 1), list[66]);
        // Lists that run out are skipped. By position 86 just list 6 has pictures left, so its
        // positions 86 to 91 close the catalogue.
        Assert.Equal(Enumerable.Range(86, 6).Select(y => new IntPair(6, y)), list.TakeLast(6));
        Assert.Equal(1824, list.Distinct().Count());
    }

    [Fact]
    public void Tag_filters_combine_and_list_24_shows_under_both_photo_and_painting()
    {
        using var player = Launched();
        var game = player.Game;

        game.change_filter_pixelation("pixelart");
        game.change_filter_object("animal");
        game.change_filter_abstract("natural");
        // A picture must match all three tags at once, and no picture does here.
        Assert.Empty(game.filtered_images);
        Assert.Equal("NO IMAGE FOR THIS CRITERIA", game.pic_chooser_counttext.Text);

        game.change_filter_pixelation("photo");
        game.change_filter_abstract("fantasy");
        // The object filter is still "animal" from above, so this single hit matches photo, animal
        // and fantasy together.
        Assert.Equal([new IntPair(11, 1)], game.filtered_images);
        Assert.Equal("1 IMAGE FOR THIS CRITERIA", game.pic_chooser_counttext_P.Text);

        // The other two groups are opened again, or their tags would cut down the 58 pictures
        // counted below.
        game.change_filter_object("any");
        game.change_filter_abstract("any");
        foreach (string type in new[] { "photo", "painting" })
        {
            game.change_filter_pixelation(type);
            Assert.Equal(58, game.filtered_images.Count(r => r.x == 24));
        }
        game.change_filter_pixelation("pixelart");
        Assert.DoesNotContain(game.filtered_images, r => r.x == 24);
    }

    [Fact]
    public void The_size_filter_reads_the_pixel_count()
    {
        // List 0 has 35 pictures: 12 of 36 x 36 = 1296 pixels, 12 of 90 x 80 = 7200 and 11 of 90 x
        // 81 = 7290. One more row of pixels is what tells the last two groups apart, so the test
        // pins the border of "large" between 7200 and 7290.
        using var player = Launched(size: (x, y) => x == 0 ? (y % 3) switch { 0 => (36, 36), 1 => (90, 80), _ => (90, 81) } : (1, 1));
        var game = player.Game;

        game.change_filter_size("large");
        Assert.Equal(Enumerable.Range(0, 35).Where(y => y % 3 == 2).Select(y => new IntPair(0, y)), game.filtered_images);
        game.change_filter_size("medium");
        Assert.Equal(12, game.filtered_images.Count);
        game.change_filter_size("small");
        // The 23 left out are the 12 medium and 11 large pictures. The 1789 pictures of 1 x 1
        // outside list 0 and the remaining 12 of list 0 make up the 1801.
        Assert.Equal(1824 - 23, game.filtered_images.Count);
    }

    /// <summary>
    /// The numbers are percentages, with -1 standing for a picture that has no record. A missing
    /// record and a stored 0 percent both count as new, while 1 and 99 are the outermost partial
    /// values.
    /// </summary>
    [Theory]
    [InlineData("done", new[] { 100 })]
    [InlineData("partial", new[] { 1, 99 })]
    [InlineData("new", new[] { -1, 0 })]
    [InlineData("all", new[] { -1, 0, 1, 99, 100 })]
    public void Progress_modes_sort_pictures_by_their_records(string mode, int[] shown)
    {
        using var player = Launched();
        // (0, 0) has no record; the others were left at 0, 1, 99 and 100 percent.
        var pictures = new Dictionary<int, IntPair> { [-1] = new(0, 0), [0] = new(0, 1), [1] = new(0, 2), [99] = new(0, 3), [100] = new(0, 4) };
        player.StoreRecord(0, 1, "FF@0@2@0@6");
        player.StoreRecord(0, 2, ProgressRecords.Of(1, 100, right: 1));
        player.StoreRecord(0, 3, ProgressRecords.Of(1, 100, right: 99));
        player.StoreRecord(0, 4, "TT@2@2@0@6");

        player.Game.change_imagechoice_to(mode);

        // Looks up just the five prepared pictures and turns them back into their percentages;
        // sorting makes the result independent of the listing order.
        var listed = pictures.Where(p => player.Game.filtered_images.Contains(p.Value)).Select(p => p.Key);
        Assert.Equal(shown, listed.Order());
        // The other 1824 - 5 = 1819 pictures have no record, so they appear under "new" and "all"
        // and must be absent from "done" and "partial".
        int others = mode is "done" or "partial" ? 0 : 1819;
        Assert.Equal(others + shown.Length, player.Game.filtered_images.Count);
    }

    [Fact]
    public void Buttons_mark_the_active_filter_of_each_group_and_the_progress_mode_in_both_layouts()
    {
        using var player = Launched();
        player.OpenChooser();
        var game = player.Game;

        player.Click(ChooserNodes.ButtonOf(game.mediumBtn));
        player.Click(ChooserNodes.ButtonOf(game.doneBtn));

        // The clicks went to the landscape buttons, yet the portrait set must carry the same
        // marks.
        foreach (var (labels, backings) in new[] { (game.TagBtns_size, game.TagBtnsWhite_size), (game.TagBtns_size_P, game.TagBtnsWhite_size_P) })
        {
            Assert.Equal([false, true, false, false], backings.Select(b => b.Shown));
            Assert.Equal([game.OptionInk, game.ChosenOptionInk, game.OptionInk, game.OptionInk], labels.Select(l => l.TextColour));
        }
        // No object button was clicked, so that group keeps its fourth button marked: a choice in
        // one group leaves the others alone.
        Assert.Equal([false, false, false, true], game.TagBtnsWhite_object_P.Select(b => b.Shown));
        Assert.Equal([true, false, false, false],
            new[] { game.JustDonePics_White, game.JustPartialPics_White, game.JustNewPics_White, game.JustAllPics_White }.Select(b => b.Shown));
        Assert.Equal([game.ChosenOptionInk, game.OptionInk, game.OptionInk, game.OptionInk],
            new[] { game.JustDonePics_Text_P, game.JustPartialPics_Text_P, game.JustNewPics_Text_P, game.JustAllPics_Text_P }.Select(l => l.TextColour));
        Assert.Equal(("medium", false, true, true), (game.filter_size, game.hide_completed, game.hide_partial, game.hide_new));
    }

    [Fact]
    public void An_unknown_progress_word_keeps_the_mode_and_marks_no_other_button()
    {
        using var player = Launched();
        var game = player.Game;
        // Sets a mode that differs from the starting one, so that a fall back to "all" on the
        // unknown word would be noticed.
        game.change_imagechoice_to("partial");

        game.change_imagechoice_to("finished");

        Assert.Equal((true, false, true), (game.hide_completed, game.hide_partial, game.hide_new));
        Assert.True(game.JustPartialPics_White.Shown);
    }

    [Fact]
    public void Any_filter_choice_even_the_active_one_clears_the_selection_and_returns_to_the_first_page()
    {
        using var player = Launched();
        player.OpenChooser();
        player.Click(player.Chooser().NextPage);
        player.ChooseSlot(2);
        // Confirms the precondition: a page has nine slots, so the second page starts at 9 and the
        // return to 0 below is a real change.
        Assert.Equal(9, player.Game.slotstart_index);

        // This size filter is already active, so the list stays the same and the reset comes from
        // the press itself.
        player.Click(ChooserNodes.ButtonOf(player.Game.anysizeBtn));

        Assert.Equal(0, player.Game.slotstart_index);
        Assert.Equal(new IntPair(-1, -1), player.Game.filtered_image_chosen_translated_to_DB);
        Assert.All(player.Chooser().Highlights, h => Assert.False(h.Shown));
    }
}
