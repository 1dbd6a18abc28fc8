using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The settings panel of both layouts: a card over a dimmed backing that takes every press and
/// closes the panel, with a row per option of the setting table (its caption, then its choices side
/// by side, the current one on the chosen plate) and a close button.
/// </summary>
public static class SettingsPanelScene
{
    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        c.SettingsPanel_L = BuildLayout(ctx, Landscape);
        c.SettingsPanel_P = BuildLayout(ctx, Portrait);
    }

    /// <summary>
    /// The card's sides and, as fractions of the screen's height, the bands stacked in it from the
    /// bottom up: a margin, the close button, a gap, each option (caption over choices), the heading.
    /// </summary>
    private sealed record Geometry(bool Landscape, float Left, float Right, float Margin, float Close, float Heading,
        float Caption, float Choices, float Gap, float Type, float HeadingType);

    private static readonly Geometry Landscape = new(true, 0.24f, 0.76f, Margin: 0.035f, Close: 0.08f, Heading: 0.08f,
        Caption: 0.055f, Choices: 0.085f, Gap: 0.02f, Theme.ButtonType, Theme.HeadingType);
    private static readonly Geometry Portrait = new(false, 0.05f, 0.95f, Margin: 0.02f, Close: 0.045f, Heading: 0.045f,
        Caption: 0.032f, Choices: 0.05f, Gap: 0.012f, 0.021f, 0.028f);

    private static UiNode BuildLayout(SceneContext ctx, Geometry g)
    {
        var c = ctx.Controller;
        string suffix = g.Landscape ? "_L" : "_P";
        var holder = LayoutGate.Holder(ctx.Popups, "SettingsPopup" + suffix, c, g.Landscape);
        var panel = Theme.Node(holder, "SettingsPanel" + suffix, 0, 0, 1, 1);
        var backing = Theme.ButtonNode(panel, "SettingsBacking" + suffix, 0, 0, 1, 1, new NodeStyle { Fill = Theme.Overlay.WithAlpha(0.45f) });
        backing.Clicked += c.hide_settings_panel;
        backing.LooksPressable = false;

        // The card grows with the options and stays centred; should the table ever outgrow the
        // screen, every band shrinks alike.
        int count = SettingTable.All.Count;
        float option = g.Caption + g.Gap / 2f + g.Choices + g.Gap;
        float height = 2f * g.Margin + g.Close + g.Gap + count * option + g.Heading;
        float k = MathF.Min(1f, 0.92f / height);
        float cardHeight = height * k;
        var card = Theme.BlockingPanel(panel, "SettingsCard" + suffix, g.Left, 0.5f - cardHeight / 2f, g.Right, 0.5f + cardHeight / 2f, Theme.PanelStyle);
        // Bands in the card's own units, from its bottom edge up.
        float edge = 0f;
        (float bottom, float top) Next(float screenHeight, float gapAfter = 0f)
        {
            float size = screenHeight * k / cardHeight;
            var band = (edge, edge + size);
            edge += size + gapAfter * k / cardHeight;
            return band;
        }
        Next(g.Margin);
        var closeBand = Next(g.Close, g.Gap);
        var optionBands = new List<((float bottom, float top) caption, (float bottom, float top) choices)>();
        for (int s = 0; s < count; s++)
        {
            var choices = Next(g.Choices, g.Gap / 2f);
            optionBands.Add((Next(g.Caption, g.Gap), choices));
        }
        var headingBand = Next(g.Heading);

        var header = Theme.Label(card, "SettingsHeader_Text" + suffix, 0.06f, headingBand.bottom, 0.94f, headingBand.top, "",
            Theme.HeadingStyle with { FontSize = g.HeadingType });
        var captions = g.Landscape ? c.SettingCaptions : c.SettingCaptions_P;
        var names = g.Landscape ? c.SettingChoiceNames : c.SettingChoiceNames_P;
        var marks = g.Landscape ? c.SettingChoiceMarks : c.SettingChoiceMarks_P;
        // The first option sits at the top, under the heading.
        for (int s = 0; s < count; s++)
        {
            var (caption, choices) = optionBands[count - 1 - s];
            captions.Add(Theme.Label(card, $"SettingCaption{s}{suffix}", 0.06f, caption.bottom, 0.94f, caption.top, "",
                new NodeStyle { FontSize = g.Type, Bold = true, Align = TextAlign.Left }, Theme.MutedInk));
            var (choiceNames, choiceMarks) = Choices(card, c, SettingTable.All[s], $"Setting{s}", suffix, choices.bottom, choices.top, g.Type);
            names.Add(choiceNames);
            marks.Add(choiceMarks);
        }

        var (close, closeLabel) = Theme.LabelledButton(card, "SettingsCloseBtn" + suffix, 0.3f, closeBand.bottom, 0.7f, closeBand.top, accent: true);
        closeLabel.Style = closeLabel.Style with { FontSize = g.Type };
        close.Clicked += c.hide_settings_panel;

        if (g.Landscape)
        {
            (c.SettingsHeader_Text, c.SettingsCloseBtn_Text) = (header, closeLabel);
        }
        else
        {
            (c.SettingsHeader_Text_P, c.SettingsCloseBtn_Text_P) = (header, closeLabel);
        }
        panel.Hide();
        return panel;
    }

    /// <summary>An option's choices side by side across the card; each press chooses its value.</summary>
    private static (List<UiNode> names, List<UiNode> marks) Choices(UiNode card, SceneManagement c, SettingDefinition setting,
        string name, string suffix, float minY, float maxY, float type)
    {
        var names = new List<UiNode>();
        var marks = new List<UiNode>();
        int n = setting.Choices.Length;
        const float left = 0.06f, right = 0.94f, gap = 0.03f;
        float width = (right - left - (n - 1) * gap) / n;
        for (int v = 0; v < n; v++)
        {
            float minX = left + v * (width + gap);
            var button = Theme.ButtonNode(card, $"{name}Choice{v}{suffix}", minX, minY, minX + width, maxY);
            int value = v;
            button.Clicked += () => c.change_setting(setting, value);
            var mark = Theme.PanelNode(button, $"{name}ChoiceMark{v}{suffix}", 0, 0, 1, 1, Theme.ChosenPlateStyle);
            mark.Hide();
            marks.Add(mark);
            // A long choice ("ПЕРЕМЕЩАТЬ ИЗОБРАЖЕНИЕ") keeps a margin at the plate's ends instead of running up to them.
            names.Add(Theme.Label(button, $"{name}ChoiceName{v}{suffix}", 0.04f, 0f, 0.96f, 1f, "", new NodeStyle { FontSize = type, Bold = true, Wrap = true }));
        }
        return (names, marks);
    }
}
