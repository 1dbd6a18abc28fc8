using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>The confirmation asked before a picture's painting is thrown away, in both layouts.</summary>
public static class ResetDialogueScene
{
    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        var (panelL, yesL, questionL, yesLabelL, cancelLabelL) = Dialogue(ctx, c, "_L", c.UI_Landscape, 0.3f, 0.3f, 0.7f, 0.7f);
        c.DeleteWarningPanel_L = panelL;
        c.DeleteDoItBtn_L = yesL;
        c.ConfirmDeleteQuestionText = questionL;
        c.YesDeleteBtn = yesLabelL;
        c.CancelDeleteBtn = cancelLabelL;
        var (panelP, yesP, questionP, yesLabelP, cancelLabelP) = Dialogue(ctx, c, "_P", c.UI_Portrait, 0.08f, 0.38f, 0.92f, 0.62f);
        c.DeleteWarningPanel_P = panelP;
        c.DeleteDoItBtn_P = yesP;
        c.ConfirmDeleteQuestionText_P = questionP;
        c.YesDeleteBtn_P = yesLabelP;
        c.CancelDeleteBtn_P = cancelLabelP;
    }

    private static (UiNode panel, Button yes, UiNode question, UiNode yesLabel, UiNode cancelLabel) Dialogue(
        SceneContext ctx, SceneManagement c, string suffix, UiNode layout, float minX, float minY, float maxX, float maxY)
    {
        // Each layout's dialogue lives in a holder that is shown only with that layout's painting screen.
        var holder = Theme.Node(ctx.Dialogues, "ResetDialogue" + suffix, 0, 0, 1, 1);
        holder.AddComponent(new FollowShown(layout));
        holder.Shown = layout.Shown;
        var panel = Theme.BlockingPanel(holder, "DeleteWarningPanel" + suffix, 0, 0, 1, 1, new NodeStyle { Fill = Theme.Overlay });
        var box = Theme.PanelNode(panel, "DeleteWarningBox" + suffix, minX, minY, maxX, maxY);
        var question = Theme.Label(box, "ConfirmDeleteQuestionText" + suffix, 0.06f, 0.45f, 0.94f, 0.94f, "", Theme.HeadingStyle);
        var (yes, yesLabel) = Theme.LabelledButton(box, "DeleteDoItBtn" + suffix, 0.06f, 0.08f, 0.47f, 0.36f, accent: true);
        yes.Clicked += c.delete_progress;
        var (cancel, cancelLabel) = Theme.LabelledButton(box, "CancelDeleteBtn" + suffix, 0.53f, 0.08f, 0.94f, 0.36f);
        cancel.Clicked += c.hide_deletewarning;
        panel.Hide();
        return (panel, yes, question, yesLabel, cancelLabel);
    }
}
