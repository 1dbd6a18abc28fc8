using Quorvel.Platform;

namespace Quorvel.Tests.Fixtures;

/// <summary>
/// Where each shown text really lies once the window has fitted it in the game's font, and that it
/// keeps clear of everything beside it: no other text, control, picture or filled shape touches or
/// overlaps it, unless that thing lies wholly behind it as its ground (its own plate or panel, whose
/// edge the text keeps off by the padding the fit leaves).
/// </summary>
public static class TextClearance
{
    /// <summary>One text as drawn: its node, its lines' block on screen and the size it is drawn at.</summary>
    public sealed record DrawnText(UiNode Node, ScreenRect Block, float Size);

    /// <summary>The texts a player sees: shown, inside their clip, and not under an opaque shape drawn after them.</summary>
    public static List<DrawnText> TextsOf(UiNode root, int height)
    {
        var order = Shown(root).ToList();
        return [.. order
            .Where(n => !string.IsNullOrEmpty(n.Text) && n.Layout.Rotation == 0f && n.Layout.ScaleX == 1f && n.Layout.ScaleY == 1f)
            .Select(n =>
            {
                var fit = FontMeasure.Game.Fit(n, height);
                return new DrawnText(n, TextFit.Block(n.Layout, n.Style, fit), fit.Size);
            })
            .Where(t => Visible(t.Node, t.Block))
            .Where(t => !order.Skip(order.IndexOf(t.Node) + 1).Any(above =>
                !Related(t.Node, above) && above.Style.Fill is { a: >= 0.99f } && Contains(DrawnRect(above), t.Block)))];
    }

    /// <summary>
    /// Fails when a text leaves the screen, or comes nearer than a sixth of its type size (two pixels
    /// at least) to a neighbour.
    /// </summary>
    public static void AssertTextsKeepClear(UiNode root, int width, int height, string where)
    {
        var texts = TextsOf(root, height);
        var order = Shown(root).ToList();
        // The stars that circle a chosen picture's button pass over it by design.
        var things = Shown(root)
            .Where(n => n.Interactive || n.Picture != null || n.Style.Fill != null)
            .Where(n => !n.Name.StartsWith("BtnStar", StringComparison.Ordinal))
            .ToList();
        foreach (var text in texts)
        {
            var b = text.Block;
            Assert.True(b.X >= -0.5f && b.Y >= -0.5f && b.Right <= width + 0.5f && b.Top <= height + 0.5f,
                $"{text.Node.Name} \"{text.Node.Text}\" leaves the screen ({where})");
            float gap = MathF.Max(2f, text.Size / 6f);
            var room = Inflate(b, gap);
            foreach (var other in texts)
            {
                if (other != text && !Related(text.Node, other.Node) && Overlaps(room, other.Block))
                {
                    Assert.Fail($"{text.Node.Name} \"{text.Node.Text}\" touches the text of {other.Node.Name} \"{other.Node.Text}\" ({where})");
                }
            }
            foreach (var thing in things)
            {
                if (Related(text.Node, thing))
                {
                    continue;
                }
                var drawn = DrawnRect(thing);
                if (Overlaps(room, drawn) && !Contains(drawn, b) && !Hidden(order, thing, room.Intersect(drawn)))
                {
                    Assert.Fail($"{text.Node.Name} \"{text.Node.Text}\" touches {thing.Name} ({where})");
                }
            }
        }
    }

    /// <summary>Whether that part of a node lies under an opaque shape drawn after it, such as a page slid under the filters.</summary>
    private static bool Hidden(List<UiNode> order, UiNode node, ScreenRect part) =>
        order.Skip(order.IndexOf(node) + 1).Any(above =>
            !Related(node, above) && above.Style.Fill is { a: >= 0.99f } && Contains(DrawnRect(above), part));

    private static IEnumerable<UiNode> Shown(UiNode root) =>
        root.SelfAndDescendants().Where(n => n.IsShownInHierarchy && n.Layout.Bounds.Width > 0 && Visible(n, n.Layout.Bounds));

    private static bool Visible(UiNode node, ScreenRect rect)
    {
        var seen = rect.Intersect(node.Layout.Clip);
        return seen.Width * seen.Height >= 1f;
    }

    /// <summary>A node and its ancestors or descendants are one thing: a label and its own button.</summary>
    private static bool Related(UiNode a, UiNode b)
    {
        for (var n = a; n != null; n = n.Parent)
        {
            if (n == b)
            {
                return true;
            }
        }
        for (var n = b; n != null; n = n.Parent)
        {
            if (n == a)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A picture that keeps its aspect is drawn centred in its rectangle, only as large as it fits.</summary>
    private static ScreenRect DrawnRect(UiNode node)
    {
        var b = node.Layout.Bounds.Intersect(node.Layout.Clip);
        if (node.Picture is not { } p || !node.Style.KeepAspect || node.Style.Fill != null || p.Width == 0 || p.Height == 0)
        {
            return b;
        }
        var whole = node.Layout.Bounds;
        float k = MathF.Min(whole.Width / p.Width, whole.Height / p.Height);
        var c = whole.Centre;
        return new ScreenRect(c.x - p.Width * k / 2f, c.y - p.Height * k / 2f, p.Width * k, p.Height * k).Intersect(node.Layout.Clip);
    }

    private static ScreenRect Inflate(ScreenRect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static bool Overlaps(ScreenRect a, ScreenRect b)
    {
        var o = a.Intersect(b);
        return o.Width > 0.01f && o.Height > 0.01f;
    }

    private static bool Contains(ScreenRect outer, ScreenRect inner) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.Right <= outer.Right + 0.01f && inner.Top <= outer.Top + 0.01f;
}
