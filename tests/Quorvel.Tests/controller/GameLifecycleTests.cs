/*
 * Follows a game through its preparation, play, saving and continuing, and checks what is stored
 * at each way out. PressStart begins a preparation that counts sequence_index down to 0 over the
 * following frames, WaitForBoard runs until the board is there, and StartPicture is used where a
 * test needs a ready board at once. Leaving is delayed by a few ticks, after which canvasmode goes
 * from "game" back to "choice". Many tests run an exact number of frames, so a change in the
 * timing of either countdown shows up here.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Controller;

/// <summary>A game from its start through the preparation to leaving and continuing it.</summary>
public sealed class GameLifecycleTests
{
    // The percentages the preparing overlay shows, one per preparation step that reports one.
    private static readonly int[] OverlayPercentages = [10, 15, 20, 25, 30, 40, 50, 60, 70, 80];

    /// <summary>
    /// Without arguments the player gets one 8 x 8 picture with 64 colours: more than the largest
    /// palette of 32, so the colour cap takes effect, and 64 tiles to reckon percentages from.
    /// </summary>
    private static HeadlessPlayer Player(params Picture[] pictures) =>
        new HeadlessPlayer().WithPictures(pictures.Length > 0 ? pictures : [GameFixtures.Colourful(8, 8, 64)]);

    /// <summary>
    /// The cap is 2 to the power of the depth: 5 gives 32 and 3 gives 8. Depth 0 doesn't give 1 but
    /// the full 32.
    /// </summary>
    [Theory]
    [InlineData(5, 32)]
    [InlineData(3, 8)]
    [InlineData(0, 32)]
    public void The_colour_depth_caps_the_palette(int depth, int colours)
    {
        using var player = Player();
        player.OpenChooser();
        player.ChooseSlot(0);
        // The scene's slider starts at 1; a depth of 0 can only be set on the slider itself.
        player.Chooser().DepthSlider.MinValue = 0;

        player.StartPicture(colourDepth: depth);

        Assert.Equal(colours, player.Game.force_colormax);
        Assert.Equal(colours, player.Game.palette.Count);
    }

    [Fact]
    public void The_overlay_counts_up_and_the_board_shows_in_the_28th_frame()
    {
        using var player = Player();
        player.PressStart();
        var g = player.Game;
        var labels = new List<string?> { g.ProcessingText_L.Text };
        int frames = 0;
        // The limit of 100 frames ends the loop if the board never appears; the count of 28 then
        // fails instead of the test hanging.
        while (!g.UI_Landscape.IsShownInHierarchy && frames < 100)
        {
            Assert.True(g.ProcessingOverlayPanel_L.IsShownInHierarchy || frames >= 26, "overlay hidden too early");
            Assert.True(g.PicChooseCanvas_Landscape.Shown || frames >= 27, "chooser left too early");
            player.Frame();
            frames++;
            // A step may leave the text as it was, so a label is noted just when it changes, and
            // the list can be compared with the percentages in order.
            if (labels[^1] != g.ProcessingText_L.Text)
            {
                labels.Add(g.ProcessingText_L.Text);
            }
        }

        Assert.Equal(28, frames);
        string phrase = g.what_to_call_preparing_image_text();
        Assert.Equal(OverlayPercentages.Select(p => phrase + "...\n\n" + p + "%"), labels);
        Assert.Equal(g.ProcessingText_L.Text, g.ProcessingText_P.Text);
        Assert.False(g.ProcessingOverlayPanel_L.Shown);
        Assert.False(g.ProcessingOverlayPanel_P.Shown);
        Assert.False(g.PicChooseCanvas_Landscape.Shown);
        Assert.Equal("painting", g.paintmode);
        // Zero means that no preparation is running.
        Assert.Equal(0, g.sequence_index);
    }

    [Fact]
    public void Turning_the_screen_during_the_preparation_keeps_the_last_game_hidden_and_the_board_comes_fitted_to_the_new_layout()
    {
        using var player = Player();
        // Plays and leaves a first game, so that there is an old board which the turned screen
        // could wrongly bring back.
        player.StartPicture();
        player.SaveAndLeave();
        player.PressStart();
        // Ten of the 28 frames put the turn in the middle of the preparation; the check of
        // sequence_index below confirms it.
        player.Frames(10);

        player.Resize(720, 1280);
        player.Frame();

        var g = player.Game;
        Assert.True(g.sequence_index > 0);
        Assert.False(g.UI_Portrait.Shown);
        Assert.False(g.UI_Landscape.Shown);
        Assert.True(g.PicChooseCanvas_Portrait.IsShownInHierarchy);
        Assert.True(g.ProcessingOverlayPanel_P.IsShownInHierarchy);
        player.WaitForBoard();

        Assert.True(g.UI_Portrait.IsShownInHierarchy);
        Assert.False(g.PicChooseCanvas_Portrait.Shown);
        Assert.False(g.ProcessingOverlayPanel_P.Shown);
        Assert.Equal(32, g.palette.Count);
        // The tiles counted over all colours must be the full 8 x 8 = 64, so the turn neither lost
        // nor repeated a counting step.
        Assert.Equal(64, g.maxcount_by_color.Sum());
        // The zoom must suit the 720 x 1280 window, although the preparation began in 1280 x 720.
        Assert.Equal(g.fitted_zoom(false, 720, 1280), g.TheCamera.OrthographicSize, 0.05f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_chooser_is_never_uncovered_nor_pressed_while_a_picture_is_prepared(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).WithPictures(GameFixtures.Colourful(8, 8, 64));
        player.PressStart();
        var g = player.Game;
        var chooser = g.is_landscape ? g.PicChooseCanvas_Landscape : g.PicChooseCanvas_Portrait;
        var overlay = g.is_landscape ? g.ProcessingOverlayPanel_L : g.ProcessingOverlayPanel_P;
        var menu = chooser.SelfAndDescendants().First(n => n.Name.StartsWith("PicChooser_MenuBtn", StringComparison.Ordinal));
        // The place is taken once, before the loop, so the presses keep landing where MENU was
        // even after the chooser has gone.
        var press = menu.Layout.Centre;

        // A player pressing MENU in every frame of the preparation: each frame as drawn either covers
        // the chooser or shows the board, and no press gets through.
        for (int frame = 0; frame < 60 && g.sequence_index > 0; frame++)
        {
            player.Click(press);
            Assert.True(!chooser.IsShownInHierarchy || overlay.IsShownInHierarchy, $"chooser uncovered in frame {frame}");
        }

        // Had one press on MENU got through, the game would no longer be in this mode with a ready
        // board.
        Assert.Equal("game", g.canvasmode);
        Assert.True(g.BoardIsReady);
        Assert.True((g.is_landscape ? g.UI_Landscape : g.UI_Portrait).IsShownInHierarchy);
    }

    [Fact]
    public void Leaving_stores_the_board_and_brings_back_the_chooser_with_the_new_percentage()
    {
        using var player = Player();
        player.StartPicture();
        player.PaintRightTiles(16);
        // Nothing of a picture in play may be handed back.
        Assert.False(player.Player.TakeMemoryRelease());

        player.SaveAndLeave();

        var g = player.Game;
        Assert.True(player.Player.TakeMemoryRelease());
        Assert.Equal("choice", g.canvasmode);
        Assert.True(g.PicChooseCanvas_Landscape.IsShownInHierarchy);
        Assert.False(g.UI_Landscape.Shown);
        Assert.False(g.SavingOverlayPanel_L.Shown);
        Assert.Equal(new IntPair(-1, -1), g.filtered_image_chosen_translated_to_DB);
        // The large board is given up on leaving and a 1 x 1 board takes its place.
        Assert.Equal(new IntPair(1, 1), g.TheBoard.GetSize());
        // 16 right tiles of 64 are 25 percent.
        Assert.Equal(25, g.check_for_percentage_complete(new IntPair(0, 0)));
        Assert.Contains("25", player.Chooser().CompletionTexts[0].Text);
        // Reads the file itself, since a key held just in memory would be lost when the program
        // ends.
        Assert.Contains(g.refkey_for(new IntPair(0, 0)), File.ReadAllText(g.Prefs.FilePath));
    }

    [Fact]
    public void Continuing_restores_the_right_tiles_and_starting_again_does_not()
    {
        using var player = Player(GameFixtures.Colourful(8, 8, 64), GameFixtures.Colourful(8, 8, 64));
        player.StartPicture(colourDepth: 3);
        player.PaintRightTiles(20);
        player.SaveAndLeave();

        player.Continue();
        Assert.True(player.Game.take_over_data_from_previous_attempt);
        Assert.Equal(20, player.Game.rightcount);
        // Continue is given no depth, so the 8 colours come from the stored game, which was
        // started at depth 3.
        Assert.Equal(8, player.Game.palette.Count);
        Assert.Equal(20, player.Game.usecount_by_color.Sum());
        player.SaveAndLeave();

        // The second picture is started afresh, and nothing of the 20 tiles just continued may
        // carry over to it.
        player.StartPicture(slot: 1);
        Assert.False(player.Game.take_over_data_from_previous_attempt);
        Assert.Equal(0, player.Game.rightcount);
    }

    /// <summary>
    /// The picture needs eight groups of eight tiles. The first record has two groups of eight, the
    /// second eight groups of seven, so a check of one dimension alone would let one of them pass.
    /// </summary>
    [Theory]
    [InlineData("TTTTTTTT|TTTTTTTT@16@16@0@5")]
    [InlineData("TTTTTTT|TTTTTTT|TTTTTTT|TTTTTTT|TTTTTTT|TTTTTTT|TTTTTTT|TTTTTTT@56@56@0@5")]
    public void A_stored_grid_of_another_size_never_becomes_a_board_and_its_record_stays(string record)
    {
        using var player = Player();
        var g = player.Game;
        player.StoreRecord(0, 0, record);
        player.OpenChooser();

        player.ChooseSlot(0);

        Assert.True(g.Selected_CantOpenTextBox.IsShownInHierarchy);
        Assert.False(player.Chooser().ContinueButton.Shown || player.Chooser().StartButton.Shown);
        Assert.Contains(player.Log.Messages(LogLevel.Warning),
            m => m.Contains(" (image at 0*0): its stored progress is for a board of another size", StringComparison.Ordinal));

        // Not even a direct call builds it, and closing the window stores nothing over it.
        g.start_game(false);
        player.Frames(30);
        g.window_closing();
        Assert.Equal("choice", g.canvasmode);
        Assert.Equal(record, g.Prefs.GetString("image at 0*0"));
    }

    [Fact]
    public void Save_and_exit_pressed_twice_within_five_ticks_waits_again_and_stores_once()
    {
        using var player = Player();
        player.StartPicture();
        var g = player.Game;
        string key = g.refkey_for(new IntPair(0, 0));

        player.Click(player.SaveAndExitButton());
        Assert.True(g.SavingOverlayPanel_L.IsShownInHierarchy);
        player.Frames(3);
        // The saving overlay covers the button now; its press still reaches the game once more.
        player.SaveAndExitButton().Click();
        // Eight ticks have passed since the first press but five since the second. Nothing is
        // stored yet, so the second press started the wait again.
        player.Frames(5);
        Assert.False(g.Prefs.HasKey(key));
        Assert.Equal("game", g.canvasmode);

        player.Frame();
        Assert.True(g.Prefs.HasKey(key));
        Assert.Equal("choice", g.canvasmode);
        // With the file gone, a second save still pending would write it anew within the next 20
        // frames.
        File.Delete(g.Prefs.FilePath);
        player.Frames(20);
        Assert.False(File.Exists(g.Prefs.FilePath));
    }

    [Fact]
    public void Escape_saves_and_leaves_a_ready_board_but_not_a_board_in_preparation()
    {
        using var player = Player();
        player.PressStart();
        player.Key(GameKey.Back);
        // Asserts that the key was dropped and not kept for later: neither the request nor its
        // overlay may be there while the preparation runs.
        player.Frames(3);
        Assert.False(player.Game.soon_save_and_return_from_game);
        Assert.False(player.Game.SavingOverlayPanel_L.Shown);
        player.WaitForBoard();

        player.Key(GameKey.Back);
        // The save comes in the sixth tick after the request, so seven frames are enough.
        player.Frames(7);

        Assert.Equal("choice", player.Game.canvasmode);
        Assert.True(player.Game.Prefs.HasKey(player.Game.refkey_for(new IntPair(0, 0))));
    }

    [Fact]
    public void Escape_over_the_reset_question_cancels_it_and_stays_on_the_board()
    {
        using var player = Player();
        player.StartPicture();
        player.PaintRightTiles(4);
        player.Click(player.Game.UI_Landscape.Find("NewStartBtn_L")!);

        player.Key(GameKey.Back);
        // Long enough for a save and exit to have finished, so still being in the game shows that
        // the key just closed the question.
        player.Frames(7);

        Assert.False(player.Game.DeleteWarningPanel_L.Shown);
        Assert.False(player.Game.DeleteWarningPanel_P.Shown);
        Assert.Equal("game", player.Game.canvasmode);
        Assert.Equal(4, player.Game.rightcount);
    }

    [Fact]
    public void Closing_the_window_on_a_ready_board_keeps_its_painted_tiles()
    {
        string folder = Path.Combine(Path.GetTempPath(), "quorvel-close-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first player is disposed before the second opens the same folder, so the 16
            // tiles can reach the second one just through the files.
            using (var player = new HeadlessPlayer(folder).WithPictures(GameFixtures.Colourful(8, 8, 64)))
            {
                player.StartPicture();
                player.PaintRightTiles(16);
                player.Scene.WindowClosing();
            }
            using (var player = new HeadlessPlayer(folder).WithPictures(GameFixtures.Colourful(8, 8, 64)))
            {
                player.Continue();
                Assert.Equal(16, player.Game.rightcount);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Closing_the_window_during_the_preparation_stores_nothing()
    {
        using var player = Player();
        player.PressStart();
        player.Frames(5);

        player.Scene.WindowClosing();

        Assert.False(player.Game.Prefs.HasKey(player.Game.refkey_for(new IntPair(0, 0))));
        // The file need not exist; it is read just if it does, and then may hold no picture's
        // record.
        Assert.False(File.Exists(player.Game.Prefs.FilePath) && File.ReadAllText(player.Game.Prefs.FilePath).Contains("image at"));
    }

    [Fact]
    public void The_chooser_under_a_game_ignores_its_widgets()
    {
        using var player = Player(GameFixtures.Colourful(8, 8, 64), GameFixtures.Colourful(4, 4, 3));
        player.PressStart(slot: 0, colourDepth: 3);
        var g = player.Game;

        // Calls the handlers directly, as clicks would be stopped by the overlay. Each would leave
        // a trace if obeyed: another picture, another page, a shorter list, depth 6 or a second
        // start.
        g.pic_chooser_clicked(1);
        g.pic_chooser_nextpage();
        g.change_imagechoice_to("done");
        g.Selected_ColourDepthSlider_P.Value = 6;
        g.start_game(true);
        player.WaitForBoard();
        player.SaveAndLeave();

        // The stored depth is the 3 chosen at the start and not the 6 set on the slider meanwhile.
        Assert.Equal(3, g.check_for_colourdepths(new IntPair(0, 0)));
        Assert.False(g.Prefs.HasKey(g.refkey_for(new IntPair(0, 1))));
        Assert.Equal(0, g.slotstart_index);
        // Neither picture is finished, so an obeyed "done" would have left the list without them.
        Assert.Equal(2, g.filtered_images.Count);
    }

    [Fact]
    public void A_picture_without_an_opaque_pixel_opens_a_board_with_nothing_to_paint()
    {
        using var player = Player(Picture.Create(3, 2));

        player.StartPicture();

        Assert.Equal(0, player.Game.sequence_index);
        Assert.Empty(player.Game.palette);
        // All 3 x 2 = 6 pixels count as white, and the preparation still runs to its end with an
        // empty palette.
        Assert.Equal(6, player.Game.whitecount);
        Assert.True(player.Game.UI_Landscape.IsShownInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Start_without_a_selection_only_notes_the_take_over_choice(bool blank)
    {
        using var player = Player();
        player.OpenChooser();
        var g = player.Game;
        // Sets the flag to the opposite of what start_game should leave, so the assertion can't
        // pass on an old value.
        g.take_over_data_from_previous_attempt = blank;

        g.start_game(blank);
        // More than the 28 frames of a preparation, so one started by mistake would have become
        // visible.
        player.Frames(30);

        Assert.Equal(!blank, g.take_over_data_from_previous_attempt);
        Assert.Equal("choice", g.canvasmode);
        Assert.Equal(0, g.sequence_index);
        Assert.Null(g.thesourcepic);
        Assert.False(g.ProcessingOverlayPanel_L.Shown);
        Assert.False(g.ProcessingOverlayPanel_P.Shown);
        Assert.True(g.PicChooseCanvas_Landscape.IsShownInHierarchy);
    }

    [Fact]
    public void A_step_number_outside_the_sequence_warns_and_the_countdown_goes_on()
    {
        using var player = Player();
        player.PressStart();
        var g = player.Game;
        // Lifts the countdown above its known steps. Steps 13 and 12 warn and do nothing else;
        // from 11 down the preparation runs as usual and gives the full palette.
        g.sequence_index = 13;
        player.Log.Clear();

        player.WaitForBoard();

        Assert.Equal(["not prepared to action sequence 13", "not prepared to action sequence 12"], player.Log.Messages(LogLevel.Warning));
        Assert.True(g.UI_Landscape.IsShownInHierarchy);
        Assert.Equal(32, g.palette.Count);
    }

    [Fact]
    public void A_save_requested_just_before_the_board_is_readied_is_dropped()
    {
        using var player = Player();
        player.PressStart();
        var g = player.Game;
        // Stops at the last steps of the countdown, so that the request falls after most of the
        // work but before the board is ready.
        while (g.sequence_index > 2)
        {
            player.Frame();
        }

        g.return_from_game();
        Assert.True(g.SavingOverlayPanel_L.Shown);
        player.WaitForBoard();
        // Ten frames exceed the six ticks a save takes, so a request that had survived would have
        // left the game by now.
        player.Frames(10);

        Assert.False(g.soon_save_and_return_from_game);
        Assert.False(g.SavingOverlayPanel_L.Shown);
        Assert.False(g.SavingOverlayPanel_P.Shown);
        Assert.Equal("game", g.canvasmode);
        Assert.True(g.UI_Landscape.IsShownInHierarchy);
        Assert.False(g.Prefs.HasKey(g.refkey_for(new IntPair(0, 0))));
    }
}
