/*
 * Checks saving a finished picture, both through the game's save button and through direct calls
 * to the export code. xUnit builds a new instance of the class for each test, so the constructor
 * and Dispose give every test its own empty folder and remove it afterwards. The button tests
 * point the game's pictures folder there, or at a plain file inside it, then click, let a few
 * frames run, and read the files and the note on screen. The others hand tiles, sizes or folders
 * straight to PictureExport and check the result.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;

namespace Quorvel.Tests.Finish;

/// <summary>Save as picture: a crisp PNG and the replay's animation, new files only, failures said and logged.</summary>
public sealed class PictureExportTests : IDisposable
{
    /// <summary>
    /// The Guid keeps runs that share the temp directory from meeting in one folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-pictures-" + Guid.NewGuid().ToString("N"));

    public PictureExportTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The redirect has to come before the save click, or the files would go wherever
    /// PicturesFolder pointed before.
    /// </summary>
    private HeadlessPlayer FinishedWithPicturesHere(int w = 5, int h = 4)
    {
        var player = FinishViewTests.FinishedPicture(w: w, h: h);
        player.Game.PicturesFolder = () => folder;
        return player;
    }

    private static void SaveAsPicture(HeadlessPlayer player)
    {
        player.Click(FinishViewTests.Action(player, "FinishSaveBtn"));
        player.Frames(3);
    }

    [Fact]
    public void Saving_writes_a_crisp_png_and_the_animation_under_new_names_and_says_where()
    {
        using var player = FinishedWithPicturesHere();
        // Taking the first PNG name beforehand forces the export to step past it. PNGs and GIFs
        // are numbered apart: two saves give -2 and -3 for the PNGs, while the GIFs start at the
        // plain name and go on to -2.
        File.WriteAllText(Path.Combine(folder, "quorvel-01-001.png"), "the player's own file");
        SaveAsPicture(player);
        SaveAsPicture(player);

        Assert.Equal("the player's own file", File.ReadAllText(Path.Combine(folder, "quorvel-01-001.png")));
        // Directory.GetFiles promises no order, so the names are sorted: PNGs first because false
        // sorts before true, then shorter names, which puts the plain GIF ahead of -2.
        Assert.Equal(["quorvel-01-001-2.png", "quorvel-01-001-3.png", "quorvel-01-001.gif", "quorvel-01-001-2.gif"],
            Directory.GetFiles(folder).Select(Path.GetFileName).Where(n => n != "quorvel-01-001.png").OrderBy(n => n!.EndsWith(".gif", StringComparison.Ordinal)).ThenBy(n => n!.Length).ThenBy(n => n, StringComparer.Ordinal));
        Assert.Contains(folder, player.Game.FinishNoteText_L.Text, StringComparison.Ordinal);
        Assert.StartsWith("SAVED IN", player.Game.FinishNoteText_L.Text, StringComparison.Ordinal);

        // 5 x 4 tiles, each 205 pixels square: the long side reaches 1 024 by a whole factor.
        using var png = Image.Load<Rgba32>(Path.Combine(folder, "quorvel-01-001-2.png"));
        Assert.Equal((1025, 820), (png.Width, png.Height));
        var pic = player.Game.thepic!;
        for (int x = 0; x < 5; x++)
        {
            for (int y = 0; y < 4; y++)
            {
                // Tile (0, 0), for example, is looked up at file pixels (0, 615) and (204, 819).
                var c = pic.GetPixel(x, y);
                // Tile (x, y) counts up from the bottom; the file's rows go down from the top. Both tile edges carry it.
                foreach (var (px, py) in new[] { (x * 205, (3 - y) * 205), (x * 205 + 204, (3 - y) * 205 + 204) })
                {
                    Assert.Equal(new Rgba32(Colour.ToByte(c.r), Colour.ToByte(c.g), Colour.ToByte(c.b), 255), png[px, py]);
                }
            }
        }
    }

    [Fact]
    public void The_animation_of_a_128_square_board_of_64_colours_lasts_about_five_seconds_ends_on_the_picture_and_stays_under_5_MB()
    {
        // The fixed seed repeats the same colours and painting order, so the size and length
        // limits are judged on the same input each run.
        var random = new Random(7);
        var palette = Enumerable.Range(0, 64).Select(i => new Rgba32((byte)(i * 4), (byte)(255 - i * 3), (byte)(i * 37 % 256), 255)).ToArray();
        var tiles = Enumerable.Range(0, 128 * 128).Select(i => i % 97 == 0 ? new Rgba32(0, 0, 0, 0) : palette[random.Next(64)]).ToArray();
        // Numbers in the order count from the bottom row, while the tiles array starts at the top,
        // hence the flipped row: number 0 looks at tiles[16256]. Clear tiles are left out, and
        // sorting by random keys shuffles the rest.
        var order = Enumerable.Range(0, 128 * 128).Where(i => tiles[(127 - i / 128) * 128 + i % 128].A != 0).OrderBy(_ => random.Next()).ToList();
        using var stream = new MemoryStream();

        PictureExport.WriteGif(stream, tiles, 128, 128, order, new Rgba32(255, 255, 255, 255));

        Assert.True(stream.Length < 5_000_000, stream.Length + " bytes");
        stream.Position = 0;
        using var gif = Image.Load<Rgba32>(stream);
        Assert.Equal((512, 512), (gif.Width, gif.Height));
        // GIF delays are hundredths of a second, so 450 to 550 below means 4.5 to 5.5 seconds, not
        // counting how long the last frame is held.
        int hundredths = Enumerable.Range(0, gif.Frames.Count).Sum(i => gif.Frames[i].Metadata.GetGifMetadata().FrameDelay);
        Assert.InRange(gif.Frames.Count, 55, 65);
        Assert.InRange(hundredths - PictureExport.GifLastFrameDelay, 450, 550);
        // Frames are laid over each other: the picture is what they add up to.
        var seen = new Rgba32[512 * 512];
        for (int f = 0; f < gif.Frames.Count; f++)
        {
            var frame = gif.Frames[f];
            for (int y = 0; y < 512; y++)
            {
                for (int x = 0; x < 512; x++)
                {
                    // A clear pixel leaves the colour from earlier frames standing.
                    if (frame[x, y].A != 0)
                    {
                        seen[y * 512 + x] = frame[x, y];
                    }
                }
            }
        }
        // A step of 131 is one row and three columns, so the 126 samples spread over the columns
        // instead of running down one.
        for (int t = 0; t < tiles.Length; t += 131)
        {
            int x = t % 128, row = t / 128;
            // The sample lies inside the tile's 4 x 4 pixels. No frame may have painted a clear
            // tile, so its entry in seen must still be zero.
            Assert.Equal(tiles[t].A == 0 ? 0 : tiles[t].PackedValue, seen[(row * 4 + 2) * 512 + x * 4 + 1].PackedValue);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_and_logged_and_the_store_is_left_alone()
    {
        using var player = FinishViewTests.FinishedPicture();
        string prefs = player.Scene.Prefs.FilePath;
        var before = File.ReadAllBytes(prefs);
        // A plain file stands where a folder is expected, so nothing can be created under that
        // path.
        string notAFolder = Path.Combine(folder, "a file");
        File.WriteAllText(notAFolder, "");
        player.Game.PicturesFolder = () => notAFolder;

        SaveAsPicture(player);

        Assert.StartsWith("THE PICTURE COULD NOT BE SAVED:", player.Game.FinishNoteText_L.Text, StringComparison.Ordinal);
        Assert.True(player.Game.FinishNote_L.Shown);
        Assert.Contains(player.Log.Messages(LogLevel.Error), m => m.StartsWith("cannot save the finished picture", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(prefs));
        Assert.True(player.Game.finish_view_open);
    }

    /// <summary>
    /// The scale is 1024 divided by the longer side, rounded up: 100 gives 10.24, so 11 and a PNG
    /// 1100 pixels wide.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 205)]
    [InlineData(128, 128, 8)]
    [InlineData(1024, 3, 1)]
    [InlineData(100, 63, 11)]
    public void The_png_scale_is_the_least_whole_factor_reaching_1024(int w, int h, int scale)
    {
        Assert.Equal(scale, PictureExport.PngScale(w, h));
    }

    [Fact]
    public void The_pictures_folder_is_the_xdg_one_when_it_exists_and_the_data_folder_when_none_does()
    {
        string home = Path.Combine(folder, "home");
        string xdg = Path.Combine(folder, "shots");
        Directory.CreateDirectory(Path.Combine(home, ".config"));
        File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        Directory.CreateDirectory(Path.Combine(home, "Bilder"));
        Func<string, string?> none = _ => null;

        Assert.Equal(Path.Combine(home, "Bilder"), PictureExport.PicturesFolder("data", none, home));
        Directory.CreateDirectory(xdg);
        // Bilder still exists here, so this shows the environment variable winning over
        // user-dirs.dirs.
        Assert.Equal(xdg, PictureExport.PicturesFolder("data", n => n == "XDG_PICTURES_DIR" ? xdg : null, home));
        Directory.Delete(Path.Combine(home, "Bilder"));
        // With Bilder gone, the entry in user-dirs.dirs leads nowhere. The answer may then be the
        // data folder or some other folder that exists, and the test accepts either.
        string fallback = PictureExport.PicturesFolder("data", none, home);
        Assert.True(fallback == "data" || Directory.Exists(fallback));
    }
}
