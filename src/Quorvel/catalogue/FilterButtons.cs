using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // The words of each tag group's four buttons, in button order; the fourth is always "any".
    internal static readonly string[] SizeWords = ["small", "medium", "large", "any"];
    internal static readonly string[] PixelationWords = ["painting", "photo", "pixelart", "any"];
    internal static readonly string[] ObjectWords = ["person", "animal", "object", "any"];
    internal static readonly string[] AbstractWords = ["natural", "abstract", "fantasy", "any"];
    internal static readonly string[] OwnWords = ["own", "any"];

    /// <summary>True for a type, topic or style word; a picture's words file may hold nothing else.</summary>
    internal static bool IsTagWord(string word) =>
        word != "any" && (PixelationWords.Contains(word) || ObjectWords.Contains(word) || AbstractWords.Contains(word));

    /// <summary>Marks the active button of each tag group in both layouts: its backing shows, under the chosen label colour.</summary>
    internal void display_filterbutton_selection()
    {
        MarkGroup(TagBtns_size, TagBtnsWhite_size, SizeWords, filter_size);
        MarkGroup(TagBtns_size_P, TagBtnsWhite_size_P, SizeWords, filter_size);
        MarkGroup(TagBtns_pixel, TagBtnsWhite_pixel, PixelationWords, filter_pixelation);
        MarkGroup(TagBtns_pixel_P, TagBtnsWhite_pixel_P, PixelationWords, filter_pixelation);
        MarkGroup(TagBtns_object, TagBtnsWhite_object, ObjectWords, filter_object);
        MarkGroup(TagBtns_object_P, TagBtnsWhite_object_P, ObjectWords, filter_object);
        MarkGroup(TagBtns_abstract, TagBtnsWhite_abstract, AbstractWords, filter_abstract);
        MarkGroup(TagBtns_abstract_P, TagBtnsWhite_abstract_P, AbstractWords, filter_abstract);
        display_own_filter_selection();
    }

    /// <summary>Marks the progress button whose mode the hide flags match exactly, in both layouts.</summary>
    internal void display_imagestatus_filterbuttons()
    {
        UiNode[] labels = [JustDonePics_Text, JustPartialPics_Text, JustNewPics_Text, JustAllPics_Text];
        UiNode[] labelsP = [JustDonePics_Text_P, JustPartialPics_Text_P, JustNewPics_Text_P, JustAllPics_Text_P];
        UiNode[] backings = [JustDonePics_White, JustPartialPics_White, JustNewPics_White, JustAllPics_White];
        UiNode[] backingsP = [JustDonePics_White_P, JustPartialPics_White_P, JustNewPics_White_P, JustAllPics_White_P];
        int active = (hide_completed, hide_partial, hide_new) switch
        {
            (false, true, true) => 0,
            (true, false, true) => 1,
            (true, true, false) => 2,
            (false, false, false) => 3,
            _ => -1,
        };
        for (int i = 0; i < 4; i++)
        {
            Mark(labels[i], backings[i], i == active);
            Mark(labelsP[i], backingsP[i], i == active);
        }
    }

    private void MarkGroup(List<UiNode> labels, List<UiNode> backings, string[] words, string? current)
    {
        int active = Array.IndexOf(words, current);
        for (int i = 0; i < labels.Count && i < backings.Count; i++)
        {
            Mark(labels[i], backings[i], i == active);
        }
    }

    /// <summary>Shows an option's backing and gives its label the chosen colour, or hides the backing for the plain look.</summary>
    internal void Mark(UiNode label, UiNode backing, bool active)
    {
        label.TextColour = active ? ChosenOptionInk : OptionInk;
        backing.Shown = active;
    }
}
