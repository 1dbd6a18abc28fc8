using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Slots on a chooser page.</summary>
    internal const int SlotsPerPage = 9;

    /// <summary>How often the page has been drawn, so what is worked out from it knows when to look again.</summary>
    internal int chooser_pages_drawn;

    /// <summary>The golden yellow of a finished picture's percentage; the scene's theme shares it.</summary>
    public static readonly Colour DoneColour = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>
    /// Draws the page that starts at <see cref="slotstart_index"/> in both layouts: the count label, the
    /// nine real slots, and the previous and next pages in the fake slots beside them, which a slide
    /// brings in.
    /// </summary>
    internal void display_images()
    {
        chooser_pages_drawn++;
        perc_compl_of_those_displayed = new List<int>();
        colourdepth_of_those_displayed = new List<int>();
        int c = filtered_images.Count;
        int s = slotstart_index;

        if (c == 0)
        {
            pic_chooser_counttext.Text = pic_chooser_counttext_P.Text = what_to_call_no_images_text();
        }
        else if (c == 1)
        {
            pic_chooser_counttext.Text = pic_chooser_counttext_P.Text = what_to_call_one_image_text();
        }
        else
        {
            string range = (s + 1) + " - " + Math.Min(s + SlotsPerPage, c) + "  " + what_to_call_of_text() + "  " + c;
            pic_chooser_counttext.Text = what_to_call_images_text() + " " + range;
            pic_chooser_counttext_P.Text = what_to_call_images_text() + "\n" + range;
        }

        for (int i = 0; i < SlotsPerPage; i++)
        {
            int k = s + i;
            if (k < c)
            {
                var image = filtered_images[k];
                int p = check_for_percentage_complete(image);
                int d = check_for_colourdepths(image);
                perc_compl_of_those_displayed.Add(p);
                colourdepth_of_those_displayed.Add(d);
                FillSlot(image, p, Pic_chooser_SLOT[i], Pic_chooser_images[i], Pic_chooser_restext[i], Pic_chooser_compltext[i]);
                FillSlot(image, p, Pic_chooser_SLOT_P[i], Pic_chooser_images_P[i], Pic_chooser_restext_P[i], Pic_chooser_compltext_P[i]);
            }
            else
            {
                perc_compl_of_those_displayed.Add(0);
                colourdepth_of_those_displayed.Add(0);
                Pic_chooser_SLOT[i].Hide();
                Pic_chooser_SLOT_P[i].Hide();
            }
        }

        for (int j = 0; j < SlotsPerPage; j++)
        {
            FillNeighbourSlot(s - SlotsPerPage + j, fake_left_Pic_chooser_SLOT_L[j], fake_left_Pic_chooser_images_L[j],
                fake_left_Pic_chooser_restext_L[j], fake_left_Pic_chooser_compltext_L[j]);
            FillNeighbourSlot(s - SlotsPerPage + j, fake_left_Pic_chooser_SLOT_P[j], fake_left_Pic_chooser_images_P[j],
                fake_left_Pic_chooser_restext_P[j], fake_left_Pic_chooser_compltext_P[j]);
            FillNeighbourSlot(s + SlotsPerPage + j, fake_right_Pic_chooser_SLOT_L[j], fake_right_Pic_chooser_images_L[j],
                fake_right_Pic_chooser_restext_L[j], fake_right_Pic_chooser_compltext_L[j]);
            FillNeighbourSlot(s + SlotsPerPage + j, fake_right_Pic_chooser_SLOT_P[j], fake_right_Pic_chooser_images_P[j],
                fake_right_Pic_chooser_restext_P[j], fake_right_Pic_chooser_compltext_P[j]);
        }
    }

    private void FillNeighbourSlot(int k, UiNode slot, UiNode image, UiNode restext, UiNode compltext)
    {
        if (k >= 0 && k < filtered_images.Count)
        {
            var reference = filtered_images[k];
            FillSlot(reference, check_for_percentage_complete(reference), slot, image, restext, compltext);
        }
        else
        {
            slot.Hide();
        }
    }

    private void FillSlot(IntPair reference, int p, UiNode slot, UiNode image, UiNode restext, UiNode compltext)
    {
        var picture = all_DB_images[reference.x][reference.y];
        // A finished picture shows as it was painted, once its painted picture is ready.
        image.Picture = slot_picture(reference, p);
        restext.Text = picture.Width + " x " + picture.Height;
        if (p == 0)
        {
            // Only the text goes; the colour stays whatever it was.
            compltext.Text = "";
        }
        else
        {
            compltext.Text = p + "% " + what_to_call_DONE();
            compltext.TextColour = p == 100 ? DoneColour : Colour.White;
        }
        slot.Show();
    }
}
