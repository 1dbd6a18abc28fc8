using Quorvel.Platform;
using Quorvel.Scene;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Catalogue;

/// <summary>Loading the catalogue pictures from their list folders, and what a missing or broken file leaves.</summary>
public sealed class CatalogueLoaderTests : IDisposable
{
    private readonly string assets = Path.Combine(Path.GetTempPath(), "quorvel-assets-" + Guid.NewGuid().ToString("N"));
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

    private string PicturePath(int x, int y) => Path.Combine(assets, "catalogue", CatalogueTable.FolderName(x), CatalogueLoader.FileName(y));

    /// <summary>Writes list 4 (five pictures) in full; the other lists have no folder.</summary>
    private void WriteList4()
    {
        for (int y = 0; y < 5; y++)
        {
            TestPng.Write(PicturePath(4, y), 10 + y, 20);
        }
    }

    [Fact]
    public void Pictures_load_from_their_list_folder_by_position_reading_only_the_size()
    {
        WriteList4();

        CatalogueLoader.Load(game, assets, log);

        Assert.Equal("04_finext", CatalogueTable.FolderName(4));
        var list = game.DB_images_finext;
        Assert.Equal([10, 11, 12, 13, 14], list.Select(p => p.Width));
        Assert.All(list, p => Assert.Equal(20, p.Height));
        Assert.Equal(PicturePath(4, 3), list[3].SourcePath);
    }

    [Fact]
    public void A_missing_folder_is_logged_once_and_filled_with_placeholders()
    {
        WriteList4();

        CatalogueLoader.Load(game, assets, log);

        Assert.Equal(35, game.DB_images_real.Count);
        Assert.All(game.DB_images_real, p => Assert.Equal((16, 16, (string?)null), (p.Width, p.Height, p.SourcePath)));
        Assert.Equal(65, log.Messages(LogLevel.Warning).Count());
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("00_real", StringComparison.Ordinal) && m.Contains("35", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbage")]
    [InlineData("empty")]
    public void An_unreadable_picture_is_logged_by_file_and_a_placeholder_keeps_its_position(string fault)
    {
        WriteList4();
        string broken = PicturePath(4, 2);
        switch (fault)
        {
            case "missing":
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
        Assert.Equal(new Colour(0xD3 / 255f, 0xD6 / 255f, 0xDA / 255f, 1f), list[2].GetPixel(5, 5));
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(broken, StringComparison.Ordinal));
    }

    [Fact]
    public void Pictures_past_the_table_load_too_and_gaps_before_them_keep_their_positions()
    {
        WriteList4();
        TestPng.Write(PicturePath(4, 7), 30, 30);
        File.WriteAllText(Path.Combine(assets, "catalogue", "04_finext", "notes.png"), "not a numbered picture");

        CatalogueLoader.Load(game, assets, log);

        Assert.Equal([10, 11, 12, 13, 14, 16, 16, 30], game.DB_images_finext.Select(p => p.Width));
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count(m => m.Contains("04_finext", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_picture_that_breaks_after_its_header_says_so_when_chosen_and_never_starts()
    {
        WriteList4();
        // A download cut off inside the pixels: the header still reads.
        File.WriteAllBytes(PicturePath(4, 2), TestPng.Encode(12, 20)[..45]);
        using var player = new Quorvel.Hosting.HeadlessPlayer(assetsRoot: assets);
        player.Frame();
        player.Game.change_filter_pixelation("pixelart");
        player.Game.change_filter_size("small");
        int k = player.Game.filtered_images.IndexOf(new IntPair(4, 2));
        player.Game.slotstart_index = k / 9 * 9;
        player.Game.display_images();
        player.Log.Clear();

        player.Game.pic_chooser_clicked(k % 9);

        Assert.Equal(new IntPair(4, 2), player.Game.filtered_image_chosen_translated_to_DB);
        Assert.True(player.Game.all_DB_images[4][2].Damaged);
        Assert.Single(player.Log.Messages(LogLevel.Warning),
            m => m.StartsWith("cannot open the picture " + PicturePath(4, 2) + " (image at 4*2): ", StringComparison.Ordinal));
        var game = player.Game;
        Assert.True(game.Selected_CantOpenTextBox.Shown);
        Assert.Equal("THIS PICTURE CAN'T BE OPENED", game.Selected_CantOpenText.Text);
        Assert.False(game.StartBtn.Shown || game.ContinueBtn.Shown || game.StartBtn_P.Shown || game.ContinueBtn_P.Shown);

        game.start_game(true);
        Assert.NotEqual("game", game.canvasmode);
        Assert.Equal(0, game.sequence_index);
    }

    [Fact]
    public void Listed_sizes_spare_the_headers_a_missing_file_is_still_found_and_a_wrong_listing_refuses_the_decode()
    {
        WriteList4();
        File.Delete(PicturePath(4, 2));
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
        Assert.Equal([10, 11, 16, 40, 14], list.Select(p => p.Width));
        Assert.Equal([true, false, false, true, false], list.Select(p => p.SizeListed));
        Assert.True(list[2].Damaged);
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(PicturePath(4, 2), StringComparison.Ordinal));
        Assert.True(list[0].TryLoadPixels(out _));
        Assert.False(list[3].FileIsWhole());
        Assert.False(list[3].TryLoadPixels(out string? why));
        Assert.Equal("size differs from the catalogue's index", why);
    }
}
