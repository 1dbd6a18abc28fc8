/*
 * Turns the phrase and notice lists into text for the current language, each function naming one
 * list and leaving the lookup and upper-casing to phrase_in_used_language. Nothing is cached, so a
 * call after set_language returns the new language, while messages composed earlier must be
 * rebuilt, as click_on_new_language does for the chooser.
 */
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    public string what_to_call_preparing_image_text() => phrase_in_used_language(PhraseTexts.PreparingImage);
    public string what_to_call_max_colors_text() => phrase_in_used_language(PhraseTexts.MaxColors);
    public string what_to_call_no_images_text() => phrase_in_used_language(PhraseTexts.NoImages);
    public string what_to_call_one_image_text() => phrase_in_used_language(PhraseTexts.OneImage);
    public string what_to_call_images_text() => phrase_in_used_language(PhraseTexts.Images);
    public string what_to_call_of_text() => phrase_in_used_language(PhraseTexts.Of);
    /// <summary>
    /// Also the text of the done filter labels, which relabel_texts writes from here so that both
    /// share one word.
    /// </summary>
    public string what_to_call_DONE() => phrase_in_used_language(PhraseTexts.Done);
    public string what_to_call_colors_text() => phrase_in_used_language(PhraseTexts.Colors);
    public string what_to_call_cant_open_text() => phrase_in_used_language(NoticeTexts.CantOpenPicture);
    public string what_to_call_too_large_text() => phrase_in_used_language(NoticeTexts.PictureTooLarge);
    public string what_to_call_at_most_text() => phrase_in_used_language(NoticeTexts.AtMost);
    public string what_to_call_not_saving_text() => phrase_in_used_language(NoticeTexts.NotSaving);
    public string what_to_call_font_missing_text() => phrase_in_used_language(NoticeTexts.FontMissing);

    /// <summary>What keeps the store from saving, with the place it concerns; the path keeps its case.</summary>
    public string what_to_call_store_problem(StoreProblem problem, string where) => problem switch
    {
        StoreProblem.FolderUnavailable => phrase_in_used_language(NoticeTexts.FolderUnavailable) + " " + where,
        StoreProblem.LoadFailed => phrase_in_used_language(NoticeTexts.StoreUnreadable) + " " + where,
        StoreProblem.WriteFailed => phrase_in_used_language(NoticeTexts.WriteFailed) + " " + where,
        _ => "",
    };

    /// <summary>The entry of the current language, upper-cased; English, with a warning, for an id out of range.</summary>
    private string phrase_in_used_language(string[] texts)
    {
        var list = create_stringlist(texts);
        int i = used_language;
        if (i < 0 || i >= list.Count)
        {
            // set_language already replaces a bad id with 0, so this catches an id set directly in
            // the public field or a list with too few entries.
            Log.Warning("unexpected language: " + used_language.ToString(System.Globalization.CultureInfo.InvariantCulture));
            i = 0;
        }
        // The lists mix cases, such as "IMAGES" beside "imágenes", so upper-casing here makes
        // composed messages look alike in each language.
        return Player.ToUpper(list[i]);
    }
}
