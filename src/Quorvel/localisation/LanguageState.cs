// The current language and the main menu's language panel, name and flag.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // Language id, 0 to 6.
    public int used_language;

    // Language panel, language name label and flag, per layout.
    public UiNode ChooseLanguagePanel = null!, ChooseLanguagePanel_P = null!;
    public UiNode Languagename_Text = null!, Languagename_Text_P = null!;
    public UiNode Languageflag_Image = null!, Languageflag_Image_P = null!;

    // The language panel's buttons, by language id: the plate that marks the current language and
    // the name label on it, per layout.
    public List<UiNode> LanguageChoiceMarks = new(), LanguageChoiceMarks_P = new();
    public List<UiNode> LanguageChoiceNames = new(), LanguageChoiceNames_P = new();

    // One flag picture per language id.
    public List<Picture> Languageflags = new();
}
