/*
 * Runs the stars and flares through the launched game: clicks, taps and frames go in, and
 * visibility, screen positions and effect counters are read back. A tap, a click or a slot choice
 * runs a frame of its own, so the frames asked for after it are one fewer than the effect has
 * seen. Tests that take a width and a height run once in each layout. StarOn finds the star that
 * belongs to a button, Path reads the shared progress around it, and AssertAt compares centres on
 * the screen.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Scene;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Effects;

/// <summary>The stars and flares as a player meets them, in both layouts.</summary>
public class StarsInTheGameTests
{
    /// <summary>
    /// Tolerance, in screen pixels, for the centre of a node.
    /// </summary>
    private const float Pixel = 0.5f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_selected_pictures_button_star_circles_the_button_and_resumes_where_it_stopped(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).WithCatalogue();
        player.OpenChooser();
        var chooser = player.Chooser();
        var star = StarOn(player.Game, chooser.StartButton);
        Assert.False(star.IsShownInHierarchy);

        player.ChooseSlot(0);   // the selecting frame already moves the stars one step
        player.Frames(19);

        Assert.True(star.IsShownInHierarchy);
        var button = chooser.StartButton.Layout.Bounds;
        AssertAt(star, button.X, button.Y + button.Height);   // top-left corner after 20 frames
        Assert.Equal(star.Layout.Width, star.Layout.Height, 1f);

        player.Frames(10);
        Assert.Equal((20, 100, new IntPair(1, 0)), Path(player.Game));
        // The frame of the click already finds nothing selected, so the path stays at 20 from here
        // on.
        player.Click(chooser.NextPage);                      // a page turn clears the selection
        player.Frames(10);
        Assert.False(star.IsShownInHierarchy);
        Assert.Equal((20, 100, new IntPair(1, 0)), Path(player.Game));

        player.ChooseSlot(1);

        // The path belongs to no single picture and is not reset: the choosing frame moves it one
        // step of 2, from 20 to 22, though another slot is selected now.
        Assert.Equal((22, 100, new IntPair(1, 0)), Path(player.Game));
        AssertAt(star, button.X + 0.22f * button.Width, button.Y + button.Height);
    }

    [Fact]
    public void A_started_pictures_continue_button_carries_the_stars_too()
    {
        using var player = new HeadlessPlayer().WithCatalogue(size: (_, _) => (2, 2));
        // Stored before the chooser opens; the check below makes sure that slot 0 holds the
        // picture this record belongs to.
        player.StoreRecord(0, 0, "TF|FF@1@4@0@3");
        player.OpenChooser();
        Assert.Equal(new IntPair(0, 0), player.Game.filtered_images[0]);

        player.ChooseSlot(0);

        var chooser = player.Chooser();
        Assert.True(chooser.ContinueButton.IsShownInHierarchy);
        Assert.True(StarOn(player.Game, chooser.ContinueButton).IsShownInHierarchy);
        Assert.False(StarOn(player.Game, chooser.StartButton).IsShownInHierarchy);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Completing_a_colour_bursts_a_star_over_the_swatch_for_32_frames(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height);
        player.OpenBoard(["0000", "0001"]);
        var c = player.Game;
        bool landscape = c.is_landscape;
        var star = landscape ? c.PaintColor_StarCentre_L : c.PaintColor_StarCentre_P;
        var swatch = landscape ? c.paint_color_Picture_L : c.paint_color_Picture_P;
        var mark = landscape ? c.paint_color_InvertPicture_L : c.paint_color_InvertPicture_P;
        player.SelectColour(1);

        player.Tap(3, 0);   // the colour's only tile; this frame is the burst's first
        player.Frames(15);

        Assert.True(star.IsShownInHierarchy);
        AssertAt(star, swatch.Layout.Centre.x, swatch.Layout.Centre.y);
        // The tap's frame and 15 more make 16: a turn of 200 degrees and a scale of 1.07 to the
        // power 16, about 2.95.
        Assert.Equal(16 * 12.5f % 360f, star.Rotation, 0.01f);
        Assert.Equal(MathF.Pow(1.07f, 16), star.Layout.ScaleX, 0.01f);
        Assert.True(mark.IsShownInHierarchy);
        Assert.Same(c.DONE_overlay_pic, mark.Picture);

        // Brings the burst to frame 32, the last that shows the star; the one after it hides the
        // star and ends the burst.
        player.Frames(16);
        Assert.True(star.IsShownInHierarchy);
        player.Frame();
        Assert.False(star.Shown);
        Assert.False(c.pc_star_active);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Completing_the_picture_throws_16_stars_out_of_the_board_for_50_frames(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height);
        player.OpenBoard(["01", "10"]);
        var c = player.Game;
        bool landscape = c.is_landscape;
        var centre = landscape ? c.StarCentre_L : c.StarCentre_P;
        var stars = landscape ? c.Stars_L : c.Stars_P;
        Assert.Equal(16, stars.Count);

        player.PaintRightTiles(4);   // the last tap is the burst's first frame
        // Frame 25 of the burst, half way, when the stars are well on their way and the centre is
        // still in view.
        player.Frames(24);

        Assert.True(centre.IsShownInHierarchy);
        // The burst starts where the camera looks, which the opening view puts over the board's middle tiles.
        var view = c.TheCamera.WorldToScreen(new Vec2(c.TheCamera.Position.x, c.TheCamera.Position.y));
        AssertAt(centre, view.x, view.y);
        var tile = c.TheBoard.ScreenToTile(centre.Layout.Centre);
        Assert.InRange(tile.x, 0, c.max_x - 1);
        Assert.InRange(tile.y, 0, c.max_y - 1);
        var up = stars[0].Layout.Centre - centre.Layout.Centre;
        Assert.True(up.Length > 5 * centre.Layout.Width, "star 0 has flown well away from the centre");

        // 25 + 25 = 50, the last frame with the centre in view; the 51st ends the burst.
        player.Frames(25);
        Assert.True(centre.IsShownInHierarchy);
        player.Frame();
        Assert.False(centre.Shown);
        Assert.False(c.stars_active);
    }

    [Fact]
    public void A_filter_press_flares_the_count_and_a_palette_page_press_flares_the_counter()
    {
        using var player = new HeadlessPlayer().WithCatalogue();
        player.OpenChooser();
        var c = player.Game;
        var count = player.Chooser().CountText;
        player.Frames(3);
        // The count is at rest before the press, so the flash colour checked next must come from
        // the flare.
        Assert.Equal(Theme.ChosenInk, count.TextColour);

        player.Click(ChooserNodes.ButtonOf(c.TagBtns_size[0]));

        Assert.Equal(Theme.Done, count.TextColour);
        player.Frames(50);
        // The click ran the flare's first frame, which writes the pure flash colour, so this is
        // frame 51 and (51 - 1) / 100 gives the half-way blend.
        Assert.Equal(FlareUp.Blend(Theme.ChosenInk, Theme.Done, 0.5f), count.TextColour);

        player.OpenBoard(["0123456789", "abcdefghij"]);
        player.Click(c.UI_Landscape.Find("NextColorsetBtn_L")!);

        Assert.Equal(Theme.Done, c.palette_counterText_L.TextColour);
    }

    /// <summary>
    /// Searches the stars of both layouts, so it serves a button of either; Single throws unless
    /// exactly one star has that button as its parent.
    /// </summary>
    private static UiNode StarOn(SceneManagement c, Button button) =>
        c.BtnStars_L.Concat(c.BtnStars_P).Single(s => s.Parent == button);

    private static (int, int, IntPair) Path(SceneManagement c) => (c.btn_star_progress_x, c.btn_star_progress_y, c.btn_star_direction);

    private static void AssertAt(UiNode node, float x, float y)
    {
        Assert.Equal(x, node.Layout.Centre.x, Pixel);
        Assert.Equal(y, node.Layout.Centre.y, Pixel);
    }
}
