// The options' values and the settings panel of both layouts.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // The value of each option, in the order of the setting table; defaults until the start-up reads the store.
    public int[] setting_values = [.. SettingTable.All.Select(s => s.Default)];

    // The settings panel, per layout.
    public UiNode SettingsPanel_L = null!, SettingsPanel_P = null!;

    // Per option, in table order: its caption, and per choice the name label and the plate that marks
    // the chosen one, per layout.
    public List<UiNode> SettingCaptions = new(), SettingCaptions_P = new();
    public List<List<UiNode>> SettingChoiceNames = new(), SettingChoiceNames_P = new();
    public List<List<UiNode>> SettingChoiceMarks = new(), SettingChoiceMarks_P = new();
}
