using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The picture chooser in both layouts. In landscape the page of 3 x 3 slots fills the left three
/// quarters and the right quarter holds the filters and the selection; in portrait the filters sit
/// above the page and the selection below it. Each page panel carries the previous and the next page
/// left and right of its own slots and slides inside a clipping parent.
/// </summary>
public static partial class ChooserScene
{
    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        c.PicChooseCanvas_Landscape = BuildLandscape(ctx);
        c.PicChooseCanvas_Portrait = BuildPortrait(ctx);
        c.PicChooseCanvas_Landscape.Hide();
        c.PicChooseCanvas_Portrait.Hide();
    }

    private static UiNode BuildLandscape(SceneContext ctx)
    {
        var c = ctx.Controller;
        var type = new TypeSizes(Button: Theme.ButtonType, Small: Theme.SmallType, Heading: Theme.HeadingType);
        var root = Theme.PanelNode(ctx.Screens, "PicChooseCanvas_Landscape", 0, 0, 1, 1, new NodeStyle { Fill = Theme.Ground });

        // The page slides inside the clip; the right quarter is an opaque panel drawn after it, so the
        // neighbouring page waiting there stays hidden until it slides in.
        var clip = Theme.Node(root, "PicChooser_PageClip_L", 0, 0.088f, 1, 0.9f);
        clip.ClipChildren = true;
        var page = Page(ctx, clip, "_L", SceneManagement.LandscapePageWidth, type);
        c.real_Pic_chooser_Panel_L = page.Panel;
        c.Pic_chooser_SLOT = page.Slots;
        c.Pic_chooser_images = page.Images;
        c.Pic_chooser_restext = page.SizeTexts;
        c.Pic_chooser_compltext = page.CompletionTexts;
        c.Pic_chooser_highlight_L = page.Highlights;
        (c.fake_left_Pic_chooser_SLOT_L, c.fake_left_Pic_chooser_images_L, c.fake_left_Pic_chooser_restext_L, c.fake_left_Pic_chooser_compltext_L) = page.Left;
        (c.fake_right_Pic_chooser_SLOT_L, c.fake_right_Pic_chooser_images_L, c.fake_right_Pic_chooser_restext_L, c.fake_right_Pic_chooser_compltext_L) = page.Right;

        // Over the page the way back and what to do; under it the page turns and the count.
        var top = Theme.Node(root, "PicChooser_TopBar_L", 0.008f, 0.912f, 0.742f, 0.99f);
        var (menu, menuLabel) = LabelledButton(top, "PicChooser_MenuBtn_L", 0, 0.06f, 0.17f, 0.94f, "MENU", type.Button);
        c.menuBtn = menuLabel;
        menu.Clicked += c.return_to_mainmenu;
        c.ChooseOne_Text = Theme.Label(top, "ChooseOne_Text", 0.19f, 0.06f, 1f, 0.94f, "FILTER BY CATEGORY AND CHOOSE AN IMAGE",
            new NodeStyle { FontSize = type.Heading, Bold = true, Align = TextAlign.Left }, Theme.Ink);

        var bottom = Theme.Node(root, "PicChooser_BottomBar_L", 0.008f, 0.01f, 0.742f, 0.078f);
        var (prev, _) = LabelledButton(bottom, "PicChooser_PrevPageBtn_L", 0, 0.04f, 0.14f, 0.96f, "<", type.Heading);
        prev.Clicked += c.pic_chooser_prevpage;
        c.pic_chooser_counttext = Theme.Label(bottom, "pic_chooser_counttext", 0.22f, 0.04f, 0.78f, 0.96f, "",
            new NodeStyle { FontSize = type.Button, Bold = true });
        var (next, _) = LabelledButton(bottom, "PicChooser_NextPageBtn_L", 0.86f, 0.04f, 1f, 0.96f, ">", type.Heading);
        next.Clicked += c.pic_chooser_nextpage;

        var side = Theme.BlockingPanel(root, "PicChooser_SidePanel_L", 0.75f, 0, 1, 1, Theme.PanelStyle with { CornerRadius = 0 });
        var filters = Theme.Node(side, "PicChooser_Filters_L", 0.04f, 0.31f, 0.96f, 0.995f);
        Filters(c, filters, "", landscape: true, type);
        var selection = Theme.Node(side, "PicChooser_Selection_L", 0.04f, 0.012f, 0.96f, 0.298f);
        Selection(c, selection, "", type);
        return root;
    }

    private static UiNode BuildPortrait(SceneContext ctx)
    {
        var c = ctx.Controller;
        // Text sizes are fractions of the screen height, which is taller in portrait for the same width.
        var type = new TypeSizes(Button: 0.0165f, Small: 0.0135f, Heading: 0.022f);
        var root = Theme.PanelNode(ctx.Screens, "PicChooseCanvas_Portrait", 0, 0, 1, 1, new NodeStyle { Fill = Theme.Ground });

        // The column from the bottom up: the selection, the page turns, the page, the filters, the way back.
        var column = new RowBands(0.008f, gap: 0.007f);
        var selectionBand = column.Next(0.18f);
        var pagingBand = column.Next(0.052f);
        var pageBand = column.Next(0.377f);
        var filtersBand = column.Next(0.306f);
        var topBand = column.Next(0.042f);

        var top = Theme.Node(root, "PicChooser_TopBar_P", 0.02f, topBand.bottom, 0.98f, topBand.top);
        var (menu, menuLabel) = LabelledButton(top, "PicChooser_MenuBtn_P", 0, 0, 0.22f, 1, "MENU", type.Button);
        c.menuBtn_P = menuLabel;
        menu.Clicked += c.return_to_mainmenu;
        c.ChooseOne_Text_P = Theme.Label(top, "ChooseOne_Text_P", 0.25f, 0, 1f, 1, "FILTER BY CATEGORY AND CHOOSE AN IMAGE",
            new NodeStyle { FontSize = type.Button, Bold = true, Align = TextAlign.Left }, Theme.Ink);

        var filters = Theme.PanelNode(root, "PicChooser_Filters_P", 0.02f, filtersBand.bottom, 0.98f, filtersBand.top);
        Filters(c, Theme.Node(filters, "PicChooser_FilterRows_P", 0.02f, 0.02f, 0.98f, 0.98f), "_P", landscape: false, type);

        var clip = Theme.Node(root, "PicChooser_PageClip_P", 0, pageBand.bottom, 1, pageBand.top);
        clip.ClipChildren = true;
        var page = Page(ctx, clip, "_P", 1f, type);
        c.real_Pic_chooser_Panel_P = page.Panel;
        c.Pic_chooser_SLOT_P = page.Slots;
        c.Pic_chooser_images_P = page.Images;
        c.Pic_chooser_restext_P = page.SizeTexts;
        c.Pic_chooser_compltext_P = page.CompletionTexts;
        c.Pic_chooser_highlight_P = page.Highlights;
        (c.fake_left_Pic_chooser_SLOT_P, c.fake_left_Pic_chooser_images_P, c.fake_left_Pic_chooser_restext_P, c.fake_left_Pic_chooser_compltext_P) = page.Left;
        (c.fake_right_Pic_chooser_SLOT_P, c.fake_right_Pic_chooser_images_P, c.fake_right_Pic_chooser_restext_P, c.fake_right_Pic_chooser_compltext_P) = page.Right;

        var paging = Theme.Node(root, "PicChooser_Paging_P", 0.02f, pagingBand.bottom, 0.98f, pagingBand.top);
        var (prev, _) = LabelledButton(paging, "PicChooser_PrevPageBtn_P", 0, 0, 0.18f, 1, "<", type.Heading);
        prev.Clicked += c.pic_chooser_prevpage;
        c.pic_chooser_counttext_P = Theme.Label(paging, "pic_chooser_counttext_P", 0.21f, 0, 0.79f, 1, "",
            new NodeStyle { FontSize = type.Button, Bold = true });
        var (next, _) = LabelledButton(paging, "PicChooser_NextPageBtn_P", 0.82f, 0, 1, 1, ">", type.Heading);
        next.Clicked += c.pic_chooser_nextpage;

        var selection = Theme.PanelNode(root, "PicChooser_Selection_P", 0.02f, selectionBand.bottom, 0.98f, selectionBand.top);
        Selection(c, Theme.Node(selection, "PicChooser_SelectionArea_P", 0.02f, 0.03f, 0.98f, 0.97f), "_P", type);
        return root;
    }

    /// <summary>Type sizes of one layout, as fractions of its screen height.</summary>
    private readonly record struct TypeSizes(float Button, float Small, float Heading);

    private static (Button button, UiNode label) LabelledButton(UiNode parent, string name, float minX, float minY, float maxX, float maxY,
        string text, float fontSize, bool accent = false)
    {
        var (button, label) = Theme.LabelledButton(parent, name, minX, minY, maxX, maxY, text, accent);
        button.Style = button.Style with { FontSize = fontSize };
        label.Style = label.Style with { FontSize = fontSize };
        return (button, label);
    }
}
