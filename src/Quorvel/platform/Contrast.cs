namespace Quorvel.Platform;

/// <summary>
/// How far apart two colours read, as the web's accessibility guidelines measure it: the ratio of
/// their relative luminances, each offset by 0.05, lighter over darker, from 1 (the same) to 21
/// (black on white). Body text wants at least 4.5.
/// </summary>
public static class Contrast
{
    /// <summary>The least ratio at which text of any size still reads.</summary>
    public const float TextMinimum = 4.5f;

    /// <summary>The least ratio for a shape's edge to stand out from what lies next to it.</summary>
    public const float ShapeMinimum = 3f;

    public static double Ratio(Colour a, Colour b)
    {
        double la = RelativeLuminance(a), lb = RelativeLuminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>Luminance of the colour's sRGB channels turned back into linear light; alpha is ignored.</summary>
    public static double RelativeLuminance(Colour c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    private static double Linear(float channel)
    {
        double v = Math.Clamp(channel, 0f, 1f);
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }
}
