namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// The back key (Escape on the desktop), and the one list of what it does. The topmost cover
    /// closes first: the key help, then the import screen and the remove question, then the settings
    /// panel. Help, credits and the chooser lead back to the main menu; on the main menu it closes an
    /// open language panel; on a ready board it saves and leaves, as the save-and-exit button does,
    /// unless the reset question is open: then it answers no, so the question never outlives its board.
    /// On a finished picture's view it first skips a replay that is playing, and then leaves as
    /// save-and-exit does. It never quits the game, and does nothing while a picture is being prepared
    /// or saved.
    /// </summary>
    public void back_pressed()
    {
        if (key_help_open)
        {
            hide_key_help();
            return;
        }
        if (import_open)
        {
            import_refuse();
            return;
        }
        if (own_remove_question_open)
        {
            hide_own_remove_question();
            return;
        }
        switch (canvasmode)
        {
            case "menu" or "game" when settings_panel_open:
                hide_settings_panel();
                break;
            case "help":
            case "credits":
            case "choice":
                return_to_mainmenu();
                break;
            case "menu":
                hide_ChooseLanguagePanel();
                break;
            case "game" when DeleteWarningPanel_L.Shown || DeleteWarningPanel_P.Shown:
                hide_deletewarning();
                break;
            case "game" when BoardTakesInput && replay_running:
                skip_replay();
                break;
            case "game" when BoardTakesInput:
                return_from_game();
                break;
        }
    }
}
