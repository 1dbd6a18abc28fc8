/*
 * Checks the palette strip: pages of ten colours, the slide between them, the number pictures, and
 * input by button or swipe. The game has two sets of palette controls, _L for landscape and _P for
 * portrait, and keeps both up to date, so a test may read the set that is not on screen.
 * palette_first_showing changes as soon as a page is turned, whereas the strip's anchors follow
 * over the next frames; let SettlePalette or Frames run before reading final positions or pressing
 * buttons on the new page.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;
using static Quorvel.Tests.Fixtures.PaintingBoard;

namespace Quorvel.Tests.Painting;

/// <summary>The palette panel's pages, slides and swatches.</summary>
public class PalettePanelTests
{
    /// <summary>
    /// Opens a board one tile high in which tile (i, 0) is the single tile of colour i, so one
    /// right tap completes a colour. Overrides replace palette entries, and their index must be
    /// below count.
    /// </summary>
    private static void OpenColours(HeadlessPlayer player, int count, params (int index, Colour colour)[] overrides)
    {
        var palette = Enumerable.Range(0, count).Select(DistinctColour).ToList();
        foreach (var (index, colour) in overrides)
        {
            palette[index] = colour;
        }
        var solution = new int[count, 1];
        for (int i = 0; i < count; i++)
        {
            solution[i, 0] = i;
        }
        player.OpenBoard(solution, palette);
    }

    /// <summary>
    /// Searches the layout now on screen, so the name has to belong to that layout; callers here
    /// pass _L names and open the player at its default size.
    /// </summary>
    private static Button PageButton(HeadlessPlayer player, string name) =>
        (Button)(player.Game.UI_Landscape.Shown ? player.Game.UI_Landscape : player.Game.UI_Portrait).Find(name)!;

    [Fact]
    public void Twenty_four_colours_page_in_tens_and_wrap_both_ways()
    {
        using var player = new HeadlessPlayer();
        OpenColours(player, 24);
        var c = player.Game;
        var next = PageButton(player, "NextColorsetBtn_L");
        var prev = PageButton(player, "PrevColorsetBtn_L");
        Assert.Equal("COLORS\n 1 -10 of 24", c.palette_counterText_L.Text);
        Assert.Equal("COLORS  1 -10 of 24", c.palette_counterText_P.Text);

        player.Click(next);
        Assert.Equal(10, c.palette_first_showing);
        Assert.Equal("COLORS\n11-20 of 24", c.palette_counterText_L.Text);
        player.SettlePalette();
        player.Click(next);
        player.SettlePalette();
        Assert.Equal(20, c.palette_first_showing);
        Assert.Equal("COLORS\n21-24 of 24", c.palette_counterText_L.Text);
        Assert.All(Enumerable.Range(20, 4), i => Assert.True(c.palette_images_L[i].IsShownInHierarchy));
        Assert.All(Enumerable.Range(24, 40), i => Assert.False(c.palette_images_L[i].Shown || c.palette_images_P[i].Shown));

        // Next from the last page wraps to 0, and previous from 0 goes to 20, the start of the
        // short page of four, not to 14.
        player.Click(next);
        Assert.Equal(0, c.palette_first_showing);
        player.SettlePalette();
        player.Click(prev);
        Assert.Equal(20, c.palette_first_showing);
    }

    [Fact]
    public void Ten_colours_stay_on_their_one_page_and_the_strip_slides_to_where_it_is()
    {
        using var player = new HeadlessPlayer();
        OpenColours(player, 10);
        var c = player.Game;
        var before = (c.PalettePanel_L.AnchorMin, c.PalettePanel_L.AnchorMax, c.PalettePanel_P.AnchorMin, c.PalettePanel_P.AnchorMax);

        // With a single page, next and previous both wrap to page 0, and the slide has to end on
        // exactly the anchors it left.
        player.Click(PageButton(player, "NextColorsetBtn_L"));
        Assert.Equal(0, c.palette_first_showing);
        player.SettlePalette();
        player.Click(PageButton(player, "PrevColorsetBtn_L"));
        Assert.Equal(0, c.palette_first_showing);
        player.SettlePalette();

        Assert.Equal(before, (c.PalettePanel_L.AnchorMin, c.PalettePanel_L.AnchorMax, c.PalettePanel_P.AnchorMin, c.PalettePanel_P.AnchorMax));
        Assert.Equal("COLORS  1 -10 of 10", c.palette_counterText_P.Text);
    }

    [Fact]
    public void A_page_turn_slides_the_strips_in_ten_frames_and_lands_them_exactly()
    {
        using var player = new HeadlessPlayer();
        OpenColours(player, 30);
        var c = player.Game;
        // Two turns without a frame between them make one slide from the first page to the third.
        // In portrait a page is 0.75 in anchor units, so the strip ends at 0.25 - 2 * 0.75 =
        // -1.25.
        c.next_colorset();
        c.next_colorset();

        player.Frames(9);
        Assert.True(c.any_palette_to_move);
        // Nine frames cover nine tenths of the way from 0.25 to -1.25.
        Assert.Equal(-1.1f, c.PalettePanel_P.AnchorMin.x, 0.0001f);
        player.Frame();
        Assert.False(c.any_palette_to_move);
        Assert.Equal(c.waitdelay_till_next_drag, c.wait_till_next_drag);
        Assert.Equal(new Vec2(-1.25f, 0f), c.PalettePanel_P.AnchorMin);
        Assert.Equal(3.55f, c.PalettePanel_P.AnchorMax.x, 0.0001f);
        // In landscape the strip moves along y instead, 687 thousandths per page: on the third
        // page the lower anchor is (1374 - 3712) / 1000 = -2.338 and the upper one 2061 / 1000 =
        // 2.061.
        Assert.Equal((687 * 2 - 3712) / 1000f, c.PalettePanel_L.AnchorMin.y);
        Assert.Equal((687 * 2 + 687) / 1000f, c.PalettePanel_L.AnchorMax.y);
        Assert.Equal(0f, c.PalettePanel_L.AnchorMin.x);
        Assert.True(c.palette_images_L[20].IsShownInHierarchy);
        Assert.Same(c.palette_images_L[20], PointerRouter.HitTest(player.Root, c.palette_images_L[20].Layout.Centre));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Buttons_of_a_page_that_slid_away_can_be_neither_seen_nor_pressed(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height);
        OpenColours(player, 30);
        var c = player.Game;
        var buttons = width > height ? c.palette_images_L : c.palette_images_P;
        c.next_colorset();
        player.SettlePalette();
        // Lays the tree out again after the slide so that the centres read below follow the moved
        // strip.
        player.Root.LayoutAsRoot(width, height);

        // The first and last buttons of the pages before and after the shown one, 10 to 19. Button
        // 15 then checks that the hit test still finds a button that should answer.
        foreach (int i in new[] { 0, 9, 20, 29 })
        {
            var hit = PointerRouter.HitTest(player.Root, buttons[i].Layout.Centre);
            Assert.NotSame(buttons[i], hit);
        }
        Assert.Same(buttons[15], PointerRouter.HitTest(player.Root, buttons[15].Layout.Centre));
        player.Click(buttons[15]);
        Assert.Equal(15, c.paint_color_index);
    }

    [Fact]
    public void Seven_colours_read_with_spaced_single_digits()
    {
        using var player = new HeadlessPlayer();
        OpenColours(player, 7);
        // A one-digit number gets a space on each side and a two-digit one none, so the 7 is
        // followed by two spaces where a 10 has one.
        Assert.Equal("COLORS  1 - 7  of 7", player.Game.palette_counterText_P.Text);
        Assert.False(player.Game.palette_images_L[7].Shown);
    }

    [Fact]
    public void A_dark_colour_shows_its_light_number_and_a_complete_one_the_done_mark()
    {
        using var player = new HeadlessPlayer();
        OpenColours(player, 3, (1, new Colour(0.2f, 0.2f, 0.3f, 1f)), (2, new Colour(0.3f, 0.3f, 0.2f, 1f)));
        var c = player.Game;
        // Darkness goes by the sum of the three channels: colour 1 has about 0.7 and gets the
        // light number. Number pictures sit one past the colour index, so colour 1 uses picture 2.
        Assert.True(c.palette_darknumber_images_L[1].Shown && c.palette_darknumber_images_P[1].Shown);
        Assert.Same(c.pics_inverted_numbers[2], c.palette_darknumber_images_L[1].Picture);
        Assert.False(c.palette_darknumber_images_L[0].Shown);
        // 0.3 + 0.3 + 0.2 adds up to 0.8 at best, which is not dark.
        Assert.False(c.palette_darknumber_images_P[2].Shown);
        Assert.Same(c.pics_numbers[2], c.palette_images_L[1].Picture);
        Assert.Equal(c.palette[1], c.palette_images_P[1].Tint);

        player.SelectColour(1);
        Assert.True(c.paint_color_InvertPicture_L.Shown && c.paint_color_InvertPicture_P.Shown);
        Assert.Same(c.pics_inverted_numbers[2], c.paint_color_InvertPicture_P.Picture);
        Assert.Equal(c.palette[1], c.paint_color_Picture_L.Tint);
        player.SelectColour(0);
        Assert.False(c.paint_color_InvertPicture_L.Shown || c.paint_color_InvertPicture_P.Shown);
        Assert.Same(c.pics_numbers[1], c.paint_color_Picture_P.Picture);

        // This tap completes colour 0, whose only tile is (0, 0). After a change to colour 1 and
        // back, the selected-colour display shows the done mark in the image that otherwise holds
        // the light number.
        player.Tap(0, 0);
        player.SelectColour(1);
        player.SelectColour(0);
        Assert.True(c.paint_color_InvertPicture_L.Shown);
        Assert.Same(c.DONE_overlay_pic, c.paint_color_InvertPicture_L.Picture);
        Assert.Same(c.DONE_overlay_pic, c.palette_darknumber_images_P[0].Picture);
    }

    [Fact]
    public void Selecting_a_colour_in_the_preview_returns_to_the_painting_view()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["0101"]);
        var c = player.Game;
        c.show_pic_as_tilemap();
        player.SelectColour(1);

        Assert.Equal("painting", c.paintmode);
        Assert.False(c.PreviewLabel_L.Shown);
        Assert.Equal((2, Grey), player.Shown(1, 0));
        Assert.Equal((1, White), player.Shown(0, 0));
    }

    [Fact]
    public void A_colour_outside_the_palette_is_refused_and_logged()
    {
        using var player = new HeadlessPlayer();
        OpenColours(player, 3);
        player.Game.select_color(5);
        Assert.Equal(0, player.Game.paint_color_index);
        Assert.Contains("should not have been possible to pick palette index 5", player.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_colour_without_a_number_picture_is_logged_and_its_button_stays_as_it_was()
    {
        using var player = new HeadlessPlayer();
        OpenColours(player, 12);
        var c = player.Game;
        var before = c.palette_images_L[11].Tint;
        // Eleven pictures cover indexes 0 to 10, and colour i needs picture i + 1, so colours 10
        // and 11 both fail and the log names their colour indexes. Colour 11 is also made dark, so
        // a changed tint or a light number would show that its button was touched.
        c.pics_numbers = c.pics_numbers.Take(11).ToList();
        c.palette[11] = new Colour(0.1f, 0.1f, 0.1f, 1f);

        c.set_all_palette_numberpics();

        Assert.Equal(["not enough color buttons registered! 11 vs. request 10", "not enough color buttons registered! 11 vs. request 11"],
            player.Log.Messages(LogLevel.Error));
        Assert.Equal(before, c.palette_images_L[11].Tint);
        Assert.False(c.palette_darknumber_images_L[11].Shown);
    }

    [Theory]
    [InlineData(720, 1280, 40f, 0f, 0)]
    [InlineData(720, 1280, -40f, 0f, 20)]
    [InlineData(1280, 720, 0f, -40f, 0)]
    [InlineData(1280, 720, 0f, 40f, 20)]
    public void A_swipe_on_the_strip_turns_the_page_by_the_layout(int width, int height, float dx, float dy, int firstAfterFromTen)
    {
        using var player = new HeadlessPlayer(width: width, height: height);
        OpenColours(player, 30);
        var c = player.Game;
        // Starting on the middle page leaves room both ways: 0 is the previous page and 20 the
        // next. Portrait answers to x, with left as next; landscape answers to y, with positive y
        // as next.
        c.next_colorset();
        player.SettlePalette();
        var start = (width > height ? c.palette_images_L[14] : c.palette_images_P[14]).Layout.Centre;

        // The swipe starts on a colour button: it turns the page and selects nothing.
        player.Drag(start, start + new Vec2(dx, dy), steps: 2);

        Assert.Equal(firstAfterFromTen, c.palette_first_showing);
        Assert.Equal(0, c.paint_color_index);
    }

    [Fact]
    public void Swipes_during_a_slide_and_its_cooldown_do_nothing()
    {
        using var player = new HeadlessPlayer(width: 720, height: 1280);
        OpenColours(player, 40);
        var c = player.Game;
        c.palette_P0_done_drag(new Vec2(-5f, 0f));
        Assert.Equal(10, c.palette_first_showing);
        // The first swipe started a slide, so this one is dropped, not queued.
        c.palette_P0_done_drag(new Vec2(-5f, 0f));
        Assert.Equal(10, c.palette_first_showing);
        // Ten frames end the slide, but the cooldown only starts then; waitdelay_till_next_drag
        // more frames have to pass before a swipe counts.
        player.Frames(10);
        Assert.False(c.any_palette_to_move);
        c.palette_P0_done_drag(new Vec2(-5f, 0f));
        Assert.Equal(10, c.palette_first_showing);
        player.Frames(c.waitdelay_till_next_drag);
        c.palette_P0_done_drag(new Vec2(-5f, 0f));
        Assert.Equal(20, c.palette_first_showing);
        c.palette_P0_done_drag(new Vec2(0f, 30f));
        Assert.Equal(20, c.palette_first_showing);
    }
}
