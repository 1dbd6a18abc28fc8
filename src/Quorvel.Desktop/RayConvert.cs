using System.Numerics;
using Quorvel.Platform;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// The one place where the game's values become raylib's: colours to bytes, and the game's
/// y-upward screen positions to raylib's y-downward ones.
/// </summary>
internal static class RayConvert
{
    public static Color ToRay(Colour c) => new(Colour.ToByte(c.r), Colour.ToByte(c.g), Colour.ToByte(c.b), Colour.ToByte(c.a));

    public static Vector2 ToRay(Vec2 p, float screenHeight) => new(p.x, screenHeight - p.y);

    public static Vec2 FromRay(Vector2 p, float screenHeight) => new(p.X, screenHeight - p.Y);

    /// <summary>A y-upward screen rectangle as raylib's rectangle, whose corner is the top-left one.</summary>
    public static Rectangle ToRay(ScreenRect r, float screenHeight) => new(r.X, screenHeight - r.Top, r.Width, r.Height);
}
