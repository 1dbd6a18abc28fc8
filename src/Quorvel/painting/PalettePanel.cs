// The colour buttons, the current-colour swatch and the counter text of the palette panel.
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// A colour button's press: selects that palette colour. Picking a colour means the player wants
    /// to paint with it, so the numbers view and the preview give way to the painting view first.
    /// </summary>
    public void select_color(int buttonindex)
    {
        if (paintmode == "preview" || paintmode == "numbers")
        {
            show_pic_as_painted();
        }
        do_select_color(buttonindex);
    }

    internal void do_select_color(int buttonindex)
    {
        if (choose_colour(buttonindex))
        {
            highlight_active();
        }
    }

    /// <summary>
    /// Everything a colour selection does but redrawing the board; false for an index the palette
    /// lacks. The preparation uses it on its own, since it draws the whole board next anyway.
    /// </summary>
    internal bool choose_colour(int buttonindex)
    {
        if (buttonindex < 0 || buttonindex >= palette.Count)
        {
            Log.Error("should not have been possible to pick palette index " + buttonindex);
            return false;
        }
        paint_color_index = buttonindex;
        forget_find_run();
        var c = palette[buttonindex];
        int n = buttonindex + 1;
        if (is_dark(c))
        {
            set_number_picture(paint_color_InvertPicture_L, pics_inverted_numbers, n);
            set_number_picture(paint_color_InvertPicture_P, pics_inverted_numbers, n);
            paint_color_InvertPicture_L.Show();
            paint_color_InvertPicture_P.Show();
        }
        else
        {
            paint_color_InvertPicture_L.Hide();
            paint_color_InvertPicture_P.Hide();
        }
        set_number_picture(paint_color_Picture_L, pics_numbers, n);
        paint_color_Picture_L.Tint = c;
        set_number_picture(paint_color_Picture_P, pics_numbers, n);
        paint_color_Picture_P.Tint = c;
        if (is_colour_complete(buttonindex))
        {
            paint_color_InvertPicture_L.Picture = DONE_overlay_pic;
            paint_color_InvertPicture_P.Picture = DONE_overlay_pic;
            paint_color_InvertPicture_L.Show();
            paint_color_InvertPicture_P.Show();
        }
        show_tiles_left(buttonindex);
        return true;
    }

    internal void set_one_palette_pic(int theID)
    {
        var c = palette[theID];
        int n = theID + 1;
        if (is_dark(c))
        {
            set_number_picture(palette_darknumber_images_L[theID], pics_inverted_numbers, n);
            set_number_picture(palette_darknumber_images_P[theID], pics_inverted_numbers, n);
            palette_darknumber_images_L[theID].Show();
            palette_darknumber_images_P[theID].Show();
        }
        else
        {
            palette_darknumber_images_L[theID].Hide();
            palette_darknumber_images_P[theID].Hide();
        }
        set_number_picture(palette_images_L[theID], pics_numbers, n);
        palette_images_L[theID].Tint = c;
        palette_images_L[theID].Show();
        set_number_picture(palette_images_P[theID], pics_numbers, n);
        palette_images_P[theID].Tint = c;
        palette_images_P[theID].Show();
        if (is_colour_complete(theID))
        {
            palette_darknumber_images_L[theID].Picture = DONE_overlay_pic;
            palette_darknumber_images_P[theID].Picture = DONE_overlay_pic;
            palette_darknumber_images_L[theID].Show();
            palette_darknumber_images_P[theID].Show();
        }
        show_tiles_left(theID);
    }

    /// <summary>Draws or hides every colour button of the strip, then writes the counter.</summary>
    internal void set_all_palette_numberpics()
    {
        for (show_pal_index = 0; show_pal_index < palette_images_L.Count; show_pal_index++)
        {
            refresh_palette_button(show_pal_index);
        }
        show_colorcounter_text();
    }

    /// <summary>Draws or hides the buttons of the page on screen.</summary>
    internal void update_colorpalette()
    {
        for (show_pal_index = palette_first_showing; show_pal_index < palette_first_showing + 10; show_pal_index++)
        {
            // A colour beyond the strip's last button has nothing to draw on, so it is passed over.
            if (show_pal_index < palette_images_L.Count)
            {
                refresh_palette_button(show_pal_index);
            }
        }
    }

    internal void refresh_palette_button(int i)
    {
        if (i < palette.Count)
        {
            if (i + 1 < pics_numbers.Count)
            {
                set_one_palette_pic(i);
            }
            else
            {
                Log.Error("not enough color buttons registered! " + pics_numbers.Count + " vs. request " + i);
            }
            return;
        }
        palette_images_L[i].Hide();
        palette_darknumber_images_L[i].Hide();
        palette_images_P[i].Hide();
        palette_darknumber_images_P[i].Hide();
    }

    internal void show_colorcounter_text()
    {
        first = palette_first_showing + 1;
        second = Math.Min(palette.Count, palette_first_showing + 10);
        string range = padded_count(first) + "-" + padded_count(second) + " of " + palette.Count;
        string word = what_to_call_colors_text();
        palette_counterText_L.Text = word + "\n" + range;
        palette_counterText_P.Text = word + " " + range;
    }

    // Single digits get a space on each side so the counter keeps its width as pages turn.
    private static string padded_count(int value) => value < 10 ? " " + value.ToString(CultureInfo.InvariantCulture) + " " : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A colour is dark when its channels add up to less than 0.8; its number is then drawn light.</summary>
    private static bool is_dark(Colour c) => c.r + c.g + c.b < 0.8f;

    internal bool is_colour_complete(int index) =>
        index < usecount_by_color.Count && index < maxcount_by_color.Count && usecount_by_color[index] == maxcount_by_color[index];

    // The swatch asks for numbers the button check never guarded; a missing one leaves the picture as it was.
    private static void set_number_picture(UiNode node, List<Picture> pictures, int n)
    {
        if (n < pictures.Count)
        {
            node.Picture = pictures[n];
        }
    }
}
