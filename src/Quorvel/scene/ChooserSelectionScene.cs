using Quorvel.Platform;

namespace Quorvel.Scene;

public static partial class ChooserScene
{
    /// <summary>The colour-depth slider runs over whole exponents of two: at most 2^v colours.</summary>
    public const float DepthMin = 1, DepthMax = 6, DepthStart = 5;

    private static readonly NodeStyle BoxStyle = Theme.PanelStyle with { Fill = Theme.QuietBox };
    private static readonly NodeStyle ChosenPictureStyle = new() { KeepAspect = true, PixelPerfect = true };

    /// <summary>
    /// The selection: a quiet box while nothing is chosen; then the most colours the depth allows, the
    /// slider (new pictures only) and the start or continue button, which share one place.
    /// </summary>
    private static void Selection(SceneManagement c, UiNode parent, string suffix, TypeSizes type)
    {
        bool landscape = suffix.Length == 0;
        // The start and continue buttons keep clear of the screen's edge, so the stars circling them stay on it.
        // Landscape stacks the button, the slider's row and the depth box from the bottom up; portrait
        // puts the depth box on the left and the slider over the button on the right.
        // The slider's row is as high as its two-line caption needs to read in the smallest window.
        var rows = new RowBands(0.12f, gap: 0.02f);
        var (buttonBottom, buttonTop) = rows.Next(0.21f);
        var (sliderBottom, sliderTop) = rows.Next(0.2f);
        var (depthBottom, depthTop) = rows.Rest();
        var depthArea = landscape ? (0f, depthBottom, 1f, depthTop) : (0f, 0f, 0.46f, 1f);
        var captionArea = landscape ? (0f, sliderBottom, 0.42f, sliderTop) : (0.5f, 0.76f, 1f, 1f);
        // The slider keeps its height and sits in the middle of the caption's taller row, so its
        // handle stays in proportion to its track.
        var sliderArea = landscape ? (0.45f, sliderBottom + 0.02f, 1f, sliderTop - 0.02f) : (0.53f, 0.55f, 0.97f, 0.74f);
        var buttonArea = landscape ? (0.03f, buttonBottom, 0.97f, buttonTop) : (0.54f, 0.13f, 0.98f, 0.49f);

        var box = Theme.PanelNode(parent, "Selected_ColourDepthTextBox" + suffix, depthArea.Item1, depthArea.Item2, depthArea.Item3, depthArea.Item4, BoxStyle);
        // The chosen picture on the left of the box, its colour depth beside it.
        var chosen = Theme.Image(box, "Selected_Image" + suffix, 0.03f, 0.1f, 0.36f, 0.9f, null, ChosenPictureStyle);
        chosen.AddComponent(new SelectionPicture(c)).Update();
        // The caption over the number, which is the heading of the box and reads larger than any caption.
        var depthText = Theme.Label(box, "Selected_ColourDepthText" + suffix, 0.38f, 0.52f, 0.98f, 0.97f, "",
            new NodeStyle { FontSize = type.Small, Bold = true }, Theme.MutedInk);
        var depthNumber = Theme.Label(box, "Selected_ColourDepthNumber" + suffix, 0.38f, 0.03f, 0.98f, 0.5f, "",
            new NodeStyle { FontSize = type.Heading * 1.4f, Bold = true, Padding = 0.04f }, Theme.Ink);

        var slider = Theme.SliderNode(parent, "Selected_ColourDepthSlider" + suffix, sliderArea.Item1, sliderArea.Item2, sliderArea.Item3, sliderArea.Item4,
            DepthMin, DepthMax, DepthStart, wholeNumbers: true);
        // The caption belongs to the slider, so it hides with it when a started picture keeps its depth.
        float sw = sliderArea.Item3 - sliderArea.Item1, sh = sliderArea.Item4 - sliderArea.Item2;
        var caption = Theme.Label(slider, "num_of_colors_text" + suffix,
            (captionArea.Item1 - sliderArea.Item1) / sw, (captionArea.Item2 - sliderArea.Item2) / sh,
            (captionArea.Item3 - sliderArea.Item1) / sw, (captionArea.Item4 - sliderArea.Item2) / sh,
            "# OF COLORS", new NodeStyle { FontSize = type.Small, Bold = true, Wrap = true }, Theme.MutedInk);

        var (start, startLabel) = LabelledButton(parent, "StartBtn" + suffix, buttonArea.Item1, buttonArea.Item2, buttonArea.Item3, buttonArea.Item4,
            "START", type.Heading, accent: true);
        var (cont, continueLabel) = LabelledButton(parent, "ContinueBtn" + suffix, buttonArea.Item1, buttonArea.Item2, buttonArea.Item3, buttonArea.Item4,
            "CONTINUE", type.Heading, accent: true);

        start.Clicked += () => c.start_game(true);
        cont.Clicked += () => c.start_game(false);

        // Drawn last, so while nothing is chosen it covers the whole selection area.
        var none = Theme.PanelNode(parent, "Selected_NoneTextBox" + suffix, 0, 0, 1, 1, BoxStyle);
        Theme.Label(none, "Selected_NoneHint" + suffix, 0.05f, 0.1f, 0.95f, 0.9f, "?",
            new NodeStyle { FontSize = type.Heading * 2f, Bold = true }, Theme.PanelEdge);

        // Over the whole selection area too, when the chosen picture can't be played.
        var cantOpen = Theme.PanelNode(parent, "Selected_CantOpenTextBox" + suffix, 0, 0, 1, 1, BoxStyle);
        var cantOpenText = Theme.Label(cantOpen, "Selected_CantOpenText" + suffix, 0.05f, 0.08f, 0.95f, 0.92f, "",
            new NodeStyle { FontSize = type.Button, Bold = true }, Theme.Ink);
        cantOpen.Hide();

        // Over the cannot-open box too, so an own picture whose file broke can still be removed. It
        // keeps a finger's gap below the start button, so a tap meant for one doesn't land on the other.
        var (remove, removeLabel) = Theme.LabelledButton(parent, "OwnRemoveBtn" + suffix,
            landscape ? 0.2f : 0.6f, 0.005f, landscape ? 0.8f : 0.98f, landscape ? 0.09f : 0.1f);
        remove.Style = Theme.DangerButtonStyle;
        removeLabel.TextColour = Theme.Danger;
        removeLabel.Style = new NodeStyle { FontSize = type.Small, Bold = true };
        removeLabel.Text = "REMOVE";
        remove.Clicked += c.own_remove_clicked;
        remove.Hide();
        c.OwnRemoveBtnTexts.Add(removeLabel);

        if (landscape)
        {
            c.OwnRemoveBtn = remove;
            (c.Selected_CantOpenTextBox, c.Selected_CantOpenText) = (cantOpen, cantOpenText);
            (c.Selected_NoneTextBox, c.Selected_ColourDepthTextBox, c.Selected_ColourDepthText) = (none, box, depthText);
            c.Selected_ColourDepthNumber = depthNumber;
            (c.num_of_colors_text, c.Selected_ColourDepthSlider) = (caption, slider);
            (c.StartBtn, c.startBtn, c.ContinueBtn, c.continueBtn) = (start, startLabel, cont, continueLabel);
            slider.ValueChanged += _ => c.colors_slider_change_L();
        }
        else
        {
            c.OwnRemoveBtn_P = remove;
            (c.Selected_CantOpenTextBox_P, c.Selected_CantOpenText_P) = (cantOpen, cantOpenText);
            (c.Selected_NoneTextBox_P, c.Selected_ColourDepthTextBox_P, c.Selected_ColourDepthText_P) = (none, box, depthText);
            c.Selected_ColourDepthNumber_P = depthNumber;
            (c.num_of_colors_text_P, c.Selected_ColourDepthSlider_P) = (caption, slider);
            (c.StartBtn_P, c.startBtn_P, c.ContinueBtn_P, c.continueBtn_P) = (start, startLabel, cont, continueLabel);
            slider.ValueChanged += _ => c.colors_slider_change_P();
        }
    }
}
