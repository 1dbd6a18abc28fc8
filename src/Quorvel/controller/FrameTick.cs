namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// The per-frame operation; the player calls it once per rendered frame. Its pieces run in a fixed
    /// order, each when its condition holds; only the first frame's start-up ends a tick early.
    /// </summary>
    public void frame_tick()
    {
        if (soon_save_and_return_from_game)
        {
            count_down_to_save();
        }
        if (BtnStars_showing)
        {
            move_btn_stars();
        }
        if (pc_star_active)
        {
            move_paint_color_stars();
        }
        if (stars_active)
        {
            move_success_stars();
        }

        // The drag cooldown counts before the slides, so a slide that ends in this tick gets its full
        // cooldown from the next one.
        if (wait_till_next_drag > 0)
        {
            wait_till_next_drag--;
        }
        if (any_picchoosepanel_to_move)
        {
            advance_picchooser_slide();
        }

        if (any_palette_to_move)
        {
            advance_palette_slide();
        }
        // Before the pinch, so a pinch in the same frame takes the camera from the glide.
        advance_find_move();

        // Clicks stay suppressed from any two-finger frame until every finger has left the screen.
        track_touches_and_pinch();

        if (!initiated)
        {
            first_frame_startup();
            return;
        }

        watch_orientation();
        run_preparation_step();
        if (replay_running)
        {
            advance_replay();
        }
        if (export_countdown > 0)
        {
            count_down_to_export();
        }
        make_painted_pictures();
        // Pictures handed over wait until the menu or the chooser shows, so no game is ever interrupted.
        open_waiting_import();
        // Last, so the board's first frame after its preparation already shows the hint it needs.
        show_zoom_hint_where_numbers_are_too_small();
    }
}
