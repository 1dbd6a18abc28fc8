/*
 * Builds the picture page of the chooser as a node tree: a panel holding nine clickable slots,
 * with a second and third set of nine placed one panel width to its left and right. Page lays the
 * swipe surface first, then the slots, then calls Neighbours for the side sets; both use the same
 * grid placement and slot contents, so the three pages line up. Pictures and captions start empty,
 * and the returned node lists share one index: entry i of each belongs to slot i.
 */
using Quorvel.Platform;

namespace Quorvel.Scene;

public static partial class ChooserScene
{
    private static readonly Colour CaptionInk = Colour.FromRgb(0xD5DCE5);
    private static readonly NodeStyle SlotStyle = Theme.PanelStyle with { Fill = Colour.White, CornerRadius = 0.06f };
    private static readonly NodeStyle HighlightStyle = new() { Fill = Theme.Accent, Edge = Theme.AccentEdge, CornerRadius = 0.06f };
    private static readonly NodeStyle CaptionStyle = new() { Fill = Theme.Ink, CornerRadius = 0.25f };
    private static readonly NodeStyle SlotPictureStyle = new() { KeepAspect = true, PixelPerfect = true };

    /// <summary>The nodes of one set of nine slots.</summary>
    private sealed record SlotSet(List<UiNode> Slots, List<UiNode> Images, List<UiNode> SizeTexts, List<UiNode> CompletionTexts)
    {
        /// <summary>
        /// Takes the place of the deconstructor a positional record would generate. The four lists
        /// have one type, so a swapped order here would compile and silently mix up the nodes.
        /// </summary>
        public void Deconstruct(out List<UiNode> slots, out List<UiNode> images, out List<UiNode> sizes, out List<UiNode> completions) =>
            (slots, images, sizes, completions) = (Slots, Images, SizeTexts, CompletionTexts);
    }

    /// <summary>
    /// Left and Right hold no highlights, as the neighbouring slots are plain panels without click
    /// handlers.
    /// </summary>
    private sealed record PageNodes(UiNode Panel, List<UiNode> Slots, List<UiNode> Images, List<UiNode> SizeTexts,
        List<UiNode> CompletionTexts, List<UiNode> Highlights, SlotSet Left, SlotSet Right);

    /// <summary>
    /// The moving page panel with its real slots and the neighbouring pages beside them, over a swipe
    /// surface that covers the whole clip. Slots relay their drags to that surface, so a swipe that
    /// starts on a picture turns the page too.
    /// </summary>
    private static PageNodes Page(SceneContext ctx, UiNode clip, string suffix, float panelWidth, TypeSizes type)
    {
        var c = ctx.Controller;
        // A child of the clip and not of the panel, so it stays put while the panel moves. It must
        // exist before the slots, which take it in their constructor.
        var surface = clip.Add(new DragSurface("PicChooser_SwipeSurface" + suffix));
        var swipe = SwipeClass.AttachTo(surface);
        swipe.OnSwipe.AddListener(c.PicChooser_done_drag);

        var panel = Theme.Node(clip, "real_Pic_chooser_Panel" + suffix, 0, 0, panelWidth, 1);
        var slots = new List<UiNode>();
        var images = new List<UiNode>();
        var sizes = new List<UiNode>();
        var completions = new List<UiNode>();
        var highlights = new List<UiNode>();
        for (int i = 0; i < SceneManagement.SlotsPerPage; i++)
        {
            // A copy for each pass: the handler would otherwise capture the loop's single
            // variable, and each click would pass its final value, SlotsPerPage.
            int slotid = i;
            var button = panel.Add(new ChooserSlotButton("Pic_chooser_SLOT" + suffix + "_" + i, surface));
            PlaceInGrid(button, i, 0f);
            button.Style = SlotStyle;
            button.Clicked += () => c.pic_chooser_clicked(slotid);
            // Added before the slot's contents, so it lies beneath them and shows only as a thin
            // rim around the inner panel.
            var highlight = Theme.PanelNode(button, "Pic_chooser_highlight" + suffix + "_" + i, 0, 0, 1, 1, HighlightStyle);
            highlight.Hide();
            highlights.Add(highlight);
            SlotContent(button, "Pic_chooser", suffix + "_" + i, type, images, sizes, completions);
            slots.Add(button);
        }
        // Children of the panel, so they travel with it during a swipe.
        var left = Neighbours(panel, "fake_left_Pic_chooser", suffix, -1f, type);
        var right = Neighbours(panel, "fake_right_Pic_chooser", suffix, 1f, type);
        return new PageNodes(panel, slots, images, sizes, completions, highlights, left, right);
    }

    private static SlotSet Neighbours(UiNode panel, string prefix, string suffix, float offset, TypeSizes type)
    {
        var set = new SlotSet([], [], [], []);
        for (int j = 0; j < SceneManagement.SlotsPerPage; j++)
        {
            // The full-size anchors are only provisional; PlaceInGrid replaces them on the next
            // line.
            var slot = Theme.PanelNode(panel, prefix + "_SLOT" + suffix + "_" + j, 0, 0, 1, 1, SlotStyle);
            PlaceInGrid(slot, j, offset);
            SlotContent(slot, prefix, suffix + "_" + j, type, set.Images, set.SizeTexts, set.CompletionTexts);
            set.Slots.Add(slot);
        }
        return set;
    }

    /// <summary>Slot i of a 3 x 3 page, row 0 at the top; offset moves it a whole page width left or right.</summary>
    private static void PlaceInGrid(UiNode slot, int i, float offset)
    {
        const float padX = 0.007f, padY = 0.012f;
        int column = i % 3, row = i / 3;
        // Heights count upwards, hence the subtraction from 1. Slot 5 with offset 0 is column 2,
        // row 1: x from 0.674 to 0.993, y from 0.345 to 0.655. With offset -1 its x runs from
        // -0.326 to -0.007, just outside the panel's left edge.
        slot.SetAnchors(offset + column / 3f + padX, 1f - (row + 1) / 3f + padY, offset + (column + 1) / 3f - padX, 1f - row / 3f - padY);
    }

    /// <summary>The picture over a dark caption that carries its size on the left and its completion on the right.</summary>
    private static void SlotContent(UiNode slot, string prefix, string tag, TypeSizes type,
        List<UiNode> images, List<UiNode> sizes, List<UiNode> completions)
    {
        // Appends one node to each list per call, so callers must go through the slots in order.
        var inner = Theme.PanelNode(slot, prefix + "_inner" + tag, 0.025f, 0.035f, 0.975f, 0.965f, SlotStyle with { Edge = null });
        images.Add(Theme.Image(inner, prefix + "_images" + tag, 0.04f, 0.24f, 0.96f, 0.97f, null, SlotPictureStyle));
        var caption = Theme.PanelNode(inner, prefix + "_caption" + tag, 0.03f, 0.03f, 0.97f, 0.2f, CaptionStyle);
        sizes.Add(Theme.Label(caption, prefix + "_restext" + tag, 0.04f, 0, 0.5f, 1, "",
            new NodeStyle { FontSize = type.Small, Align = TextAlign.Left }, CaptionInk));
        completions.Add(Theme.Label(caption, prefix + "_compltext" + tag, 0.5f, 0, 0.96f, 1, "",
            new NodeStyle { FontSize = type.Small, Bold = true, Align = TextAlign.Right }, Colour.White));
    }
}
