/*
 * Drives the game from simulated keys, with a few wheel, tap, click and drag events, and checks
 * the state it reaches. Each test launches a headless player, brings it to the menu, chooser or
 * board, sends input and then reads the public fields of the game object. Input takes effect only
 * as frames run, so a check has to follow at least one frame, and more where a palette turn, a
 * camera move or a save takes several. Records and catalogues are set up before launch. Disposing
 * the player ends the test's session.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Controller;

/// <summary>The keyboard, pressed through the headless player's input queue as the desktop delivers it.</summary>
public sealed class KeyboardTests
{
    /// <summary>
    /// Sends the keys one after another with a frame after each, so that a key acts on the state
    /// the one before it left behind. A key that must stay down while others are pressed can't go
    /// through here, because its release is sent before the frame runs; such tests call KeyDown and
    /// KeyUp themselves.
    /// </summary>
    private static void Press(HeadlessPlayer player, params GameKey[] keys)
    {
        foreach (var key in keys)
        {
            player.KeyDown(key);
            player.Key(key);
            player.KeyUp(key);
            player.Frame();
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_whole_picture_is_played_with_keys_and_painting_taps_alone(int width, int height)
    {
        var picture = GameFixtures.Colourful(4, 3, 3);
        using var player = new HeadlessPlayer(width: width, height: height).WithPictures(picture).Launch();

        // Enter on the main menu acts as the start button and opens the chooser.
        Press(player, GameKey.Enter);
        Assert.Equal("choice", player.Game.canvasmode);
        // Nothing is selected when the chooser opens, so Right first lands on slot 0, and Enter
        // then opens that picture.
        Press(player, GameKey.Right, GameKey.Enter);
        player.WaitForBoard();
        Assert.True(player.Game.BoardTakesInput);

        var c = player.Game;
        for (int colour = 0; colour < c.palette.Count; colour++)
        {
            // Adds the palette index to the enum value, which needs the digit keys to be declared
            // in sequence from Digit1: index 0 is Digit1, index 2 is Digit3.
            Press(player, GameKey.Digit1 + colour);
            Assert.Equal(colour, c.paint_color_index);
            for (int x = 0; x < c.max_x; x++)
            {
                for (int y = 0; y < c.max_y; y++)
                {
                    // Taps just the tiles whose solution is the chosen colour, so no tile is
                    // painted wrongly and rightcount can reach its full value.
                    if (c.solution_colorID_as_paletteindexes[x][y] == colour)
                    {
                        player.Tap(x, y);
                    }
                }
            }
        }
        // White tiles count in totalspots but are not painted here, so a finished picture has
        // totalspots less whitecount right tiles.
        Assert.Equal(c.totalspots - c.whitecount, c.rightcount);

        // Back leaves the board, and eight further frames give the saving and the return time to
        // finish before the chooser's percentage is read.
        Press(player, GameKey.Back);
        player.Frames(8);
        Assert.Equal("choice", c.canvasmode);
        Assert.Equal(100, c.perc_compl_of_those_displayed[0]);
    }

    // Twenty pictures: pages of nine, nine and two. Each step is a key; the result is the page's first
    // picture and the selected slot.
    [Theory]
    [InlineData(new[] { GameKey.Down }, 0, 0)]
    [InlineData(new[] { GameKey.Right, GameKey.Right, GameKey.Down }, 0, 4)]
    [InlineData(new[] { GameKey.Right, GameKey.Down, GameKey.Down }, 0, 6)]
    [InlineData(new[] { GameKey.Right, GameKey.Down, GameKey.Down, GameKey.Down }, 9, 0)]
    [InlineData(new[] { GameKey.Right, GameKey.Right, GameKey.Right, GameKey.Down, GameKey.Down, GameKey.Down }, 9, 2)]
    [InlineData(new[] { GameKey.PageDown, GameKey.Right, GameKey.Right, GameKey.Up }, 0, 7)]
    [InlineData(new[] { GameKey.Right, GameKey.Up }, 18, 1)]
    [InlineData(new[] { GameKey.Right, GameKey.Right, GameKey.Right, GameKey.Right }, 9, 0)]
    [InlineData(new[] { GameKey.Right, GameKey.Down, GameKey.Left }, 18, 1)]
    [InlineData(new[] { GameKey.Right, GameKey.Down, GameKey.Right, GameKey.Right, GameKey.Right }, 9, 3)]
    [InlineData(new[] { GameKey.PageDown, GameKey.PageDown, GameKey.Right, GameKey.Right, GameKey.Down }, 18, 1)]
    [InlineData(new[] { GameKey.PageUp, GameKey.Right }, 18, 0)]
    public void Arrows_move_the_selection_over_the_slots_and_turn_pages_at_the_edges(GameKey[] keys, int pageStart, int slot)
    {
        // Only category 0 has pictures. Slots form three columns, and the first arrow selects slot
        // 0 whatever its direction. Right, Right, Down goes 0, 1, 4. Leaving the grid turns the
        // page and keeps the row or column: Right, Down and three more Rights go 0, 3, 4, 5 and
        // then slot 3 of the page at 9. Pages wrap round, and a slot beyond the last picture falls
        // back to it: Right, Down, Left leaves slot 3 for the page at 18, which ends at slot 1.
        using var player = new HeadlessPlayer().WithCatalogue(count: x => x == 0 ? 20 : 0).Launch().OpenChooser();
        Press(player, keys);
        var c = player.Game;
        Assert.Equal(pageStart, c.slotstart_index);
        // The pair holds the category and the index within it. The index counts through the pages,
        // so slot 4 of the page at 9 is picture 13.
        Assert.Equal(new IntPair(0, pageStart + slot), c.filtered_image_chosen_translated_to_DB);
        Assert.True(c.Pic_chooser_highlight_L[slot].Shown);
        // Together with the check above, this proves that the old slot's highlight went out when
        // the selection moved.
        Assert.Single(c.Pic_chooser_highlight_L, h => h.Shown);
    }

    [Fact]
    public void The_wheel_turns_the_chooser_pages_a_notch_a_page_and_not_under_the_key_help()
    {
        using var player = new HeadlessPlayer().WithCatalogue(count: x => x == 0 ? 20 : 0).Launch().OpenChooser();
        var c = player.Game;
        var pointer = new Vec2(300, 300);
        // Runs a frame after each wheel event, so the parts of a notch arrive in separate frames
        // and have to be remembered between them.
        void Turn(params float[] notches)
        {
            foreach (float n in notches)
            {
                player.Driver.Enqueue(InputEvent.WheelTurn(pointer, n));
                player.Frame();
            }
        }

        Turn(-1f);
        Assert.Equal(9, c.slotstart_index);
        // A touchpad's parts of a notch add up, and what is left of one direction doesn't count for the other.
        Turn(-0.5f);
        Assert.Equal(9, c.slotstart_index);
        Turn(-0.5f);
        Assert.Equal(18, c.slotstart_index);
        // The half notch down is dropped when the direction changes, so the full notch up turns
        // one page, from 18 to 9. Were it kept, the sum would be half a notch up and the page
        // would stay at 18.
        Turn(-0.5f, 1f);
        Assert.Equal(9, c.slotstart_index);
        // Two notches up from 9 go to 0 and then wrap round to the last page at 18.
        Turn(1f, 1f);
        Assert.Equal(18, c.slotstart_index);

        Press(player, GameKey.F1);
        // Two notches, because with three pages a third would come back to 18 and hide a turn that
        // should not have happened.
        Turn(-1f, -1f);
        Assert.Equal(18, c.slotstart_index);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Plus_and_minus_set_a_new_pictures_colour_depth_and_leave_a_started_ones(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).WithCatalogue(count: x => x == 0 ? 3 : 0, size: (_, _) => (4, 4));
        // Stored before launch, so the game finds the record when it starts. It belongs to the
        // second picture of category 0; the first stays new.
        player.StoreRecord(0, 1, ProgressRecords.Of(4, 4, right: 2, depth: 2));
        player.Launch().OpenChooser();
        var c = player.Game;
        var depth = c.Selected_ColourDepthSlider;

        // Selects the first picture, which has no record, so its depth may be changed.
        Press(player, GameKey.Right);
        float top = depth.Value;
        Press(player, GameKey.Minus, GameKey.Minus);
        Assert.Equal(top - 2f, depth.Value);
        // The portrait slider has to follow even in the landscape layout, so that a turned window
        // shows the same depth.
        Assert.Equal(top - 2f, c.Selected_ColourDepthSlider_P.Value);
        // Three steps up from two below the start. If the start is already the maximum, the third
        // step has no room and the value must stop at MaxValue.
        Press(player, GameKey.Plus, GameKey.Plus, GameKey.Plus);
        Assert.Equal(depth.MaxValue, depth.Value);

        // The started picture shows its stored depth, which the keys must not change under it.
        Press(player, GameKey.Right);
        Assert.Equal(2f, depth.Value);
        // One step up and two down don't cancel out: keys that still worked would aim for 1
        // instead of 2.
        Press(player, GameKey.Plus, GameKey.Minus, GameKey.Minus);
        Assert.Equal(2f, depth.Value);
        Assert.Equal(2f, c.Selected_ColourDepthSlider_P.Value);
    }

    [Fact]
    public void Enter_continues_a_started_picture_and_does_nothing_without_a_selection()
    {
        using var player = new HeadlessPlayer().WithCatalogue(count: x => x == 0 ? 3 : 0, size: (_, _) => (4, 4));
        player.StoreRecord(0, 1, ProgressRecords.Of(4, 4, right: 2, depth: 2));
        player.Launch().OpenChooser();
        // No arrow has been pressed yet, so there is no selection and Enter has to leave the
        // chooser as it is.
        Press(player, GameKey.Enter);
        Assert.Equal("choice", player.Game.canvasmode);

        // The second Right reaches slot 1, the picture with the stored record. The flag checked
        // below tells that the board takes over the earlier attempt instead of starting empty.
        Press(player, GameKey.Right, GameKey.Right, GameKey.Enter);
        player.WaitForBoard();
        Assert.Equal("game", player.Game.canvasmode);
        Assert.True(player.Game.take_over_data_from_previous_attempt);
    }

    [Fact]
    public void Board_keys_cycle_the_views_turn_the_palette_pick_its_colours_and_zoom_about_the_middle()
    {
        using var player = new HeadlessPlayer().Launch();
        player.OpenFullBoard(30, 20, 25);
        var c = player.Game;

        // Three presses go once round the cycle, from painting through numbers and preview back to
        // painting.
        Press(player, GameKey.V);
        Assert.Equal("numbers", c.paintmode);
        Press(player, GameKey.V);
        Assert.Equal("preview", c.paintmode);
        Press(player, GameKey.V);
        Assert.Equal("painting", c.paintmode);

        Press(player, GameKey.RightBracket);
        player.SettlePalette();
        // The digits pick from the palette page that is showing, ten colours to a page. On the
        // second page the first colour is 10, so Digit3 picks 10 + 2 = 12.
        Press(player, GameKey.Digit3);
        Assert.Equal(12, c.paint_color_index);
        Press(player, GameKey.PageDown);
        player.SettlePalette();
        // The last page holds five colours: the keys past them pick nothing.
        Press(player, GameKey.Digit0, GameKey.Digit6);
        Assert.Equal(12, c.paint_color_index);
        Press(player, GameKey.Digit5);
        Assert.Equal(24, c.paint_color_index);
        // The bracket and page keys turn the same pages: one turn each leads from 20 over 10 to 0.
        Press(player, GameKey.LeftBracket, GameKey.PageUp);
        player.SettlePalette();
        Assert.Equal(0, c.palette_first_showing);

        var middle = c.view_centre();
        float size = c.TheCamera.OrthographicSize;
        Press(player, GameKey.Plus);
        // A smaller orthographic size shows less of the picture, so zooming in divides by the
        // step. The slider must follow, or its next use would start from an old size.
        Assert.Equal(size / SceneManagement.KeyZoomStep, c.TheCamera.OrthographicSize, 3);
        Assert.Equal(size / SceneManagement.KeyZoomStep, c.ZoomSlider_L.Value, 3);
        Assert.True((c.view_centre() - middle).Length < 0.01f);
        // The first Minus undoes the Plus and the second goes one step past the starting size,
        // hence a single multiplication by the step.
        Press(player, GameKey.Minus, GameKey.Minus);
        Assert.Equal(size * SceneManagement.KeyZoomStep, c.TheCamera.OrthographicSize, 3);
    }

    [Fact]
    public void F_finds_the_next_tile_to_paint_as_the_find_button_does()
    {
        using var player = new HeadlessPlayer().Launch();
        var solution = new int[80, 60];
        for (int x = 0; x < 80; x++)
        {
            for (int y = 0; y < 60; y++)
            {
                // A single tile, at column 70 and row 8, has colour 0, so the search has one
                // possible result and the check can name it. All the others have colour 1.
                solution[x, y] = x == 70 && y == 8 ? 0 : 1;
            }
        }
        player.OpenBoard(solution, [PaintingBoard.DistinctColour(0), PaintingBoard.DistinctColour(1)]);
        var c = player.Game;
        // The search looks for tiles of the chosen colour, so colour 0 is picked with Digit1
        // before F is pressed.
        Press(player, GameKey.Digit1, GameKey.F);
        // The view glides to the tile over FindMoveFrames frames; one more makes sure that it has
        // arrived.
        player.Frames(SceneManagement.FindMoveFrames + 1);
        var middle = c.view_centre();
        // Tiles lie 0.98 units apart, so dividing by that and rounding down gives the tile under
        // the middle of the view. Column 70 covers x from 68.6 to 69.58.
        Assert.Equal((70, 8), ((int)MathF.Floor(middle.x / 0.98f), (int)MathF.Floor(middle.y / 0.98f)));
    }

    [Fact]
    public void A_held_pan_key_moves_the_view_every_frame_until_it_comes_up()
    {
        using var player = new HeadlessPlayer().Launch();
        player.OpenFullBoard(40, 40, 4);
        var c = player.Game;
        // Zooms before the start position is taken, so that the zoom can't count as panning.
        Press(player, GameKey.Plus, GameKey.Plus, GameKey.Plus);
        var start = c.view_centre();

        // Holds a letter key and an arrow together: D moves the view right and Up moves it up, and
        // neither may block the other.
        player.KeyDown(GameKey.D);
        player.KeyDown(GameKey.Up);
        player.Frames(5);
        var moved = c.view_centre() - start;
        Assert.True(moved.x > 0.5f && moved.y > 0.5f, $"moved {moved}");
        player.KeyUp(GameKey.D);
        player.KeyUp(GameKey.Up);
        // This frame handles the two releases. The resting position is read after it, and the view
        // must then stay exactly there.
        player.Frame();
        var stopped = c.view_centre();
        player.Frames(5);
        Assert.Equal(stopped, c.view_centre());
    }

    [Fact]
    public void With_space_held_a_drag_moves_the_picture_even_in_continuous_drawing_and_paints_nothing()
    {
        using var player = new HeadlessPlayer().Launch();
        player.OpenFullBoard(20, 20, 2);
        var c = player.Game;
        // Switches continuous drawing on, the mode in which a drag would otherwise paint the tiles
        // it crosses.
        player.Click(player.Root.Find("DrawContinuousBtn_L")!);
        Press(player, GameKey.Plus, GameKey.Plus);
        var before = c.view_centre();

        player.KeyDown(GameKey.Space);
        var from = player.TileCentre(10, 10);
        // Dragging 150 pixels to the left pulls the picture along, so the centre of the view moves
        // right and its x grows.
        player.Drag(from, from + new Vec2(-150, 0));
        // The tile's place on the screen is worked out again because the drag has moved the view.
        // A plain click must not paint either while Space is down.
        player.Click(player.TileCentre(10, 10));
        player.KeyUp(GameKey.Space);
        player.Frame();

        Assert.True(c.view_centre().x - before.x > 1f);
        // An unpainted tile holds -1, so a single painted tile anywhere on the board fails this.
        Assert.All(c.user_colorID_as_paletteindexes, column => Assert.All(column, tile => Assert.Equal(-1, tile)));
    }

    public static TheoryData<string> Covers() => ["key help", "settings", "reset", "language"];

    [Theory]
    [MemberData(nameof(Covers))]
    public void Keys_never_act_on_a_covered_screen_and_escape_closes_the_cover_first(string cover)
    {
        using var player = new HeadlessPlayer().Launch();
        var c = player.Game;
        // The language panel lies over the main menu and not over a board, so it has its own
        // shorter path: Enter must not start the game behind it, and Back closes it.
        if (cover == "language")
        {
            player.Click(player.LanguageControl());
            Press(player, GameKey.Enter);
            Assert.Equal("menu", c.canvasmode);
            Press(player, GameKey.Back);
            Assert.False(c.ChooseLanguagePanel.Shown);
            return;
        }
        player.OpenFullBoard(20, 20, 12);
        // Opens the cover under test. It is called twice, as Back and then Enter are tried on a
        // freshly opened cover. The default case is the reset question.
        void Cover()
        {
            switch (cover)
            {
                case "key help":
                    Press(player, GameKey.QuestionMark);
                    break;
                case "settings":
                    player.OpenSettings();
                    break;
                default:
                    player.Click(player.Root.Find("NewStartBtn_L")!);
                    break;
            }
            Assert.True(c.screen_is_covered);
        }
        Cover();
        // Taken once the cover is up. Both later comparisons use this pair, so neither the keys
        // nor the closing may move or zoom the view behind it.
        var camera = (c.TheCamera.Position, c.TheCamera.OrthographicSize);
        // Right stays down during the presses below, so a pan that got through the cover would run
        // for several frames and show in the camera.
        player.KeyDown(GameKey.Right);
        Press(player, GameKey.V, GameKey.Digit5, GameKey.RightBracket, GameKey.Plus, GameKey.Left);
        player.KeyUp(GameKey.Right);
        player.Frame();
        Assert.Equal("painting", c.paintmode);
        // Digit5 would have picked index 4. The board has twelve colours, so RightBracket would
        // also have had a second palette page to turn to.
        Assert.NotEqual(4, c.paint_color_index);
        Assert.Equal(0, c.palette_first_showing);
        Assert.Equal(camera, (c.TheCamera.Position, c.TheCamera.OrthographicSize));

        // On an open board Back means save and leave. Here it may close just the cover, so the
        // screen must still be the game with no return pending.
        Press(player, GameKey.Back);
        Assert.False(c.screen_is_covered);
        Assert.Equal("game", c.canvasmode);
        Assert.False(c.soon_save_and_return_from_game);

        // Enter closes the key help and the settings as their close button would, and never answers
        // the reset question, least of all with yes; the board behind stays as it was either way.
        Cover();
        Press(player, GameKey.Enter);
        // For the reset question both flags must stay true; for the key help and the settings both
        // must be false.
        Assert.Equal(cover == "reset", c.screen_is_covered);
        Assert.Equal(cover == "reset", c.reset_question_open);
        Assert.Equal("game", c.canvasmode);
        Assert.False(c.soon_save_and_return_from_game);
        Assert.Equal(camera, (c.TheCamera.Position, c.TheCamera.OrthographicSize));
    }

    [Theory]
    [InlineData("help", 1280, 720)]
    [InlineData("credits", 1280, 720)]
    [InlineData("settings", 1280, 720)]
    [InlineData("key help", 1280, 720)]
    [InlineData("help", 720, 1280)]
    [InlineData("credits", 720, 1280)]
    [InlineData("settings", 720, 1280)]
    [InlineData("key help", 720, 1280)]
    public void Enter_presses_the_one_lit_button_of_help_credits_settings_and_the_key_help(string screen, int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        var c = player.Game;
        switch (screen)
        {
            case "help": c.menu_HELP_clicked(); break;
            case "credits": c.menu_CREDITS_clicked(); break;
            case "settings": player.OpenSettings(); break;
            default:
                // Over the help screen: Enter closes only the topmost cover, as Escape does.
                c.menu_HELP_clicked();
                player.Frame();
                Press(player, GameKey.F1);
                break;
        }
        player.Frame();
        // The key help leaves the screen below it unchanged, so its expected mode is help, which
        // the Replace makes out of its name. The settings are a panel over the main menu, so the
        // mode there stays menu.
        Assert.Equal(screen is "help" or "credits" or "key help" ? screen.Replace("key ", "", StringComparison.Ordinal) : "menu", c.canvasmode);
        Press(player, GameKey.Enter);
        Assert.False(c.screen_is_covered);
        Assert.Equal(screen == "key help" ? "help" : "menu", c.canvasmode);
        // A second Enter on the main menu starts, as before: nothing is left half closed.
        if (screen == "settings")
        {
            Press(player, GameKey.Enter);
            Assert.Equal("choice", c.canvasmode);
        }
    }

    [Fact]
    public void Question_mark_and_f1_open_and_close_the_key_help_over_any_screen_and_f11_asks_for_full_screen()
    {
        using var player = new HeadlessPlayer().Launch();
        var c = player.Game;
        Press(player, GameKey.QuestionMark);
        Assert.True(c.KeyHelpPanel_L.IsShownInHierarchy);
        // Opened with one key and closed with the other, which shows that both work the same
        // toggle.
        Press(player, GameKey.F1);
        Assert.False(c.key_help_open);
        player.Resize(720, 1280);
        // Lets the game notice the new shape before the key is pressed, so that the portrait panel
        // is the one that opens.
        player.Frames(2);
        Press(player, GameKey.F1);
        Assert.True(c.KeyHelpPanel_P.IsShownInHierarchy);
        player.Click(player.Root.Find("KeyHelpCloseBtn_P")!);
        Assert.False(c.key_help_open);

        Press(player, GameKey.F11);
        // Taking the request also clears it, so the first call returns true and the second false:
        // one key press gives one switch.
        Assert.True(player.Player.TakeFullScreenToggle());
        Assert.False(player.Player.TakeFullScreenToggle());
    }

    [Fact]
    public void The_key_help_lists_every_key_in_the_current_language()
    {
        using var player = new HeadlessPlayer().Launch();
        var c = player.Game;
        // The expected number of rows comes from the text table, so a row added there needs a
        // label in both panels as well.
        int rows = KeyHelpTexts.Sections.Sum(s => s.Rows.Length);
        for (int language = 0; language < SceneManagement.LanguageCount; language++)
        {
            // No frame runs after the change of language, so the call itself has to rewrite the
            // labels, those of hidden panels included.
            c.click_on_new_language(language);
            foreach (var panel in new[] { c.KeyHelpPanel_L, c.KeyHelpPanel_P })
            {
                // Finds the key labels by the start of their names. The action labels begin with
                // KeyHelpAction and so are not counted.
                var keyLabels = panel.SelfAndDescendants().Where(n => n.Name.StartsWith("KeyHelpKey", StringComparison.Ordinal)).ToList();
                Assert.Equal(rows, keyLabels.Count);
                var texts = panel.SelfAndDescendants().Where(n => n.Text != null).Select(n => n.Text!).ToList();
                foreach (var section in KeyHelpTexts.Sections)
                {
                    Assert.Contains(section.Heading[language], texts);
                    // Joins each key label with the action label that has the same ending in its
                    // name, so a right key beside a wrong action fails. Both labels must keep that
                    // common ending.
                    Assert.All(section.Rows, r => Assert.Contains(r.Key[language] + "|" + r.Action[language],
                        keyLabels.Select(k => k.Text + "|" + panel.Find(k.Name.Replace("KeyHelpKey", "KeyHelpAction", StringComparison.Ordinal))!.Text)));
                }
            }
        }
    }
}
