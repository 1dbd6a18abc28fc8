/*
 * Keeps a corner and a size, from which the far edges are computed for point tests and overlaps.
 */
namespace Quorvel.Platform;

/// <summary>An axis-aligned rectangle in screen pixels, y upward from the lower-left corner.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public static readonly ScreenRect Everything = new(-1e9f, -1e9f, 2e9f, 2e9f);

    public float Right => X + Width;
    public float Top => Y + Height;
    public Vec2 Centre => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>
    /// Edges are inclusive, so two rectangles sharing an edge both contain its points.
    /// </summary>
    public bool Contains(Vec2 p) => p.x >= X && p.x <= Right && p.y >= Y && p.y <= Top;

    public ScreenRect Intersect(ScreenRect o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), t = MathF.Min(Top, o.Top);
        // Without the clamp, disjoint spans would give a negative size: 0..2 and 5..9 give x 5, r
        // 2, width 0.
        return new ScreenRect(x, y, MathF.Max(0, r - x), MathF.Max(0, t - y));
    }
}
