using System.Numerics;
using Quorvel.Platform;
using Quorvel.Scene;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// Draws the node tree over the board in tree order, shown nodes only: a node's fill and edge,
/// then its picture, then its text; sliders as a track with a handle. Clipping parents become
/// scissor rectangles, nested by the layout's own intersection of clips.
/// </summary>
internal sealed class SceneRenderer
{
    private const int CornerSegments = 8;
    private const float PressedShade = 0.82f;
    private const float HoverShare = 0.12f;

    private readonly PictureTextures pictures;
    private readonly TextPainter text;
    private readonly ShapeTexture shapes;
    private ScreenRect? scissor;
    private int screenWidth;
    private int screenHeight;

    public SceneRenderer(PictureTextures pictures, TextPainter text, ShapeTexture shapes)
    {
        this.pictures = pictures;
        this.text = text;
        this.shapes = shapes;
    }

    /// <summary>The node the pointer holds, drawn pressed when it is a button.</summary>
    public UiNode? Pressed { get; set; }

    /// <summary>The pressable node under the pointer, drawn with a tinge of the accent and an accent edge.</summary>
    public UiNode? Hovered { get; set; }

    public int NodesDrawn { get; private set; }

    public void Draw(UiNode root, int sw, int sh)
    {
        screenWidth = sw;
        screenHeight = sh;
        NodesDrawn = 0;
        scissor = null;
        DrawTree(root);
        if (scissor != null)
        {
            Raylib.EndScissorMode();
            scissor = null;
        }
        shapes.EndFrame();
    }

    private void DrawTree(UiNode node)
    {
        if (!node.Shown)
        {
            return;
        }
        var l = node.Layout;
        if (l.Clip.Width <= 0f || l.Clip.Height <= 0f)
        {
            // Everything below lies inside this clip too.
            return;
        }
        if (node is Slider || DrawnExtent.Overlap(DrawnExtent.Of(node, EdgeWidth(), screenHeight), Visible(l.Clip)))
        {
            SetScissor(l.Clip);
            DrawNode(node);
        }
        else if (node.Picture is { } picture && node.Tint.a > 0f)
        {
            // Kept uploaded as though drawn, so a page swiped into view shows its pictures at once.
            _ = pictures.Get(picture, node.Style.PixelPerfect);
        }
        // By index: a foreach over the read-only list would box its enumerator at every node of every frame.
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            DrawTree(children[i]);
        }
    }

    private ScreenRect Visible(ScreenRect clip) => clip.Intersect(new ScreenRect(0f, 0f, screenWidth, screenHeight));

    private void SetScissor(ScreenRect clip)
    {
        bool unclipped = clip.X <= 0 && clip.Y <= 0 && clip.Right >= screenWidth && clip.Top >= screenHeight;
        ScreenRect? wanted = unclipped ? null : clip;
        if (wanted == scissor)
        {
            return;
        }
        if (scissor != null)
        {
            Raylib.EndScissorMode();
        }
        scissor = wanted;
        if (wanted is { } c)
        {
            int x = (int)MathF.Floor(c.X), top = (int)MathF.Floor(screenHeight - c.Top);
            int r = (int)MathF.Ceiling(c.Right), bottom = (int)MathF.Ceiling(screenHeight - c.Y);
            Raylib.BeginScissorMode(x, top, Math.Max(0, r - x), Math.Max(0, bottom - top));
        }
    }

    private void DrawNode(UiNode node)
    {
        bool pressed = node is Button && ReferenceEquals(node, Pressed);
        bool hovered = !pressed && ReferenceEquals(node, Hovered);
        if (node is Slider slider)
        {
            DrawSlider(slider);
        }
        else if (node.Style.Fill is { } fill)
        {
            var shown = pressed ? fill.Darker(PressedShade) : hovered ? fill.Towards(Theme.Accent, HoverShare) : fill;
            DrawBox(node, shown, hovered ? Theme.Accent : node.Style.Edge);
        }
        else if (hovered)
        {
            // A picture button (a colour of the strip) has no plate to tinge: an accent ring marks it.
            DrawBox(node, new Colour(0f, 0f, 0f, 0f), Theme.Accent);
        }
        if (node.Picture is { } picture)
        {
            DrawPicture(node, picture, pressed);
        }
        if (!string.IsNullOrEmpty(node.Text) && text.Draw(node, screenHeight) is { } font)
        {
            shapes.Used(font);
        }
        NodesDrawn++;
    }

    private void DrawBox(UiNode node, Colour fill, Colour? edge)
    {
        var l = node.Layout;
        float w = l.DrawnWidth, h = l.DrawnHeight;
        if (w <= 0f || h <= 0f || fill.a <= 0f && edge == null)
        {
            return;
        }
        shapes.BeforeShapes();
        if (l.Rotation != 0f)
        {
            var centre = RayConvert.ToRay(l.Centre, screenHeight);
            Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, w, h), new Vector2(w / 2f, h / 2f), -l.Rotation, RayConvert.ToRay(fill));
            return;
        }
        var rect = RayConvert.ToRay(new ScreenRect(l.Centre.x - w / 2f, l.Centre.y - h / 2f, w, h), screenHeight);
        // Raylib's roundness is the radius over half the shorter side.
        float roundness = Math.Clamp(node.Style.CornerRadius * 2f, 0f, 1f);
        if (roundness > 0f)
        {
            Raylib.DrawRectangleRounded(rect, roundness, CornerSegments, RayConvert.ToRay(fill));
            if (edge is { } e)
            {
                Raylib.DrawRectangleRoundedLinesEx(rect, roundness, CornerSegments, EdgeWidth(), RayConvert.ToRay(e));
            }
        }
        else
        {
            Raylib.DrawRectangleRec(rect, RayConvert.ToRay(fill));
            if (edge is { } e)
            {
                Raylib.DrawRectangleLinesEx(rect, EdgeWidth(), RayConvert.ToRay(e));
            }
        }
    }

    private float EdgeWidth() => MathF.Max(1f, screenHeight / 480f);

    private void DrawPicture(UiNode node, Picture picture, bool pressed)
    {
        var l = node.Layout;
        if (node.Tint.a <= 0f || l.Width <= 0f || l.Height <= 0f)
        {
            return;
        }
        if (pictures.Get(picture, node.Style.PixelPerfect) is not { } tex)
        {
            return;
        }
        var (middle, w, h) = node.PicturePlace();
        // A negative scale mirrors the picture; raylib mirrors through a negative source size.
        float sw = picture.Width * MathF.Sign(l.ScaleX == 0 ? 1 : l.ScaleX), sh = picture.Height * MathF.Sign(l.ScaleY == 0 ? 1 : l.ScaleY);
        w *= MathF.Abs(l.ScaleX);
        h *= MathF.Abs(l.ScaleY);
        if (w <= 0f || h <= 0f)
        {
            return;
        }
        var tint = pressed ? node.Tint.Darker(PressedShade) : node.Tint;
        var centre = RayConvert.ToRay(middle, screenHeight);
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, sw, sh), new Rectangle(centre.X, centre.Y, w, h),
            new Vector2(w / 2f, h / 2f), -l.Rotation, RayConvert.ToRay(tint));
        shapes.Used(tex);
        if (l.Rotation == 0f)
        {
            DrawPictureRing(node.Style, new Rectangle(centre.X - w / 2f, centre.Y - h / 2f, w, h));
        }
    }

    /// <summary>The dark ring just outside the picture's rounded edge and the light one just inside it.</summary>
    private void DrawPictureRing(NodeStyle style, Rectangle picture)
    {
        float ew = EdgeWidth();
        float half = MathF.Min(picture.Width, picture.Height) / 2f;
        if (half <= 2f * ew)
        {
            return;
        }
        float radius = style.PictureCornerRadius * 2f * half;
        shapes.BeforeShapes();
        // Raylib draws a rounded outline outward from the rectangle it is given.
        if (style.PictureRingOuter is { } outer)
        {
            Raylib.DrawRectangleRoundedLinesEx(picture, Math.Clamp(radius / half, 0f, 1f), CornerSegments, ew, RayConvert.ToRay(outer));
        }
        if (style.PictureRingInner is { } inner)
        {
            var inside = new Rectangle(picture.X + ew, picture.Y + ew, picture.Width - 2f * ew, picture.Height - 2f * ew);
            float innerRadius = MathF.Max(0f, radius - ew);
            Raylib.DrawRectangleRoundedLinesEx(inside, Math.Clamp(innerRadius / (half - ew), 0f, 1f), CornerSegments, ew, RayConvert.ToRay(inner));
        }
    }

    private void DrawSlider(Slider slider)
    {
        if (!SliderShape.TryOf(slider, out var shape))
        {
            return;
        }
        var (trackColour, accentColour) = SliderShape.ColoursOf(slider);
        shapes.BeforeShapes();
        var accent = RayConvert.ToRay(accentColour);
        Raylib.DrawRectangleRounded(RayConvert.ToRay(shape.Track, screenHeight), 1f, CornerSegments, RayConvert.ToRay(trackColour));
        if (shape.Filled.Width > 0f && shape.Filled.Height > 0f)
        {
            Raylib.DrawRectangleRounded(RayConvert.ToRay(shape.Filled, screenHeight), 1f, CornerSegments, accent);
        }
        var handle = RayConvert.ToRay(shape.Handle, screenHeight);
        Raylib.DrawCircleV(handle, shape.Knob, accent);
        Raylib.DrawCircleV(handle, shape.Dot, Color.White);
    }
}
