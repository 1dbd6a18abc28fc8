namespace Quorvel;

public partial class SceneManagement
{
    public string what_to_call_preparing_image_text() => phrase_in_used_language(PhraseTexts.PreparingImage);
    public string what_to_call_max_colors_text() => phrase_in_used_language(PhraseTexts.MaxColors);
    public string what_to_call_no_images_text() => phrase_in_used_language(PhraseTexts.NoImages);
    public string what_to_call_one_image_text() => phrase_in_used_language(PhraseTexts.OneImage);
    public string what_to_call_images_text() => phrase_in_used_language(PhraseTexts.Images);
    public string what_to_call_of_text() => phrase_in_used_language(PhraseTexts.Of);
    public string what_to_call_DONE() => phrase_in_used_language(PhraseTexts.Done);
    public string what_to_call_colors_text() => phrase_in_used_language(PhraseTexts.Colors);

    /// <summary>The entry of the current language, upper-cased; English, with a warning, for an id out of range.</summary>
    private string phrase_in_used_language(string[] texts)
    {
        var list = create_stringlist(texts);
        int i = used_language;
        if (i < 0 || i >= list.Count)
        {
            Log.Warning("unexpected language: " + used_language.ToString(System.Globalization.CultureInfo.InvariantCulture));
            i = 0;
        }
        return Player.ToUpper(list[i]);
    }
}
