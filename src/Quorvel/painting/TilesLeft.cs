// How many tiles of each colour are still not right, beside its button and under the swatch.
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>The tiles of a colour that are not yet right, from the board's own counts.</summary>
    internal int tiles_left(int index) =>
        index >= 0 && index < usecount_by_color.Count && index < maxcount_by_color.Count
            ? Math.Max(0, maxcount_by_color[index] - usecount_by_color[index])
            : 0;

    /// <summary>
    /// Writes a colour's count beside its button, and under the swatch when it is the colour in use.
    /// A finished colour shows its done mark instead, so its count is hidden rather than a zero.
    /// </summary>
    internal void show_tiles_left(int index)
    {
        if (index >= 0 && index < palette_lefttexts_L.Count && index < palette_lefttexts_P.Count)
        {
            write_tiles_left(palette_lefttexts_L[index], index);
            write_tiles_left(palette_lefttexts_P[index], index);
        }
        if (index == paint_color_index)
        {
            write_tiles_left(paint_color_LeftText_L, index);
            write_tiles_left(paint_color_LeftText_P, index);
        }
    }

    private void write_tiles_left(UiNode label, int index)
    {
        bool finished = is_colour_complete(index) || picture_is_done;
        label.Shown = !finished;
        if (!finished)
        {
            label.Text = tiles_left(index).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>True once every tile that needs paint holds its right colour.</summary>
    internal bool picture_is_done => totalspots - whitecount > 0 && rightcount == totalspots - whitecount;

    /// <summary>
    /// The hook for a finished picture: the find button is hidden while the picture is done, and
    /// comes back should it become undone. The counts need nothing more, since every colour of a done
    /// picture is finished and wears its done mark. Runs with every change of the completion.
    /// </summary>
    internal void hide_what_is_left_when_done()
    {
        bool show = !picture_is_done;
        FindBtn_L.Shown = show;
        FindBtn_P.Shown = show;
        if (!show)
        {
            paint_color_LeftText_L.Hide();
            paint_color_LeftText_P.Hide();
            stop_finding();
        }
    }
}
