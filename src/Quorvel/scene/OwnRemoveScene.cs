/*
 * Builds the dialogue once per layout through QuestionDialogue, passing the controller's confirm
 * and hide methods as its callbacks, then stores the resulting panels and text nodes on the
 * controller.
 */
namespace Quorvel.Scene;

/// <summary>The question asked before an own picture is removed, in both layouts, shaped like reset's.</summary>
public static class OwnRemoveScene
{
    private static readonly QuestionDialogue.Names Names =
        new("OwnRemove", "OwnRemovePanel", "OwnRemoveBox", "OwnRemoveQuestionText", "OwnRemoveYesBtn", "OwnRemoveKeepBtn");

    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        var l = QuestionDialogue.Build(ctx, c, Names, "_L", landscape: true, c.own_remove_confirmed, c.hide_own_remove_question);
        var p = QuestionDialogue.Build(ctx, c, Names, "_P", landscape: false, c.own_remove_confirmed, c.hide_own_remove_question);
        c.OwnRemovePanel_L = l.Panel;
        c.OwnRemovePanel_P = p.Panel;
        // Appends in the order question, yes, keep, landscape before portrait; in a list that
        // starts empty the yes labels land at 1 and 4.
        c.OwnRemoveTexts.AddRange([l.Question, l.YesLabel, l.KeepLabel, p.Question, p.YesLabel, p.KeepLabel]);
    }
}
