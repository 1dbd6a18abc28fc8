/*
 * Checks how the chooser refuses a picture that is too large or damaged. ChooserWith writes the
 * given PNG bytes to a temporary folder, opens them as the picture in slot 0 and puts a sound 4 x
 * 4 picture in slot 1. The tests then choose a slot and read the message, the start button and the
 * layout. xUnit builds a new instance for each test case, so each case has a folder of its own,
 * deleted in Dispose after the test's player is gone.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Catalogue;

/// <summary>A picture that can't become a board says why on the chooser, in the player's language, before anything is decoded.</summary>
public sealed class PlayablePictureTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-playable-" + Guid.NewGuid().ToString("N"));

    public PlayablePictureTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The player keeps its data in a subfolder of the test's folder, so Dispose removes both
    /// together. The chooser is open on return and no slot has been chosen by this method.
    /// </summary>
    private HeadlessPlayer ChooserWith(byte[] png, int width = 1280, int height = 720)
    {
        string path = Path.Combine(folder, "0.png");
        File.WriteAllBytes(path, png);
        var player = new HeadlessPlayer(Path.Combine(folder, "data"), width, height)
            .WithPictures(Picture.Open(path, out _, BoardLimit.LargestSide)!, GameFixtures.Colourful(4, 4, 4));
        player.OpenChooser();
        return player;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_picture_larger_than_the_largest_board_is_refused_on_its_header(int width, int height)
    {
        // The file claims 8000 x 8000 in its header, far over the 512 allowed a side, so the
        // refusal can rest on the claimed size alone.
        using var player = ChooserWith(TestPng.HeaderClaiming(8000, 8000), width, height);

        player.ChooseSlot(0);

        var g = player.Game;
        var text = g.is_landscape ? g.Selected_CantOpenText : g.Selected_CantOpenText_P;
        Assert.True(text.IsShownInHierarchy);
        Assert.Equal("THIS PICTURE IS TOO LARGE TO PLAY\n8000 X 8000 (AT MOST 512 X 512)", text.Text);
        // Decoding it would take gigabytes: the picture refuses to decode at all.
        Assert.False(g.all_DB_images[0][0].TryLoadPixels(out string? why));
        Assert.Equal("larger than 512 pixels a side", why);
        LayoutChecks.AssertNothingOverlapsOrLeaves(g.is_landscape ? g.PicChooseCanvas_Landscape : g.PicChooseCanvas_Portrait, width, height, 0, clipped: true);
    }

    [Theory]
    [InlineData(0, "THIS PICTURE CAN'T BE OPENED")]
    [InlineData(1, "DIESES BILD KANN NICHT GEÖFFNET WERDEN")]
    [InlineData(2, "ESTA IMAGEN NO SE PUEDE ABRIR")]
    [InlineData(3, "CETTE IMAGE NE PEUT PAS ÊTRE OUVERTE")]
    [InlineData(4, "QUESTA IMMAGINE NON PUÒ ESSERE APERTA")]
    [InlineData(5, "ЭТО ИЗОБРАЖЕНИЕ НЕ УДАЁТСЯ ОТКРЫТЬ")]
    [InlineData(6, "ESTA IMAGEM NÃO PODE SER ABERTA")]
    public void The_message_is_in_the_players_language_in_both_layouts(int language, string cantOpen)
    {
        // The PNG signature takes 8 bytes and the IHDR chunk 25, so 45 bytes keep the size
        // readable and break off in what follows. The picture is small enough for a board and
        // fails on its content.
        using var player = ChooserWith(TestPng.Encode(4, 4)[..45]);
        var g = player.Game;
        g.click_on_new_language(language);

        player.ChooseSlot(0);

        Assert.Equal(cantOpen, g.Selected_CantOpenText.Text);
        Assert.Equal(cantOpen, g.Selected_CantOpenText_P.Text);
        LayoutChecks.AssertNothingOverlapsOrLeaves(g.PicChooseCanvas_Landscape, 1280, 720, language, clipped: true);

        // The next picture is sound: choosing it takes the message away and offers the start button.
        player.ChooseSlot(1);
        Assert.False(g.Selected_CantOpenTextBox.Shown);
        Assert.True(player.Chooser().StartButton.IsShownInHierarchy);
    }
}
