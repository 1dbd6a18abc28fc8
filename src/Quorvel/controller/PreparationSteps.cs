// The preparation of a picture, cut into eleven timed steps that the frame tick runs one per frame
// while the processing overlay counts up.
namespace Quorvel;

public partial class SceneManagement
{
    private static readonly string[] ProgressLiterals =
    [
        "...\n\n80%", "...\n\n70%", "...\n\n60%", "...\n\n50%", "...\n\n40%",
        "...\n\n30%", "...\n\n25%", "...\n\n20%", "...\n\n15%",
    ];

    /// <summary>Piece 11 of the frame tick: runs the step numbered <c>sequence_index</c> once it is due, and schedules the next.</summary>
    private void run_preparation_step()
    {
        float now = Player.Time;
        if (sequence_index < 1 || !(sequence_next_step < now))
        {
            return;
        }
        if (sequence_index >= 3 && sequence_index <= 11)
        {
            string literal = ProgressLiterals[sequence_index - 3];
            set_progress_text(ProcessingText_L, literal);
            set_progress_text(ProcessingText_P, literal);
        }
        switch (sequence_index)
        {
            case 11:
                primary_prep_work();
                break;
            case 10:
                if (force_colormax <= 1)
                {
                    force_colormax = 32;
                }
                raster_image_and_set_colors(1);
                break;
            case >= 3 and <= 9:
                raster_image_and_set_colors(11 - sequence_index);
                break;
            case 2:
                finish_the_game_procedures();
                break;
            case 1:
                show_the_prepared_board();
                return;
            default:
                Log.Warning("not prepared to action sequence " + sequence_index);
                break;
        }
        sequence_index--;
        sequence_next_step = now + (sequence_index * 0.005f + 0.03f);
    }

    /// <summary>Step 11: the board's size, and the camera showing all of it in the board area with the zoom range for it.</summary>
    internal void primary_prep_work()
    {
        var size = TheBoard.GetSize();
        max_x = size.x;
        max_y = size.y;
        fit_view();
    }

    /// <summary>Step 2: readies the game screen under the overlay; a save requested before now is dropped.</summary>
    internal void finish_the_game_procedures()
    {
        soon_save_and_return_from_game = false;
        close_finish_view();
        // The processing overlay stays up until the painting screen replaces the chooser in the next
        // step, so the chooser is never seen, nor pressed, uncovered in between.
        set_shown(SavingOverlayPanel_L, false);
        set_shown(SavingOverlayPanel_P, false);
        // The board is drawn whole once, below, with colour 0 lit: a selection's own redraw would
        // draw every tile twice, and on a large board that is most of the step.
        choose_colour(0);
        palette_first_showing = 0;
        set_shown(StarCentre_P, false);
        set_shown(StarCentre_L, false);
        set_shown(PaintColor_StarCentre_P, false);
        set_shown(PaintColor_StarCentre_L, false);
        BtnStars_showing = false;
        set_shown(DeleteWarningPanel_P, false);
        set_shown(DeleteWarningPanel_L, false);
        show_pic_as_painted();
        set_all_palette_numberpics();
        update_colorpalette();
        move_colorpalette(false);
        update_completion_text();
        // A quick nudge of the camera makes the renderer draw the new board at once.
        nudge_zoom(0.1f);
        nudge_zoom(-0.1f);
    }

    /// <summary>
    /// Step 1: the board's find index and its replay order are made, then the sequence ends and the
    /// game screen of the current layout replaces the chooser.
    /// </summary>
    internal void show_the_prepared_board()
    {
        // Made here rather than with the drawing of step 2: on a large board each of the three reads
        // every tile, and together they made one frame that much longer. Nothing reads either until
        // the board is ready, which it becomes below.
        index_tiles_for_find();
        load_replay();
        // Ended first: the painting screen shows only for a board that is ready.
        sequence_index = 0;
        set_orientation(true);
        set_shown(ProcessingOverlayPanel_L, false);
        set_shown(ProcessingOverlayPanel_P, false);
        // A picture continued when it is already done goes straight to its finish view.
        open_finish_view();
    }
}
