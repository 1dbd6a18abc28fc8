// The chooser's keys: the arrows walk the selection over the slots and across pages, plus and minus
// set the colour depth.
using Quorvel.Hosting;

namespace Quorvel;

public partial class SceneManagement
{
    internal void chooser_key(GameKey key)
    {
        switch (key)
        {
            case GameKey.Left:
                move_chooser_selection(-1, 0);
                break;
            case GameKey.Right:
                move_chooser_selection(1, 0);
                break;
            case GameKey.Up:
                move_chooser_selection(0, -1);
                break;
            case GameKey.Down:
                move_chooser_selection(0, 1);
                break;
            case GameKey.PageUp:
                pic_chooser_prevpage();
                break;
            case GameKey.PageDown:
                pic_chooser_nextpage();
                break;
            // A new picture's colour depth, one step of the slider; a started one keeps the depth it has.
            case GameKey.Plus when StartBtn.Shown:
                Selected_ColourDepthSlider.Value += 1f;
                break;
            case GameKey.Minus when StartBtn.Shown:
                Selected_ColourDepthSlider.Value -= 1f;
                break;
            case GameKey.Enter when ContinueBtn.Shown:
                start_game(false);
                break;
            case GameKey.Enter when StartBtn.Shown:
                start_game(true);
                break;
        }
    }

    /// <summary>
    /// Moves the selection over the page's 3 x 3 slots, rows counted from the top. Past any edge the
    /// page turns, as a swipe would, and the slot at the other edge in the same row (or column) is
    /// selected; with nothing selected yet, any arrow selects the first picture.
    /// </summary>
    private void move_chooser_selection(int dx, int dy)
    {
        if (chooser_is_locked || any_picchoosepanel_to_move || filtered_images.Count == 0)
        {
            return;
        }
        int slot = selected_slot();
        if (slot < 0)
        {
            pic_chooser_clicked(0);
            return;
        }
        int column = slot % 3 + dx, row = slot / 3 + dy;
        bool turned = column is < 0 or > 2 || row is < 0 or > 2;
        if (column < 0 || row < 0)
        {
            pic_chooser_prevpage();
        }
        else if (column > 2 || row > 2)
        {
            pic_chooser_nextpage();
        }
        // Past a side the selection comes in at the other side of the new page, in the same row or column.
        column = (column + 3) % 3;
        row = (row + 3) % 3;
        int target = row * 3 + column;
        int onPage = Math.Min(SlotsPerPage, filtered_images.Count - slotstart_index);
        if (target >= onPage)
        {
            // A short last page: a turn lands on its last picture, a move within it stays put.
            target = turned ? onPage - 1 : slot;
        }
        pic_chooser_clicked(target);
    }

    /// <summary>The slot whose highlight shows, or -1.</summary>
    private int selected_slot()
    {
        for (int i = 0; i < Pic_chooser_highlight_L.Count; i++)
        {
            if (Pic_chooser_highlight_L[i].Shown)
            {
                return i;
            }
        }
        return -1;
    }
}
