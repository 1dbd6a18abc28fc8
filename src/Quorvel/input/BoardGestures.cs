// Taps, drags and pinches on the board, told apart by the drag mode and two suppression flags.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>One move of a board drag: pans the picture or paints the tiles the pointer passed over.</summary>
    public void done_drag(Vec2 thedirection)
    {
        if (ignore_any_click_due_to_pinch)
        {
            return;
        }
        ignore_next_click_due_to_drag = true;
        if (drag_pans)
        {
            drag_pan(thedirection);
        }
        else
        {
            paint_drag_move(Player.PointerPosition - thedirection, Player.PointerPosition);
        }
    }

    // In the preview a drag always moves the picture, and Space held makes any drag a pan.
    private bool drag_pans => paintmode == "preview" || drag_means_dragimage || pan_key_held;

    /// <summary>A click on the board; the one that closes a drag is swallowed.</summary>
    public void consider_process_centreclick()
    {
        if (ignore_next_click_due_to_drag)
        {
            ignore_next_click_due_to_drag = false;
            return;
        }
        // With Space held the pointer is a hand that moves the picture; it never paints.
        if (!ignore_any_click_due_to_pinch && !pan_key_held)
        {
            process_centreclick();
        }
    }

    /// <summary>Flips the drag mode; it is an option of the settings panel, so the store keeps it for the next start.</summary>
    public void switch_drag_mode() => change_setting(SettingTable.DragMode, drag_means_dragimage ? 1 : 0);

    internal void apply_drag_mode(bool dragImage)
    {
        drag_means_dragimage = dragImage;
        show_drag_selection();
    }

    public void show_drag_selection()
    {
        DragImageTick.Shown = drag_means_dragimage;
        DragImageTick_P.Shown = drag_means_dragimage;
        DrawContinuousTick.Shown = !drag_means_dragimage;
        DrawContinuousTick_P.Shown = !drag_means_dragimage;
    }

    /// <summary>
    /// The frame's touch bookkeeping: two touches pinch and keep clicks suppressed until a frame
    /// comes with no touch at all.
    /// </summary>
    internal void track_touches_and_pinch()
    {
        int count = Player.TouchCount;
        if (count == 2)
        {
            ignore_any_click_due_to_pinch = true;
            pinch_zoom();
        }
        else if (count == 0)
        {
            ignore_any_click_due_to_pinch = false;
        }
    }
}
