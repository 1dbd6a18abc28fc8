using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// How far a node's own drawing can reach on screen, at most: its box, with the edge and the rings
/// drawn outward of it, its picture where it lies, and its text with a type size's room around it
/// for glyphs that overhang. A node that reaches nothing of its clip is not drawn at all: the
/// chooser's neighbouring pages wait outside theirs, and every draw of theirs cost the software
/// renderer the same stored draw state as a visible one.
/// </summary>
internal static class DrawnExtent
{
    public static ScreenRect Of(UiNode node, float edgeWidth, int screenHeight)
    {
        var l = node.Layout;
        var r = Upright(l.Bounds);
        if (node.Picture != null)
        {
            var (middle, w, h) = node.PicturePlace();
            float hw = MathF.Abs(w * l.ScaleX) / 2f, hh = MathF.Abs(h * l.ScaleY) / 2f;
            if (l.Rotation != 0f)
            {
                hw = hh = MathF.Sqrt(hw * hw + hh * hh);
            }
            r = Union(r, new ScreenRect(middle.x - hw, middle.y - hh, 2f * hw, 2f * hh));
        }
        float margin = 2f * edgeWidth + 2f;
        if (!string.IsNullOrEmpty(node.Text))
        {
            margin += node.Style.FontSize * screenHeight * MathF.Max(1f, MathF.Max(MathF.Abs(l.ScaleX), MathF.Abs(l.ScaleY)));
        }
        return new ScreenRect(r.X - margin, r.Y - margin, r.Width + 2f * margin, r.Height + 2f * margin);
    }

    /// <summary>True when the two rectangles share some area.</summary>
    public static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    // A mirrored node's bounds come with a negative width or height.
    private static ScreenRect Upright(ScreenRect r) =>
        new(MathF.Min(r.X, r.Right), MathF.Min(r.Y, r.Top), MathF.Abs(r.Width), MathF.Abs(r.Height));

    private static ScreenRect Union(ScreenRect a, ScreenRect b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new ScreenRect(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Top, b.Top) - y);
    }
}
