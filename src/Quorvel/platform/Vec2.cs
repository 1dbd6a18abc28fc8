namespace Quorvel.Platform;

/// <summary>A 2D vector of single floats; in screen pixels when it carries a position or a drag move.</summary>
public readonly record struct Vec2(float x, float y)
{
    public static readonly Vec2 Zero = new(0f, 0f);

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.x + b.x, a.y + b.y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.x - b.x, a.y - b.y);
    public static Vec2 operator *(Vec2 a, float k) => new(a.x * k, a.y * k);

    public float Length => MathF.Sqrt(x * x + y * y);
}
