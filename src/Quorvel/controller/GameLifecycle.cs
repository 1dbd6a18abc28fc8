// A game from the start or continue button to save-and-exit: the start, the deferred save and the
// return to the chooser.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>The start button (blank) and the continue button (stored progress) start a game from the chooser's selection.</summary>
    public void start_game(bool as_blank_new)
    {
        if (chooser_is_locked)
        {
            return;
        }
        take_over_data_from_previous_attempt = !as_blank_new;
        var chosen = filtered_image_chosen_translated_to_DB;
        if (chosen.x < 0 || chosen.x >= all_DB_images.Count || chosen.y < 0 || chosen.y >= all_DB_images[chosen.x].Count)
        {
            return;
        }
        if (picture_refusal(chosen, out _) != null)
        {
            // The selection already says why; a board from this picture would be stored over its record.
            return;
        }
        force_colormax = (int)Math.Round(Math.Pow(2.0, Selected_ColourDepthSlider.Value), MidpointRounding.ToEven);
        start_preparing(all_DB_images[chosen.x][chosen.y]);
    }

    /// <summary>Opens the board of a picture and starts its preparation under the processing overlay.</summary>
    internal void start_preparing(Picture source)
    {
        thesourcepic = source;
        // The chooser stays on screen under the processing overlay until the board is ready.
        canvasmode = "game";
        start_the_game_procedures();
    }

    private void start_the_game_procedures()
    {
        set_shown(ProcessingOverlayPanel_L, true);
        set_progress_text(ProcessingText_L, "...\n\n10%");
        set_shown(ProcessingOverlayPanel_P, true);
        set_progress_text(ProcessingText_P, "...\n\n10%");
        TheBoard.AttachToCamera(TheCamera);
        TheBoard.StartLevel(thesourcepic!.Width, thesourcepic.Height, 0, 0.98f, 0, false);
        sequence_index = 11;
        sequence_next_step = Player.Time + 0.085f;
    }

    private void set_progress_text(UiNode label, string literal) =>
        label.Text = what_to_call_preparing_image_text() + literal;

    /// <summary>The save-and-exit button: shows the saving overlay and saves a few frames later, so the overlay is seen first.</summary>
    public void return_from_game()
    {
        set_shown(SavingOverlayPanel_L, true);
        set_shown(SavingOverlayPanel_P, true);
        soon_save_wait_counter = 5;
        soon_save_and_return_from_game = true;
    }

    /// <summary>Piece 1 of the frame tick: counts the deferred save down and runs it in the sixth tick after the request.</summary>
    private void count_down_to_save()
    {
        soon_save_wait_counter--;
        if (soon_save_wait_counter < 0)
        {
            soon_save_and_return_from_game = false;
            save_and_return_from_game();
        }
    }

    private void save_and_return_from_game()
    {
        save_progress();
        close_finish_view();
        canvasmode = "choice";
        hide_the_overlays();
        set_orientation(true);
        TheBoard.EraseLevel();
        TheBoard.StartLevel(1, 1, 0, 0.98f, 0, false);
        // Filter again, so the chooser counts the progress just stored.
        un_select_image();
        determine_images();
        display_images();
        // The picture's board, its textures and its preparation are all behind us now.
        Player.ReleaseUnusedMemory();
    }

    private void hide_the_overlays()
    {
        set_shown(ProcessingOverlayPanel_L, false);
        set_shown(ProcessingOverlayPanel_P, false);
        set_shown(SavingOverlayPanel_L, false);
        set_shown(SavingOverlayPanel_P, false);
    }

    /// <summary>True while a board is on screen to paint: a game with its preparation done.</summary>
    internal bool BoardIsReady => canvasmode == "game" && sequence_index <= 0;

    /// <summary>True when a ready board takes zoom, pan and the back key: no save-and-exit is pending.</summary>
    internal bool BoardTakesInput => BoardIsReady && !soon_save_and_return_from_game;

    /// <summary>
    /// The window is about to close. A ready board stores its progress first, as save-and-exit would,
    /// so closing the window never loses painted tiles; a pending save-and-exit is done now too.
    /// </summary>
    public void window_closing()
    {
        if (BoardIsReady)
        {
            soon_save_and_return_from_game = false;
            save_progress();
        }
    }
}
