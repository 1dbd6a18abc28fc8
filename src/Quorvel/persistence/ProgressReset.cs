// Throwing away a picture's painting after the player confirms it; the store follows at the next save.
namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>The reset button: asks first.</summary>
    public void click_on_delete_progress()
    {
        DeleteDoItBtn_P.Show();
        DeleteDoItBtn_L.Show();
        show_deletewarning();
    }

    internal void show_deletewarning()
    {
        DeleteWarningPanel_P.Show();
        DeleteWarningPanel_L.Show();
    }

    public void hide_deletewarning()
    {
        DeleteWarningPanel_P.Hide();
        DeleteWarningPanel_L.Hide();
    }

    /// <summary>The confirm button: every tile unpainted, every colour's count at 0, redrawn at once.</summary>
    public void delete_progress()
    {
        int w = thepic?.Width ?? 0, h = thepic?.Height ?? 0;
        rightcount = 0;
        var right = new List<List<bool>>(w);
        var user = new List<List<int>>(w);
        for (int x = 0; x < w; x++)
        {
            right.Add(Enumerable.Repeat(false, h).ToList());
            user.Add(Enumerable.Repeat(-1, h).ToList());
        }
        therightones = right;
        reset_replay();
        user_colorID_as_paletteindexes = user;
        for (int i = 0; i < usecount_by_color.Count; i++)
        {
            usecount_by_color[i] = 0;
        }
        hide_deletewarning();
        index_tiles_for_find();
        set_all_palette_numberpics();
        update_colorpalette();
        do_select_color(paint_color_index);
        update_completion_text();
        show_pic_as_painted();
    }
}
