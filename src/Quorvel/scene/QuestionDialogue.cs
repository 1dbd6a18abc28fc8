using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// A yes-or-keep question over the whole screen, as the reset and the removal of an own picture ask
/// it: one twin per layout, each in a holder that shows only in its own layout, since the game opens
/// both twins together. Keeping is the safe answer, so it is the prominent accent button; the answer
/// that throws something away reads red on a plain plate, so nobody takes it for the way on.
/// </summary>
internal static class QuestionDialogue
{
    /// <summary>The node names of one twin, each without its layout suffix.</summary>
    public readonly record struct Names(string Holder, string Panel, string Box, string Question, string Yes, string Keep);

    /// <summary>The nodes of a built twin that the controller refers to.</summary>
    public readonly record struct Twin(UiNode Panel, Button Yes, UiNode Question, UiNode YesLabel, UiNode KeepLabel);

    /// <summary>Builds one twin, hidden; <paramref name="suffix"/> is "_L" or "_P".</summary>
    public static Twin Build(SceneContext ctx, SceneManagement c, Names names, string suffix, bool landscape, Action yes, Action keep)
    {
        var (minX, minY, maxX, maxY) = landscape ? (0.3f, 0.3f, 0.7f, 0.7f) : (0.08f, 0.38f, 0.92f, 0.62f);
        var holder = LayoutGate.Holder(ctx.Dialogues, names.Holder + suffix, c, landscape);
        var panel = Theme.BlockingPanel(holder, names.Panel + suffix, 0, 0, 1, 1, new NodeStyle { Fill = Theme.Overlay });
        var box = Theme.PanelNode(panel, names.Box + suffix, minX, minY, maxX, maxY);
        var question = Theme.Label(box, names.Question + suffix, 0.06f, 0.45f, 0.94f, 0.94f, "", Theme.HeadingStyle);
        var (yesButton, yesLabel) = Theme.LabelledButton(box, names.Yes + suffix, 0.06f, 0.08f, 0.47f, 0.36f);
        yesButton.Style = Theme.DangerButtonStyle;
        yesLabel.TextColour = Theme.Danger;
        yesButton.Clicked += yes;
        var (keepButton, keepLabel) = Theme.LabelledButton(box, names.Keep + suffix, 0.53f, 0.08f, 0.94f, 0.36f, accent: true);
        keepButton.Clicked += keep;
        panel.Hide();
        return new Twin(panel, yesButton, question, yesLabel, keepLabel);
    }
}
