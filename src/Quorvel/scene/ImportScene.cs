/*
 * Lays out the import screen as two node trees, one per orientation, and wires their buttons and
 * sliders to the controller. Build runs Layout once for each; Layout makes a gated holder, the
 * panel and card inside it and the choices on the card, then stores the nodes in the controller's
 * _L or _P fields. No state is kept here besides two shared styles, so later changes to the screen
 * go through those fields. Labels start empty, pictures start null and the panel starts hidden.
 */
using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The import screen over everything else, in both layouts: the picture beside the board it will
/// become, the board's size, colour depth and type, an optional topic and style, Accept and Cancel.
/// </summary>
public static class ImportScene
{
    /// <summary>
    /// The source and the preview share this style, so both are fitted into their boxes by the same
    /// rule and neither is stretched to the box's shape.
    /// </summary>
    private static readonly NodeStyle BoardPictureStyle = new() { KeepAspect = true, PixelPerfect = true };
    private static readonly NodeStyle SmallBold = new() { FontSize = Theme.ButtonType * 0.8f, Bold = true };

    public static void Build(SceneContext ctx)
    {
        Layout(ctx, landscape: true);
        Layout(ctx, landscape: false);
    }

    /// <summary>
    /// Anchors are shares of the parent with y counted upwards, so the title near 0.99 is at the
    /// top and the answers near 0.02 at the bottom. A change to one layout's numbers leaves the
    /// other as it is, but a new node needs a place in both and a field for each.
    /// </summary>
    private static void Layout(SceneContext ctx, bool landscape)
    {
        var c = ctx.Controller;
        string suffix = landscape ? "_L" : "_P";
        // Two switches decide whether the screen is seen. The gate rewrites the holder's Shown
        // every frame from the orientation, while the panel inside is opened and closed on its
        // own. Hiding the holder to close the screen would not last past the next update.
        var holder = LayoutGate.Holder(ctx.Dialogues, "Import" + suffix, c, landscape);
        var panel = Theme.BlockingPanel(holder, "ImportPanel" + suffix, 0, 0, 1, 1, new NodeStyle { Fill = Theme.Overlay });
        var card = landscape ? Theme.PanelNode(panel, "ImportCard" + suffix, 0.04f, 0.04f, 0.96f, 0.96f)
                             : Theme.PanelNode(panel, "ImportCard" + suffix, 0.03f, 0.03f, 0.97f, 0.97f);
        var title = Theme.Label(card, "ImportTitleText" + suffix, 0.03f, landscape ? 0.9f : 0.935f, 0.97f, 0.99f, "", Theme.HeadingStyle);
        var source = landscape ? Theme.Image(card, "ImportSourceImage" + suffix, 0.03f, 0.42f, 0.48f, 0.89f, null, BoardPictureStyle)
                               : Theme.Image(card, "ImportSourceImage" + suffix, 0.05f, 0.665f, 0.95f, 0.93f, null, BoardPictureStyle);
        var preview = landscape ? Theme.Image(card, "ImportPreviewImage" + suffix, 0.52f, 0.42f, 0.97f, 0.89f, null, BoardPictureStyle)
                                : Theme.Image(card, "ImportPreviewImage" + suffix, 0.05f, 0.39f, 0.95f, 0.655f, null, BoardPictureStyle);
        var sizeText = landscape ? Theme.Label(card, "ImportSizeText" + suffix, 0.52f, 0.355f, 0.97f, 0.415f, "", SmallBold, Theme.MutedInk)
                                 : Theme.Label(card, "ImportSizeText" + suffix, 0.05f, 0.345f, 0.95f, 0.385f, "", SmallBold, Theme.MutedInk);
        // The message lies across the area of the pictures and hangs on the card, not on the
        // choices, so it can be shown while they are hidden. It starts hidden because it would
        // otherwise cover both pictures.
        var message = Theme.Label(card, "ImportMessageText" + suffix, 0.06f, 0.25f, 0.94f, 0.85f, "", Theme.HeadingStyle);
        message.Hide();

        // This node fills the card, so anchors below it equal anchors in the card. Hiding it takes
        // the sides, depth, types, topic and style away together, while Cancel and Accept, which
        // hang on the card, stay.
        var choices = Theme.Node(card, "ImportChoices" + suffix, 0, 0, 1, 1);
        var sideButtons = new List<UiNode>();
        var sideTexts = new List<UiNode>();
        var sideWhites = new List<UiNode>();
        for (int i = 0; i < SceneManagement.ImportSides.Length; i++)
        {
            // The handler needs its own copy: a for loop has one variable for all passes, so
            // handlers capturing i would all send the final value, the length of ImportSides.
            int index = i;
            // Landscape sets the sides in one row, portrait in rows of four. In portrait, i = 5
            // gives column 1 of the lower row: x from 0.2675 to 0.4925, y from 0.215 to 0.27.
            // There is room for eight: a ninth would run off the card in landscape and land on the
            // fifth in portrait.
            var (minX, minY, maxX, maxY) = landscape
                ? (0.03f + i * 0.1175f, 0.25f, 0.03f + i * 0.1175f + 0.11f, 0.33f)
                : (0.03f + i % 4 * 0.2375f, i < 4 ? 0.275f : 0.215f, 0.03f + i % 4 * 0.2375f + 0.225f, i < 4 ? 0.335f : 0.27f);
            var (button, label, backing) = Choice(choices, "ImportSideBtn" + suffix + "_" + i, minX, minY, maxX, maxY);
            button.Clicked += () => c.import_side_chosen(index);
            sideButtons.Add(button);
            sideTexts.Add(label);
            sideWhites.Add(backing);
        }

        var depthText = landscape ? Theme.Label(choices, "ImportDepthText" + suffix, 0.03f, 0.13f, 0.2f, 0.235f, "", SmallBold, Theme.MutedInk)
                                  : Theme.Label(choices, "ImportDepthText" + suffix, 0.03f, 0.14f, 0.35f, 0.205f, "", SmallBold, Theme.MutedInk);
        // Range and start value are the chooser's own constants, so changing them there changes
        // this slider too.
        var slider = landscape
            ? Theme.SliderNode(choices, "ImportDepthSlider" + suffix, 0.22f, 0.15f, 0.55f, 0.215f, ChooserScene.DepthMin, ChooserScene.DepthMax, ChooserScene.DepthStart, wholeNumbers: true)
            : Theme.SliderNode(choices, "ImportDepthSlider" + suffix, 0.38f, 0.15f, 0.97f, 0.195f, ChooserScene.DepthMin, ChooserScene.DepthMax, ChooserScene.DepthStart, wholeNumbers: true);
        // The new value is not passed on; the controller is only told which layout's slider moved.
        // The handler is attached after the slider has its start value, so setting that up does
        // not call the controller.
        slider.ValueChanged += _ =>
        {
            if (landscape)
            {
                c.import_depth_changed_L();
            }
            else
            {
                c.import_depth_changed_P();
            }
        };

        var typeTexts = new List<UiNode>();
        var typeWhites = new List<UiNode>();
        for (int i = 0; i < SceneManagement.ImportTypeWords.Length; i++)
        {
            string word = SceneManagement.ImportTypeWords[i];
            // The steps leave room for three types: in landscape the third runs from about 0.847
            // to 0.972, in portrait from about 0.663 to 0.963. The word is declared inside the
            // loop, so each handler keeps its own.
            var (minX, minY, maxX, maxY) = landscape
                ? (0.58f + i * 0.1333f, 0.14f, 0.58f + i * 0.1333f + 0.125f, 0.225f)
                : (0.03f + i * 0.3167f, 0.085f, 0.03f + i * 0.3167f + 0.3f, 0.135f);
            var (button, label, backing) = Choice(choices, "ImportTypeBtn" + suffix + "_" + word, minX, minY, maxX, maxY);
            button.Clicked += () => c.import_type_chosen(word);
            typeTexts.Add(label);
            typeWhites.Add(backing);
        }

        // Topic, style, Cancel and Accept share this bottom row although they hang on two
        // different parents, which works because the choices node has the card's exact extent.
        float rowTop = landscape ? 0.11f : 0.07f, rowBottom = landscape ? 0.025f : 0.015f;
        var (topic, topicText) = Theme.LabelledButton(choices, "ImportTopicBtn" + suffix, 0.03f, rowBottom, landscape ? 0.27f : 0.255f, rowTop);
        topic.Clicked += c.import_topic_next;
        var (style, styleText) = Theme.LabelledButton(choices, "ImportStyleBtn" + suffix, landscape ? 0.29f : 0.27f, rowBottom, landscape ? 0.53f : 0.495f, rowTop);
        style.Clicked += c.import_style_next;
        topicText.Style = styleText.Style = SmallBold;

        var (cancel, cancelText) = Theme.LabelledButton(card, "ImportCancelBtn" + suffix, landscape ? 0.58f : 0.51f, rowBottom, landscape ? 0.76f : 0.735f, rowTop);
        cancel.Clicked += c.import_refuse;
        var (accept, acceptText) = Theme.LabelledButton(card, "ImportAcceptBtn" + suffix, landscape ? 0.78f : 0.75f, rowBottom, 0.97f, rowTop, accent: true);
        accept.Clicked += c.import_accept;
        // The answers read in the type of the screen's other buttons, not larger than all around them.
        cancelText.Style = acceptText.Style = SmallBold;
        panel.Hide();

        // The tuples are matched by position and many of their members are plain nodes, so two
        // swapped names can compile and still send text to the wrong place. The lists keep the
        // order of ImportSides and ImportTypeWords, so an index there finds its button, label and
        // backing here.
        if (landscape)
        {
            (c.ImportPanel_L, c.ImportSourceImage_L, c.ImportPreviewImage_L, c.ImportTitleText_L, c.ImportSizeText_L) = (panel, source, preview, title, sizeText);
            (c.ImportMessageText_L, c.ImportChoices_L, c.ImportAcceptBtn_L, c.ImportAcceptText_L, c.ImportCancelText_L) = (message, choices, accept, acceptText, cancelText);
            (c.ImportDepthText_L, c.ImportTopicText_L, c.ImportStyleText_L, c.ImportDepthSlider_L) = (depthText, topicText, styleText, slider);
            (c.ImportSideBtns_L, c.ImportSideTexts_L, c.ImportSideWhite_L, c.ImportTypeTexts_L, c.ImportTypeWhite_L) = (sideButtons, sideTexts, sideWhites, typeTexts, typeWhites);
        }
        else
        {
            (c.ImportPanel_P, c.ImportSourceImage_P, c.ImportPreviewImage_P, c.ImportTitleText_P, c.ImportSizeText_P) = (panel, source, preview, title, sizeText);
            (c.ImportMessageText_P, c.ImportChoices_P, c.ImportAcceptBtn_P, c.ImportAcceptText_P, c.ImportCancelText_P) = (message, choices, accept, acceptText, cancelText);
            (c.ImportDepthText_P, c.ImportTopicText_P, c.ImportStyleText_P, c.ImportDepthSlider_P) = (depthText, topicText, styleText, slider);
            (c.ImportSideBtns_P, c.ImportSideTexts_P, c.ImportSideWhite_P, c.ImportTypeTexts_P, c.ImportTypeWhite_P) = (sideButtons, sideTexts, sideWhites, typeTexts, typeWhites);
        }
    }

    /// <summary>A choice button as the chooser's filters have: a light plate, and the accent backing when chosen.</summary>
    private static (Button button, UiNode label, UiNode backing) Choice(UiNode parent, string name, float minX, float minY, float maxX, float maxY)
    {
        // The backing is added before the label so that it lies under the text, and it starts
        // hidden because nothing is marked as chosen yet. The caller attaches the click handler
        // and keeps the backing for marking the choice.
        var button = Theme.ButtonNode(parent, name, minX, minY, maxX, maxY);
        var backing = Theme.PanelNode(button, name + "_White", 0, 0, 1, 1, Theme.ChosenPlateStyle);
        backing.Hide();
        var label = Theme.Label(button, name + "_Text", 0, 0, 1, 1, "", SmallBold, Theme.Ink);
        return (button, label, backing);
    }
}
