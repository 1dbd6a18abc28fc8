using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Tests.Fixtures;

/// <summary>Main-menu steps a player takes: launching, choosing a language, opening help and credits.</summary>
public static class MenuFixtures
{
    /// <summary>Runs the first frame, which starts the game up and shows the main menu.</summary>
    public static HeadlessPlayer Launch(this HeadlessPlayer player)
    {
        player.Frame();
        return player;
    }

    /// <summary>Opens the language panel from the main menu and picks a language, as a player would.</summary>
    public static void ChooseLanguage(this HeadlessPlayer player, int id)
    {
        player.Click(player.LanguageControl());
        player.Click(player.LanguageChoice(id));
    }

    /// <summary>The main menu's language control of the current layout.</summary>
    public static UiNode LanguageControl(this HeadlessPlayer player) =>
        player.Game.is_landscape ? player.Game.Languageflag_Image.Parent! : player.Game.Languageflag_Image_P.Parent!;

    /// <summary>The language panel's button for a language, in the current layout.</summary>
    public static UiNode LanguageChoice(this HeadlessPlayer player, int id)
    {
        var panel = player.Game.is_landscape ? player.Game.ChooseLanguagePanel : player.Game.ChooseLanguagePanel_P;
        return panel.SelfAndDescendants().First(n => n.Name.StartsWith("LanguageChoiceBtn" + id, StringComparison.Ordinal));
    }

    /// <summary>The button that carries a label node (menu buttons keep their text in a child label).</summary>
    public static UiNode ButtonOf(UiNode label) => label.Parent!;
}
