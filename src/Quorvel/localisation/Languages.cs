using System.Globalization;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>The number of languages the game speaks; every per-language list has this many entries.</summary>
    public const int LanguageCount = 7;

    /// <summary>Applies a language, stores it when asked, and rewrites every label in it.</summary>
    public void set_language(int languageID, bool write_to_prefs)
    {
        hide_ChooseLanguagePanel();
        if (languageID >= 0 && languageID < LanguageCount)
        {
            used_language = languageID;
        }
        else
        {
            used_language = 0;
            Log.Warning("not a supported language id: " + languageID.ToString(CultureInfo.InvariantCulture));
        }
        if (write_to_prefs)
        {
            Prefs.SetInt("language", used_language);
            Prefs.Flush();
        }
        relabel_texts();
        mark_current_language();
    }

    /// <summary>Marks the current language's button in the language panel of both layouts.</summary>
    private void mark_current_language()
    {
        foreach (var (marks, names) in new[] { (LanguageChoiceMarks, LanguageChoiceNames), (LanguageChoiceMarks_P, LanguageChoiceNames_P) })
        {
            for (int id = 0; id < marks.Count && id < names.Count; id++)
            {
                Mark(names[id], marks[id], id == used_language);
            }
        }
    }

    /// <summary>
    /// Start-up: the stored language, never written back even when it had to be replaced; on the very
    /// first start English, stored so the key exists from then on.
    /// </summary>
    private void apply_stored_language()
    {
        if (Prefs.HasKey("language"))
        {
            set_language(Prefs.GetInt("language"), false);
        }
        else
        {
            set_language(0, true);
        }
    }

    /// <summary>A language button of the language panel.</summary>
    public void click_on_new_language(int languageID)
    {
        set_language(languageID, true);
        // The chooser's composed texts (count, percentages) are rebuilt in the new language.
        update_due_to_filterchange();
    }

    /// <summary>The main menu's language control.</summary>
    public void show_ChooseLanguagePanel()
    {
        set_shown(ChooseLanguagePanel, true);
        set_shown(ChooseLanguagePanel_P, true);
    }

    public void hide_ChooseLanguagePanel()
    {
        set_shown(ChooseLanguagePanel, false);
        set_shown(ChooseLanguagePanel_P, false);
    }
}
