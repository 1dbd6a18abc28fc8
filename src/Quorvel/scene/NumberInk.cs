using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The ink of a board number over its tile: dark over a light tile and light over a dark one, and in
/// high contrast pure black or white. The window and the help pictures draw numbers by this one rule.
/// </summary>
public static class NumberInk
{
    /// <summary>The light ink, a touch short of white so it does not glare out of dark tiles.</summary>
    public static readonly Colour Light = Colour.FromRgb(0xF8FAFC);

    /// <summary>Perceived brightness of 8-bit channels, in [0, 1].</summary>
    public static float Luminance(byte r, byte g, byte b) => (0.299f * r + 0.587f * g + 0.114f * b) / 255f;

    /// <summary>True when a packed 0xRRGGBBAA tint is light enough for a number over it to take the dark ink.</summary>
    public static bool IsLightTile(uint packedTint) =>
        Luminance((byte)(packedTint >> 24), (byte)(packedTint >> 16), (byte)(packedTint >> 8)) > 0.55f;

    public static Colour For(bool lightTile, bool pureInk) =>
        lightTile ? (pureInk ? Colour.Black : Theme.Ink) : (pureInk ? Colour.White : Light);
}
