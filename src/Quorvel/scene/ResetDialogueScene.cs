/*
 * Builds the reset question once per layout through QuestionDialogue and hands each twin's nodes
 * to the controller's fields; both twins call the same two controller methods.
 */
namespace Quorvel.Scene;

/// <summary>The confirmation asked before a picture's painting is thrown away, in both layouts.</summary>
public static class ResetDialogueScene
{
    /// <summary>
    /// Matched by position: holder, panel, box, question, yes, keep. Build appends the suffix, so
    /// the landscape panel node is "DeleteWarningPanel_L".
    /// </summary>
    private static readonly QuestionDialogue.Names Names =
        new("ResetDialogue", "DeleteWarningPanel", "DeleteWarningBox", "ConfirmDeleteQuestionText", "DeleteDoItBtn", "CancelDeleteBtn");

    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        var l = QuestionDialogue.Build(ctx, c, Names, "_L", landscape: true, c.delete_progress, c.hide_deletewarning);
        c.DeleteWarningPanel_L = l.Panel;
        c.DeleteDoItBtn_L = l.Yes;
        c.ConfirmDeleteQuestionText = l.Question;
        // Takes the label inside the yes button; the button itself is in DeleteDoItBtn_L. The
        // landscape text fields carry no suffix, the portrait ones end in _P.
        c.YesDeleteBtn = l.YesLabel;
        c.CancelDeleteBtn = l.KeepLabel;
        var p = QuestionDialogue.Build(ctx, c, Names, "_P", landscape: false, c.delete_progress, c.hide_deletewarning);
        c.DeleteWarningPanel_P = p.Panel;
        c.DeleteDoItBtn_P = p.Yes;
        c.ConfirmDeleteQuestionText_P = p.Question;
        c.YesDeleteBtn_P = p.YesLabel;
        c.CancelDeleteBtn_P = p.KeepLabel;
    }
}
