// The finished picture on its own: drawn clean, fitted to the view, with replay, save as picture and
// the way back to the chooser. It opens after the completion burst, and at once when a picture that is
// already done is continued.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // Tiles that need no paint are drawn fully clear, so the board's ground shows through them.
    private static readonly Colour ClearTile = new(0f, 0f, 0f, 0f);

    /// <summary>True while the finished picture is on show in place of the painting screen.</summary>
    public bool finish_view_open;

    // The finish view's screens, the part of each that shows the board, its completion text and the
    // line that says where saved pictures went.
    public UiNode UI_Finish_L = null!, UI_Finish_P = null!;
    public UiNode FinishArea_L = null!, FinishArea_P = null!;
    public UiNode FinishText_L = null!, FinishText_P = null!;
    public UiNode FinishNote_L = null!, FinishNote_P = null!;
    public UiNode FinishNoteText_L = null!, FinishNoteText_P = null!;

    // Why a file of the finished picture (its replay or its gallery picture) could not be written; the finish view says so.
    internal string? finish_problem;

    /// <summary>Opens the finish view on a done picture whose board is ready and not being left.</summary>
    internal void open_finish_view()
    {
        if (!BoardTakesInput || !picture_is_done)
        {
            return;
        }
        finish_view_open = true;
        stop_finding();
        // A reset question asked during the burst would otherwise stay over a view that can't be reset.
        hide_deletewarning();
        show_pic_finished();
        FinishText_L.Text = ComplText_L.Text;
        FinishText_P.Text = ComplText_P.Text;
        show_finish_note(finish_problem == null ? "" : Player.ToUpper(pick_text(FinishTexts.KeepFailed)) + " " + finish_problem);
        set_orientation(false);
        // Fitted anew for the finish view's own area, which is larger than the painting screen's.
        fit_view();
    }

    /// <summary>The completion burst has ended: a picture still done moves on to its finish view.</summary>
    internal void finish_view_after_burst()
    {
        if (!finish_view_open)
        {
            open_finish_view();
        }
    }

    /// <summary>Leaves the finish view without redrawing: the board is about to be left or laid out anew.</summary>
    internal void close_finish_view()
    {
        stop_replay();
        finish_view_open = false;
    }

    /// <summary>Every tile in its palette colour without a number, and the ground where no paint is needed.</summary>
    internal void show_pic_finished()
    {
        int w = Math.Min(max_x, solution_colorID_as_paletteindexes.Count);
        for (int x = 0; x < w; x++)
        {
            var solution = solution_colorID_as_paletteindexes[x];
            for (int y = 0; y < max_y && y < solution.Count; y++)
            {
                draw_finished_tile(x, y, solution[y]);
            }
        }
    }

    private void draw_finished_tile(int x, int y, int solution)
    {
        TheBoard.SetTile(x, y, 0);
        TheBoard.SetTint(x, y, solution < 0 || thepic == null ? ClearTile : thepic.GetPixel(x, y));
    }

    /// <summary>A drag on the finish view moves the picture, whatever the drag option says: nothing is painted here.</summary>
    public void finish_view_dragged(Vec2 thedirection)
    {
        if (ignore_any_click_due_to_pinch)
        {
            return;
        }
        ignore_next_click_due_to_drag = true;
        drag_pan(thedirection);
    }

    /// <summary>A tap on the finished picture skips a replay to its end; the one that closes a drag is swallowed.</summary>
    public void finish_view_tapped()
    {
        if (ignore_next_click_due_to_drag)
        {
            ignore_next_click_due_to_drag = false;
            return;
        }
        if (!ignore_any_click_due_to_pinch)
        {
            skip_replay();
        }
    }

    /// <summary>The line under the picture: where the files went, or why they could not be written; empty hides it.</summary>
    internal void show_finish_note(string text)
    {
        FinishNoteText_L.Text = text;
        FinishNoteText_P.Text = text;
        FinishNote_L.Shown = text.Length > 0;
        FinishNote_P.Shown = text.Length > 0;
    }
}
