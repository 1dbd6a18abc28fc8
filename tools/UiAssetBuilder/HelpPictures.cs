using Quorvel.Hosting;
using Quorvel.Platform;
using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>
/// The help screen's two pictures in every language, how to browse and how to paint: the game itself,
/// played headless in a small landscape window and drawn on the processor, with the gestures marked
/// on it and numbered captions under it. Entry n of each list is language n.
/// </summary>
internal static class HelpPictures
{
    /// <summary>
    /// One shape of the pictures: the game's window drawn in it, with the captions' strip below. The
    /// landscape window is small enough for its texts to read at the help card's size; the portrait
    /// one is as wide as a portrait help card shows it, with a caption to a line under it.
    /// </summary>
    private sealed record Shape(bool Landscape, int Width, int Height, int SceneWidth, int SceneHeight, string Suffix);

    private static readonly Shape LandscapeShape = new(true, 640, 480, 640, 400, "");
    private static readonly Shape PortraitShape = new(false, 360, 770, 360, 640, "_portrait");

    // The picture the drawings choose and paint: the first slot of the first page of small pictures.
    private const int ChosenSlot = 0;
    private const int ColourDepth = 3;

    public static void AddTo(AssetSet set, Fonts fonts, string assetsRoot)
    {
        using var scene = new SceneCanvas(fonts);
        foreach (var shape in new[] { LandscapeShape, PortraitShape })
        {
            for (int language = 0; language < HelpCaptions.All.Length; language++)
            {
                using var player = new HeadlessPlayer(width: shape.SceneWidth, height: shape.SceneHeight, assetsRoot: assetsRoot);
                player.Frame();
                player.Game.set_language(language, false);
                player.Frame();
                var words = HelpCaptions.All[language];
                set.Add($"help/browse{shape.Suffix}_{language}.png", Browse(player, scene, fonts, words, shape));
                set.Add($"help/paint{shape.Suffix}_{language}.png", Paint(player, scene, fonts, words, shape));
            }
        }
    }

    private static SKBitmap Browse(HeadlessPlayer player, SceneCanvas scene, Fonts fonts, HelpCaptions words, Shape shape)
    {
        var c = player.Game;
        bool l = shape.Landscape;
        player.Click((l ? c.StartBtn_Text : c.StartBtn_Text_P).Parent!);
        var filter = (l ? c.smallBtn : c.smallBtn_P).Parent!;
        player.Click(filter);
        // Long enough for the page's count to stop flaring.
        player.Frames(90);
        var slots = l ? c.Pic_chooser_SLOT : c.Pic_chooser_SLOT_P;
        var slot = slots[ChosenSlot];
        player.Click(slot);
        (l ? c.Selected_ColourDepthSlider : c.Selected_ColourDepthSlider_P).Value = ColourDepth;
        player.Frames(12);

        var bitmap = Art.NewBitmap(shape.Width, shape.Height);
        using var canvas = new SKCanvas(bitmap);
        scene.Draw(canvas, player);

        // At the right end of the filters' heading, which every language's heading leaves free: by
        // the first filter's corner it would run into the screen's title or the filter's own word.
        var heading = Box(l ? c.categoryheader : c.categoryheader_P, shape);
        HelpDrawing.Badge(canvas, heading.Right - 11, MathF.Max(heading.MidY - 1.5f, 9f), "1", fonts.Bold);

        var slotBox = Box(slot, shape);
        HelpDrawing.Tap(canvas, slotBox.MidX, slotBox.MidY);
        HelpDrawing.Pointer(canvas, slotBox.MidX, slotBox.MidY);
        HelpDrawing.Badge(canvas, slotBox.Right - 12, slotBox.Top + 12, "2", fonts.Bold);

        var startBox = Box(l ? c.StartBtn : c.StartBtn_P, shape);
        float pressX = startBox.Right - startBox.Height * 0.6f;
        HelpDrawing.Tap(canvas, pressX, startBox.MidY);
        HelpDrawing.Pointer(canvas, pressX, startBox.MidY);
        HelpDrawing.Badge(canvas, startBox.Left + 4, startBox.Top + 2, "3", fonts.Bold);

        // The swipe across the page's lowest row, from right to left, as the next page comes in.
        var page = Box(slots[7], shape);
        float arrowY = page.MidY, from = Box(slots[8], shape).MidX, to = Box(slots[6], shape).MidX;
        HelpDrawing.SwipeArrow(canvas, from, to, arrowY);
        HelpDrawing.Pointer(canvas, from + 4, arrowY - 4);

        var strip = Strip(canvas, shape);
        string start = string.Format(System.Globalization.CultureInfo.InvariantCulture, words.PressStart, c.startBtn.Text);
        if (l)
        {
            float half = strip.Width / 2f;
            Caption(canvas, fonts, strip.Left, strip.Top + 22, half, "1", words.Filters);
            Caption(canvas, fonts, strip.Left + half, strip.Top + 22, half, "2", words.TapPicture);
            SwipeSign(canvas, strip.Left + 18, strip.Top + 55);
            Art.Text(canvas, words.Swipe, strip.Left + 36, strip.Top + 60, fonts.Regular, 15, Theme.Ink, maxWidth: half - 46);
            Caption(canvas, fonts, strip.Left + half, strip.Top + 55, half, "3", start);
        }
        else
        {
            // The narrow picture takes its captions one to a line, in the order the steps come.
            Caption(canvas, fonts, strip.Left, strip.Top + 24, strip.Width, "1", words.Filters);
            Caption(canvas, fonts, strip.Left, strip.Top + 52, strip.Width, "2", words.TapPicture);
            Caption(canvas, fonts, strip.Left, strip.Top + 80, strip.Width, "3", start);
            SwipeSign(canvas, strip.Left + 18, strip.Top + 103);
            Art.Text(canvas, words.Swipe, strip.Left + 36, strip.Top + 108, fonts.Regular, 15, Theme.Ink, maxWidth: strip.Width - 46);
        }
        return bitmap;
    }

    private static SKBitmap Paint(HeadlessPlayer player, SceneCanvas scene, Fonts fonts, HelpCaptions words, Shape shape)
    {
        var c = player.Game;
        bool l = shape.Landscape;
        player.Click(l ? c.StartBtn : c.StartBtn_P);
        for (int i = 0; i < 200 && c.sequence_index > 0; i++)
        {
            player.Frame();
        }
        // Zoomed in beyond the fit, so the tiles are large enough to read their numbers.
        (l ? c.ZoomSlider_L : c.ZoomSlider_P).Value = c.TheCamera.OrthographicSize * 0.7f;
        player.Frames(30);
        var palette = l ? c.palette_images_L : c.palette_images_P;
        PaintSome(player, palette);
        int active = ColourMostLeft(c);
        player.Click(palette[active]);
        player.Frames(2);

        var bitmap = Art.NewBitmap(shape.Width, shape.Height);
        using var canvas = new SKCanvas(bitmap);
        scene.Draw(canvas, player);

        // Beside the colour's button: left of it in the landscape column, over it in the portrait bar.
        var button = Box(palette[active], shape);
        if (l)
        {
            HelpDrawing.Badge(canvas, button.Left - 2, button.MidY, "1", fonts.Bold);
        }
        else
        {
            HelpDrawing.Badge(canvas, button.MidX, button.Top - 2, "1", fonts.Bold);
        }

        if (TileToTap(player, active, l) is { } tile)
        {
            var at = c.TheCamera.WorldToScreen(new Vec2((tile.x + 0.5f) * 0.98f, (tile.y + 0.5f) * 0.98f));
            float x = at.x, y = shape.SceneHeight - at.y;
            HelpDrawing.Tap(canvas, x, y);
            HelpDrawing.Pointer(canvas, x, y);
            HelpDrawing.Badge(canvas, x + 28, y - 14, "2", fonts.Bold);
        }

        var strip = Strip(canvas, shape);
        if (l)
        {
            float half = strip.Width / 2f;
            Caption(canvas, fonts, strip.Left, strip.Top + 22, half, "1", words.PickColour);
            Caption(canvas, fonts, strip.Left + half, strip.Top + 22, half, "2", words.TapTiles);
            HelpDrawing.MoveSign(canvas, strip.Left + 18, strip.Top + 55);
            Art.Text(canvas, words.MoveAndZoom, strip.Left + 36, strip.Top + 60, fonts.Regular, 15, Theme.Ink, maxWidth: strip.Width - 46);
        }
        else
        {
            Caption(canvas, fonts, strip.Left, strip.Top + 24, strip.Width, "1", words.PickColour);
            Caption(canvas, fonts, strip.Left, strip.Top + 52, strip.Width, "2", words.TapTiles);
            HelpDrawing.MoveSign(canvas, strip.Left + 18, strip.Top + 75);
            Art.Text(canvas, words.MoveAndZoom, strip.Left + 36, strip.Top + 80, fonts.Regular, 15, Theme.Ink, maxWidth: strip.Width - 46);
        }
        return bitmap;
    }

    // Paints about half of the tiles with their right colours, colour by colour, as a player would:
    // a press on the colour's button, then presses on its tiles that lie open on the board.
    private static void PaintSome(HeadlessPlayer player, List<UiNode> palette)
    {
        var c = player.Game;
        int paintable = c.solution_colorID_as_paletteindexes.Sum(column => column.Count(s => s >= 0));
        int goal = paintable / 2;
        for (int colour = 0; colour < c.palette.Count && c.rightcount < goal; colour++)
        {
            player.Click(palette[colour]);
            for (int x = 0; x < c.max_x && c.rightcount < goal; x++)
            {
                for (int y = 0; y < c.max_y && c.rightcount < goal; y++)
                {
                    // The left of the board first, so the painted part reads as a whole.
                    if (c.solution_colorID_as_paletteindexes[x][y] == colour && x < c.max_x * 0.6f && OnBoard(player, x, y) is { } p)
                    {
                        player.Click(p);
                    }
                }
            }
        }
    }

    // The colour whose tiles are most left to paint, so the lit tiles show clearly.
    private static int ColourMostLeft(SceneManagement c)
    {
        int best = 0, most = -1;
        for (int colour = 0; colour < Math.Min(c.palette.Count, 10); colour++)
        {
            int left = 0;
            for (int x = 0; x < c.max_x; x++)
            {
                for (int y = 0; y < c.max_y; y++)
                {
                    left += c.solution_colorID_as_paletteindexes[x][y] == colour && !c.therightones[x][y] ? 1 : 0;
                }
            }
            if (left > most)
            {
                (best, most) = (colour, left);
            }
        }
        return best;
    }

    // An unpainted tile of the colour nearest the middle of the board area, open to a press.
    private static IntPair? TileToTap(HeadlessPlayer player, int colour, bool landscape)
    {
        var c = player.Game;
        var middle = c.TheCamera.ScreenToWorld((landscape ? c.BoardArea_L : c.BoardArea_P).Layout.Bounds.Centre);
        IntPair? best = null;
        float nearest = float.MaxValue;
        for (int x = 0; x < c.max_x; x++)
        {
            for (int y = 0; y < c.max_y; y++)
            {
                if (c.solution_colorID_as_paletteindexes[x][y] != colour || c.therightones[x][y] || OnBoard(player, x, y) is null)
                {
                    continue;
                }
                float d = (new Vec2((x + 0.5f) * 0.98f, (y + 0.5f) * 0.98f) - middle).Length;
                if (d < nearest)
                {
                    (best, nearest) = (new IntPair(x, y), d);
                }
            }
        }
        return best;
    }

    private static Vec2? OnBoard(HeadlessPlayer player, int x, int y)
    {
        // Every frame ends laid out, so the hit test sees the screen as drawn.
        var p = player.Game.TheCamera.WorldToScreen(new Vec2((x + 0.5f) * 0.98f, (y + 0.5f) * 0.98f));
        bool open = PointerRouter.HitTest(player.Root, p)?.Name.StartsWith("BoardSurface", StringComparison.Ordinal) == true;
        return open ? p : null;
    }

    // A node's rectangle on the picture, whose y counts down from the top.
    private static SKRect Box(UiNode node, Shape shape)
    {
        var b = node.Layout.Bounds;
        return new SKRect(b.X, shape.SceneHeight - b.Top, b.Right, shape.SceneHeight - b.Y);
    }

    // The captions' strip under the game's window.
    private static SKRect Strip(SKCanvas canvas, Shape shape)
    {
        var strip = new SKRect(0, shape.SceneHeight, shape.Width, shape.Height);
        using (var ground = Art.Fill(Theme.Panel))
        {
            canvas.DrawRect(strip, ground);
        }
        using (var rule = Art.Stroke(Theme.PanelEdge, 1.5f, SKStrokeCap.Butt))
        {
            canvas.DrawLine(0, shape.SceneHeight + 0.75f, shape.Width, shape.SceneHeight + 0.75f, rule);
        }
        return strip;
    }

    private static void Caption(SKCanvas canvas, Fonts fonts, float left, float baseline, float width, string badge, string text)
    {
        HelpDrawing.Badge(canvas, left + 18, baseline - 5, badge, fonts.Bold);
        Art.Text(canvas, text, left + 36, baseline, fonts.Regular, 15, Theme.Ink, maxWidth: width - 46);
    }

    // A short left-pointing arrow: the sign for a swipe, beside its caption.
    private static void SwipeSign(SKCanvas canvas, float x, float y) => HelpDrawing.SwipeArrow(canvas, x + 16, x - 14, y);
}
