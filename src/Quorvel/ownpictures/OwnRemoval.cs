// Removing an own picture from the chooser's selection, after a question like reset's.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    public UiNode OwnRemoveBtn = new("OwnRemoveBtn"), OwnRemoveBtn_P = new("OwnRemoveBtn_P");
    // The question's three labels per layout (question, remove, keep), and the own-pictures filter's and remove button's labels.
    public List<UiNode> OwnRemoveTexts = new();
    public List<UiNode> OwnRemoveBtnTexts = new();
    public List<UiNode> OwnFilterTexts = new(), OwnFilterWhites = new();
    public UiNode OwnRemovePanel_L = new("OwnRemovePanel_L"), OwnRemovePanel_P = new("OwnRemovePanel_P");

    internal bool own_remove_question_open => OwnRemovePanel_L.Shown || OwnRemovePanel_P.Shown;

    /// <summary>The selection's remove button: asks first, as reset does.</summary>
    public void own_remove_clicked()
    {
        if (chooser_is_locked || filtered_image_chosen_translated_to_DB.x != OwnList)
        {
            return;
        }
        set_shown(OwnRemovePanel_L, true);
        set_shown(OwnRemovePanel_P, true);
    }

    public void hide_own_remove_question()
    {
        set_shown(OwnRemovePanel_L, false);
        set_shown(OwnRemovePanel_P, false);
    }

    /// <summary>The question's yes: the picture goes, its progress is kept aside, and the chooser shows the rest.</summary>
    public void own_remove_confirmed()
    {
        hide_own_remove_question();
        var chosen = filtered_image_chosen_translated_to_DB;
        if (chosen.x != OwnList || !remove_own_picture(chosen.y))
        {
            return;
        }
        int page = slotstart_index;
        un_select_image();
        determine_images();
        slotstart_index = filtered_images.Count == 0 ? 0 : Math.Min(page, (filtered_images.Count - 1) / 9 * 9);
        display_images();
    }

    /// <summary>The words of the own-pictures filter, the remove button and its question in the current language.</summary>
    internal void relabel_own_pictures()
    {
        for (int i = 0; i + 2 < OwnRemoveTexts.Count; i += 3)
        {
            OwnRemoveTexts[i].Text = what_to_call_import(ImportTexts.RemoveQuestion);
            OwnRemoveTexts[i + 1].Text = what_to_call_import(ImportTexts.Remove);
            OwnRemoveTexts[i + 2].Text = what_to_call_import(ImportTexts.Keep);
        }
        foreach (var label in OwnRemoveBtnTexts)
        {
            label.Text = what_to_call_import(ImportTexts.Remove);
        }
        for (int i = 0; i < OwnFilterTexts.Count; i++)
        {
            OwnFilterTexts[i].Text = what_to_call_import(i % 2 == 0 ? ImportTexts.Mine : ImportTexts.AllPictures);
        }
    }

    /// <summary>Marks the chosen button of the own-pictures filter in both layouts: MINE, then ALL PICTURES, per layout.</summary>
    internal void display_own_filter_selection()
    {
        for (int i = 0; i < OwnFilterTexts.Count && i < OwnFilterWhites.Count; i++)
        {
            Mark(OwnFilterTexts[i], OwnFilterWhites[i], (i % 2 == 0) == (filter_own == "own"));
        }
    }

    /// <summary>The remove button shows for a selected own picture only.</summary>
    private void show_own_remove(bool shown)
    {
        set_shown(OwnRemoveBtn, shown);
        set_shown(OwnRemoveBtn_P, shown);
    }
}
