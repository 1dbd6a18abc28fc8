using System.Globalization;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// Start-up: every option takes its stored value, or its default where none is stored or the stored
    /// one is damaged or no choice of the option; each such case is logged here, once a run. A bad value
    /// is left in the store as it is: only the player's next choice replaces it.
    /// </summary>
    private void apply_stored_settings()
    {
        for (int i = 0; i < SettingTable.All.Count; i++)
        {
            var setting = SettingTable.All[i];
            setting_values[i] = read_setting(setting);
            setting.Apply(this, setting_values[i]);
        }
    }

    private int read_setting(SettingDefinition setting)
    {
        if (!Prefs.HasKey(setting.Key))
        {
            Log.Info("no stored " + setting.Key + ", so the default: " + setting.Default.ToString(CultureInfo.InvariantCulture));
            return setting.Default;
        }
        string stored = Prefs.GetString(setting.Key);
        if (!int.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            Log.Warning("the stored " + setting.Key + " is not a whole number, so the default is used: " + stored);
            return setting.Default;
        }
        if (!setting.Allows(value))
        {
            Log.Warning("the stored " + setting.Key + " is no choice of it, so the default is used: " + value.ToString(CultureInfo.InvariantCulture));
            return setting.Default;
        }
        return value;
    }

    /// <summary>The current value of an option.</summary>
    public int setting_value(SettingDefinition setting) => setting_values[index_of_setting(setting)];

    /// <summary>A choice in the settings panel, or a control elsewhere that changes an option: stored at once and applied.</summary>
    public void change_setting(SettingDefinition setting, int value)
    {
        if (!setting.Allows(value))
        {
            Log.Warning("not a choice of " + setting.Key + ": " + value.ToString(CultureInfo.InvariantCulture));
            return;
        }
        setting_values[index_of_setting(setting)] = value;
        Prefs.SetInt(setting.Key, value);
        Prefs.Flush();
        setting.Apply(this, value);
        mark_settings();
    }

    /// <summary>The settings buttons of the main menu and the painting screen.</summary>
    public void show_settings_panel()
    {
        hide_ChooseLanguagePanel();
        mark_settings();
        set_shown(SettingsPanel_L, true);
        set_shown(SettingsPanel_P, true);
    }

    public void hide_settings_panel()
    {
        set_shown(SettingsPanel_L, false);
        set_shown(SettingsPanel_P, false);
    }

    internal bool settings_panel_open => SettingsPanel_L.Shown || SettingsPanel_P.Shown;

    /// <summary>The panel's captions and choices in the current language; part of relabelling.</summary>
    private void relabel_settings(int language)
    {
        for (int s = 0; s < SettingTable.All.Count; s++)
        {
            var setting = SettingTable.All[s];
            string caption = Player.ToUpper(setting.Caption[language]);
            foreach (var captions in new[] { SettingCaptions, SettingCaptions_P })
            {
                if (s < captions.Count)
                {
                    set_text(captions[s], caption);
                }
            }
            foreach (var names in new[] { SettingChoiceNames, SettingChoiceNames_P })
            {
                for (int v = 0; s < names.Count && v < names[s].Count && v < setting.Choices.Length; v++)
                {
                    set_text(names[s][v], Player.ToUpper(setting.Choices[v][language]));
                }
            }
        }
    }

    /// <summary>Puts the chosen plate under each option's current choice, in both layouts.</summary>
    private void mark_settings()
    {
        foreach (var (names, marks) in new[] { (SettingChoiceNames, SettingChoiceMarks), (SettingChoiceNames_P, SettingChoiceMarks_P) })
        {
            for (int s = 0; s < SettingTable.All.Count && s < names.Count && s < marks.Count; s++)
            {
                for (int v = 0; v < names[s].Count && v < marks[s].Count; v++)
                {
                    Mark(names[s][v], marks[s][v], v == setting_values[s]);
                }
            }
        }
    }

    private static int index_of_setting(SettingDefinition setting)
    {
        for (int i = 0; i < SettingTable.All.Count; i++)
        {
            if (ReferenceEquals(SettingTable.All[i], setting))
            {
                return i;
            }
        }
        throw new ArgumentException("not an option of the setting table: " + setting.Key, nameof(setting));
    }
}
