/*
 * Plays the chooser through a HeadlessPlayer, which clicks, drags and steps frames without a
 * window. The filtered list holds the pictures on offer, slotstart_index is the index of the first
 * one on the page, and nine slots show what follows; a click adds the slot number to the page
 * start to find its picture. Landscape and portrait nodes are kept the same, so tests look at
 * both. Records must be stored before the chooser opens or is redrawn, since drawing is what reads
 * them.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Scene;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Catalogue;

/// <summary>The chooser's pages, page turns, swipes and the choice of a picture.</summary>
public sealed class ChooserTests
{
    /// <summary>A chooser over a catalogue of only list 0, holding <paramref name="pictures"/> pictures.</summary>
    private static HeadlessPlayer ChooserOf(int pictures, int width = 1280, int height = 720)
    {
        // Width 20 + y makes the size text name the picture: index 39 reads 59 x 10. The other
        // lists stay empty, so an index in the filtered list equals the position in list 0.
        var player = new HeadlessPlayer(width: width, height: height).WithCatalogue(count: x => x == 0 ? pictures : 0, size: (x, y) => (20 + y, 10));
        return player.OpenChooser();
    }

    /// <summary>
    /// Gives the numbers of the shown slots and not just how many, so a gap in the page would be
    /// seen.
    /// </summary>
    private static int[] ShownSlots(List<UiNode> slots) => [.. Enumerable.Range(0, 9).Where(i => slots[i].Shown)];

    [Fact]
    public void The_chooser_opens_on_the_first_page_of_the_whole_catalogue()
    {
        using var player = new HeadlessPlayer().WithCatalogue(size: (x, y) => (48, 32));
        player.OpenChooser();
        var chooser = player.Chooser();

        Assert.True(player.Game.PicChooseCanvas_Landscape.IsShownInHierarchy);
        Assert.False(player.Game.PicChooseCanvas_Portrait.IsShownInHierarchy);
        Assert.Equal("IMAGES 1 - 9  OF  1824", chooser.CountText.Text);
        Assert.Equal("IMAGES\n1 - 9  OF  1824", player.Game.pic_chooser_counttext_P.Text);
        Assert.All(chooser.Slots, s => Assert.True(s.IsShownInHierarchy));
        Assert.Equal("48 x 32", chooser.SizeTexts[0].Text);
        // Slot 8 holds picture 0 of list 8, not picture 8 of list 0: the whole catalogue is not
        // shown list after list.
        Assert.Same(player.Game.all_DB_images[8][0], chooser.Images[8].Picture);
        // The portrait slots are filled too while their canvas is hidden, so turning the screen
        // needs no new choice of pictures.
        Assert.Same(player.Game.all_DB_images[8][0], player.Game.Pic_chooser_images_P[8].Picture);
        Assert.True(chooser.Images[0].Style.PixelPerfect);
    }

    [Fact]
    public void Forty_pictures_page_by_nine_with_wrap_around_and_the_neighbours_beside_them()
    {
        using var player = ChooserOf(40);
        var chooser = player.Chooser();
        var game = player.Game;
        // On the first page there is nothing to show at the left while the panel rests, though
        // turning back still wraps to the last page.
        Assert.All(game.fake_left_Pic_chooser_SLOT_L, s => Assert.False(s.Shown));
        Assert.Same(game.all_DB_images[0][9], game.fake_right_Pic_chooser_images_L[0].Picture);

        var starts = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            starts.Add(game.slotstart_index);
            // Five page starts are recorded but only four clicks made, so the loop ends on the
            // last page and does not wrap yet.
            if (i < 4)
            {
                player.Click(chooser.NextPage);
            }
        }

        Assert.Equal([0, 9, 18, 27, 36], starts);
        Assert.Equal("IMAGES 37 - 40  OF  40", chooser.CountText.Text);
        // 40 - 36 leaves four pictures, so slots 4 to 8 are hidden in both layouts.
        Assert.Equal([0, 1, 2, 3], ShownSlots(chooser.Slots));
        Assert.Equal([0, 1, 2, 3], ShownSlots(game.Pic_chooser_SLOT_P));
        // Slot 3 on this page is index 36 + 3 = 39, so the width is 20 + 39 = 59.
        Assert.Equal("59 x 10", chooser.SizeTexts[3].Text);
        // A shown picture without a record counts as depth 6, and an empty slot as 0.
        Assert.Equal([6, 6, 6, 6, 0, 0, 0, 0, 0], game.colourdepth_of_those_displayed);
        Assert.Equal(new int[9], game.perc_compl_of_those_displayed);
        // The left neighbour starts one page back, at 36 - 9 = 27.
        Assert.Same(game.all_DB_images[0][27], game.fake_left_Pic_chooser_images_P[0].Picture);
        Assert.All(game.fake_right_Pic_chooser_SLOT_L, s => Assert.False(s.Shown));

        // 36 + 9 = 45 is past the 40 pictures, so the page wraps to 0; going back from 0 lands on
        // 36, the start of the last page.
        player.Click(chooser.NextPage);
        Assert.Equal(0, game.slotstart_index);
        player.Click(chooser.PrevPage);
        Assert.Equal(36, game.slotstart_index);
        Assert.Equal("IMAGES 37 - 40  OF  40", chooser.CountText.Text);
    }

    /// <summary>
    /// Nine pictures fill exactly one page. The last page must then start at 0 and not at 9, which
    /// would be an empty page.
    /// </summary>
    [Theory]
    [InlineData(9, "IMAGES 1 - 9  OF  9")]
    [InlineData(1, "1 IMAGE FOR THIS CRITERIA")]
    [InlineData(0, "NO IMAGE FOR THIS CRITERIA")]
    public void A_single_page_stays_put_whichever_way_it_is_turned(int pictures, string count)
    {
        using var player = ChooserOf(pictures);
        var chooser = player.Chooser();

        player.Click(chooser.NextPage);
        Assert.Equal(0, player.Game.slotstart_index);
        player.Click(chooser.PrevPage);
        Assert.Equal(0, player.Game.slotstart_index);
        Assert.Equal(count, chooser.CountText.Text);
        Assert.Equal(pictures, ShownSlots(chooser.Slots).Length);
    }

    /// <summary>
    /// The panel takes three quarters of the width in landscape and all of it in portrait, and the
    /// slide is measured in panel widths.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.75f)]
    [InlineData(720, 1280, 1f)]
    public void A_swipe_slides_the_page_then_redraws_and_rests_and_swipes_wait_for_the_cooldown(int width, int height, float panelWidth)
    {
        using var player = ChooserOf(40, width, height);
        var chooser = player.Chooser();
        var game = player.Game;
        var panel = chooser.Panel;
        Assert.Equal((0f, panelWidth), (panel.AnchorMin.x, panel.AnchorMax.x));

        // Leftward: the next page comes in from the right; the index moves at once, the slots later.
        game.PicChooser_done_drag(new Vec2(-30, 4));
        Assert.True(game.any_picchoosepanel_to_move);
        Assert.Equal(9, game.slotstart_index);
        // The slots keep the old pictures during the slide, while the new page is seen through the
        // neighbour slots.
        Assert.Same(game.all_DB_images[0][0], chooser.Images[0].Picture);
        player.Frame();
        // Each frame moves the panel by a tenth of its width: in landscape the left anchor goes to
        // -0.075 and the right one to 0.675.
        Assert.Equal(-0.1f * panelWidth, panel.AnchorMin.x, 3);
        Assert.Equal(0.9f * panelWidth, panel.AnchorMax.x, 3);
        Assert.Same(game.all_DB_images[0][9], game.fake_right_Pic_chooser_images_L[0].Picture);

        // A swipe during the slide is dropped, so the index cannot run ahead of what the panel
        // shows.
        game.PicChooser_done_drag(new Vec2(30, 0));
        Assert.Equal(9, game.slotstart_index);

        // One frame plus these eight makes nine tenths of the way, so the slide must still be
        // running.
        player.Frames(8);
        Assert.True(game.any_picchoosepanel_to_move);
        Assert.Equal(-0.9f * panelWidth, panel.AnchorMin.x, 3);
        // The tenth frame ends the slide: the panel jumps back to rest and the slots are redrawn
        // together, so the same pictures stay in view.
        player.Frame();
        Assert.False(game.any_picchoosepanel_to_move);
        Assert.Equal((0f, panelWidth), (panel.AnchorMin.x, panel.AnchorMax.x));
        Assert.Same(game.all_DB_images[0][9], chooser.Images[0].Picture);
        Assert.Equal(8, game.wait_till_next_drag);

        // Tries a swipe before each of the eight frames that count the cooldown down, so every
        // value from 8 to 1 is shown to refuse one.
        for (int cooldown = 8; cooldown > 0; cooldown--)
        {
            game.PicChooser_done_drag(new Vec2(30, 0));
            Assert.False(game.any_picchoosepanel_to_move);
            player.Frame();
        }
        Assert.Equal(9, game.slotstart_index);
        // The cooldown is over by now, so it is the missing sideways movement that makes this drag
        // no swipe.
        game.PicChooser_done_drag(new Vec2(0, 50));
        Assert.False(game.any_picchoosepanel_to_move);

        // Rightward from the first page: the last page comes in from the left.
        game.PicChooser_done_drag(new Vec2(30, 0));
        Assert.Equal(0, game.slotstart_index);
        player.Frames(10);
        // Ten frames finish the slide and eight more use up the cooldown; with fewer the next
        // swipe would be ignored.
        player.Frames(8);
        game.PicChooser_done_drag(new Vec2(12, 0));
        Assert.Equal(36, game.slotstart_index);
    }

    [Fact]
    public void A_drag_over_the_pictures_turns_the_page_without_choosing_the_slot_it_ends_on()
    {
        using var player = ChooserOf(40);

        player.SwipePage(-200);

        Assert.Equal(9, player.Game.slotstart_index);
        Assert.True(player.Game.any_picchoosepanel_to_move);
        // (-1, -1) stands for no picture chosen.
        Assert.Equal(new IntPair(-1, -1), player.Game.filtered_image_chosen_translated_to_DB);
        // Twenty frames cover the ten of the slide and the eight of the cooldown.
        player.Frames(20);
        player.SwipePage(200);
        Assert.Equal(0, player.Game.slotstart_index);

        // Only the release that ends the swipe is ignored; the next tap chooses.
        player.Frames(20);
        ((Button)player.Chooser().Slots[4]).Click();
        Assert.Equal(new IntPair(0, 4), player.Game.filtered_image_chosen_translated_to_DB);
    }

    [Fact]
    public void A_tap_on_a_sliding_page_chooses_nothing_so_a_started_picture_is_never_offered_a_fresh_start()
    {
        using var player = ChooserOf(40);
        // Index 9 is the first slot of the second page, and its picture is 20 + 9 = 29 wide, which
        // the record has to match.
        player.StoreRecord(0, 9, ProgressRecords.Of(29, 10, right: 1, depth: 4));
        var chooser = player.Chooser();

        player.SwipePage(-200);
        // Two frames in, slotstart_index is already 9 while slot 0 still shows picture 0. A tap
        // now would choose a picture other than the one seen.
        player.Frames(2);
        ((Button)chooser.Slots[0]).Click();

        Assert.Equal(new IntPair(-1, -1), player.Game.filtered_image_chosen_translated_to_DB);
        Assert.False(chooser.StartButton.Shown);

        player.Frames(20);
        ((Button)chooser.Slots[0]).Click();
        // The same slot chooses once the page rests, and the picture found there has progress, so
        // it is continued and not started afresh.
        Assert.Equal(new IntPair(0, 9), player.Game.filtered_image_chosen_translated_to_DB);
        Assert.True(chooser.ContinueButton.Shown);
        Assert.False(chooser.StartButton.Shown);
    }

    [Fact]
    public void The_next_page_button_ends_a_running_slide_at_once()
    {
        using var player = ChooserOf(40);
        var game = player.Game;
        game.PicChooser_done_drag(new Vec2(-5, 0));
        player.Frames(3);

        player.Click(player.Chooser().NextPage);

        Assert.False(game.any_picchoosepanel_to_move);
        // The swipe had already moved the index to 9, so the button goes on from there: 9 + 9 =
        // 18.
        Assert.Equal(18, game.slotstart_index);
        // The panel must be back at rest at once, or the redrawn page would stand partly off its
        // place.
        Assert.Equal(0f, player.Chooser().Panel.AnchorMin.x);
        Assert.Same(game.all_DB_images[0][18], player.Chooser().Images[0].Picture);
    }

    [Fact]
    public void Selecting_a_new_picture_offers_start_and_the_slider_and_a_started_one_continue_with_its_depth()
    {
        using var player = new HeadlessPlayer().WithCatalogue(count: x => x == 0 ? 12 : 0, size: (_, _) => (1, 4));
        // The last field, 4, is the colour depth, which the sliders take over when slot 1 is
        // chosen.
        player.StoreRecord(0, 1, "TFFF@1@4@0@4");
        player.OpenChooser();
        var chooser = player.Chooser();
        var game = player.Game;
        Assert.True(game.Selected_NoneTextBox.IsShownInHierarchy);

        player.ChooseSlot(0);
        Assert.Equal(new IntPair(0, 0), game.filtered_image_chosen_translated_to_DB);
        Assert.True(chooser.StartButton.IsShownInHierarchy);
        Assert.False(chooser.ContinueButton.Shown);
        Assert.True(chooser.DepthSlider.IsShownInHierarchy);
        // The slider counts in powers of two: 5 shows as 2^5 = 32 colours.
        Assert.Equal(5f, chooser.DepthSlider.Value);
        Assert.Equal(("CHOSEN MAX\nCOLOURS:", "32"), (chooser.DepthText.Text, chooser.DepthNumber.Text));
        Assert.True(game.BtnStars_showing);
        Assert.Equal([true, false, false, false, false, false, false, false, false], chooser.Highlights.Select(h => h.Shown));
        Assert.True(game.Pic_chooser_highlight_P[0].Shown);

        player.ChooseSlot(1);
        Assert.Equal([false, true], chooser.Highlights.Take(2).Select(h => h.Shown));
        Assert.False(chooser.StartButton.Shown);
        Assert.True(chooser.ContinueButton.IsShownInHierarchy);
        // A started picture keeps its depth, so the slider is hidden, yet its value is still set
        // to the stored one.
        Assert.False(chooser.DepthSlider.Shown);
        Assert.Equal((4f, 4f), (game.Selected_ColourDepthSlider.Value, game.Selected_ColourDepthSlider_P.Value));
        Assert.Equal(("CHOSEN MAX\nCOLOURS:", "16"), (game.Selected_ColourDepthText_P.Text, game.Selected_ColourDepthNumber_P.Text));

        // The depth of the started picture stays on the sliders for the next new one.
        player.ChooseSlot(2);
        Assert.True(chooser.StartButton.Shown);
        Assert.Equal(4f, chooser.DepthSlider.Value);
        Assert.Equal(("CHOSEN MAX\nCOLOURS:", "16"), (chooser.DepthText.Text, chooser.DepthNumber.Text));

        // Turning the page drops the selection, as the chosen picture is no longer among the
        // slots.
        player.Click(chooser.PrevPage);
        Assert.Equal(new IntPair(-1, -1), game.filtered_image_chosen_translated_to_DB);
        Assert.True(game.Selected_NoneTextBox.IsShownInHierarchy);
        Assert.False(game.BtnStars_showing);
        Assert.All(chooser.Highlights, h => Assert.False(h.Shown));
    }

    [Fact]
    public void Either_slider_moves_its_twin_and_both_texts()
    {
        using var player = ChooserOf(3);
        player.ChooseSlot(0);
        var game = player.Game;

        // Set on the portrait side first and then on the landscape side, to show that the link
        // works both ways. Depth 2 gives 2^2 = 4 colours.
        game.Selected_ColourDepthSlider_P.Value = 2;
        Assert.Equal(2f, game.Selected_ColourDepthSlider.Value);
        Assert.Equal(("CHOSEN MAX\nCOLOURS:", "4"), (game.Selected_ColourDepthText.Text, game.Selected_ColourDepthNumber.Text));

        game.Selected_ColourDepthSlider.Value = 6;
        Assert.Equal(6f, game.Selected_ColourDepthSlider_P.Value);
        Assert.Equal(("CHOSEN MAX\nCOLOURS:", "64"), (game.Selected_ColourDepthText_P.Text, game.Selected_ColourDepthNumber_P.Text));

        // Coming down again from 6 shows that the twin follows in both directions and does not
        // just keep the highest value.
        game.Selected_ColourDepthSlider_P.Value = 5;
        Assert.Equal((5f, "32"), (game.Selected_ColourDepthSlider.Value, game.Selected_ColourDepthNumber.Text));
        Assert.Equal(ChooserScene.DepthMin, game.Selected_ColourDepthSlider.MinValue);
        Assert.Equal(ChooserScene.DepthMax, game.Selected_ColourDepthSlider.MaxValue);
    }

    [Fact]
    public void Percentages_show_in_white_golden_yellow_at_100_and_not_at_all_at_0()
    {
        using var player = new HeadlessPlayer().WithCatalogue(count: x => x == 0 ? 4 : 0);
        // Two tiles right of two make 100%, one of two makes 50%. Slot 2 has a record with none
        // right and slot 3 has no record, and both show no text.
        player.StoreRecord(0, 0, "TT@2@2@0@6");
        player.StoreRecord(0, 1, "TF@1@2@0@6");
        player.StoreRecord(0, 2, "FF@0@2@0@6");
        player.OpenChooser();
        var texts = player.Chooser().CompletionTexts;

        Assert.Equal(["100% DONE", "50% DONE", "", ""], texts.Take(4).Select(t => t.Text));
        var golden = new Colour(1f, 0.92156863f, 0.015686275f, 1f);
        Assert.Equal([golden, Colour.White], texts.Take(2).Select(t => t.TextColour));
        Assert.Equal(golden, player.Game.Pic_chooser_compltext_P[0].TextColour);

        // A redraw that finds 0 clears the text and leaves the colour it had.
        player.StoreRecord(0, 0, "FF@0@2@0@6");
        // The slots show the new record only after a redraw.
        player.Game.display_images();
        Assert.Equal(("", golden), (texts[0].Text, texts[0].TextColour));
    }

    [Fact]
    public void Taps_that_name_no_picture_warn_and_keep_the_selection()
    {
        using var player = new HeadlessPlayer().WithCatalogue(count: x => x == 0 ? 3 : 0, size: (_, _) => (1, 2));
        player.StoreRecord(0, 1, "TF@1@2@0@9");
        player.OpenChooser();
        var game = player.Game;
        player.ChooseSlot(0);
        player.Log.Clear();

        // Slot 8 is on the page, but the list has just three pictures, so the index is past its
        // end.
        game.pic_chooser_clicked(8);
        Assert.Equal(["filtered images don't go to 8"], player.Log.Messages(LogLevel.Warning));
        Assert.Equal(new IntPair(0, 0), game.filtered_image_chosen_translated_to_DB);

        // The filtered list is changed by hand to reach the next two checks: 70 is past the last
        // list, and (0, 5) is past the three pictures of list 0.
        game.filtered_images[2] = new IntPair(70, 0);
        game.pic_chooser_clicked(2);
        game.filtered_images[2] = new IntPair(0, 5);
        game.pic_chooser_clicked(2);
        // The log was not cleared in between, so the earlier warning is still first and each bad
        // tap added exactly one.
        Assert.Equal(["filtered images don't go to 8", "DB don't go to 70", "DB[0] don't go to 5"], player.Log.Messages(LogLevel.Warning));
        Assert.Equal(new IntPair(0, 0), game.filtered_image_chosen_translated_to_DB);

        // A stored depth outside the sliders' range is refused; the sliders keep their value.
        game.Selected_ColourDepthSlider.Value = 3;
        // Picture 1 was stored with depth 9, above what the sliders allow.
        player.ChooseSlot(1);
        Assert.Equal("not an allowed colour depth: 9", player.Log.Messages(LogLevel.Warning).Last());
        Assert.Equal((3f, 3f), (game.Selected_ColourDepthSlider.Value, game.Selected_ColourDepthSlider_P.Value));
        // Refusing the depth does not refuse the picture, which can still be continued.
        Assert.True(player.Chooser().ContinueButton.Shown);
    }

    /// <summary>
    /// With 12 pictures index 9 exists, so only a check on the slot number itself can stop slot 9.
    /// Slot -1 is caught by the check against the list.
    /// </summary>
    [Theory]
    [InlineData(9, "no chooser slot 9")]
    [InlineData(-1, "filtered images don't go to -1")]
    public void A_call_for_a_slot_outside_the_page_warns_even_when_the_list_reaches_that_far(int slot, string warning)
    {
        using var player = ChooserOf(12);
        player.Log.Clear();

        player.Game.pic_chooser_clicked(slot);

        Assert.Equal([warning], player.Log.Messages(LogLevel.Warning));
        Assert.Equal(new IntPair(-1, -1), player.Game.filtered_image_chosen_translated_to_DB);
    }

    [Fact]
    public void Returning_from_a_game_keeps_the_page_even_when_the_list_has_shrunk_below_it()
    {
        // Ten pictures make a second page with a single one on it, so progress on that one empties
        // the page.
        using var player = new HeadlessPlayer().WithPictures([.. Enumerable.Range(0, 10).Select(_ => GameFixtures.Colourful(3, 2, 3))]);
        player.OpenChooser();
        // Filters to pictures not started, so that painting a tile takes the picture off the list.
        player.Click(ChooserNodes.ButtonOf(player.Game.notstartedBtn));
        player.Click(player.Chooser().NextPage);
        Assert.Equal("IMAGES 10 - 10  OF  10", player.Chooser().CountText.Text);

        // The only picture of the second page gains progress, so "not started" no longer lists it.
        player.StartPicture(slot: 0, colourDepth: 2);
        // One right tile is enough progress for the picture to count as started.
        player.PaintRightTiles(1);
        player.SaveAndLeave();

        var game = player.Game;
        Assert.Equal(9, game.slotstart_index);
        Assert.Equal(9, game.filtered_images.Count);
        // The text is worked out as start + 1 = 10 up to the end of the list, 9, so it reads
        // backwards while the page is empty.
        Assert.Equal("IMAGES 10 - 9  OF  9", player.Chooser().CountText.Text);
        Assert.Empty(ShownSlots(player.Chooser().Slots));
        // 9 + 9 is past the nine pictures left, so the next page wraps to the first, which is
        // full.
        player.Click(player.Chooser().NextPage);
        Assert.Equal(0, game.slotstart_index);
        Assert.Equal(9, ShownSlots(player.Chooser().Slots).Length);
    }

    [Fact]
    public void The_menu_button_and_the_back_key_lead_to_the_main_menu()
    {
        using var player = ChooserOf(3);
        player.Click(player.Chooser().Menu);
        Assert.Equal("menu", player.Game.canvasmode);
        Assert.True(player.Game.MainMenu_Landscape.IsShownInHierarchy);

        player.OpenChooser();
        player.Key(GameKey.Back);
        // The key takes effect when a frame is run, so canvasmode is checked after it.
        player.Frame();
        Assert.Equal("menu", player.Game.canvasmode);
    }

    [Fact]
    public void A_new_language_rewrites_the_count_and_the_percentages()
    {
        using var player = ChooserOf(12);
        // Stored after the chooser was drawn, so the 50% below can only appear if the change of
        // language redraws the slots.
        player.StoreRecord(0, 0, "TF@1@2@0@6");
        player.Game.click_on_new_language(1);

        Assert.Equal("BILDER 1 - 9  VON  12", player.Game.pic_chooser_counttext.Text);
        Assert.Equal("50% FERTIG", player.Chooser().CompletionTexts[0].Text);
    }
}
