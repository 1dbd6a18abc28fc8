// The key-help overlay: every key of the game in the current language, over any screen.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // The overlay per layout, and every label on it with its texts in the seven languages.
    public UiNode KeyHelpPanel_L = null!, KeyHelpPanel_P = null!;
    public List<(UiNode label, string[] texts)> KeyHelpLabels = new();

    internal bool key_help_open => KeyHelpPanel_L.Shown || KeyHelpPanel_P.Shown;

    /// <summary>? and F1: open the key help, or close it when it is open.</summary>
    public void toggle_key_help()
    {
        if (key_help_open)
        {
            hide_key_help();
        }
        else
        {
            show_key_help();
        }
    }

    public void show_key_help()
    {
        set_shown(KeyHelpPanel_L, true);
        set_shown(KeyHelpPanel_P, true);
    }

    public void hide_key_help()
    {
        set_shown(KeyHelpPanel_L, false);
        set_shown(KeyHelpPanel_P, false);
    }

    /// <summary>The overlay's texts in the current language; part of relabelling.</summary>
    private void relabel_key_help(int language)
    {
        foreach (var (label, texts) in KeyHelpLabels)
        {
            set_text(label, Player.ToUpper(texts[language]));
        }
    }
}
