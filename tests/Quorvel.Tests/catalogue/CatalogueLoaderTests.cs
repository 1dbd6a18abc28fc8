/*
 * Drives CatalogueLoader.Load and CatalogueIndex.Read over real files in a folder under the temp
 * path. A test writes list 4 first, then spoils, adds or links files or puts an index or size file
 * beside the lists, and only then loads, since the loader sees what is on disk at that moment.
 * Results are read from the pictures' widths, their SizeListed and Damaged flags, and the warnings
 * in the log. xUnit makes a new instance for each test, so the folder, log and game are not shared
 * between tests. Widths 10 to 14 name positions 0 to 4, and 16 marks a placeholder.
 */
using Quorvel.Platform;
using Quorvel.Scene;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Catalogue;

/// <summary>Loading the catalogue pictures from their list folders, and what a missing or broken file leaves.</summary>
public sealed class CatalogueLoaderTests : IDisposable
{
    /// <summary>
    /// Only a name is made here and nothing is created on disk, which is why Dispose looks before
    /// it deletes. The GUID keeps tests that run at the same time out of each other's files.
    /// </summary>
    private readonly string assets = Path.Combine(Path.GetTempPath(), "quorvel-assets-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The game's services and the loader write to this same log, so a count of warnings covers
    /// both.
    /// </summary>
    private readonly GameLog log = new(echoToStandardError: false);
    private readonly SceneManagement game;

    public CatalogueLoaderTests()
    {
        game = new SceneManagement { Player = new PlayerServices(log) };
    }

    public void Dispose()
    {
        if (Directory.Exists(assets))
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    /// <summary>
    /// Built with the names the table and the loader use, so a test's file lands where the loader
    /// looks: (4, 2) gives catalogue/04_finext/002.png under the assets folder.
    /// </summary>
    private string PicturePath(int x, int y) => Path.Combine(assets, "catalogue", CatalogueTable.FolderName(x), CatalogueLoader.FileName(y));

    /// <summary>Writes list 4 (five pictures) in full; the other lists have no folder.</summary>
    private void WriteList4()
    {
        for (int y = 0; y < 5; y++)
        {
            // The width grows with the position, so a list of widths shows at once whether a
            // picture moved, went missing or was replaced.
            TestPng.Write(PicturePath(4, y), 10 + y, 20);
        }
    }

    [Fact]
    public void Pictures_load_from_their_list_folder_by_position_reading_only_the_size()
    {
        WriteList4();

        CatalogueLoader.Load(game, assets, log);

        // Pins the folder name, because other tests write it out by hand.
        Assert.Equal("04_finext", CatalogueTable.FolderName(4));
        var list = game.DB_images_finext;
        Assert.Equal([10, 11, 12, 13, 14], list.Select(p => p.Width));
        Assert.All(list, p => Assert.Equal(20, p.Height));
        // Position 3 must point at its own file, which the matching widths alone would not prove.
        Assert.Equal(PicturePath(4, 3), list[3].SourcePath);
    }

    [Fact]
    public void A_missing_folder_is_logged_once_and_filled_with_placeholders()
    {
        WriteList4();

        CatalogueLoader.Load(game, assets, log);

        // List 0 has no folder here, yet it gets as many pictures as the table gives it, so
        // positions stay valid for tags and saved records.
        Assert.Equal(35, game.DB_images_real.Count);
        Assert.All(game.DB_images_real, p => Assert.Equal((16, 16, (string?)null), (p.Width, p.Height, p.SourcePath)));
        // One warning for each of the 66 lists except list 4. A warning for each picture would
        // give far more than 65.
        Assert.Equal(65, log.Messages(LogLevel.Warning).Count());
        // The single warning has to carry both the folder and the number of pictures it stands
        // for.
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("00_real", StringComparison.Ordinal) && m.Contains("35", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbage")]
    [InlineData("empty")]
    public void An_unreadable_picture_is_logged_by_file_and_a_placeholder_keeps_its_position(string fault)
    {
        WriteList4();
        // Position 2 lies in the middle, so a loader that dropped the picture would shift 13 and
        // 14 down and fail the width check.
        string broken = PicturePath(4, 2);
        switch (fault)
        {
            case "missing":
                // The folder itself remains, so this is one lost picture and not the
                // missing-folder case.
                File.Delete(broken);
                break;
            case "garbage":
                File.WriteAllText(broken, "this is not a picture at all, only some words in a file");
                break;
            case "empty":
                File.WriteAllBytes(broken, []);
                break;
        }

        CatalogueLoader.Load(game, assets, log);

        var list = game.DB_images_finext;
        Assert.Equal(5, list.Count);
        Assert.Equal([10, 11, 16, 13, 14], list.Select(p => p.Width));
        Assert.Null(list[2].SourcePath);
        // Colour channels run from 0 to 1, so the byte values are divided by 255 to compare.
        Assert.Equal(new Colour(0xD3 / 255f, 0xD6 / 255f, 0xDA / 255f, 1f), list[2].GetPixel(5, 5));
        // Filtering by the full path leaves out the warnings about the 65 lists without a folder.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(broken, StringComparison.Ordinal));
    }

    [Fact]
    public void Pictures_past_the_table_load_too_and_gaps_before_them_keep_their_positions()
    {
        WriteList4();
        // The table ends at position 4, so 7 lies past it and leaves 5 and 6 as gaps that must be
        // filled to keep 7 in place.
        TestPng.Write(PicturePath(4, 7), 30, 30);
        // A PNG name without a number has no position, so it must neither take a place nor be
        // reported.
        File.WriteAllText(Path.Combine(assets, "catalogue", "04_finext", "notes.png"), "not a numbered picture");

        CatalogueLoader.Load(game, assets, log);

        Assert.Equal([10, 11, 12, 13, 14, 16, 16, 30], game.DB_images_finext.Select(p => p.Width));
        // One warning each for positions 5 and 6; a third would mean that notes.png was reported
        // too.
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count(m => m.Contains("04_finext", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_picture_that_breaks_after_its_header_says_so_when_chosen_and_never_starts()
    {
        // The signature and header chunk of a PNG take 33 bytes, so a cut at 45 keeps the size
        // readable and loses the pixels. The damage can therefore not show at loading, only when
        // the pixels are decoded.
        WriteList4();
        // A download cut off inside the pixels: the header still reads.
        File.WriteAllBytes(PicturePath(4, 2), TestPng.Encode(12, 20)[..45]);
        using var player = new Quorvel.Hosting.HeadlessPlayer(assetsRoot: assets);
        player.Frame();
        // These two filters keep the list 4 pictures, which are tagged pixelart and hold at most
        // 14 x 20 = 280 pixels, well within small.
        player.Game.change_filter_pixelation("pixelart");
        player.Game.change_filter_size("small");
        int k = player.Game.filtered_images.IndexOf(new IntPair(4, 2));
        // Integer division rounds down to the first index of the page: k = 13 would give page
        // start 9, and 13 % 9 = slot 4.
        player.Game.slotstart_index = k / 9 * 9;
        // The page start was set by hand, so the slots must be redrawn before one of them is
        // chosen.
        player.Game.display_images();
        // Loading has already warned about the missing folders; clearing leaves only what the
        // choice itself logs.
        player.Log.Clear();

        player.Game.pic_chooser_clicked(k % 9);

        // The broken picture still becomes the selection, so the message shown belongs to it.
        Assert.Equal(new IntPair(4, 2), player.Game.filtered_image_chosen_translated_to_DB);
        Assert.True(player.Game.all_DB_images[4][2].Damaged);
        Assert.Single(player.Log.Messages(LogLevel.Warning),
            m => m.StartsWith("cannot open the picture " + PicturePath(4, 2) + " (image at 4*2): ", StringComparison.Ordinal));
        var game = player.Game;
        Assert.True(game.Selected_CantOpenTextBox.Shown);
        Assert.Equal("THIS PICTURE CAN'T BE OPENED", game.Selected_CantOpenText.Text);
        // Both the landscape and the portrait buttons must be hidden, as both layouts are kept up
        // to date.
        Assert.False(game.StartBtn.Shown || game.ContinueBtn.Shown || game.StartBtn_P.Shown || game.ContinueBtn_P.Shown);

        // Called directly, past the hidden buttons, to show that start_game refuses a damaged
        // picture by itself.
        game.start_game(true);
        Assert.NotEqual("game", game.canvasmode);
        Assert.Equal(0, game.sequence_index);
    }

    [Fact]
    public void Listed_sizes_spare_the_headers_a_missing_file_is_still_found_and_a_wrong_listing_refuses_the_decode()
    {
        WriteList4();
        // The index below still lists position 2, so a loader that trusted the listing alone would
        // miss that the file is gone.
        File.Delete(PicturePath(4, 2));
        // Positions 1 and 4 are left out on purpose, so their sizes must come from the PNG
        // headers.
        File.WriteAllLines(Path.Combine(assets, "catalogue", CatalogueIndex.FileName),
        [
            "list\tposition\tpath\twidth\theight",
            "4\t0\tcatalogue/04_finext/000.png\t10\t20",
            "4\t2\tcatalogue/04_finext/002.png\t12\t20",
            // The file is 13 x 20: another size than listed.
            "4\t3\tcatalogue/04_finext/003.png\t40\t40",
        ]);

        CatalogueLoader.Load(game, assets, log);

        var list = game.DB_images_finext;
        // 10 is listed, 11 and 14 come from headers, 16 is the placeholder for the deleted file,
        // and 40 is the wrong listing, believed until the file is decoded.
        Assert.Equal([10, 11, 16, 40, 14], list.Select(p => p.Width));
        // Position 2 has a row but no file, so its placeholder does not count as listed.
        Assert.Equal([true, false, false, true, false], list.Select(p => p.SizeListed));
        Assert.True(list[2].Damaged);
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(PicturePath(4, 2), StringComparison.Ordinal));
        Assert.True(list[0].TryLoadPixels(out _));
        Assert.False(list[3].FileIsWhole());
        // Decoding finds 13 x 20 where 40 x 40 was listed. The picture is refused, since
        // everything laid out from the listed size would not fit its pixels.
        Assert.False(list[3].TryLoadPixels(out string? why));
        Assert.Equal("size differs from the catalogue's index", why);
    }

    [Fact]
    public void The_index_is_read_across_its_blocks_with_a_byte_order_mark_windows_line_ends_and_a_row_longer_than_a_block()
    {
        // The byte order mark sits right before the first column name, and an extra source column
        // stands before the sizes, so columns must be found by name and not by place.
        var rows = new List<string> { "\uFEFFlist\tposition\tpath\tsource\twidth\theight" };
        // Enough rows of list 10 that list 4's rows come blocks later, one of them longer than a block.
        for (int y = 0; y < 1000; y++)
        {
            rows.Add("10\t" + y + "\tcatalogue/10_x/" + y + ".png\t" + new string('s', 100) + "\t" + (y + 1) + "\t7");
        }
        // A single field of 200,000 characters makes this row span several blocks.
        rows.Add("4\t0\tcatalogue/04_finext/000.png\t" + new string('l', 200_000) + "\t10\t20");
        // A normal row after the long one shows that reading picks up again at the right place.
        rows.Add("4\t1\tcatalogue/04_finext/001.png\tshort\t11\t20");
        // Only plain digits are a size: a sign, a space, a letter or a number past int's range is none.
        rows.Add("5\t0\tcatalogue/05_x/000.png\ts\t007\t020");
        // 2147483648 is one more than an int holds. 0 is made of plain digits but is no usable
        // width, so it is refused as well.
        foreach (string width in new[] { "+3", " 3", "3 ", "3a", "-3", "", "2147483648", "0" })
        {
            // rows.Count runs from 1004 to 1011 here, giving positions 105 to 112: all different,
            // and none of them the valid position 0.
            rows.Add("5\t" + (rows.Count % 900 + 1) + "\tcatalogue/05_x/x.png\ts\t" + width + "\t20");
        }
        Directory.CreateDirectory(Path.Combine(assets, "catalogue"));
        // Join puts no line end after the last row, so the reader also meets a final row that
        // stops at the end of the file.
        File.WriteAllText(Path.Combine(assets, "catalogue", CatalogueIndex.FileName), string.Join("\r\n", rows));

        var index = CatalogueIndex.Read(assets);

        Assert.Null(index.Problem);
        // 1000 rows of list 10, two of list 4 and one of list 5; the eight rows with bad widths
        // are left out without making the index a problem.
        Assert.Equal(1003, index.Count);
        // Position (4, 2) has no row and gives false with zero sizes, while 007 and 020 read as 7
        // and 20.
        Assert.Equal([(true, 1, 7), (true, 1000, 7), (true, 10, 20), (true, 11, 20), (false, 0, 0), (true, 7, 20)],
            new[] { (10, 0), (10, 999), (4, 0), (4, 1), (4, 2), (5, 0) }.Select(p => (index.TryGetSize(p.Item1, p.Item2, out int w, out int h), w, h)));
    }

    [Theory]
    [InlineData("list\tposition\tpath\twidth", "names no list, position, width and height")]
    [InlineData("", "names no list, position, width and height")]
    public void An_index_without_the_size_columns_is_logged_and_the_headers_are_read_instead(string header, string logged)
    {
        WriteList4();
        // Width 99 matches no file, so it would show up in the widths if the row were used despite
        // the header.
        File.WriteAllLines(Path.Combine(assets, "catalogue", CatalogueIndex.FileName), [header, "4\t0\tcatalogue/04_finext/000.png\t99"]);

        CatalogueLoader.Load(game, assets, log);

        Assert.Equal([10, 11, 12, 13, 14], game.DB_images_finext.Select(p => p.Width));
        Assert.All(game.DB_images_finext, p => Assert.False(p.SizeListed));
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(logged, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("whole", CatalogueSizes.FileName, null)]
    [InlineData("missing", CatalogueIndex.FileName, null)]
    [InlineData("a byte changed", CatalogueIndex.FileName, "is damaged")]
    [InlineData("cut short", CatalogueIndex.FileName, "is damaged")]
    [InlineData("another file", CatalogueIndex.FileName, "is damaged")]
    [InlineData("larger than any catalogue's", CatalogueIndex.FileName, "is damaged")]
    [InlineData("sources rewritten", CatalogueIndex.FileName, "was made from another sources.tsv")]
    public void The_size_file_is_read_while_it_is_whole_and_made_from_the_sources_file_else_the_sources_file_is(string state, string readFrom, string? logged)
    {
        WriteList4();
        string catalogue = Path.Combine(assets, "catalogue");
        string sources = Path.Combine(catalogue, CatalogueIndex.FileName);
        string sizes = Path.Combine(catalogue, CatalogueSizes.FileName);
        var rows = new List<string> { "list\tposition\tpath\twidth\theight" };
        rows.AddRange(Enumerable.Range(0, 5).Select(y => "4\t" + y + "\tcatalogue/04_finext/00" + y + ".png\t" + (10 + y) + "\t20"));
        File.WriteAllLines(sources, rows);
        // The size file is made from the sources file, so that one must be on disk first.
        CatalogueSizes.Write(catalogue);
        byte[] bytes = File.ReadAllBytes(sizes);
        switch (state)
        {
            case "missing":
                File.Delete(sizes);
                break;
            case "a byte changed":
                // Flips one bit near the end, leaving the length as it was, so the length alone
                // cannot reveal the damage.
                bytes[^9] ^= 1;
                File.WriteAllBytes(sizes, bytes);
                break;
            case "cut short":
                File.WriteAllBytes(sizes, bytes[..^4]);
                break;
            case "another file":
                File.WriteAllText(sizes, "list\tposition\twidth\theight\n4\t0\t10\t20\n");
                break;
            case "larger than any catalogue's":
                // The good bytes stay whole at the front, so only the excess length tells this
                // file from a valid one.
                File.WriteAllBytes(sizes, [.. bytes, .. new byte[5_000_000]]);
                break;
            case "sources rewritten":
                // Position 4 left out by hand: the size file still lists it.
                File.WriteAllLines(sources, rows[..^1]);
                break;
        }

        CatalogueLoader.Load(game, assets, log);

        // Reads the index a second time to ask which file the sizes came from. A missing size file
        // falls back to the sources file without a warning.
        Assert.Equal(readFrom, CatalogueIndex.Read(assets).ReadFrom);
        var list = game.DB_images_finext;
        Assert.Equal([10, 11, 12, 13, 14], list.Select(p => p.Width));
        // After the rewrite the sources file has no row for position 4, so that size comes from
        // the header: the width is still 14, but it is not listed.
        Assert.Equal([true, true, true, true, state != "sources rewritten"], list.Select(p => p.SizeListed));
        var warnings = log.Messages(LogLevel.Warning).Where(m => m.Contains(CatalogueSizes.FileName, StringComparison.Ordinal)).ToList();
        Assert.Equal(logged == null ? 0 : 1, warnings.Count);
        Assert.All(warnings, m => Assert.Contains(logged!, m, StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_named_like_a_picture_is_none_and_a_link_to_a_picture_is_one()
    {
        WriteList4();
        string folder = Path.GetDirectoryName(PicturePath(4, 0))!;
        Directory.CreateDirectory(Path.Combine(folder, "005.png"));
        File.CreateSymbolicLink(Path.Combine(folder, "006.png"), PicturePath(4, 1));
        File.CreateSymbolicLink(Path.Combine(folder, "007.png"), Path.Combine(folder, "005.png"));
        // A real picture at position 8 stretches the list past 5, 6 and 7, so each of them must be
        // given something.
        TestPng.Write(PicturePath(4, 8), 30, 30);

        CatalogueLoader.Load(game, assets, log);

        // 005 and 007 are folders (one through a link), so they stand in as missing pictures.
        Assert.Equal([10, 11, 12, 13, 14, 16, 11, 16, 30], game.DB_images_finext.Select(p => p.Width));
        // The link at 6 loads as the 11 wide picture it points to and is not damaged; the two
        // folders count as damaged placeholders.
        Assert.Equal([false, false, false, false, false, true, false, true, false], game.DB_images_finext.Select(p => p.Damaged));
    }
}
