using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>The confirmation asked before a picture's painting is thrown away, in both layouts.</summary>
public static class ResetDialogueScene
{
    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        var (panelL, yesL, questionL, yesLabelL, cancelLabelL) = Dialogue(ctx, c, "_L", true, 0.3f, 0.3f, 0.7f, 0.7f);
        c.DeleteWarningPanel_L = panelL;
        c.DeleteDoItBtn_L = yesL;
        c.ConfirmDeleteQuestionText = questionL;
        c.YesDeleteBtn = yesLabelL;
        c.CancelDeleteBtn = cancelLabelL;
        var (panelP, yesP, questionP, yesLabelP, cancelLabelP) = Dialogue(ctx, c, "_P", false, 0.08f, 0.38f, 0.92f, 0.62f);
        c.DeleteWarningPanel_P = panelP;
        c.DeleteDoItBtn_P = yesP;
        c.ConfirmDeleteQuestionText_P = questionP;
        c.YesDeleteBtn_P = yesLabelP;
        c.CancelDeleteBtn_P = cancelLabelP;
    }

    private static (UiNode panel, Button yes, UiNode question, UiNode yesLabel, UiNode cancelLabel) Dialogue(
        SceneContext ctx, SceneManagement c, string suffix, bool landscape, float minX, float minY, float maxX, float maxY)
    {
        // Both twins open together; each lives in a holder that shows only in its own layout.
        var holder = LayoutGate.Holder(ctx.Dialogues, "ResetDialogue" + suffix, c, landscape);
        var panel = Theme.BlockingPanel(holder, "DeleteWarningPanel" + suffix, 0, 0, 1, 1, new NodeStyle { Fill = Theme.Overlay });
        var box = Theme.PanelNode(panel, "DeleteWarningBox" + suffix, minX, minY, maxX, maxY);
        var question = Theme.Label(box, "ConfirmDeleteQuestionText" + suffix, 0.06f, 0.45f, 0.94f, 0.94f, "", Theme.HeadingStyle);
        // Keeping the painting is the safe answer, so it is the prominent accent button; throwing the
        // painting away reads red on a plain plate, so nobody takes it for the way on.
        var (yes, yesLabel) = Theme.LabelledButton(box, "DeleteDoItBtn" + suffix, 0.06f, 0.08f, 0.47f, 0.36f);
        yes.Style = Theme.DangerButtonStyle;
        yesLabel.TextColour = Theme.Danger;
        yes.Clicked += c.delete_progress;
        var (cancel, cancelLabel) = Theme.LabelledButton(box, "CancelDeleteBtn" + suffix, 0.53f, 0.08f, 0.94f, 0.36f, accent: true);
        cancel.Clicked += c.hide_deletewarning;
        panel.Hide();
        return (panel, yes, question, yesLabel, cancelLabel);
    }
}
