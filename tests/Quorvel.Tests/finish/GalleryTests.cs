/*
 * Checks what the chooser shows for a finished picture. The players are built on the test's own
 * temporary folder, so a second player finds what the first one stored; xUnit makes a new instance
 * for each test, which gives each its own folder, and Dispose deletes it. Finishing a picture
 * keeps a small PNG under thumbnails, and where that is missing or unreadable the painted picture
 * is made again in the frames after the chooser opens.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Finish;

/// <summary>The chooser shows finished pictures as painted, from a small picture kept at the finish or made later a step a frame.</summary>
public sealed class GalleryTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-gallery-" + Guid.NewGuid().ToString("N"));
    private readonly Picture picture = GameFixtures.Colourful(6, 5, 40);

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private HeadlessPlayer Player() => new HeadlessPlayer(dataFolder: folder).WithPictures(picture, GameFixtures.Colourful(4, 4, 3));

    /// <summary>Paints the first picture to its end at depth 2 and goes back to the chooser; the painted board.</summary>
    private static Picture FinishFirstPicture(HeadlessPlayer player)
    {
        player.StartPicture(colourDepth: 2);
        // Taken while the picture is being painted, so later comparisons use the board in its
        // chosen depth and not the catalogue's picture.
        var board = player.Game.thepic!;
        player.PaintRightTiles(30);
        player.Frames(FinishViewTests.BurstFrames);
        player.SaveAndLeave();
        return board;
    }

    /// <summary>
    /// Compares pixels, as the shown picture may be another object than the board; the sizes are
    /// checked first so that the loops stay inside both.
    /// </summary>
    private static void AssertShowsBoard(Picture shown, Picture board)
    {
        Assert.Equal((board.Width, board.Height), (shown.Width, shown.Height));
        for (int x = 0; x < board.Width; x++)
        {
            for (int y = 0; y < board.Height; y++)
            {
                Assert.Equal(PaintingBoard.Packed(board.GetPixel(x, y)), PaintingBoard.Packed(shown.GetPixel(x, y)));
            }
        }
    }

    [Fact]
    public void A_picture_finished_now_shows_painted_in_its_depth_and_its_small_picture_is_kept()
    {
        using var player = Player();
        var board = FinishFirstPicture(player);

        // The last number of the name is the colour depth: 2 here, 3 for the pictures painted at
        // depth 3.
        Assert.True(File.Exists(Path.Combine(folder, "thumbnails", "0_0_2.png")));
        AssertShowsBoard(player.Chooser().Images[0].Picture!, board);
        // Four colours at depth 2, where the original has forty.
        Assert.NotSame(picture, player.Chooser().Images[0].Picture);
        // The second picture is unfinished and still shows the very object the catalogue holds.
        Assert.Same(player.Game.all_DB_images[0][1], player.Chooser().Images[1].Picture);
    }

    [Fact]
    public void The_selection_panel_shows_a_finished_picture_as_painted_as_its_slot_does()
    {
        using var player = Player();
        var board = FinishFirstPicture(player);
        var selected = player.Root.Find("Selected_Image")!;

        player.ChooseSlot(1);
        player.Frame();
        Assert.Same(player.Game.all_DB_images[0][1], selected.Picture);
        player.ChooseSlot(0);
        player.Frame();
        AssertShowsBoard(selected.Picture!, board);
        // The same object, not just equal pixels: panel and slot share one painted picture.
        Assert.Same(player.Chooser().Images[0].Picture, selected.Picture);
    }

    [Fact]
    public void A_picture_finished_before_has_its_painted_picture_made_a_step_a_frame_and_kept_for_the_next_start()
    {
        Picture board;
        using (var first = Player())
        {
            first.StartPicture(colourDepth: 3);
            board = first.Game.thepic!;
            first.PaintRightTiles(30);
            // Leaves without running the burst to its end. The small picture is kept all the same,
            // as the delete below would throw if its folder did not exist.
            first.SaveAndLeave();
        }
        Directory.Delete(Path.Combine(folder, "thumbnails"), recursive: true);

        using var player = Player();
        player.OpenChooser();
        // Drawing the page prepares nothing: the original shows until the board has been made.
        Assert.Same(picture, player.Chooser().Images[0].Picture);
        // Ten frames are enough to make the 6 x 5 board a step at a time.
        player.Frames(10);

        AssertShowsBoard(player.Chooser().Images[0].Picture!, board);
        Assert.True(File.Exists(Path.Combine(folder, "thumbnails", "0_0_3.png")));
    }

    [Fact]
    public void A_kept_picture_that_does_not_read_is_made_again()
    {
        using (var first = Player())
        {
            first.StartPicture(colourDepth: 3);
            first.PaintRightTiles(30);
            first.SaveAndLeave();
        }
        string kept = Path.Combine(folder, "thumbnails", "0_0_3.png");
        File.WriteAllText(kept, "not a picture");

        using var player = Player();
        player.OpenChooser();
        player.Frames(10);

        Assert.NotSame(picture, player.Chooser().Images[0].Picture);
        Assert.Contains(player.Log.Messages(LogLevel.Warning), m => m.Contains("is made again", StringComparison.Ordinal));
        // The unreadable file has been replaced on disk: it opens as a picture now.
        Assert.NotNull(Picture.Open(kept, out _));
    }
}
