using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The painting screen of both layouts: the board's click surface under everything, and the
/// controls kept compact at the edges so the board has the rest of the window.
/// </summary>
public static class PaintingScreenScene
{
    /// <summary>Builds both layouts and gives back the portrait zoom row, which the palette's page buttons share.</summary>
    public static UiNode Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        c.UI_Landscape = Theme.Node(ctx.Screens, "UI_Landscape", 0, 0, 1, 1);
        c.UI_Portrait = Theme.Node(ctx.Screens, "UI_Portrait", 0, 0, 1, 1);
        var surfaces = new[] { BoardSurface(c, c.UI_Landscape, "BoardSurface_L"), BoardSurface(c, c.UI_Portrait, "BoardSurface_P") };
        // The board is seen where a press would reach its surface, as the router decides for a press.
        var top = ctx.Screens.Parent!;
        c.board_seen_at = p => PointerRouter.HitTest(top, p) is { } hit && Array.IndexOf(surfaces, hit) >= 0;
        FindPulseRing.AddTo(ctx, c.UI_Landscape, "FindPulse_L");
        FindPulseRing.AddTo(ctx, c.UI_Portrait, "FindPulse_P");
        BuildLandscape(ctx);
        var zoomRow = BuildPortrait(ctx);
        c.UI_Portrait.Hide();
        return zoomRow;
    }

    // The portrait dock along the bottom: the palette bar, and the zoom row resting on it with no gap,
    // so the two read as one and no board shows between them.
    private static ((float bottom, float top) palette, (float bottom, float top) zoom) PortraitDock()
    {
        var dock = new RowBands(0f);
        return (dock.Next(0.06f), dock.Next(0.042f));
    }

    /// <summary>The portrait zoom row's band of the screen's height.</summary>
    internal static (float bottom, float top) PortraitZoomBand => PortraitDock().zoom;

    /// <summary>The portrait palette bar's band of the screen's height.</summary>
    internal static (float bottom, float top) PortraitPaletteBand => PortraitDock().palette;

    /// <summary>The wheel zooms through the pinch path and a right or middle drag pans, on a ready board.</summary>
    public static void WireHostInput(SceneContext ctx, FrameDriver driver)
    {
        var c = ctx.Controller;
        driver.WheelPinch = new WheelZoom(c, ctx.Player);
        driver.PanDragged += (_, delta) =>
        {
            if (WheelZoom.BoardIsReady(c))
            {
                c.drag_pan(delta);
            }
        };
#if DEBUG
        driver.KeyPressed += key =>
        {
            if (key == GameKey.Cheat && WheelZoom.BoardIsReady(c))
            {
                c.cheat();
            }
        };
#endif
    }

    private static DragSurface BoardSurface(SceneManagement c, UiNode root, string name)
    {
        var surface = root.Add(new DragSurface(name));
        surface.SetAnchors(0, 0, 1, 1);
        surface.Clicked += _ => c.consider_process_centreclick();
        var swipe = SwipeClass.AttachTo(surface);
        swipe.OnSwipeStart.AddListener(c.begin_drag);
        swipe.OnSwipe.AddListener(c.done_drag);
        return surface;
    }

    private static void BuildLandscape(SceneContext ctx)
    {
        var c = ctx.Controller;
        var panel = BandedPanel(c.UI_Landscape, "Controls_L", new Rect(0f, 0f, LandscapeControlsEnd, 1f),
            new Rect(0.005f / LandscapeControlsEnd, 0.01f, 1f, 0.99f));

        c.ComplText_L = Theme.Label(panel, "ComplText_L", 0.04f, 0.925f, 0.96f, 0.99f, "", Theme.HeadingStyle);
        var (save, saveLabel) = Theme.LabelledButton(panel, "SaveNExitBtn_L", 0.05f, 0.845f, 0.95f, 0.915f, accent: true);
        c.SaveNExitBtn_Text = saveLabel;
        WireSaveAndExit(c, save);

        ViewButtons(ctx, panel, "_L", 0.05f, 0.765f, 0.95f, 0.835f);

        var (dragImage, dragImageLabel, dragImageTick) = DragOption(panel, "DragImageBtn_L", 0.05f, 0.685f, 0.95f, 0.755f, LandscapeRing);
        var (drawCont, drawContLabel, drawContTick) = DragOption(panel, "DrawContinuousBtn_L", 0.05f, 0.605f, 0.95f, 0.675f, LandscapeRing);
        c.DragImage_Text = dragImageLabel;
        c.DrawContinuous_Text = drawContLabel;
        c.DragImageTick = dragImageTick;
        c.DrawContinuousTick = drawContTick;
        dragImage.Clicked += () => SwitchTo(c, true);
        drawCont.Clicked += () => SwitchTo(c, false);

        c.CameraZoom_Text = Theme.Label(panel, "CameraZoom_Text_L", 0.05f, 0.555f, 0.95f, 0.595f, "", SmallLabel);
        c.ZoomSlider_L = ZoomSlider(panel, "ZoomSlider_L", 0.08f, 0.505f, 0.92f, 0.55f);
        c.ZoomSlider_L.ValueChanged += _ => c.zoom_slider_change_L();
        c.FindBtn_L = CameraButtons(ctx, panel, "_L", 0.05f, 0.425f, 0.95f, 0.495f);

        var (clear, clearLabel) = Theme.LabelledButton(panel, "ClearMisclicksBtn_L", 0.05f, 0.295f, 0.95f, 0.405f);
        c.ClearMisclicksBtn_Text = clearLabel;
        clear.Clicked += c.clear_any_reds;
        var (reset, resetLabel) = Theme.LabelledButton(panel, "NewStartBtn_L", 0.05f, 0.165f, 0.95f, 0.275f);
        c.NewStartBtn_Text = resetLabel;
        reset.Clicked += c.click_on_delete_progress;
        SettingsButton(ctx, panel, "SettingsBtn_L", 0.05f, 0.035f, 0.95f, 0.135f);

        c.PreviewLabel_L = PreviewBanner(c.UI_Landscape, "PreviewLabel_L", 0.42f, 0.925f, 0.58f, 0.985f, out var previewText);
        c.Preview_Text = previewText;
    }

    private static UiNode BuildPortrait(SceneContext ctx)
    {
        var c = ctx.Controller;
        var top = BandedPanel(c.UI_Portrait, "Controls_P", new Rect(0f, PortraitControlsStart, 1f, 1f),
            new Rect(0.01f, 0f, 0.99f, (0.995f - PortraitControlsStart) / (1f - PortraitControlsStart)));
        // Two rows of controls: the actions under the progress, views and drag options.
        var rows = new RowBands(0.04f, gap: 0.06f);
        var (actionsBottom, actionsTop) = rows.Next(0.43f);
        var (upperBottom, upperTop) = rows.Next(0.44f);

        c.ComplText_P = Theme.Label(top, "ComplText_P", 0.01f, upperBottom, 0.26f, upperTop, "", Theme.HeadingStyle);
        ViewButtons(ctx, top, "_P", 0.27f, upperBottom, 0.55f, upperTop);
        var (dragImage, dragImageLabel, dragImageTick) = DragOption(top, "DragImageBtn_P", 0.565f, upperBottom, 0.775f, upperTop, PortraitRing);
        var (drawCont, drawContLabel, drawContTick) = DragOption(top, "DrawContinuousBtn_P", 0.785f, upperBottom, 0.995f, upperTop, PortraitRing);
        c.DragImage_Text_P = dragImageLabel;
        c.DrawContinuous_Text_P = drawContLabel;
        c.DragImageTick_P = dragImageTick;
        c.DrawContinuousTick_P = drawContTick;
        dragImage.Clicked += () => SwitchTo(c, true);
        drawCont.Clicked += () => SwitchTo(c, false);

        var (clear, clearLabel) = Theme.LabelledButton(top, "ClearMisclicksBtn_P", 0.01f, actionsBottom, 0.3f, actionsTop);
        c.ClearMisclicksBtn_Text_P = clearLabel;
        clear.Clicked += c.clear_any_reds;
        var (reset, resetLabel) = Theme.LabelledButton(top, "NewStartBtn_P", 0.31f, actionsBottom, 0.6f, actionsTop);
        c.NewStartBtn_Text_P = resetLabel;
        reset.Clicked += c.click_on_delete_progress;
        var (save, saveLabel) = Theme.LabelledButton(top, "SaveNExitBtn_P", 0.61f, actionsBottom, 0.89f, actionsTop, accent: true);
        c.SaveNExitBtn_Text_P = saveLabel;
        WireSaveAndExit(c, save);
        SettingsButton(ctx, top, "SettingsBtn_P", 0.9f, actionsBottom, 0.99f, actionsTop);

        // The zoom row rests on the palette bar, as wide as it, so the two make one dock with no board
        // showing between; the palette builder puts the swatch's caption at the row's left end, over
        // the swatch, and the page buttons at its right end. A rule ends the swatch's part, and the
        // zoom caption leans on its slider, so the two captions never read as one.
        var (zoomBottom, zoomTop) = PortraitDock().zoom;
        var row = ControlPanel(c.UI_Portrait, "ZoomRow_P", 0f, zoomBottom, 1f, zoomTop);
        Theme.PanelNode(row, "SwatchRule_P", SwatchPartEnd, 0.15f, SwatchPartEnd + 0.004f, 0.85f, new NodeStyle { Fill = Theme.PanelEdge });
        // The caption takes a share of the row that reads at the small type in a narrow window too,
        // on two lines where that reads larger; the slider keeps its length, for a fine zoom.
        c.CameraZoom_Text_P = Theme.Label(row, "CameraZoom_Text_P", 0.262f, 0.15f, 0.4f, 0.95f, "",
            SmallLabel with { Align = TextAlign.Right, Padding = 0.03f, Wrap = true });
        c.ZoomSlider_P = ZoomSlider(row, "ZoomSlider_P", 0.41f, 0.2f, 0.63f, 0.8f);
        c.ZoomSlider_P.ValueChanged += _ => c.zoom_slider_change_P();
        // The camera buttons keep their square shape in a narrower share than the slider's.
        c.FindBtn_P = CameraButtons(ctx, row, "_P", 0.64f, 0.08f, 0.815f, 0.92f);

        c.PreviewLabel_P = PreviewBanner(c.UI_Portrait, "PreviewLabel_P", 0.3f, 0.83f, 0.7f, 0.87f, out var previewText);
        c.Preview_Text_P = previewText;
        return row;
    }

    private static readonly NodeStyle SmallLabel = new() { FontSize = Theme.SmallType, Bold = true };

    /// <summary>Where the portrait zoom row's part over the swatch ends: just past the swatch's own end.</summary>
    internal const float SwatchPartEnd = SceneManagement.PortraitStripStart / 1000f + 0.005f;

    // Where the landscape control column's band ends and the portrait top controls' band starts.
    private const float LandscapeControlsEnd = 0.15f, PortraitControlsStart = 0.885f;

    /// <summary>
    /// A panel of controls standing a little off the window's edges, on a band of ground that reaches
    /// them: the board, zoomed or dragged there, ends at the band instead of showing in the margin
    /// round the panel, and a press in the margin paints no tile that can't be seen. The band is
    /// named after the panel with "Band" added; the panel's rectangle is given within the band.
    /// </summary>
    private static UiNode BandedPanel(UiNode parent, string name, Rect band, Rect panel)
    {
        var ground = Theme.BlockingPanel(parent, name.Replace("_", "Band_", StringComparison.Ordinal), band.MinX, band.MinY, band.MaxX, band.MaxY,
            new NodeStyle { Fill = Theme.Ground });
        return ControlPanel(ground, name, panel.MinX, panel.MinY, panel.MaxX, panel.MaxY);
    }

    /// <summary>An opaque panel of controls that takes the presses between its buttons, so they never paint the board.</summary>
    internal static UiNode ControlPanel(UiNode parent, string name, float minX, float minY, float maxX, float maxY) =>
        Theme.BlockingPanel(parent, name, minX, minY, maxX, maxY, Theme.PanelStyle);

    private static void SwitchTo(SceneManagement c, bool dragImage)
    {
        if (c.drag_means_dragimage != dragImage)
        {
            c.switch_drag_mode();
        }
    }

    private static void WireSaveAndExit(SceneManagement c, Button save)
    {
        save.Clicked += c.return_from_game;
    }

    /// <summary>Painting, numbers and preview, side by side, each drawn as what it shows.</summary>
    private static void ViewButtons(SceneContext ctx, UiNode parent, string suffix, float minX, float minY, float maxX, float maxY)
    {
        var c = ctx.Controller;
        var row = Theme.Node(parent, "ViewButtons" + suffix, minX, minY, maxX, maxY);
        var painted = IconButton(ctx, row, "ShowPaintedBtn" + suffix, 0f, 0.32f, "icons/view_painted.png", ViewButtonAspect);
        painted.Clicked += c.show_pic_as_painted;
        var numbers = IconButton(ctx, row, "ShowNumbersBtn" + suffix, 0.34f, 0.66f, "icons/view_numbers.png", ViewButtonAspect);
        numbers.Clicked += c.show_pic_as_numbers;
        var preview = IconButton(ctx, row, "ShowPreviewBtn" + suffix, 0.68f, 1f, "icons/view_picture.png", ViewButtonAspect);
        preview.Clicked += c.show_pic_as_tilemap;
        row.AddComponent(new ViewMarker(c, ("painting", painted), ("numbers", numbers), ("preview", preview)));
    }

    // Width over height of the icon buttons, whatever the window's shape: the shape they have in a
    // 16:9 or 9:16 window, so a square or very wide window doesn't squash them into pills or slivers.
    private const float ViewButtonAspect = 1.1f, CameraButtonAspect = 1.1f;

    /// <summary>A button of a row, in the row's share from minX to maxX at its own fixed shape, showing one icon.</summary>
    private static Button IconButton(SceneContext ctx, UiNode row, string name, float minX, float maxX, string icon, float aspect)
    {
        var button = Theme.ButtonNode(row, name, minX, 0f, maxX, 1f);
        button.Aspect = aspect;
        Theme.Image(button, "Icon", 0.14f, 0.14f, 0.86f, 0.86f, ctx.UiPicture(icon));
        return button;
    }

    // The share of a drag option's width that the ring's place takes: in a 16:9 or 9:16 window the
    // buttons are about 3.4 and 2.4 times as wide as high, and the ring takes 0.4 of the height. The
    // ring and its dot keep round in any window, inside that place.
    private const float LandscapeRing = 0.118f, PortraitRing = 0.165f;

    private static (Button button, UiNode label, UiNode tick) DragOption(UiNode parent, string name, float minX, float minY, float maxX, float maxY,
        float ringWidth)
    {
        var button = Theme.ButtonNode(parent, name, minX, minY, maxX, maxY);
        // The label ends short of the ring's place, so no language's text runs up against the ring.
        // Its padding is half the usual: in a narrow panel the longest word ("НЕПРЕРЫВНО") sets its size.
        var label = Theme.Label(button, name + "_Text", 0.02f, 0f, 0.92f - ringWidth, 1f, "", SmallLabel with { Padding = 0.04f });
        // The empty ring shows on both options, so they read as a pair of which one is chosen.
        var ring = Theme.PanelNode(button, name + "_Ring", 0.955f - ringWidth, 0.3f, 0.955f, 0.7f,
            new NodeStyle { Fill = Colour.White, Edge = Theme.MutedInk, CornerRadius = 0.5f });
        ring.Aspect = 1f;
        var tick = Theme.PanelNode(ring, name + "_Tick", 0.2f, 0.2f, 0.8f, 0.8f,
            new NodeStyle { Fill = Theme.Accent, Edge = Theme.AccentEdge, CornerRadius = 0.5f });
        return (button, label, tick);
    }

    /// <summary>The cog that opens the settings panel over the board; square at every window shape.</summary>
    private static void SettingsButton(SceneContext ctx, UiNode parent, string name, float minX, float minY, float maxX, float maxY)
    {
        var button = Theme.ButtonNode(parent, name, minX, minY, maxX, maxY);
        button.Aspect = 1f;
        Theme.Image(button, "Icon", 0.14f, 0.14f, 0.86f, 0.86f, ctx.UiPicture("icons/settings.png"));
        button.Clicked += ctx.Controller.show_settings_panel;
    }

    // The value is the camera size, so a larger one shows more; the track runs the other way, so
    // that right (or a press further right) zooms in, as players expect of a zoom control.
    private static Slider ZoomSlider(UiNode parent, string name, float minX, float minY, float maxX, float maxY)
    {
        var slider = Theme.SliderNode(parent, name, minX, minY, maxX, maxY, min: 2f, max: 50f, value: 10f, wholeNumbers: false);
        slider.Reversed = true;
        return slider;
    }

    /// <summary>The buttons that move the view: centre, zoom out and find; gives back the find button.</summary>
    private static Button CameraButtons(SceneContext ctx, UiNode parent, string suffix, float minX, float minY, float maxX, float maxY)
    {
        var c = ctx.Controller;
        var row = Theme.Node(parent, "CameraButtons" + suffix, minX, minY, maxX, maxY);
        IconButton(ctx, row, "CentreBtn" + suffix, 0f, 0.31f, "icons/centre.png", CameraButtonAspect).Clicked += c.centre_view;
        IconButton(ctx, row, "ZoomOutBtn" + suffix, 0.345f, 0.655f, "icons/zoom_out.png", CameraButtonAspect).Clicked += c.zoom_out;
        var find = IconButton(ctx, row, "FindBtn" + suffix, 0.69f, 1f, "icons/find.png", CameraButtonAspect);
        find.Clicked += c.find_clicked;
        return find;
    }

    private static UiNode PreviewBanner(UiNode root, string name, float minX, float minY, float maxX, float maxY, out UiNode text)
    {
        var banner = Theme.PanelNode(root, name, minX, minY, maxX, maxY);
        text = Theme.Label(banner, name + "_Text", 0f, 0f, 1f, 1f, "", Theme.HeadingStyle, Theme.Accent);
        banner.Hide();
        return banner;
    }
}
