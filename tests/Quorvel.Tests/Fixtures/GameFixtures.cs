using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Tests.Fixtures;

/// <summary>A game from the chooser's start or continue button to save-and-exit, as a player plays it.</summary>
public static class GameFixtures
{
    /// <summary>A catalogue holding only the given pictures, in the first list, so they fill the first slots in order.</summary>
    public static HeadlessPlayer WithPictures(this HeadlessPlayer player, params Picture[] pictures)
    {
        player.WithCatalogue(count: x => x == 0 ? pictures.Length : 0);
        var list = player.Game.catalogue_lists_in_order()[0];
        for (int i = 0; i < pictures.Length; i++)
        {
            list[i] = pictures[i];
        }
        return player;
    }

    /// <summary>A picture of w x h pixels in distinct colours, one per pixel up to <paramref name="colours"/>, then repeating.</summary>
    public static Picture Colourful(int w, int h, int colours)
    {
        var pic = Picture.Create(w, h);
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                int i = (x * h + y) % colours;
                pic.SetPixel(x, y, new Colour(i % 4 * 64 / 256f, i / 4 % 4 * 64 / 256f, i / 16 % 4 * 64 / 256f, 1f));
            }
        }
        return pic;
    }

    /// <summary>Selects a slot in the chooser, sets the colour depth and presses start; the preparation then runs.</summary>
    public static void PressStart(this HeadlessPlayer player, int slot = 0, int colourDepth = 5)
    {
        if (player.Game.canvasmode != "choice")
        {
            player.OpenChooser();
        }
        player.ChooseSlot(slot);
        player.Chooser().DepthSlider.Value = colourDepth;
        player.Click(player.Chooser().StartButton);
    }

    /// <summary>Starts a blank game on a slot and runs frames until its board is ready.</summary>
    public static void StartPicture(this HeadlessPlayer player, int slot = 0, int colourDepth = 5)
    {
        player.PressStart(slot, colourDepth);
        player.WaitForBoard();
    }

    /// <summary>Continues the started picture of a slot and runs frames until its board is ready.</summary>
    public static void Continue(this HeadlessPlayer player, int slot = 0)
    {
        if (player.Game.canvasmode != "choice")
        {
            player.OpenChooser();
        }
        player.ChooseSlot(slot);
        player.Click(player.Chooser().ContinueButton);
        player.WaitForBoard();
    }

    /// <summary>Runs frames until the preparation has ended; the number of frames it took.</summary>
    public static int WaitForBoard(this HeadlessPlayer player)
    {
        int frames = 0;
        while (player.Game.sequence_index > 0 && frames < 200)
        {
            player.Frame();
            frames++;
        }
        return frames;
    }

    /// <summary>The painting screen's save-and-exit button of the current layout; on a done picture's finish view, its way back.</summary>
    public static Button SaveAndExitButton(this HeadlessPlayer player) =>
        player.Game.finish_view_open
            ? (Button)player.Root.Find(player.Game.is_landscape ? "FinishBackBtn_L" : "FinishBackBtn_P")!
            : (Button)(player.Game.is_landscape
            ? player.Game.UI_Landscape.Find("SaveNExitBtn_L")!
            : player.Game.UI_Portrait.Find("SaveNExitBtn_P")!);

    /// <summary>Presses save-and-exit and runs the frames until the chooser is back.</summary>
    public static void SaveAndLeave(this HeadlessPlayer player)
    {
        player.Click(player.SaveAndExitButton());
        player.Frames(6);
    }
}
