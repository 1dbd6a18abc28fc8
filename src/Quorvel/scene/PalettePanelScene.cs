using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The palette of both layouts: a clipping bar holding the strip of 64 colour buttons, and the
/// swatch panel drawn after the strip, covering where earlier pages slide out. Portrait runs the
/// bar along the bottom, landscape as a column along the right.
/// </summary>
public static class PalettePanelScene
{
    public const int ButtonCount = 64;

    // The strips' resting places come from the page turn's thousandths: a page of buttons is one
    // page step long, and the swatch covers the bar up to where the strip starts.
    private const float PortraitStart = SceneManagement.PortraitStripStart / 1000f;
    private const float PortraitEnd = SceneManagement.PortraitStripEnd / 1000f;
    private const float PortraitButton = SceneManagement.PortraitPageStep / 1000f / SceneManagement.PaletteButtonsPerPage;
    private const float LandscapeTop = SceneManagement.LandscapeStripTop / 1000f;
    private const float LandscapeBottom = SceneManagement.LandscapeStripBottom / 1000f;
    private const float LandscapeButton = SceneManagement.LandscapePageStep / 1000f / SceneManagement.PaletteButtonsPerPage;

    /// <summary>Builds both palettes; the portrait page buttons and colour caption go on the given zoom row.</summary>
    public static void Build(SceneContext ctx, UiNode portraitZoomRow)
    {
        var c = ctx.Controller;
        c.pics_numbers = NumberPictures(ctx, "dark");
        c.pics_inverted_numbers = NumberPictures(ctx, "light");
        c.DONE_overlay_pic = ctx.UiPicture("done.png");
        BuildLandscape(ctx);
        BuildPortrait(ctx, portraitZoomRow);
    }

    private static List<Picture> NumberPictures(SceneContext ctx, string ink)
    {
        // Entry 0 stands for no number; entry n shows the number n.
        var list = new List<Picture> { Picture.Create(1, 1, "none") };
        for (int n = 1; n <= ButtonCount; n++)
        {
            list.Add(ctx.UiPicture($"numbers/{ink}/{n:00}.png"));
        }
        return list;
    }

    private static void BuildLandscape(SceneContext ctx)
    {
        var c = ctx.Controller;
        var bar = SwipeBar(c, c.UI_Landscape, "PaletteBar_L", 0.925f, 0f, 1f, 1f, out var relay);
        c.PalettePanel_L = Theme.Node(bar, "PalettePanel_L", 0f, LandscapeBottom, 1f, LandscapeTop);
        float step = LandscapeButton / (LandscapeTop - LandscapeBottom);
        for (int i = 0; i < ButtonCount; i++)
        {
            float topEdge = 1f - i * step;
            // The column is wider than a button is high: the number on the left, its count on the right.
            var (button, overlay, left) = ColourButton(c, c.PalettePanel_L, "_L", i, relay, 0.04f, topEdge - step * 0.94f, 0.96f, topEdge - step * 0.06f,
                picture: new Rect(0f, 0f, 0.5f, 1f), count: new Rect(0.5f, 0f, 1f, 1f));
            c.palette_images_L.Add(button);
            c.palette_darknumber_images_L.Add(overlay);
            c.palette_lefttexts_L.Add(left);
        }
        bar.AddComponent(new PaletteMarker(c, c.palette_images_L));

        var swatch = PaintingScreenScene.ControlPanel(bar, "PaletteSwatch_L", 0f, LandscapeTop, 1f, 1f);
        // The narrow column breaks a long caption over two lines rather than shrinking it out of sight.
        c.ColorInUse_Text = Theme.Label(swatch, "ColorInUse_Text_L", 0.02f, 0.84f, 0.98f, 0.995f, "", SwatchLabel with { Padding = 0.03f, Wrap = true });
        (c.paint_color_Picture_L, c.paint_color_InvertPicture_L) = Swatch(swatch, "_L", 0.12f, 0.6f, 0.88f, 0.82f);
        c.paint_color_LeftText_L = LeftCount(swatch, "paint_color_LeftText_L", 0.06f, 0.5f, 0.94f, 0.59f);
        c.palette_counterText_L = Theme.Label(swatch, "palette_counterText_L", 0.02f, 0.27f, 0.98f, 0.48f, "", SwatchLabel);
        PageButtons(c, swatch, "_L", 0.04f, 0.03f, 0.96f, 0.24f);
    }

    private static void BuildPortrait(SceneContext ctx, UiNode zoomRow)
    {
        var c = ctx.Controller;
        var (barBottom, barTop) = PaintingScreenScene.PortraitPaletteBand;
        var bar = SwipeBar(c, c.UI_Portrait, "PaletteBar_P", 0f, barBottom, 1f, barTop, out var relay);
        c.PalettePanel_P = Theme.Node(bar, "PalettePanel_P", PortraitStart, 0f, PortraitEnd, 1f);
        float step = PortraitButton / (PortraitEnd - PortraitStart);
        for (int i = 0; i < ButtonCount; i++)
        {
            float left = i * step;
            // The bar is higher than a button is wide: the number on top, its count under it.
            var (button, overlay, count) = ColourButton(c, c.PalettePanel_P, "_P", i, relay, left + step * 0.04f, 0.04f, left + step * 0.96f, 0.97f,
                picture: new Rect(0f, PortraitCountShare, 1f, 1f), count: new Rect(0f, 0f, 1f, PortraitCountShare));
            c.palette_images_P.Add(button);
            c.palette_darknumber_images_P.Add(overlay);
            c.palette_lefttexts_P.Add(count);
        }
        bar.AddComponent(new PaletteMarker(c, c.palette_images_P));

        var swatch = PaintingScreenScene.ControlPanel(bar, "PaletteSwatch_P", 0f, 0f, PortraitStart, 1f);
        (c.paint_color_Picture_P, c.paint_color_InvertPicture_P) = Swatch(swatch, "_P", 0.02f, 0.4f, 0.3f, 0.97f);
        c.paint_color_LeftText_P = LeftCount(swatch, "paint_color_LeftText_P", 0.02f, 0.02f, 0.3f, 0.34f);
        // The low bar has no width for the counter on one line at a size its neighbours read at:
        // the word goes over the figures, as in the landscape column.
        c.palette_counterText_P = Theme.Label(swatch, "palette_counterText_P", 0.33f, 0.06f, 0.97f, 0.94f, "",
            SwatchLabel with { Wrap = true, WrapAfterFirstWord = true });

        // The portrait page buttons and the colour caption share the zoom row above the bar; the
        // caption starts over the swatch, stays within the swatch's part of the row and sits low in
        // it, on the swatch.
        c.ColorInUse_Text_P = Theme.Label(zoomRow, "ColorInUse_Text_P", 0.01f, 0.08f, PaintingScreenScene.SwatchPartEnd - 0.01f, 0.7f, "",
            SwatchLabel with { Align = TextAlign.Left, Padding = 0.04f });
        PageButtons(c, zoomRow, "_P", 0.825f, 0.08f, 0.995f, 0.92f);
    }

    // The low portrait bar gives a button's count this share of its height: four digits read there at
    // about the small type in the smallest window, and the colour's own number keeps the larger part.
    private const float PortraitCountShare = 0.36f;

    private static readonly NodeStyle SwatchLabel = new() { FontSize = Theme.SmallType, Bold = true };

    /// <summary>The clipping bar; a swipe on it or on its buttons turns the page.</summary>
    private static DragSurface SwipeBar(SceneManagement c, UiNode root, string name, float minX, float minY, float maxX, float maxY, out SwipeClass relay)
    {
        var bar = root.Add(new DragSurface(name));
        bar.SetAnchors(minX, minY, maxX, maxY);
        bar.ClipChildren = true;
        bar.Style = new NodeStyle { Fill = Theme.Panel, Edge = Theme.PanelEdge };
        relay = SwipeClass.AttachTo(bar);
        relay.OnSwipe.AddListener(c.palette_P0_done_drag);
        return bar;
    }

    /// <summary>
    /// A colour button: its number picture in one part of it and the count of tiles still to paint in
    /// the other. The count is a plain label, so a press on it selects the colour too.
    /// </summary>
    private static (UiNode button, UiNode overlay, UiNode count) ColourButton(SceneManagement c, UiNode strip, string suffix, int index,
        SwipeClass relay, float minX, float minY, float maxX, float maxY, Rect picture, Rect count)
    {
        var button = strip.Add(new PaletteButton($"ColourBtn{index + 1:00}{suffix}", relay));
        button.SetAnchors(minX, minY, maxX, maxY);
        button.Style = Theme.PaletteColourStyle;
        button.PictureMin = new Vec2(picture.MinX, picture.MinY);
        button.PictureMax = new Vec2(picture.MaxX, picture.MaxY);
        button.Clicked += () => c.select_color(index);
        var overlay = Theme.Image(button, "Overlay", picture.MinX, picture.MinY, picture.MaxX, picture.MaxY);
        overlay.Hide();
        var left = LeftCount(button, "TilesLeft", count.MinX, count.MinY, count.MaxX, count.MaxY);
        button.Hide();
        return (button, overlay, left);
    }

    // Counts are small and bold in dark ink on the light bar, so they read at any palette colour and
    // never pass for the colour's own number, which is larger and sits on the colour.
    private static readonly NodeStyle LeftStyle = new() { FontSize = Theme.ButtonType, Bold = true, Padding = 0.04f };

    private static UiNode LeftCount(UiNode parent, string name, float minX, float minY, float maxX, float maxY)
    {
        var label = Theme.Label(parent, name, minX, minY, maxX, maxY, "", LeftStyle, Theme.Ink);
        label.Hide();
        return label;
    }

    private static (UiNode picture, UiNode overlay) Swatch(UiNode parent, string suffix, float minX, float minY, float maxX, float maxY)
    {
        var picture = Theme.Image(parent, "paint_color_Picture" + suffix, minX, minY, maxX, maxY, style: Theme.PaletteColourStyle);
        var overlay = Theme.Image(picture, "paint_color_InvertPicture" + suffix, 0f, 0f, 1f, 1f);
        overlay.Hide();
        return (picture, overlay);
    }

    private static void PageButtons(SceneManagement c, UiNode parent, string suffix, float minX, float minY, float maxX, float maxY)
    {
        var row = Theme.Node(parent, "PageButtons" + suffix, minX, minY, maxX, maxY);
        var (prev, _) = Theme.LabelledButton(row, "PrevColorsetBtn" + suffix, 0f, 0f, 0.47f, 1f, "«");
        prev.Clicked += c.prev_colorset;
        var (next, _) = Theme.LabelledButton(row, "NextColorsetBtn" + suffix, 0.53f, 0f, 1f, 1f, "»");
        next.Clicked += c.next_colorset;
    }
}
