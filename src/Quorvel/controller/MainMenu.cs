namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>The main menu's start button: opens the picture chooser.</summary>
    public void menu_START_clicked()
    {
        canvasmode = "choice";
        hide_ChooseLanguagePanel();
        set_shown(ProcessingOverlayPanel_L, false);
        set_shown(ProcessingOverlayPanel_P, false);
        set_orientation(true);
        display_filterbutton_selection();
        un_select_image();
    }

    public void menu_HELP_clicked()
    {
        hide_ChooseLanguagePanel();
        canvasmode = "help";
        set_orientation(true);
    }

    public void menu_CREDITS_clicked()
    {
        hide_ChooseLanguagePanel();
        canvasmode = "credits";
        set_orientation(true);
    }

    /// <summary>Back to the main menu from any screen; the language panel stays as it was.</summary>
    public void return_to_mainmenu()
    {
        canvasmode = "menu";
        set_orientation(true);
    }

    public void quit_app()
    {
        Player.Quit();
    }

    /// <summary>The main menu's credits-and-support corner: it only closes the language panel.</summary>
    public void support_clicked()
    {
        hide_ChooseLanguagePanel();
    }

    /// <summary>A press beside the open language panel: it closes the panel and switches no screen.</summary>
    public void menu_OPTIONS_clicked()
    {
        hide_ChooseLanguagePanel();
    }
}
