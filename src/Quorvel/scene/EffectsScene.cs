using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The stars of both layouts and the flares on the texts that change under the player's hand. It runs
/// after the screen builders and hangs its elements on the nodes they made: the button stars on the
/// start and continue buttons, the colour burst over the swatch and the completion burst over the
/// board. None of them takes a press.
/// </summary>
public static class EffectsScene
{
    private const float LandscapeWidth = 1280, LandscapeHeight = 720;

    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        var star = ctx.UiPicture("stars/star.png");

        c.BtnStars_L = ButtonStars(star, "_L", LandscapeWidth, LandscapeHeight, c.StartBtn, c.ContinueBtn);
        c.BtnStars_P = ButtonStars(star, "_P", LandscapeHeight, LandscapeWidth, c.StartBtn_P, c.ContinueBtn_P);

        c.PaintColor_StarCentre_L = SwatchStar(star, "_L", LandscapeWidth, LandscapeHeight, c.UI_Landscape, c.paint_color_Picture_L);
        c.PaintColor_StarCentre_P = SwatchStar(star, "_P", LandscapeHeight, LandscapeWidth, c.UI_Portrait, c.paint_color_Picture_P);

        (c.StarCentre_L, c.Stars_L) = CompletionStars(star, "_L", LandscapeWidth, LandscapeHeight, c.UI_Landscape);
        (c.StarCentre_P, c.Stars_P) = CompletionStars(star, "_P", LandscapeHeight, LandscapeWidth, c.UI_Portrait);

        var countFlares = Flares(c.pic_chooser_counttext, c.pic_chooser_counttext_P);
        foreach (var label in FilterLabels(c))
        {
            FlareOnClick(ButtonOf(label), countFlares);
        }
        var counterFlares = Flares(c.palette_counterText_L, c.palette_counterText_P);
        foreach (var button in PalettePageButtons(c))
        {
            FlareOnClick(button, counterFlares);
        }
    }

    /// <summary>
    /// One star on each of the two buttons, which share their place, so the star circles the one that
    /// shows and hides with it. Each is designed centred on its button's lower-left corner, a square on
    /// screen of 4.5 % of the shorter screen side.
    /// </summary>
    private static List<UiNode> ButtonStars(Picture picture, string suffix, float screenW, float screenH, params UiNode[] buttons)
    {
        var stars = new List<UiNode>();
        float side = 0.045f * MathF.Min(screenW, screenH);
        foreach (var button in buttons)
        {
            var (w, h) = DesignSize(button, screenW, screenH);
            float hx = side / 2f / w, hy = side / 2f / h;
            stars.Add(Theme.Image(button, "BtnStar_" + button.Name + suffix, -hx, -hy, hx, hy, picture));
        }
        return stars;
    }

    /// <summary>A square holder centred on the swatch, over the whole painting screen, with the burst's star in it.</summary>
    private static UiNode SwatchStar(Picture picture, string suffix, float screenW, float screenH, UiNode screen, UiNode swatch)
    {
        var r = RectIn(swatch, screen);
        var (sw, sh) = DesignSize(screen, screenW, screenH);
        float side = MathF.Min((r.MaxX - r.MinX) * sw, (r.MaxY - r.MinY) * sh);
        float cx = (r.MinX + r.MaxX) / 2f, cy = (r.MinY + r.MaxY) / 2f;
        float hx = side / 2f / sw, hy = side / 2f / sh;
        var holder = Theme.Node(screen, "PaintColor_StarHolder" + suffix, cx - hx, cy - hy, cx + hx, cy + hy);
        var star = Theme.Image(holder, "PaintColor_StarCentre" + suffix, 0.4f, 0.4f, 0.6f, 0.6f, picture);
        star.Hide();
        return star;
    }

    /// <summary>
    /// The centre of the completion burst, a small square in the middle of the screen, where the camera
    /// centres the board, and its 16 stars, which start as large as the centre and fly out from it.
    /// </summary>
    private static (UiNode centre, List<UiNode> stars) CompletionStars(Picture picture, string suffix, float screenW, float screenH, UiNode screen)
    {
        var (sw, sh) = DesignSize(screen, screenW, screenH);
        float side = 0.05f * MathF.Min(sw, sh);
        float hx = side / 2f / sw, hy = side / 2f / sh;
        var centre = Theme.Node(screen, "StarCentre" + suffix, 0.5f - hx, 0.5f - hy, 0.5f + hx, 0.5f + hy);
        centre.Hide();
        var stars = new List<UiNode>();
        for (int i = 0; i < 16; i++)
        {
            stars.Add(Theme.Image(centre, "Star" + i + suffix, 0, 0, 1, 1, picture));
        }
        return (centre, stars);
    }

    private static List<FlareUp> Flares(params UiNode[] texts)
    {
        var flares = new List<FlareUp>();
        foreach (var text in texts)
        {
            // The count flashes golden and settles to white on a deep accent chip: both ends, and every
            // colour between, which only grows lighter, keep at least 4.5 : 1 on it, so the count can be
            // read all through the flare.
            text.Style = text.Style with { Fill = Theme.ChosenPlate, Edge = Theme.ChosenPlate.Darker(0.8f), CornerRadius = 0.3f };
            text.TextColour = Theme.ChosenInk;
            var flare = FlareUp.AttachTo(text);
            flare.FlashColour = Theme.Done;
            flare.RestColour = Theme.ChosenInk;
            flares.Add(flare);
        }
        return flares;
    }

    private static void FlareOnClick(Button? button, List<FlareUp> flares)
    {
        if (button == null)
        {
            return;
        }
        foreach (var flare in flares)
        {
            button.Clicked += flare.do_flareup;
        }
    }

    private static IEnumerable<UiNode> FilterLabels(SceneManagement c) =>
        c.TagBtns_size.Concat(c.TagBtns_size_P).Concat(c.TagBtns_pixel).Concat(c.TagBtns_pixel_P)
            .Concat(c.TagBtns_object).Concat(c.TagBtns_object_P).Concat(c.TagBtns_abstract).Concat(c.TagBtns_abstract_P)
            .Concat([
                c.JustDonePics_Text, c.JustDonePics_Text_P, c.JustPartialPics_Text, c.JustPartialPics_Text_P,
                c.JustNewPics_Text, c.JustNewPics_Text_P, c.JustAllPics_Text, c.JustAllPics_Text_P,
            ]);

    private static IEnumerable<Button> PalettePageButtons(SceneManagement c)
    {
        foreach (var screen in new[] { c.UI_Landscape, c.UI_Portrait })
        {
            foreach (var b in screen.SelfAndDescendants().OfType<Button>())
            {
                if (b.Name.StartsWith("PrevColorset", StringComparison.Ordinal) || b.Name.StartsWith("NextColorset", StringComparison.Ordinal))
                {
                    yield return b;
                }
            }
        }
    }

    /// <summary>The button a label belongs to: the label itself or the nearest button above it.</summary>
    private static Button? ButtonOf(UiNode label)
    {
        for (var n = label; n != null; n = n.Parent)
        {
            if (n is Button b)
            {
                return b;
            }
        }
        return null;
    }

    /// <summary>A node's rectangle in an ancestor's units, from the anchors alone (nothing is turned or scaled at build time).</summary>
    private static Rect RectIn(UiNode node, UiNode ancestor)
    {
        float minX = 0, minY = 0, maxX = 1, maxY = 1;
        for (var n = node; n != null && n != ancestor; n = n.Parent)
        {
            float w = n.AnchorMax.x - n.AnchorMin.x, h = n.AnchorMax.y - n.AnchorMin.y;
            minX = n.AnchorMin.x + minX * w;
            maxX = n.AnchorMin.x + maxX * w;
            minY = n.AnchorMin.y + minY * h;
            maxY = n.AnchorMin.y + maxY * h;
        }
        return new Rect(minX, minY, maxX, maxY);
    }

    /// <summary>A node's size in pixels on the screen its layout is designed for.</summary>
    private static (float w, float h) DesignSize(UiNode node, float screenW, float screenH)
    {
        float w = screenW, h = screenH;
        for (var n = node; n.Parent != null; n = n.Parent)
        {
            w *= n.AnchorMax.x - n.AnchorMin.x;
            h *= n.AnchorMax.y - n.AnchorMin.y;
        }
        return (w, h);
    }
}
