// What each key does, on each screen. The window only reports keys; the game decides here.
using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>A zoom key changes the camera size by this factor.</summary>
    internal const float KeyZoomStep = 1.25f;

    /// <summary>A pan key moves the view by this share of the screen's height a frame, about 0.7 a second.</summary>
    internal const float KeyPanShare = 0.02f;

    // True while Space is held: a left-button drag on the board then moves the picture in any mode.
    public bool pan_key_held;

    /// <summary>
    /// A key press. Escape, full screen and the key help work over anything, and Enter presses the
    /// lit button of the key help, the import screen, the settings, help and credits; every other
    /// key acts only on a screen that nothing covers, exactly as a tap would reach only an uncovered
    /// screen.
    /// </summary>
    public void key_pressed(GameKey key)
    {
        switch (key)
        {
            case GameKey.Back:
                back_pressed();
                return;
            case GameKey.F11:
                Player.ToggleFullScreen();
                return;
            case GameKey.QuestionMark or GameKey.F1:
                toggle_key_help();
                return;
        }
        if (key == GameKey.Enter && enter_pressed())
        {
            return;
        }
        if (screen_is_covered)
        {
            return;
        }
        switch (canvasmode)
        {
            case "menu" when key == GameKey.Enter:
                menu_START_clicked();
                break;
            case "choice":
                chooser_key(key);
                break;
            case "game" when BoardTakesInput:
                board_key(key);
                break;
        }
    }

    public void key_went_down(GameKey key)
    {
        if (key == GameKey.Space)
        {
            pan_key_held = true;
        }
    }

    public void key_went_up(GameKey key)
    {
        if (key == GameKey.Space)
        {
            pan_key_held = false;
        }
    }

    /// <summary>
    /// True while a dialogue, panel or overlay lies over the screen: the key help, the settings, the
    /// reset question, the language panel, or the processing or saving overlay.
    /// </summary>
    internal bool screen_is_covered =>
        key_help_open || settings_panel_open || reset_question_open || import_open || own_remove_question_open
        || ChooseLanguagePanel.Shown || ChooseLanguagePanel_P.Shown
        || ProcessingOverlayPanel_L.Shown || ProcessingOverlayPanel_P.Shown
        || SavingOverlayPanel_L.Shown || SavingOverlayPanel_P.Shown;

    internal bool reset_question_open => DeleteWarningPanel_L.Shown || DeleteWarningPanel_P.Shown;

    /// <summary>Once a frame, after the tick: the pan keys held down move the view.</summary>
    public void keys_held(Func<GameKey, bool> isHeld)
    {
        var direction = pan_direction(isHeld);
        if (direction != Vec2.Zero)
        {
            key_pan(direction);
        }
    }

    private static Vec2 pan_direction(Func<GameKey, bool> held)
    {
        float x = (held(GameKey.Right) || held(GameKey.D) ? 1f : 0f) - (held(GameKey.Left) || held(GameKey.A) ? 1f : 0f);
        float y = (held(GameKey.Up) || held(GameKey.W) ? 1f : 0f) - (held(GameKey.Down) || held(GameKey.S) ? 1f : 0f);
        return new Vec2(x, y);
    }

    /// <summary>Moves the view one step towards the part of the board that lies in a direction.</summary>
    private void key_pan(Vec2 direction)
    {
        if (canvasmode != "game" || !BoardTakesInput || screen_is_covered)
        {
            return;
        }
        float step = 2f * TheCamera.OrthographicSize * KeyPanShare;
        player_moved_camera();
        shift_view(direction * step);
    }

    private void board_key(GameKey key)
    {
        // Enter presses the finished picture's lit button, back to the pictures, once its replay is over.
        if (finish_view_open && key == GameKey.Enter)
        {
            if (!replay_running)
            {
                return_from_game();
            }
            return;
        }
        // A finished picture is only looked at: its view keeps the keys that move and zoom it.
        if (finish_view_open && key is not (GameKey.Left or GameKey.A or GameKey.Right or GameKey.D or GameKey.Up or GameKey.W
            or GameKey.Down or GameKey.S or GameKey.Plus or GameKey.Minus))
        {
            return;
        }
        switch (key)
        {
            case GameKey.Left or GameKey.A:
                key_pan(new Vec2(-1f, 0f));
                break;
            case GameKey.Right or GameKey.D:
                key_pan(new Vec2(1f, 0f));
                break;
            case GameKey.Up or GameKey.W:
                key_pan(new Vec2(0f, 1f));
                break;
            case GameKey.Down or GameKey.S:
                key_pan(new Vec2(0f, -1f));
                break;
            case GameKey.V:
                cycle_view();
                break;
            case GameKey.LeftBracket or GameKey.PageUp:
                prev_colorset();
                break;
            case GameKey.RightBracket or GameKey.PageDown:
                next_colorset();
                break;
            case >= GameKey.Digit1 and <= GameKey.Digit0:
                pick_colour_of_page(key - GameKey.Digit1);
                break;
            case GameKey.F:
                find_clicked();
                break;
            case GameKey.Plus:
                player_moved_camera();
                set_zoom(TheCamera.OrthographicSize / KeyZoomStep);
                break;
            case GameKey.Minus:
                player_moved_camera();
                set_zoom(TheCamera.OrthographicSize * KeyZoomStep);
                break;
        }
    }

    /// <summary>Painting, then numbers, then the preview, then painting again, as the view buttons show them.</summary>
    private void cycle_view()
    {
        switch (paintmode)
        {
            case "painting":
                show_pic_as_numbers();
                break;
            case "numbers":
                show_pic_as_tilemap();
                break;
            default:
                show_pic_as_painted();
                break;
        }
    }

    /// <summary>Keys 1 to 9 and 0 stand for the ten colour buttons of the palette page on show.</summary>
    private void pick_colour_of_page(int button)
    {
        int index = palette_first_showing + button;
        if (index < palette.Count)
        {
            select_color(index);
        }
    }
}
