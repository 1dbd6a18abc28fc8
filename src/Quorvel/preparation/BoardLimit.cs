namespace Quorvel;

/// <summary>
/// The largest board the game plays. A picture becomes one tile per pixel, and a larger one would take
/// seconds a step and gigabytes to prepare, so it is refused on its header, before it is decoded.
/// </summary>
public static class BoardLimit
{
    public const int LargestSide = 512;

    public static bool Fits(int width, int height) => width <= LargestSide && height <= LargestSide;
}
