namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// Enter over a cover or on a screen whose one lit button only closes or leaves: it presses that
    /// button, as a player who has read a page expects Enter to dismiss it. The key help and the
    /// settings panel close (the topmost first, as Escape does), and help and credits lead back to
    /// the main menu. Returns false where Enter has nothing to press here, for the screen's own keys
    /// to answer. The questions and the language panel are left alone: a question's buttons decide
    /// what happens to a picture, so Enter never answers one by surprise.
    /// </summary>
    private bool enter_pressed()
    {
        if (key_help_open)
        {
            hide_key_help();
            return true;
        }
        if (import_open)
        {
            import_enter();
            return true;
        }
        if (own_remove_question_open || reset_question_open || ChooseLanguagePanel.Shown || ChooseLanguagePanel_P.Shown)
        {
            return false;
        }
        switch (canvasmode)
        {
            case "menu" or "game" when settings_panel_open:
                hide_settings_panel();
                return true;
            case "help" or "credits" when !screen_is_covered:
                return_to_mainmenu();
                return true;
        }
        return false;
    }
}
