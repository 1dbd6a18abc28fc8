using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>The question asked before an own picture is removed, in both layouts, shaped like reset's.</summary>
public static class OwnRemoveScene
{
    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        c.OwnRemovePanel_L = Dialogue(ctx, c, "_L", true, 0.3f, 0.3f, 0.7f, 0.7f);
        c.OwnRemovePanel_P = Dialogue(ctx, c, "_P", false, 0.08f, 0.38f, 0.92f, 0.62f);
    }

    private static UiNode Dialogue(SceneContext ctx, SceneManagement c, string suffix, bool landscape, float minX, float minY, float maxX, float maxY)
    {
        var holder = LayoutGate.Holder(ctx.Dialogues, "OwnRemove" + suffix, c, landscape);
        var panel = Theme.BlockingPanel(holder, "OwnRemovePanel" + suffix, 0, 0, 1, 1, new NodeStyle { Fill = Theme.Overlay });
        var box = Theme.PanelNode(panel, "OwnRemoveBox" + suffix, minX, minY, maxX, maxY);
        var question = Theme.Label(box, "OwnRemoveQuestionText" + suffix, 0.06f, 0.45f, 0.94f, 0.94f, "", Theme.HeadingStyle);
        // As for reset: keeping is the prominent answer, removing reads red on a plain plate.
        var (yes, yesLabel) = Theme.LabelledButton(box, "OwnRemoveYesBtn" + suffix, 0.06f, 0.08f, 0.47f, 0.36f);
        yes.Style = Theme.DangerButtonStyle;
        yesLabel.TextColour = Theme.Danger;
        yes.Clicked += c.own_remove_confirmed;
        var (keep, keepLabel) = Theme.LabelledButton(box, "OwnRemoveKeepBtn" + suffix, 0.53f, 0.08f, 0.94f, 0.36f, accent: true);
        keep.Clicked += c.hide_own_remove_question;
        c.OwnRemoveTexts.AddRange([question, yesLabel, keepLabel]);
        panel.Hide();
        return panel;
    }
}
