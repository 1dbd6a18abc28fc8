using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>The share of its clipping parent's width the landscape page panel spans; filters hold the rest.</summary>
    internal const float LandscapePageWidth = 0.75f;

    public void pic_chooser_prevpage()
    {
        if (chooser_is_locked)
        {
            return;
        }
        un_select_image();
        turn_to_previous_page();
        display_images();
    }

    /// <summary>Turns to the next page, wrapping to the first; it also ends a running slide at once.</summary>
    public void pic_chooser_nextpage()
    {
        if (chooser_is_locked)
        {
            return;
        }
        un_select_image();
        turn_to_next_page();
        move_picchooserpanel(true);
    }

    private void turn_to_previous_page()
    {
        slotstart_index -= SlotsPerPage;
        if (slotstart_index < 0)
        {
            slotstart_index = (filtered_images.Count - 1) / SlotsPerPage * SlotsPerPage;
        }
    }

    private void turn_to_next_page()
    {
        slotstart_index += SlotsPerPage;
        if (slotstart_index > filtered_images.Count - 1)
        {
            slotstart_index = 0;
        }
    }

    /// <summary>
    /// A swipe on the page: rightward brings the previous page in, leftward the next. The page index
    /// changes at once; the slots are redrawn when the slide ends.
    /// </summary>
    public void PicChooser_done_drag(Vec2 thedirection)
    {
        if (chooser_is_locked)
        {
            return;
        }
        if (wait_till_next_drag > 0 || any_picchoosepanel_to_move)
        {
            return;
        }
        if (thedirection.x > 0)
        {
            un_select_image();
            turn_to_previous_page();
            picchooser_x_step = 1;
        }
        else if (thedirection.x < 0)
        {
            un_select_image();
            turn_to_next_page();
            picchooser_x_step = -1;
        }
        else
        {
            return;
        }
        move_progress = 0;
        any_picchoosepanel_to_move = true;
    }

    /// <summary>One frame of the page slide; the frame tick runs it while a slide is in motion.</summary>
    internal void advance_picchooser_slide()
    {
        int v = drag_palette_speed;
        if (move_progress == 0)
        {
            int q = 100 / Math.Max(1, v);
            moveit_P = (int)(1000f * picchooser_x_step / q);
            // The landscape page is narrower than its clip, so it slides by its own width.
            moveit_L = (int)(1000f * LandscapePageWidth * picchooser_x_step / q);
        }
        if (move_progress < 100 - v)
        {
            move_progress += v;
            ShiftHorizontally(real_Pic_chooser_Panel_P, moveit_P / 1000f);
            ShiftHorizontally(real_Pic_chooser_Panel_L, moveit_L / 1000f);
        }
        else
        {
            move_progress = 100;
            any_picchoosepanel_to_move = false;
            wait_till_next_drag = waitdelay_till_next_drag;
            move_picchooserpanel(true);
        }
    }

    private static void ShiftHorizontally(UiNode panel, float by)
    {
        panel.AnchorMin = panel.AnchorMin with { x = panel.AnchorMin.x + by };
        panel.AnchorMax = panel.AnchorMax with { x = panel.AnchorMax.x + by };
    }

    /// <summary>Puts both page panels back to rest and redraws, or starts a slide in the last direction.</summary>
    internal void move_picchooserpanel(bool rightaway)
    {
        if (!rightaway)
        {
            move_progress = 0;
            any_picchoosepanel_to_move = true;
            return;
        }
        any_picchoosepanel_to_move = false;
        display_images();
        real_Pic_chooser_Panel_P.AnchorMin = real_Pic_chooser_Panel_P.AnchorMin with { x = 0f };
        real_Pic_chooser_Panel_P.AnchorMax = real_Pic_chooser_Panel_P.AnchorMax with { x = 1f };
        real_Pic_chooser_Panel_L.AnchorMin = real_Pic_chooser_Panel_L.AnchorMin with { x = 0f };
        real_Pic_chooser_Panel_L.AnchorMax = real_Pic_chooser_Panel_L.AnchorMax with { x = LandscapePageWidth };
    }
}
