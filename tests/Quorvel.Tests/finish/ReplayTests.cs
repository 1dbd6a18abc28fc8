/*
 * Covers the replay of a finished picture and the side file that stores the order in which its
 * tiles became right. The first tests start the replay from its button and check what the board
 * shows, that the painting record stays as it was, and how input ends the replay. The rest look at
 * the stored order: its bytes, how ReplayOrder.Settle squares it with the record, and what happens
 * to the file after damage or a reset. The expected bytes are built by hand here, so the format is
 * checked apart from the code that writes it.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;
using static Quorvel.Tests.Fixtures.PaintingBoard;

namespace Quorvel.Tests.Finish;

/// <summary>The replay and its side file: painted again in the order played, from a file that may drift from the record.</summary>
public class ReplayTests
{
    private static string SideFile(HeadlessPlayer player) => Path.Combine(player.DataFolder, "replays", "0_0.replay");

    /// <summary>
    /// Three bytes for each tile, lowest first: tile 300 becomes 44, 1, 0.
    /// </summary>
    private static byte[] Entries(params int[] tiles) => tiles.SelectMany(t => new[] { (byte)t, (byte)(t >> 8), (byte)(t >> 16) }).ToArray();

    /// <summary>
    /// Eight bytes: four letters, then width and height as two bytes each, lowest first. A 5 x 4
    /// board ends in 5, 0, 4, 0.
    /// </summary>
    private static byte[] Header(int w, int h) => [(byte)'Q', (byte)'R', (byte)'P', (byte)'1', (byte)w, (byte)(w >> 8), (byte)h, (byte)(h >> 8)];

    [Fact]
    public void A_replay_paints_the_board_again_from_empty_in_ten_seconds_and_changes_nothing_it_draws_over()
    {
        using var player = FinishViewTests.FinishedPicture();
        var c = player.Game;
        // The inner lists are copied too. Keeping references would compare the record with itself
        // at the end and hide any change made by the replay.
        var right = c.therightones.Select(col => col.ToList()).ToList();
        player.Click(FinishViewTests.Action(player, "FinishReplayBtn"));
        Assert.All(Enumerable.Range(0, 20), i => Assert.Equal((0, White), player.Shown(i % 5, i / 5)));

        player.Frames(SceneManagement.ReplayFrames / 2);
        // Half the frames should bring back half of the 20 tiles, give or take one. A tile counts
        // once its tint is no longer white, which works because the picture's own colours are not
        // white.
        int painted = Enumerable.Range(0, 20).Count(i => player.Shown(i % 5, i / 5).tint != White);
        Assert.InRange(painted, 9, 11);
        // Tiles come back in the order they were painted: column by column, from the bottom.
        Assert.NotEqual(White, player.Shown(0, 0).tint);
        Assert.Equal(White, player.Shown(4, 3).tint);
        // The one frame beyond the second half lets the replay notice that it is over and clear
        // replay_running.
        player.Frames(SceneManagement.ReplayFrames / 2 + 1);

        Assert.False(c.replay_running);
        Assert.All(Enumerable.Range(0, 20), i => Assert.Equal((0, Packed(c.thepic!.GetPixel(i % 5, i / 5))), player.Shown(i % 5, i / 5)));
        Assert.Equal(right, c.therightones);
        Assert.Equal(20, c.rightcount);
    }

    /// <summary>
    /// Both inputs must end the replay without also leaving the picture, which is why
    /// soon_save_and_return_from_game is checked again after the skip. A separate Back afterwards
    /// leads to the chooser.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_or_escape_skips_to_the_end_and_the_next_escape_leaves(bool escape)
    {
        using var player = FinishViewTests.FinishedPicture();
        var c = player.Game;
        player.Click(FinishViewTests.Action(player, "FinishReplayBtn"));
        player.Frames(30);
        // Enter leaves a finished picture, but not from the middle of its replay.
        player.Key(GameKey.Enter);
        player.Frame();
        Assert.True(c.replay_running);
        Assert.False(c.soon_save_and_return_from_game);
        if (escape)
        {
            player.Key(GameKey.Back);
        }
        else
        {
            player.Click(player.FromTopLeft(640, 300));
        }
        player.Frame();

        Assert.False(c.replay_running);
        // Tile (4, 3) is the last one painted, so its colour being back shows that the skip filled
        // in the whole picture and did not just stop midway.
        Assert.Equal((0, Packed(c.thepic!.GetPixel(4, 3))), player.Shown(4, 3));
        Assert.False(c.soon_save_and_return_from_game);
        player.Key(GameKey.Back);
        player.Frames(7);
        Assert.Equal("choice", c.canvasmode);
    }

    [Fact]
    public void Leaving_during_a_replay_saves_the_picture_as_it_is()
    {
        using var player = FinishViewTests.FinishedPicture();
        player.Click(FinishViewTests.Action(player, "FinishReplayBtn"));
        player.Frames(20);
        // At this point most of the board is drawn white. The saved percentage must come from the
        // record and not from what is shown, so it stays at 100.
        player.SaveAndLeave();

        Assert.Equal(100, player.Game.check_for_percentage_complete(new IntPair(0, 0)));
        Assert.False(player.Game.replay_running);
    }

    [Fact]
    public void The_side_file_holds_a_header_and_three_bytes_for_each_tile_in_the_order_they_became_right()
    {
        using var player = FinishViewTests.FinishedPicture();

        // Painted column by column from the bottom: tile (x, y) is y * 5 + x.
        var order = Enumerable.Range(0, 5).SelectMany(x => Enumerable.Range(0, 4).Select(y => y * 5 + x)).ToArray();
        // The order begins 0, 5, 10, 15, 1, and the whole file is 8 + 20 * 3 = 68 bytes.
        Assert.Equal([.. Header(5, 4), .. Entries(order)], File.ReadAllBytes(SideFile(player)));
    }

    /// <summary>
    /// Right tiles that the entries lack go in front, top row first, and the entries follow in the
    /// order of their last mention. In the second case 0, 1, 0 shrinks to 1, 0, and the lacking
    /// tiles 2 and 3 are put before it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 99, 0 }, new[] { 2, 3, 1, 0 })]   // a tile not right in the record is dropped; right tile 2 was never written
    [InlineData(new[] { 0, 1, 0 }, new[] { 2, 3, 1, 0 })]       // a tile written twice counts where it was last written
    [InlineData(new int[0], new[] { 2, 3, 0, 1 })]              // no file: top row first, left to right
    public void The_order_is_settled_against_the_record(int[] entries, int[] expected)
    {
        // 2 x 2, all right but tile 99 is off the board: the top row is tiles 2 and 3.
        var right = new List<List<bool>> { new() { true, true }, new() { true, true } };
        Assert.Equal(expected, ReplayOrder.Settle(entries, right, 2, 2, out _, out _));
    }

    /// <summary>
    /// Lists are indexed by column, then by row from the bottom, so the right tiles are 0, 3 and 5.
    /// Entries 5, 1 lose tile 1, leaving 3 and 0 to be added in front; the last out value counts
    /// those two.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 3, 5, 0 }, 3)]
    [InlineData(new[] { 5, 1 }, new[] { 3, 0, 5 }, 2)]        // tile 1 lies in the column with no right tile
    public void A_column_without_a_right_tile_adds_nothing_to_the_order(int[] entries, int[] expected, int missing)
    {
        // 3 x 2: the middle column holds no right tile; the top row is tiles 3, 4 and 5.
        var right = new List<List<bool>> { new() { true, true }, new() { false, false }, new() { false, true } };
        Assert.Equal(expected, ReplayOrder.Settle(entries, right, 3, 2, out _, out int left));
        Assert.Equal(missing, left);
    }

    [Fact]
    public void A_side_file_cut_inside_an_entry_is_logged_kept_aside_and_written_again_in_line()
    {
        var picture = GameFixtures.Colourful(5, 4, 6);
        using var player = new HeadlessPlayer().WithPictures(picture);
        player.StartPicture(colourDepth: 3);
        player.PaintRightTiles(6);
        player.SaveAndLeave();
        string file = SideFile(player);
        // Two stray bytes are one short of an entry, as if writing had stopped midway.
        File.WriteAllBytes(file, [.. File.ReadAllBytes(file), 7, 0]);

        player.Continue();
        player.PaintRightTiles(1);
        player.SaveAndLeave();

        Assert.Contains(player.Log.Messages(LogLevel.Warning), m => m.StartsWith("damaged replay file", StringComparison.Ordinal));
        string aside = Path.Combine(player.DataFolder, "moved-aside", "replays", "0_0-damaged.replay");
        // The copy set aside keeps all 28 bytes, including the broken tail.
        Assert.Equal(8 + 6 * 3 + 2, new FileInfo(aside).Length);
        var bytes = File.ReadAllBytes(file);
        Assert.Equal(8 + 7 * 3, bytes.Length);
        // The six whole entries before the cut survive, and tile 11, painted after the game was
        // continued, follows them on a proper three-byte boundary.
        Assert.Equal(Entries(0, 5, 10, 15, 1, 6, 11), bytes[8..]);
    }

    [Fact]
    public void A_reset_keeps_the_old_side_file_aside_and_the_next_store_starts_it_afresh()
    {
        using var player = new HeadlessPlayer().WithPictures(GameFixtures.Colourful(5, 4, 6));
        player.StartPicture(colourDepth: 3);
        player.PaintRightTiles(4);
        player.SaveAndLeave();
        player.Continue();
        player.Click(player.Game.UI_Landscape.Find("NewStartBtn_L")!);
        player.Frame();
        player.Click(player.Game.DeleteDoItBtn_L);
        // The reset alone does not touch the file. It is moved aside at the next store, so the old
        // order is still in place until then.
        Assert.True(File.Exists(SideFile(player)));

        player.PaintRightTiles(1);
        player.SaveAndLeave();

        string aside = Path.Combine(player.DataFolder, "moved-aside", "replays", "0_0-reset.replay");
        Assert.Equal([.. Header(5, 4), .. Entries(0, 5, 10, 15)], File.ReadAllBytes(aside));
        // Only the tile painted since the reset is listed; the four earlier ones live on in the
        // copy set aside.
        Assert.Equal([.. Header(5, 4), .. Entries(0)], File.ReadAllBytes(SideFile(player)));
    }

    [Fact]
    public void Side_files_of_every_catalogue_picture_finished_at_128_square_stay_under_100_MB()
    {
        // A full file is 8 + 16384 * 3 = 49,160 bytes, which makes 89,667,840 for all 1824. The
        // file written below proves FullSize against a real length.
        long all = 1824 * ReplayFile.FullSize(128, 128);
        Assert.True(all < 100_000_000, all + " bytes");
        string path = Path.Combine(Path.GetTempPath(), "quorvel-replay-" + Guid.NewGuid().ToString("N") + ".replay");
        // This class has no Dispose, so the finally block removes the temp file even when an
        // assertion fails.
        try
        {
            ReplayFile.Append(path, 128, 128, Enumerable.Range(0, 128 * 128).ToList());
            Assert.Equal(ReplayFile.FullSize(128, 128), new FileInfo(path).Length);
            Assert.Equal(Enumerable.Range(0, 128 * 128), ReplayFile.Read(path, 128, 128).Entries);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
