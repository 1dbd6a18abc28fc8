namespace Quorvel.Platform;

/// <summary>
/// A node's place on screen after layout: its centre, its unscaled size, the turn and scale it
/// inherited plus its own, its bounding box and the clip its ancestors impose.
/// </summary>
public readonly record struct NodeLayout(Vec2 Centre, float Width, float Height, float Rotation, float ScaleX, float ScaleY,
    ScreenRect Bounds, ScreenRect Clip)
{
    /// <summary>Drawn width and height, scale included.</summary>
    public float DrawnWidth => Width * ScaleX;
    public float DrawnHeight => Height * ScaleY;

    /// <summary>Turns and scales a vector of this node's own frame into screen pixels.</summary>
    public Vec2 Map(Vec2 local)
    {
        float x = local.x * ScaleX, y = local.y * ScaleY;
        if (Rotation == 0f)
        {
            return new Vec2(x, y);
        }
        float rad = Rotation * MathF.PI / 180f;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return new Vec2(x * c - y * s, x * s + y * c);
    }

    /// <summary>The inverse of <see cref="Map"/>: a screen offset from the centre back into the node's frame.</summary>
    public Vec2 Unmap(Vec2 screen)
    {
        float x = screen.x, y = screen.y;
        if (Rotation != 0f)
        {
            float rad = -Rotation * MathF.PI / 180f;
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            (x, y) = (x * c - y * s, x * s + y * c);
        }
        return new Vec2(ScaleX == 0 ? float.PositiveInfinity : x / ScaleX, ScaleY == 0 ? float.PositiveInfinity : y / ScaleY);
    }
}
