using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// Shows exactly the screen elements of the current screen in the current orientation. Every
    /// screen change goes through here, and so does every turn of the device.
    /// </summary>
    public void set_orientation(bool new_check)
    {
        if (new_check)
        {
            is_landscape = Player.ScreenWidth > Player.ScreenHeight;
        }
        bool l = is_landscape;
        bool help = canvasmode == "help";
        bool credits = canvasmode == "credits";
        set_shown(UI_Landscape, l && canvasmode == "game");
        set_shown(UI_Portrait, !l && canvasmode == "game");
        set_shown(PicChooseCanvas_Landscape, l && canvasmode == "choice");
        set_shown(PicChooseCanvas_Portrait, !l && canvasmode == "choice");
        set_shown(MainMenu_Landscape, l && canvasmode == "menu");
        set_shown(MainMenu_Portrait, !l && canvasmode == "menu");
        set_shown(CreditsAndHelpCanvas, credits || help);
        set_shown(HelpPanel_P, !l && help);
        set_shown(CreditsPanel, credits);
        set_shown(HelpPanel_L, l && help);

        // A small nudge on every call makes the camera redraw the board at its new proportions.
        TheCamera.OrthographicSize += 0.01f;
    }

    private static void set_shown(UiNode node, bool shown) => node.Shown = shown;

    /// <summary>Swaps the layout in the first frame that sees the screen's new proportions; a square screen is portrait.</summary>
    private void watch_orientation()
    {
        if (is_landscape != Player.ScreenWidth > Player.ScreenHeight)
        {
            set_orientation(true);
        }
    }
}
