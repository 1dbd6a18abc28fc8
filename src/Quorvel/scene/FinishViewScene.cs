using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The finish view of both layouts: the finished picture over the whole screen, which drags and zooms
/// as the board does, and one small bar with the completion text and the three actions (replay, save
/// as picture, back to the chooser). A line over the bar says where saved pictures went.
/// </summary>
public static class FinishViewScene
{
    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        c.UI_Finish_L = Theme.Node(ctx.Screens, "UI_Finish_L", 0, 0, 1, 1);
        c.UI_Finish_P = Theme.Node(ctx.Screens, "UI_Finish_P", 0, 0, 1, 1);
        Surface(c, c.UI_Finish_L, "FinishSurface_L");
        Surface(c, c.UI_Finish_P, "FinishSurface_P");

        // Landscape: the bar low in the middle, the picture over all the rest but the notice strip's band.
        var barL = Bar(c.UI_Finish_L, "FinishBar_L", new Rect(0.12f, 0.015f, 0.88f, 0.115f));
        c.FinishText_L = Theme.Label(barL, "FinishText_L", 0.01f, 0.1f, 0.2f, 0.9f, "", Theme.HeadingStyle);
        (c.FinishReplayBtn_Text, c.FinishSaveBtn_Text, c.FinishBackBtn_Text) = Actions(c, barL, "_L", 0.22f, 0.12f, 0.99f, 0.88f);
        (c.FinishNote_L, c.FinishNoteText_L) = Note(c.UI_Finish_L, "FinishNote_L", new Rect(0.12f, 0.125f, 0.88f, 0.175f));
        c.FinishArea_L = Theme.Node(c.UI_Finish_L, "FinishArea_L", 0.01f, 0.185f, 0.99f, 0.92f);

        // Portrait: the bar along the bottom, the text over the three actions.
        var barP = Bar(c.UI_Finish_P, "FinishBar_P", new Rect(0.02f, 0.01f, 0.98f, 0.13f));
        c.FinishText_P = Theme.Label(barP, "FinishText_P", 0.02f, 0.58f, 0.98f, 0.95f, "", Theme.HeadingStyle);
        (c.FinishReplayBtn_Text_P, c.FinishSaveBtn_Text_P, c.FinishBackBtn_Text_P) = Actions(c, barP, "_P", 0.02f, 0.08f, 0.98f, 0.54f);
        (c.FinishNote_P, c.FinishNoteText_P) = Note(c.UI_Finish_P, "FinishNote_P", new Rect(0.02f, 0.137f, 0.98f, 0.19f));
        c.FinishArea_P = Theme.Node(c.UI_Finish_P, "FinishArea_P", 0f, 0.2f, 1f, 0.82f);

        c.UI_Finish_L.Hide();
        c.UI_Finish_P.Hide();
    }

    private static void Surface(SceneManagement c, UiNode root, string name)
    {
        var surface = root.Add(new DragSurface(name));
        surface.SetAnchors(0, 0, 1, 1);
        surface.Clicked += _ => c.finish_view_tapped();
        SwipeClass.AttachTo(surface).OnSwipe.AddListener(c.finish_view_dragged);
    }

    private static UiNode Bar(UiNode root, string name, Rect r) =>
        PaintingScreenScene.ControlPanel(root, name, r.MinX, r.MinY, r.MaxX, r.MaxY);

    /// <summary>Replay, save as picture and back, side by side; gives back their labels.</summary>
    private static (UiNode replay, UiNode save, UiNode back) Actions(SceneManagement c, UiNode bar, string suffix,
        float minX, float minY, float maxX, float maxY)
    {
        float third = (maxX - minX - 0.02f) / 3f;
        var (replay, replayLabel) = Theme.LabelledButton(bar, "FinishReplayBtn" + suffix, minX, minY, minX + third, maxY);
        var (save, saveLabel) = Theme.LabelledButton(bar, "FinishSaveBtn" + suffix, minX + third + 0.01f, minY, minX + 2 * third + 0.01f, maxY);
        var (back, backLabel) = Theme.LabelledButton(bar, "FinishBackBtn" + suffix, maxX - third, minY, maxX, maxY, accent: true);
        replay.Clicked += c.start_replay;
        save.Clicked += c.save_as_picture;
        back.Clicked += c.return_from_game;
        return (replayLabel, saveLabel, backLabel);
    }

    private static (UiNode note, UiNode text) Note(UiNode root, string name, Rect r)
    {
        var note = Theme.PanelNode(root, name, r.MinX, r.MinY, r.MaxX, r.MaxY);
        // A long folder name takes a second line where the strip has the height, rather than shrinking.
        var text = Theme.Label(note, name + "_Text", 0.01f, 0.05f, 0.99f, 0.95f, "", new NodeStyle { FontSize = Theme.SmallType, Bold = true, Wrap = true });
        note.Hide();
        return (note, text);
    }
}
