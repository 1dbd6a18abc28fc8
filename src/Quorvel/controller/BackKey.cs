namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// The back key (Escape on the desktop): help, credits and the chooser lead back to the main menu,
    /// and on the main menu it closes an open language panel. It never quits the game.
    /// </summary>
    public void back_pressed()
    {
        switch (canvasmode)
        {
            case "help":
            case "credits":
            case "choice":
                return_to_mainmenu();
                break;
            case "menu":
                hide_ChooseLanguagePanel();
                break;
        }
    }
}
