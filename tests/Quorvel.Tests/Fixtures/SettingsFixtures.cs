using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Tests.Fixtures;

/// <summary>The settings panel as a player works it: opened by its button, a choice pressed.</summary>
public static class SettingsFixtures
{
    /// <summary>Presses the settings button of the screen on show, in the current layout.</summary>
    public static void OpenSettings(this HeadlessPlayer player)
    {
        var g = player.Game;
        string name = g.canvasmode == "game"
            ? g.is_landscape ? "SettingsBtn_L" : "SettingsBtn_P"
            : g.is_landscape ? "MenuSettingsBtn_L" : "MenuSettingsBtn_P";
        player.Click(player.Root.Find(name)!);
    }

    /// <summary>The panel's button for one choice of an option, in the current layout.</summary>
    public static UiNode SettingChoice(this HeadlessPlayer player, SettingDefinition setting, int value)
    {
        int s = SettingTable.All.ToList().IndexOf(setting);
        return player.Root.Find($"Setting{s}Choice{value}" + (player.Game.is_landscape ? "_L" : "_P"))!;
    }

    public static void ChooseSetting(this HeadlessPlayer player, SettingDefinition setting, int value) =>
        player.Click(player.SettingChoice(setting, value));

    /// <summary>Whether the panel of the current layout shows the choice as the chosen one.</summary>
    public static bool ShowsChosen(this HeadlessPlayer player, SettingDefinition setting, int value)
    {
        var g = player.Game;
        int s = SettingTable.All.ToList().IndexOf(setting);
        var marks = g.is_landscape ? g.SettingChoiceMarks : g.SettingChoiceMarks_P;
        return marks[s][value].Shown;
    }
}
