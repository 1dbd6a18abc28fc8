using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The language panel of both layouts: one button per language with its flag and name, on a card
/// over a full-screen dimmed backing that takes every press; a press on the backing closes the panel.
/// The current language's button shows on the accent plate.
/// </summary>
public static class LanguagePanelScene
{
    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        c.ChooseLanguagePanel = BuildLayout(ctx, landscape: true, card: new Rect(0.34f, 0.06f, 0.66f, 0.94f), type: Theme.ButtonType,
            c.LanguageChoiceMarks, c.LanguageChoiceNames);
        c.ChooseLanguagePanel_P = BuildLayout(ctx, landscape: false, card: new Rect(0.14f, 0.2f, 0.86f, 0.8f), type: 0.021f,
            c.LanguageChoiceMarks_P, c.LanguageChoiceNames_P);
    }

    private static UiNode BuildLayout(SceneContext ctx, bool landscape, Rect card, float type, List<UiNode> marks, List<UiNode> names)
    {
        var c = ctx.Controller;
        string suffix = landscape ? "" : "_P";
        var holder = LayoutGate.Holder(ctx.Popups, "LanguagePopup" + (landscape ? "_Landscape" : "_Portrait"), c, landscape);
        var panel = Theme.Node(holder, "ChooseLanguagePanel" + suffix, 0, 0, 1, 1);

        var backing = Theme.ButtonNode(panel, "LanguageBacking" + suffix, 0, 0, 1, 1, new NodeStyle { Fill = Theme.Overlay.WithAlpha(0.45f) });
        backing.Clicked += c.menu_OPTIONS_clicked;
        backing.LooksPressable = false;

        var cardNode = Theme.BlockingPanel(panel, "LanguageCard" + suffix, card.MinX, card.MinY, card.MaxX, card.MaxY, Theme.PanelStyle);
        int n = SceneManagement.LanguageCount;
        const float margin = 0.035f, gap = 0.018f;
        float rowHeight = (1f - 2 * margin - (n - 1) * gap) / n;
        for (int id = 0; id < n; id++)
        {
            float top = 1f - margin - id * (rowHeight + gap);
            var button = Theme.ButtonNode(cardNode, $"LanguageChoiceBtn{id}{suffix}", 0.07f, top - rowHeight, 0.93f, top);
            int chosen = id;
            button.Clicked += () => c.click_on_new_language(chosen);
            // The current language's plate lies under the flag and the name, which turns white on it.
            var mark = Theme.PanelNode(button, $"LanguageChoiceMark{id}{suffix}", 0, 0, 1, 1, Theme.ChosenPlateStyle);
            mark.Hide();
            marks.Add(mark);
            Theme.Image(button, $"LanguageChoiceFlag{id}{suffix}", 0.05f, 0.16f, 0.30f, 0.84f, ctx.UiPicture($"flags/{id}.png"));
            names.Add(Theme.Label(button, $"LanguageChoiceName{id}{suffix}", 0.36f, 0.1f, 0.95f, 0.9f, ctx.Player.ToUpper(LabelTable.LanguageNames[id]),
                new NodeStyle { FontSize = type, Bold = true, Align = TextAlign.Left }));
        }
        return panel;
    }
}
