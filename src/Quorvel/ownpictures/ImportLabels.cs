// The import screen's words in the current language, written when the screen opens (the language
// can't change while it is open: the language panel lies under it).
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    internal string what_to_call_import(string[] texts) => phrase_in_used_language(texts);

    /// <summary>
    /// A fault without an arm of its own reads as damaged, so a new ImageFault value still gets a
    /// message.
    /// </summary>
    internal string import_fault_text(ImageFault fault) => what_to_call_import(fault switch
    {
        ImageFault.Folder => ImportTexts.Folder,
        ImageFault.Unreadable => ImportTexts.Unreadable,
        ImageFault.NotAnImage => ImportTexts.NotAnImage,
        ImageFault.TooLarge => ImportTexts.TooLarge,
        ImageFault.FullyTransparent => ImportTexts.FullyTransparent,
        _ => ImportTexts.Damaged,
    });

    /// <summary>A tag word as its filter button reads in the current language; a dash for none.</summary>
    internal string tag_word_text(string word, string[] words)
    {
        int i = Array.IndexOf(words, word);
        if (word == "any" || i < 0)
        {
            return "-";
        }
        // The list is told by reference, not by content: an equal copy of ObjectWords would get
        // the type buttons. Each row of buttons must stand in its list's word order, as the same
        // index picks from both.
        var labels = words == ObjectWords ? new[] { personBtn, animalBtn, objectBtn }
            : words == AbstractWords ? new[] { naturalBtn, abstractBtn, fantasyBtn }
            : new[] { paintingBtn, photoBtn, pixelartBtn };
        // A word past the third button, or one whose button is null, falls back to the raw word.
        return i < labels.Length ? labels[i]?.Text ?? word : word;
    }

    /// <summary>
    /// Runs at each opening, before show_import_message can turn the cancel text into the closing
    /// word, so the next picture gets its cancel text back.
    /// </summary>
    private void write_import_labels()
    {
        foreach (var (title, accept, cancel) in new[] { (ImportTitleText_L, ImportAcceptText_L, ImportCancelText_L), (ImportTitleText_P, ImportAcceptText_P, ImportCancelText_P) })
        {
            title.Text = what_to_call_import(ImportTexts.Title);
            accept.Text = what_to_call_import(ImportTexts.Accept);
            cancel.Text = what_to_call_import(ImportTexts.Cancel);
        }
        foreach (var texts in new[] { ImportSideTexts_L, ImportSideTexts_P })
        {
            for (int i = 0; i < texts.Count && i < ImportSides.Length; i++)
            {
                texts[i].Text = ImportSides[i] == 0 ? what_to_call_import(ImportTexts.AsItIs) : ImportSides[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        foreach (var texts in new[] { ImportTypeTexts_L, ImportTypeTexts_P })
        {
            for (int i = 0; i < texts.Count && i < ImportTypeWords.Length; i++)
            {
                // Looked up by word, not by i, so ImportTypeWords may stand in another order than
                // PixelationWords.
                texts[i].Text = tag_word_text(ImportTypeWords[i], PixelationWords);
            }
        }
    }
}
