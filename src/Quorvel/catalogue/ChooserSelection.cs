using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>A tap on real slot 0 to 8 of the current page selects its picture.</summary>
    public void pic_chooser_clicked(int slotid)
    {
        if (chooser_is_locked)
        {
            return;
        }
        // While a page slides, the slots still show the old page but the index already names the new
        // one, so a tap would choose a picture the player never saw, with the other picture's progress.
        if (any_picchoosepanel_to_move)
        {
            return;
        }
        int k = slotid + slotstart_index;
        if (k < 0 || k >= filtered_images.Count)
        {
            Log.Warning("filtered images don't go to " + k);
            return;
        }
        var (x, y) = filtered_images[k];
        if (x < 0 || x >= all_DB_images.Count)
        {
            Log.Warning("DB don't go to " + x);
            return;
        }
        if (y < 0 || y >= all_DB_images[x].Count)
        {
            Log.Warning("DB[" + x + "] don't go to " + y);
            return;
        }
        if (slotid < 0 || slotid >= perc_compl_of_those_displayed.Count)
        {
            // Only the nine slots of a page exist; a call for another one has nothing to select.
            Log.Warning("no chooser slot " + slotid);
            return;
        }
        un_select_image();
        filtered_image_chosen_translated_to_DB = new IntPair(x, y);
        display_selected(perc_compl_of_those_displayed[slotid], colourdepth_of_those_displayed[slotid]);
        Pic_chooser_highlight_L[slotid].Show();
        Pic_chooser_highlight_P[slotid].Show();
        refuse_unplayable_picture(new IntPair(x, y));
        show_own_remove(x == OwnList);
    }

    /// <summary>
    /// Offers the start button and the depth slider for a new picture, or the continue button with the
    /// stored depth for a started one. The sliders are never reset here.
    /// </summary>
    internal void display_selected(int perc_complete_before, int colourdepth)
    {
        if (perc_complete_before > 0)
        {
            float min = Selected_ColourDepthSlider.MinValue, max = Selected_ColourDepthSlider.MaxValue;
            if (min - 1 < colourdepth && colourdepth < max + 1)
            {
                Selected_ColourDepthSlider.SetValueWithoutNotify(colourdepth);
                Selected_ColourDepthSlider_P.SetValueWithoutNotify(colourdepth);
            }
            else
            {
                Log.Warning("not an allowed colour depth: " + colourdepth);
            }
        }
        BtnStars_showing = true;
        bool isNew = perc_complete_before == 0;
        ShowSelection(StartBtn, ContinueBtn, Selected_ColourDepthSlider, Selected_ColourDepthTextBox, Selected_NoneTextBox, isNew, perc_complete_before > 0);
        ShowSelection(StartBtn_P, ContinueBtn_P, Selected_ColourDepthSlider_P, Selected_ColourDepthTextBox_P, Selected_NoneTextBox_P, isNew, perc_complete_before > 0);
        write_colourdepth_texts();
    }

    private static void ShowSelection(UiNode start, UiNode cont, UiNode slider, UiNode depthBox, UiNode noneBox, bool isNew, bool started)
    {
        start.Shown = isNew;
        cont.Shown = started;
        slider.Shown = isNew;
        depthBox.Show();
        noneBox.Hide();
    }

    /// <summary>No picture selected: no highlight, no buttons, the no-selection box.</summary>
    internal void un_select_image()
    {
        foreach (var highlight in Pic_chooser_highlight_L.Concat(Pic_chooser_highlight_P))
        {
            highlight.Hide();
        }
        BtnStars_showing = false;
        filtered_image_chosen_translated_to_DB = new IntPair(-1, -1);
        foreach (var node in new UiNode[] { StartBtn, ContinueBtn, Selected_ColourDepthSlider, Selected_ColourDepthTextBox,
                     StartBtn_P, ContinueBtn_P, Selected_ColourDepthSlider_P, Selected_ColourDepthTextBox_P })
        {
            node.Hide();
        }
        Selected_NoneTextBox.Show();
        Selected_NoneTextBox_P.Show();
        Selected_CantOpenTextBox.Hide();
        Selected_CantOpenTextBox_P.Hide();
        show_own_remove(false);
    }

    public void colors_slider_change_P()
    {
        if (chooser_is_locked)
        {
            return;
        }
        Selected_ColourDepthSlider.SetValueWithoutNotify(Selected_ColourDepthSlider_P.Value);
        write_colourdepth_texts();
    }

    public void colors_slider_change_L()
    {
        if (chooser_is_locked)
        {
            return;
        }
        Selected_ColourDepthSlider_P.SetValueWithoutNotify(Selected_ColourDepthSlider.Value);
        write_colourdepth_texts();
    }

    /// <summary>
    /// The max-colours caption and, in a label of its own, the most colours each layout's depth
    /// allows: one shrinking label for both left the number the smallest text of the panel.
    /// </summary>
    private void write_colourdepth_texts()
    {
        string caption = caption_in_two_lines(what_to_call_max_colors_text());
        Selected_ColourDepthText.Text = caption;
        Selected_ColourDepthText_P.Text = caption;
        Selected_ColourDepthNumber.Text = colourdepth_number(Selected_ColourDepthSlider.Value);
        Selected_ColourDepthNumber_P.Text = colourdepth_number(Selected_ColourDepthSlider_P.Value);
    }

    private static string colourdepth_number(float depth) => Math.Pow(2, depth).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A caption of several words broken at the blank nearest its middle, so a long one (Russian has
    /// thirty letters) shrinks half as far to fit its narrow box.
    /// </summary>
    internal static string caption_in_two_lines(string caption)
    {
        int best = -1;
        for (int i = 0; i < caption.Length; i++)
        {
            if (caption[i] == ' ' && (best < 0 || Math.Abs(2 * i - caption.Length) < Math.Abs(2 * best - caption.Length)))
            {
                best = i;
            }
        }
        return best < 0 ? caption : caption[..best] + "\n" + caption[(best + 1)..];
    }
}
