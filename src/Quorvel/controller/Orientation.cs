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
        bool was_landscape = is_landscape;
        if (new_check)
        {
            is_landscape = Player.ScreenWidth > Player.ScreenHeight;
        }
        bool l = is_landscape;
        bool help = canvasmode == "help";
        bool credits = canvasmode == "credits";
        // While a picture is prepared the chooser stays under the overlay, in whichever layout is up:
        // the painting screen still holds the last game's texts and palette until the board is ready.
        bool preparing = canvasmode == "game" && sequence_index > 0;
        bool playing = canvasmode == "game" && !preparing;
        bool choosing = canvasmode == "choice" || preparing;
        // A done picture's finish view stands in for the painting screen.
        bool finished = playing && finish_view_open;
        set_shown(UI_Landscape, l && playing && !finished);
        set_shown(UI_Portrait, !l && playing && !finished);
        set_shown(UI_Finish_L, l && finished);
        set_shown(UI_Finish_P, !l && finished);
        set_shown(PicChooseCanvas_Landscape, l && choosing);
        set_shown(PicChooseCanvas_Portrait, !l && choosing);
        set_shown(MainMenu_Landscape, l && canvasmode == "menu");
        set_shown(MainMenu_Portrait, !l && canvasmode == "menu");
        set_shown(CreditsAndHelpCanvas, credits || help);
        set_shown(HelpPanel_P, !l && help);
        set_shown(CreditsPanel, credits);
        set_shown(HelpPanel_L, l && help);

        // A board whose camera is set up is fitted again for the board area of the new layout.
        if (was_landscape != is_landscape && camera_is_set_up)
        {
            refit_view(was_landscape);
        }

        // A small nudge on every call makes the camera redraw the board at its new proportions.
        nudge_zoom(0.01f);
        remember_screen();
    }

    private static void set_shown(UiNode node, bool shown) => node.Shown = shown;

    /// <summary>
    /// Swaps the layout in the first frame that sees the screen's new proportions (a square screen is
    /// portrait), and fits the board again to a window resized within its layout.
    /// </summary>
    private void watch_orientation()
    {
        if (is_landscape != Player.ScreenWidth > Player.ScreenHeight)
        {
            set_orientation(true);
        }
        else if (screen_changed && camera_is_set_up)
        {
            // A window resized within its layout changes the board area too.
            refit_view(is_landscape);
        }
        remember_screen();
    }
}
