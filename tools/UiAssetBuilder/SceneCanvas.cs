/*
 * Paints one frame of a headless player onto a canvas the caller supplies. Draw stores the canvas
 * and the screen size in fields, lays out the node tree, then calls the board and node painters,
 * which read those fields and so must run within a Draw call. Layout values count y up from the
 * bottom and are flipped just before drawing, through ToCanvas or by subtracting from the height.
 * Converted pictures are kept from one Draw to the next and belong to this object until Dispose.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using SkiaSharp;
using GameTheme = Quorvel.Scene.Theme;
using NumberInk = Quorvel.Scene.NumberInk;
using SliderShape = Quorvel.Scene.SliderShape;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>
/// Draws the headless game as the window shows it, on the processor: the board through the camera,
/// then the shown nodes in tree order (fill and edge, picture, text; sliders as track and handle),
/// each inside its clip. It follows the desktop front end's rules for sizes, corners, rings and
/// text fitting, so a help picture shows the screens as they are laid out.
/// </summary>
internal sealed class SceneCanvas : IDisposable
{
    // Distance between baselines, in type sizes, as the window's text painter sets lines.
    private const float LineGap = 1.15f;

    private readonly Fonts fonts;
    /// <summary>
    /// Each picture is converted once and then reused, so a change to its pixels after the first
    /// draw does not show.
    /// </summary>
    private readonly Dictionary<Picture, SKImage> images = [];
    private SKCanvas canvas = null!;
    private float width, height;

    /// <summary>
    /// The fonts are borrowed: Dispose leaves them to the caller, who must keep them alive while
    /// drawing.
    /// </summary>
    public SceneCanvas(Fonts fonts) => this.fonts = fonts;

    public void Draw(SKCanvas target, HeadlessPlayer player)
    {
        canvas = target;
        width = player.Player.ScreenWidth;
        height = player.Player.ScreenHeight;
        // Layout has to come first, since the painters below read the places, clips and scales it
        // leaves on the nodes.
        player.Root.LayoutAsRoot(width, height);
        canvas.Clear(Sk(GameTheme.Ground));
        var game = player.Game;
        // The board appears only while one of the two game screens is shown, and it goes down
        // before the tree so that buttons and panels cover it.
        if (game.UI_Landscape.IsShownInHierarchy || game.UI_Portrait.IsShownInHierarchy)
        {
            DrawBoard(game.TheBoard, game.TheCamera);
        }
        DrawTree(player.Root);
    }

    // Screen y counts upward from the bottom; the canvas counts downward from the top.
    private SKRect ToCanvas(ScreenRect r) => new(r.X, height - r.Top, r.Right, height - r.Y);

    private void DrawBoard(TileBoard board, GameCamera camera)
    {
        // Zoom is turned from units per pixel into pixels per unit; zero or less becomes 0 and
        // ends the method below, which avoids a division by zero.
        float ppu = camera.UnitsPerPixel > 0 ? 1f / camera.UnitsPerPixel : 0f;
        if (ppu <= 0f || board.Width <= 0)
        {
            return;
        }
        float tile = board.TileSize * ppu;
        // The camera's position lands in the middle of the screen. With the camera at x = 2, 50
        // pixels per unit and a width of 800, the board's left edge falls at -100 + 400 = 300.
        float originX = -camera.Position.x * ppu + width / 2f, originY = -camera.Position.y * ppu + height / 2f;
        bool numbers = TileBoard.NumbersReadableAt(tile);
        // Tile fills are not antialiased, because softened edges would let the ground show as thin
        // lines between neighbouring tiles.
        using var fill = new SKPaint { IsAntialias = false, Style = SKPaintStyle.Fill };
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        // Figures stand about 0.73 of the type size tall; the window's atlas gives them about 0.58 of a tile.
        using var font = Art.Font(fonts.Bold, tile * 0.58f / 0.73f);
        for (int y = 0; y < board.Height; y++)
        {
            for (int x = 0; x < board.Width; x++)
            {
                var rect = ToCanvas(new ScreenRect(originX + x * tile, originY + y * tile, tile, tile));
                uint tint = board.GetDrawnTintPacked(x, y);
                // The packed tint holds red in its highest byte and alpha in its lowest:
                // 0xFF8000FF is red 255, green 128, blue 0, alpha 255.
                fill.Color = new SKColor((byte)(tint >> 24), (byte)(tint >> 16), (byte)(tint >> 8), (byte)tint);
                canvas.DrawRect(rect, fill);
                int n = board.GetTile(x, y);
                if (numbers && n > 0)
                {
                    ink.Color = Sk(NumberInk.For(NumberInk.IsLightTile(tint), board.PureInk));
                    string text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    // A number wider than 74% of its tile is shrunk to fit: on a 40 pixel tile the
                    // limit is 29.6, so text measuring 37 is scaled by 0.8. Narrower numbers keep
                    // the full size.
                    float size = font.Size * MathF.Min(1f, tile * 0.74f / MathF.Max(1f, font.MeasureText(text)));
                    using var fitted = Art.Font(fonts.Bold, size);
                    // Text is placed by its baseline, so it sits half a figure's height below the
                    // middle of the tile: at size 40 that is 14.6 pixels.
                    canvas.DrawText(text, rect.MidX, rect.MidY + size * 0.73f / 2f, SKTextAlign.Center, fitted, ink);
                }
            }
        }
    }

    private void DrawTree(UiNode node)
    {
        // Returning here skips the children as well, so hiding a node hides its whole subtree; an
        // empty clip below does the same.
        if (!node.Shown)
        {
            return;
        }
        var clip = node.Layout.Clip;
        if (clip.Width <= 0f || clip.Height <= 0f)
        {
            return;
        }
        canvas.Save();
        if (clip != ScreenRect.Everything)
        {
            canvas.ClipRect(ToCanvas(clip));
        }
        DrawNode(node);
        // The clip is undone before the children are drawn, because each child sets its own from
        // its layout.
        canvas.Restore();
        foreach (var child in node.Children)
        {
            DrawTree(child);
        }
    }

    private void DrawNode(UiNode node)
    {
        // A slider's shape takes the place of the plain box, but a picture or text set on it is
        // still drawn on top.
        if (node is Slider slider)
        {
            DrawSlider(slider);
        }
        else if (node.Style.Fill is { } fill)
        {
            DrawBox(node, fill, node.Style.Edge);
        }
        if (node.Picture is { } picture)
        {
            DrawPicture(node, picture);
        }
        if (!string.IsNullOrEmpty(node.Text))
        {
            DrawText(node);
        }
    }

    /// <summary>
    /// One pixel for every 480 of screen height and never thinner than one: 960 gives 2, 300 gives
    /// 1.
    /// </summary>
    private float EdgeWidth() => MathF.Max(1f, height / 480f);

    private void DrawBox(UiNode node, Colour fill, Colour? edge)
    {
        var l = node.Layout;
        float w = l.DrawnWidth, h = l.DrawnHeight;
        // A fully transparent fill still goes on when there is an edge to draw.
        if (w <= 0f || h <= 0f || (fill.a <= 0f && edge == null))
        {
            return;
        }
        var rect = ToCanvas(new ScreenRect(l.Centre.x - w / 2f, l.Centre.y - h / 2f, w, h));
        // The style's radius is a share of the shorter side, and 0.5 or more gives fully round
        // ends. A share of 0.25 on a 200 by 80 box gives 0.5 * 80 / 2 = 20 pixels.
        float radius = Math.Clamp(node.Style.CornerRadius * 2f, 0f, 1f) * MathF.Min(w, h) / 2f;
        using (var paint = Art.Fill(Sk(fill)))
        {
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }
        if (edge is { } e)
        {
            float ew = EdgeWidth();
            using var paint = Art.Stroke(Sk(e), ew, SKStrokeCap.Butt);
            var inset = rect;
            // A stroke straddles its path, so the path moves in by half the stroke to keep the
            // edge inside the box; the radius shrinks by the same amount to keep the curves
            // parallel.
            inset.Inflate(-ew / 2f, -ew / 2f);
            canvas.DrawRoundRect(inset, MathF.Max(0f, radius - ew / 2f), MathF.Max(0f, radius - ew / 2f), paint);
        }
    }

    private void DrawPicture(UiNode node, Picture picture)
    {
        var l = node.Layout;
        if (node.Tint.a <= 0f || l.Width <= 0f || l.Height <= 0f || picture.Width <= 0 || picture.Height <= 0)
        {
            return;
        }
        var (centre, w, h) = node.PicturePlace();
        // The sign of the scale is dropped, so a negative scale still gives a positive size.
        w *= MathF.Abs(l.ScaleX);
        h *= MathF.Abs(l.ScaleY);
        if (w <= 0f || h <= 0f)
        {
            return;
        }
        var rect = ToCanvas(new ScreenRect(centre.x - w / 2f, centre.y - h / 2f, w, h));
        // Nearest sampling keeps the picture's pixels as hard-edged blocks; the other choice
        // blends neighbouring pixels.
        var sampling = node.Style.PixelPerfect ? new SKSamplingOptions(SKFilterMode.Nearest) : new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        using var paint = new SKPaint { IsAntialias = true };
        if (node.Tint != Colour.White)
        {
            // Modulate multiplies the picture's colours by the tint. White would change nothing,
            // so it needs no filter.
            paint.ColorFilter = SKColorFilter.CreateBlendMode(Sk(node.Tint), SKBlendMode.Modulate);
        }
        canvas.Save();
        if (l.Rotation != 0f)
        {
            // The angle is negated because the canvas's y axis runs the other way from the
            // layout's.
            canvas.RotateDegrees(-l.Rotation, rect.MidX, rect.MidY);
        }
        canvas.DrawImage(ImageOf(picture), rect, sampling, paint);
        canvas.Restore();
        // The ring is drawn from the upright rectangle after the rotation is undone, so a turned
        // picture gets none.
        if (l.Rotation == 0f)
        {
            DrawPictureRing(node.Style, rect);
        }
    }

    // The dark ring just outside the picture's rounded edge and the light one just inside it.
    private void DrawPictureRing(NodeStyle style, SKRect picture)
    {
        float ew = EdgeWidth();
        float half = MathF.Min(picture.Width, picture.Height) / 2f;
        // Small pictures get no rings, which would fill too much of them: with a 2 pixel edge, a
        // shorter side of 8 or less is skipped.
        if (half <= 2f * ew)
        {
            return;
        }
        float radius = style.PictureCornerRadius * 2f * half;
        if (style.PictureRingOuter is { } outer)
        {
            var ring = picture;
            // Half a stroke outwards puts the dark ring's inner side on the picture's edge; the
            // light ring moves inwards in the same way, so the two meet there without overlapping.
            ring.Inflate(ew / 2f, ew / 2f);
            using var paint = Art.Stroke(Sk(outer), ew, SKStrokeCap.Butt);
            canvas.DrawRoundRect(ring, radius + ew / 2f, radius + ew / 2f, paint);
        }
        if (style.PictureRingInner is { } inner)
        {
            var ring = picture;
            ring.Inflate(-ew / 2f, -ew / 2f);
            using var paint = Art.Stroke(Sk(inner), ew, SKStrokeCap.Butt);
            canvas.DrawRoundRect(ring, MathF.Max(0f, radius - ew / 2f), MathF.Max(0f, radius - ew / 2f), paint);
        }
    }

    private void DrawSlider(Slider slider)
    {
        if (!SliderShape.TryOf(slider, out var shape))
        {
            return;
        }
        var (trackColour, accentColour) = SliderShape.ColoursOf(slider);
        using var trackPaint = Art.Fill(Sk(trackColour));
        using var accent = Art.Fill(Sk(accentColour));
        float round = shape.Thickness / 2f;
        canvas.DrawRoundRect(ToCanvas(shape.Track), round, round, trackPaint);
        // An empty filled part is skipped, leaving the bare track.
        if (shape.Filled.Width > 0f && shape.Filled.Height > 0f)
        {
            canvas.DrawRoundRect(ToCanvas(shape.Filled), round, round, accent);
        }
        var handle = new SKPoint(shape.Handle.x, height - shape.Handle.y);
        canvas.DrawCircle(handle, shape.Knob, accent);
        using var white = Art.Fill(SKColors.White);
        // The dot comes last, since the knob would cover it.
        canvas.DrawCircle(handle, shape.Dot, white);
    }

    // A label's lines at the style's share of the screen height, shrunk as a block until they fit
    // the node less its padding, each aligned as the style says.
    private void DrawText(UiNode node)
    {
        var l = node.Layout;
        var style = node.Style;
        float pad = style.Padding * MathF.Min(l.Width, l.Height);
        // Padding comes off both sides, and the floor of one pixel keeps the box from becoming
        // empty or negative when the padding is large.
        float boxW = MathF.Max(1f, l.Width - 2f * pad), boxH = MathF.Max(1f, l.Height - 2f * pad);
        var typeface = style.Bold ? fonts.Bold : fonts.Regular;
        string[] lines = node.Text!.Split('\n');
        float size = style.FontSize * height;
        float widest = lines.Max(line => Measure(typeface, line, size));
        float blockH = size * (1f + (lines.Length - 1) * LineGap);
        // The tighter of width and height sets one factor for all lines, and text is never
        // enlarged. Three lines at size 20 stand 20 * (1 + 2 * 1.15) = 66 high, so a box 33 high
        // halves them. The small floor avoids dividing by zero when all lines are empty.
        size *= MathF.Min(1f, MathF.Min(boxW / MathF.Max(1e-3f, widest), boxH / blockH));
        if (size < 1f)
        {
            return;
        }
        using var font = LineFont(typeface, size);
        using var paint = Art.Fill(Sk(node.TextColour));
        float lineStep = size * LineGap;
        // The height is worked out again because the size may have shrunk since it was first
        // measured.
        blockH = size + (lines.Length - 1) * lineStep;
        // The line box is as tall as the type size, with the ascender's share of it above the baseline.
        float ascent = -font.Metrics.Ascent / (font.Metrics.Descent - font.Metrics.Ascent) * size;
        var centre = new SKPoint(l.Centre.x, height - l.Centre.y);
        canvas.Save();
        if (l.Rotation != 0f)
        {
            canvas.RotateDegrees(-l.Rotation, centre.X, centre.Y);
        }
        for (int i = 0; i < lines.Length; i++)
        {
            float w = font.MeasureText(lines[i]);
            // Offsets are taken from the node's centre, the point the canvas was turned about, so
            // alignment also holds for rotated labels.
            float x = style.Align switch
            {
                TextAlign.Left => -boxW / 2f,
                TextAlign.Right => boxW / 2f - w,
                _ => -w / 2f,
            };
            float top = -blockH / 2f + i * lineStep;
            canvas.DrawText(lines[i], centre.X + x, centre.Y + top + ascent, SKTextAlign.Left, font, paint);
        }
        canvas.Restore();
    }

    private static float Measure(SKTypeface typeface, string line, float size)
    {
        if (line.Length == 0)
        {
            return 0f;
        }
        using var font = LineFont(typeface, size);
        return font.MeasureText(line);
    }

    // A type size is the height of a whole line, ascender to descender, as the window's text library counts it.
    private static SKFont LineFont(SKTypeface typeface, float size)
    {
        // A probe at size 100 gives the line height per unit of font size; the ascent is negative,
        // so subtracting it adds the two parts. With a ratio of 1.2, a type size of 24 needs a
        // font of size 20.
        using var probe = Art.Font(typeface, 100f);
        float line = (probe.Metrics.Descent - probe.Metrics.Ascent) / 100f;
        return Art.Font(typeface, size / line);
    }

    private SKImage ImageOf(Picture picture)
    {
        if (images.TryGetValue(picture, out var image))
        {
            return image;
        }
        using var bitmap = Art.NewBitmap(picture.Width, picture.Height);
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                // Picture rows count up from the bottom; bitmap rows down from the top.
                var c = picture.GetPixel(x, y);
                bitmap.SetPixel(x, picture.Height - 1 - y, Sk(c));
            }
        }
        image = SKImage.FromBitmap(bitmap);
        // The cache owns the image from here on, so callers must not dispose what this method
        // returns.
        images[picture] = image;
        return image;
    }

    private static SKColor Sk(Colour c) =>
        new(Colour.ToByte(c.r), Colour.ToByte(c.g), Colour.ToByte(c.b), Colour.ToByte(c.a));

    /// <summary>
    /// Clearing the cache after disposing makes a second call harmless and keeps disposed images
    /// from being handed out.
    /// </summary>
    public void Dispose()
    {
        foreach (var image in images.Values)
        {
            image.Dispose();
        }
        images.Clear();
    }
}
