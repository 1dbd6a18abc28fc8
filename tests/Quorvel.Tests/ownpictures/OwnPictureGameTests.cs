/*
 * Runs the own-picture feature from end to end through HeadlessPlayer: dropped files, or files
 * waiting in the import folder, open the import panel, accepting stores a PNG and lists it in the
 * chooser, and removing moves its progress aside. Each test has two temporary directories, one for
 * the game's data and one for source pictures. A second player started on the same data folder
 * plays the part of a restart, so the earlier one is disposed first. Queued input takes effect as
 * frames run, so frames have to pass before the results are checked.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Finish;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.OwnPictures;

/// <summary>Own pictures as a player adds, finds, plays and removes them, through the one input queue.</summary>
public sealed class OwnPictureGameTests : IDisposable
{
    /// <summary>
    /// Every player of a test gets this data folder, so stored pictures, prefs and thumbnails carry
    /// over from one to the next.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-own-").FullName;
    /// <summary>
    /// Source pictures are kept out of the data folder, so the game can reach them only by a drop
    /// or a copy into import.
    /// </summary>
    private readonly string files = Directory.CreateTempSubdirectory("quorvel-own-files-").FullName;

    /// <summary>
    /// xUnit calls this after each test, when the test's using declarations have already disposed
    /// of its players.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(files, recursive: true);
    }

    private HeadlessPlayer Start()
    {
        // Lists 0 to 2 get two 4 x 4 pictures each. These six are the baseline for the count of 7
        // in the filter test, and their size tells them apart from own pictures.
        var player = new HeadlessPlayer(folder).WithCatalogue(count: x => x < 3 ? 2 : 0, size: (_, _) => (4, 4));
        player.Launch();
        return player;
    }

    /// <summary>A 300 x 200 picture of a hundred greys and more: scaled by averaging, preset as a photo.</summary>
    private string Photo(string name = "holiday.png")
    {
        var rgba = new byte[300 * 200 * 4];
        // Red follows the column, green the row and blue the index modulo 7. The byte cast wraps
        // red, so column 256 starts at 0 again.
        for (int i = 0; i < 300 * 200; i++)
        {
            (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = ((byte)(i % 300), (byte)(i / 300), (byte)(i % 7 * 30), 255);
        }
        string path = Path.Combine(files, name);
        // The using declaration closes the stream on return, so the file is complete before a
        // caller drops it.
        using var stream = File.Create(path);
        PngWriter.Write(stream, rgba, 300, 200);
        return path;
    }

    /// <summary>
    /// All paths travel in one drop event. The two frames let the game take it from the queue and
    /// open the panel before the caller looks.
    /// </summary>
    private static void Drop(HeadlessPlayer player, params string[] paths)
    {
        player.Driver.Enqueue(InputEvent.Dropped(paths));
        player.Frames(2);
    }

    [Fact]
    public void A_dropped_photo_previews_as_its_board_and_once_accepted_is_listed_first_and_selected()
    {
        using var player = Start();
        var game = player.Game;
        player.OpenChooser();

        Drop(player, Photo());

        Assert.True(game.ImportPanel_L.IsShownInHierarchy);
        // The long side starts at 64, and 200 * 64 / 300 = 42.67 rounds to 43 rows.
        Assert.Equal("64 x 43  ·  32 COLOURS", game.ImportSizeText_L.Text);
        // The preview is the board the game builds: one pixel per tile, in palette colours only.
        var preview = game.ImportPreviewImage_L.Picture!;
        Assert.Equal((64, 43), (preview.Width, preview.Height));
        Assert.Contains(preview.GetPixel(10, 10), game.palette);
        Assert.Equal("photo", game.import_now!.Type);

        player.Click(game.ImportSideBtns_L[4]);
        // No frame runs between this and the checks, so the slider must update text and preview at
        // once. Depth 3 means 2 to the power of 3, 8 colours, and the side of 128 gives 200 * 128
        // / 300 = 85.3, so 85 rows.
        game.ImportDepthSlider_L.Value = 3;
        Assert.Equal("128 x 85  ·  8 COLOURS", game.ImportSizeText_L.Text);
        Assert.Equal((128, 85), (game.ImportPreviewImage_L.Picture!.Width, game.ImportPreviewImage_L.Picture.Height));

        player.Click(game.ImportAcceptBtn_L);

        Assert.False(game.ImportPanel_L.IsShownInHierarchy);
        Assert.True(File.Exists(Path.Combine(folder, "own", "0.png")));
        Assert.Equal(new IntPair(SceneManagement.OwnList, 0), game.filtered_images[0]);
        Assert.Equal(new IntPair(SceneManagement.OwnList, 0), game.filtered_image_chosen_translated_to_DB);
        // The depth chosen in the import panel carries over to the chooser's own slider.
        Assert.Equal(3, game.Selected_ColourDepthSlider.Value);
        Assert.Contains("photo", game.all_DB_name_and_tags[SceneManagement.OwnList][0]);
        Assert.True(game.OwnRemoveBtn.IsShownInHierarchy);
    }

    /// <summary>
    /// Three players use the data folder in turn: the first plays, the second removes, the third
    /// imports again. Each knows of the earlier ones only what reached the disk.
    /// </summary>
    [Fact]
    public void An_own_picture_is_played_under_its_own_key_survives_a_restart_and_its_removal_keeps_the_record_aside()
    {
        string record;
        using (var player = Start())
        {
            player.OpenChooser();
            Drop(player, Photo());
            player.Click(player.Game.ImportAcceptBtn_L);
            player.Click(player.Game.StartBtn);
            player.WaitForBoard();
            player.Game.return_from_game();
            player.Frames(8);
            // The key is built from list number 66 and picture id 0, the same pair the chooser
            // entry holds.
            record = player.Game.Prefs.GetString("image at 66*0");
            Assert.NotEmpty(record);
        }

        using (var player = Start())
        {
            var game = player.Game;
            player.OpenChooser();
            Assert.Equal(new IntPair(SceneManagement.OwnList, 0), game.filtered_images[0]);
            // The restart reads back the accepted 64 x 43 board, not the 300 x 200 source.
            Assert.Equal((64, 43), (game.all_DB_images[66][0].Width, game.all_DB_images[66][0].Height));
            player.ChooseSlot(0);
            // This button only opens the question; the button that carries OwnRemoveTexts[1] does
            // the removing.
            player.Click(game.OwnRemoveBtn);
            Assert.True(game.OwnRemovePanel_L.IsShownInHierarchy);
            player.Click(MenuFixtures.ButtonOf(game.OwnRemoveTexts[1]));

            Assert.False(game.Prefs.HasKey("image at 66*0"));
            Assert.False(File.Exists(Path.Combine(folder, "own", "0.png")));
            // The record is kept word for word behind its key and a tab, so the text file still
            // tells which picture it belonged to.
            Assert.Contains("image at 66*0\t" + record, File.ReadAllText(Path.Combine(folder, "moved-aside", "own-0.txt")), StringComparison.Ordinal);
            Assert.DoesNotContain(new IntPair(SceneManagement.OwnList, 0), game.filtered_images);
        }

        using (var player = Start())
        {
            player.OpenChooser();
            Drop(player, Photo("another.png"));
            player.Click(player.Game.ImportAcceptBtn_L);
            // The removed picture's id is never given again, so its kept record can never meet other pixels.
            Assert.True(File.Exists(Path.Combine(folder, "own", "1.png")));
            // The pair holds the id and not a position: it is 1 although this is the only own
            // picture left.
            Assert.Equal(new IntPair(SceneManagement.OwnList, 1), player.Game.filtered_images[0]);
        }
    }

    [Fact]
    public void Removing_a_finished_own_picture_takes_its_painted_picture_aside_with_its_progress()
    {
        using var player = Start();
        var game = player.Game;
        player.OpenChooser();
        Drop(player, Photo());
        player.Click(game.ImportSideBtns_L[0]);
        player.Click(game.ImportAcceptBtn_L);
        player.Click(game.StartBtn);
        player.WaitForBoard();
        // As many right tiles as the board has squares are asked for, so the picture ends up
        // finished.
        player.PaintRightTiles(game.max_x * game.max_y);
        player.Frames(FinishViewTests.BurstFrames);
        player.SaveAndLeave();
        string thumbnails = Path.Combine(folder, "thumbnails");
        // The part of the name after 66_0_ is left open by the pattern, so the one match is
        // remembered and later looked for in moved-aside under the same name.
        string painted = Assert.Single(Directory.GetFiles(thumbnails, "66_0_*.png"));

        player.ChooseSlot(0);
        player.Click(game.OwnRemoveBtn);
        player.Click(MenuFixtures.ButtonOf(game.OwnRemoveTexts[1]));

        Assert.Empty(Directory.GetFiles(thumbnails, "66_0_*.png"));
        Assert.True(File.Exists(Path.Combine(folder, "moved-aside", "own-0-thumbnails", Path.GetFileName(painted))));
        // Catalogue pictures are 4 x 4, so a shown image of the board's size would be the removed
        // picture still on display.
        Assert.DoesNotContain(player.Chooser().Images, i => i.IsShownInHierarchy && i.Picture!.Width == game.max_x && i.Picture.Height == game.max_y);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    public void An_own_picture_whose_file_went_bad_stays_listed_unplayable_with_its_record_untouched_and_can_be_removed(string how)
    {
        using (var player = Start())
        {
            player.OpenChooser();
            Drop(player, Photo());
            player.Click(player.Game.ImportAcceptBtn_L);
            // Progress is stored directly instead of played. Its 64 x 43 must match the board that
            // the default import size makes from the photo.
            player.StoreRecord(SceneManagement.OwnList, 0, ProgressRecords.Of(64, 43, right: 5, depth: 4));
            // Flushed so that the next player on this folder finds the record.
            player.Game.Prefs.Flush();
        }
        string png = Path.Combine(folder, "own", "0.png");
        if (how == "missing")
        {
            File.Delete(png);
        }
        else
        {
            // A PNG's signature and header chunk take 33 bytes, so the first 60 keep the declared
            // size but cut off what follows.
            File.WriteAllBytes(png, File.ReadAllBytes(png)[..60]);
        }

        using var again = Start();
        var game = again.Game;
        // Read before the chooser opens, so the later comparison covers both listing and selecting
        // the bad picture.
        string record = game.Prefs.GetString("image at 66*0");
        again.OpenChooser();
        Assert.Equal(new IntPair(SceneManagement.OwnList, 0), game.filtered_images[0]);
        again.ChooseSlot(0);

        Assert.True(game.Selected_CantOpenTextBox.IsShownInHierarchy);
        // Progress exists, yet continuing must not be offered while the picture can't be opened.
        Assert.False(game.ContinueBtn.IsShownInHierarchy);
        Assert.Equal(record, game.Prefs.GetString("image at 66*0"));
        again.Click(game.OwnRemoveBtn);
        again.Click(MenuFixtures.ButtonOf(game.OwnRemoveTexts[1]));
        Assert.False(game.Prefs.HasKey("image at 66*0"));
        Assert.Contains(record, File.ReadAllText(Path.Combine(folder, "moved-aside", "own-0.txt")), StringComparison.Ordinal);
    }

    [Fact]
    public void The_mine_filter_shows_only_own_pictures_and_combines_with_the_other_groups()
    {
        using var player = Start();
        var game = player.Game;
        player.OpenChooser();
        Drop(player, Photo());
        player.Click(game.ImportAcceptBtn_L);

        game.change_filter_own("own");
        Assert.Equal([new IntPair(SceneManagement.OwnList, 0)], game.filtered_images);
        // The filters narrow each other: the own picture was imported as a photo, so none passes
        // both.
        game.change_filter_pixelation("pixelart");
        Assert.Empty(game.filtered_images);
        game.change_filter_pixelation("any");
        game.change_filter_own("any");
        // Six catalogue pictures and the own one.
        Assert.Equal(7, game.filtered_images.Count);
    }

    [Fact]
    public void Files_in_the_import_folder_open_in_turn_at_start_up_and_move_to_done_once_answered()
    {
        string import = Path.Combine(folder, "import");
        Directory.CreateDirectory(import);
        // The files have to be in place before Start, because the folder is read at start-up.
        File.Copy(Photo(), Path.Combine(import, "a.png"));
        File.WriteAllText(Path.Combine(import, "b.png"), "not a picture at all");

        using var player = Start();
        var game = player.Game;
        player.Frames(2);
        Assert.True(game.ImportPanel_L.IsShownInHierarchy);
        // Back declines a.png. It still counts as answered, so it moves to done like the
        // unreadable file, and the panel goes on to b.png.
        player.Key(GameKey.Back);
        player.Frames(2);

        // The second file is no picture: its message shows, and closing it stores nothing.
        Assert.True(game.ImportMessageText_L.IsShownInHierarchy);
        Assert.StartsWith("THIS IS NOT A PNG, JPEG, BMP OR GIF PICTURE", game.ImportMessageText_L.Text, StringComparison.Ordinal);
        Assert.Contains(player.Log.Messages(LogLevel.Warning), m => m.Contains("b.png", StringComparison.Ordinal));
        player.Key(GameKey.Back);
        player.Frame();

        Assert.False(game.ImportPanel_L.IsShownInHierarchy);
        // Directory.GetFiles promises no order, hence the sort.
        Assert.Equal(["a.png", "b.png"], Directory.GetFiles(Path.Combine(import, "done")).Select(Path.GetFileName).Order());
        // The own folder isn't even created unless a picture is accepted.
        Assert.False(Directory.Exists(Path.Combine(folder, "own")));
        Assert.Empty(game.all_DB_images[SceneManagement.OwnList]);
    }

    [Fact]
    public void Enter_accepts_a_picture_and_closes_a_message_as_the_screens_main_button_does()
    {
        using var player = Start();
        var game = player.Game;
        player.OpenChooser();
        string nothing = Path.Combine(files, "nothing.png");
        File.WriteAllText(nothing, "not a picture at all");

        // Both files come in one drop and are answered in turn: the first Enter accepts the photo,
        // the second closes the message about the text file.
        Drop(player, Photo(), nothing);
        player.Key(GameKey.Enter);
        player.Frames(2);

        Assert.True(File.Exists(Path.Combine(folder, "own", "0.png")));
        Assert.True(game.ImportMessageText_L.IsShownInHierarchy);
        player.Key(GameKey.Enter);
        player.Frame();
        Assert.False(game.ImportPanel_L.IsShownInHierarchy);
        Assert.Single(game.all_DB_images[SceneManagement.OwnList]);
    }

    [Theory]
    [InlineData("folder", ImportTextsIndex.Folder)]
    [InlineData("missing", ImportTextsIndex.Unreadable)]
    public void A_dropped_folder_or_a_path_that_cant_be_read_says_so_and_stores_nothing(string which, ImportTextsIndex text)
    {
        using var player = Start();
        player.OpenChooser();
        Drop(player, which == "folder" ? files : Path.Combine(files, "gone.jpg"));

        string expected = text == ImportTextsIndex.Folder ? ImportTexts.Folder[0] : ImportTexts.Unreadable[0];
        // Only the start is compared, which leaves the message free to go on after the fixed text.
        Assert.StartsWith(expected, player.Game.ImportMessageText_L.Text, StringComparison.Ordinal);
        Assert.False(player.Game.ImportAcceptBtn_L.IsShownInHierarchy);
        player.Key(GameKey.Back);
        player.Frame();
        Assert.False(Directory.Exists(Path.Combine(folder, "own")));
    }

    /// <summary>
    /// Attribute arguments must be constants and an element of a text array is not one, so the rows
    /// carry this enum and the test looks up the text.
    /// </summary>
    public enum ImportTextsIndex { Folder, Unreadable }
}
