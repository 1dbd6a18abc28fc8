using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The help and credits screens under their one shared root: a help panel per layout, with a heading
/// and a picture for browsing and for painting, and one credits panel that serves both layouts.
/// Every back button leads to the main menu.
/// </summary>
public static class HelpCreditsScene
{
    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        // One pair of help pictures per language, in the order of the languages.
        c.Help1_Images = [.. Enumerable.Range(0, SceneManagement.LanguageCount).Select(i => ctx.UiPicture($"help/browse_{i}.png"))];
        c.Help2_Images = [.. Enumerable.Range(0, SceneManagement.LanguageCount).Select(i => ctx.UiPicture($"help/paint_{i}.png"))];
        c.Help1_Images_P = [.. Enumerable.Range(0, SceneManagement.LanguageCount).Select(i => ctx.UiPicture($"help/browse_portrait_{i}.png"))];
        c.Help2_Images_P = [.. Enumerable.Range(0, SceneManagement.LanguageCount).Select(i => ctx.UiPicture($"help/paint_portrait_{i}.png"))];

        var root = Theme.PanelNode(ctx.Screens, "CreditsAndHelpCanvas", 0, 0, 1, 1, new NodeStyle { Fill = Theme.Ground });
        c.CreditsAndHelpCanvas = root;

        // Landscape: the two help cards side by side.
        var l = BuildHelp(ctx, root, "HelpPanel_L", "",
            browse: new Rect(0.035f, 0.17f, 0.49f, 0.96f), paint: new Rect(0.51f, 0.17f, 0.965f, 0.96f),
            back: new Rect(0.4f, 0.035f, 0.6f, 0.125f), type: Theme.ButtonType);
        c.HelpPanel_L = l.Panel;
        c.BrowseHelpText = l.BrowseHeading;
        c.PaintHelpText = l.PaintHeading;
        c.Help1_Image = l.BrowsePicture;
        c.Help2_Image = l.PaintPicture;
        c.HelpBackBtn_Text = l.Back;

        // Portrait: the two help cards side by side too, each as tall as the screen allows, for the
        // pictures drawn from the portrait layout are taller than wide.
        var p = BuildHelp(ctx, root, "HelpPanel_P", "_P",
            browse: new Rect(0.03f, 0.12f, 0.49f, 0.965f), paint: new Rect(0.51f, 0.12f, 0.97f, 0.965f),
            back: new Rect(0.3f, 0.03f, 0.7f, 0.09f), type: 0.021f);
        c.HelpPanel_P = p.Panel;
        c.BrowseHelpText_P = p.BrowseHeading;
        c.PaintHelpText_P = p.PaintHeading;
        c.Help1_Image_P = p.BrowsePicture;
        c.Help2_Image_P = p.PaintPicture;
        c.HelpBackBtn_Text_P = p.Back;

        BuildCredits(ctx, root);
    }

    private sealed record Help(UiNode Panel, UiNode BrowseHeading, UiNode PaintHeading, UiNode BrowsePicture, UiNode PaintPicture, UiNode Back);

    private static Help BuildHelp(SceneContext ctx, UiNode root, string name, string suffix, Rect browse, Rect paint, Rect back, float type)
    {
        var panel = Theme.Node(root, name, 0, 0, 1, 1);
        var c = ctx.Controller;
        bool portrait = suffix == "_P";
        var browsePic = (portrait ? c.Help1_Images_P : c.Help1_Images)[0];
        // The cards and the back button stay together as one block of the cards' shape, so a window
        // longer than the design leaves its spare room around the block, not between its parts.
        var body = Theme.Node(panel, name + "_Body", 0, 0, 1, 1);
        float cardAspect = CardAspect(browsePic);
        if (cardAspect > 0f)
        {
            body.Aspect = cardAspect * (browse.MaxY - browse.MinY) / (browse.MaxX - browse.MinX);
        }
        var (browseHeading, browsePicture) = HelpCard(body, "BrowseHelp" + suffix, browse, type, browsePic);
        var (paintHeading, paintPicture) = HelpCard(body, "PaintHelp" + suffix, paint, type, (portrait ? c.Help2_Images_P : c.Help2_Images)[0]);
        var backLabel = BackButton(ctx, body, "HelpBackBtn" + suffix, back, type);
        return new Help(panel, browseHeading, paintHeading, browsePicture, paintPicture, backLabel);
    }

    // The picture's share of its card, and the band above it for the heading.
    private const float PictureLeft = 0.04f, PictureRight = 0.96f, PictureBottom = 0.03f, PictureTop = 0.85f;

    private static (UiNode heading, UiNode picture) HelpCard(UiNode panel, string name, Rect r, float type, Picture picture)
    {
        var card = Theme.PanelNode(panel, name + "Card", r.MinX, r.MinY, r.MaxX, r.MaxY);
        // The card takes the picture's shape, so that in a window of any shape the picture fills it
        // and the heading sits right above the picture rather than at the far end of an empty card.
        card.Aspect = CardAspect(picture);
        var heading = Theme.Label(card, name + "Text", 0.04f, 0.86f, 0.96f, 0.98f, "",
            Theme.HeadingStyle with { FontSize = type * 1.25f });
        var image = Theme.Image(card, name + "_Image", PictureLeft, PictureBottom, PictureRight, PictureTop, picture);
        return (heading, image);
    }

    /// <summary>Width over height of a card whose picture part fits the picture exactly; 0 for a picture without size.</summary>
    private static float CardAspect(Picture picture) => picture.Width > 0 && picture.Height > 0
        ? picture.Width / (float)picture.Height * (PictureTop - PictureBottom) / (PictureRight - PictureLeft)
        : 0f;

    private static void BuildCredits(SceneContext ctx, UiNode root)
    {
        var c = ctx.Controller;
        // One panel for both layouts: its card leaves room for the longest credits line in a portrait
        // screen and for every line of it in a landscape one.
        var panel = Theme.Node(root, "CreditsPanel", 0, 0, 1, 1);
        c.CreditsPanel = panel;
        var card = Theme.PanelNode(panel, "CreditsCard", 0.05f, 0.135f, 0.95f, 0.965f);
        c.Credits_Text = Theme.Label(card, "Credits_Text", 0.03f, 0.03f, 0.97f, 0.97f, "",
            new NodeStyle { FontSize = 0.026f, Padding = 0.02f });
        c.CreditsBackBtn_Text = BackButton(ctx, panel, "CreditsBackBtn", new Rect(0.35f, 0.035f, 0.65f, 0.11f), Theme.SmallType * 1.1f);
    }

    private static UiNode BackButton(SceneContext ctx, UiNode parent, string name, Rect r, float type)
    {
        var (button, label) = Theme.LabelledButton(parent, name, r.MinX, r.MinY, r.MaxX, r.MaxY, "", accent: true);
        label.Style = label.Style with { FontSize = type };
        button.Clicked += ctx.Controller.return_to_mainmenu;
        return label;
    }
}
