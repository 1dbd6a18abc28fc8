/*
 * Recolours a picture in place, changing only visible pixels whose colour is exactly one of the
 * listed shades. Apply looks each pixel up in Ramp, converts a match to hue, saturation and
 * lightness, and converts it back with the requested hue. Lightness is carried over, so the light
 * and dark steps of the ramp survive, and alpha is left alone.
 */
namespace CatalogueBuilder;

/// <summary>
/// Unit sprites leave their team colour as a fixed ramp of magenta shades for the game to replace.
/// We replace it once, shifting those exact shades to another hue, so the figures wear real colours.
/// </summary>
public static class TeamColour
{
    private static readonly HashSet<int> Ramp =
    [
        0x3F0016, 0x55002A, 0x690039, 0x7B0045, 0x8C0051, 0x9E005D, 0xB10069, 0xC30074, 0xD6007F, 0xEC008C,
        0xEE3D96, 0xEF5BA1, 0xF172AC, 0xF287B6, 0xF49AC1, 0xF6ADCD, 0xF8C1D9, 0xFAD5E5, 0xFDE9F1,
    ];

    /// <summary>
    /// The hue is in degrees from 0 to 360; FromHsl picks its sector by plain comparison and does
    /// not wrap other values.
    /// </summary>
    public static void Apply(Raster picture, double hue)
    {
        var p = picture.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            // The match is exact, so recolouring has to come before any scaling or blending that
            // alters the shades.
            if (p[i + 3] == 0 || !Ramp.Contains((p[i] << 16) | (p[i + 1] << 8) | p[i + 2]))
            {
                continue;
            }
            var (_, s, l) = ToHsl(p[i], p[i + 1], p[i + 2]);
            var (r, g, b) = FromHsl(hue, s * 0.85, l);
            p[i] = r;
            p[i + 1] = g;
            p[i + 2] = b;
        }
    }

    private static (double h, double s, double l) ToHsl(byte rb, byte gb, byte bb)
    {
        double r = rb / 255.0, g = gb / 255.0, b = bb / 255.0;
        double max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b));
        double l = (max + min) / 2, d = max - min;
        // Greys have no hue, and the divisions below would be by zero.
        if (d == 0)
        {
            return (0, 0, l);
        }
        double s = l > 0.5 ? d / (2 - max - min) : d / (max + min);
        double h = max == r ? ((g - b) / d) + (g < b ? 6 : 0) : max == g ? ((b - r) / d) + 2 : ((r - g) / d) + 4;
        return (h * 60, s, l);
    }

    private static (byte r, byte g, byte b) FromHsl(double h, double s, double l)
    {
        double c = (1 - Math.Abs((2 * l) - 1)) * s;
        double x = c * (1 - Math.Abs((h / 60 % 2) - 1));
        double m = l - (c / 2);
        // For example, hue 120 with s = 1 and l = 0.5 gives c = 1, x = 0 and m = 0, which is pure
        // green.
        var (r, g, b) = h < 60 ? (c, x, 0.0) : h < 120 ? (x, c, 0.0) : h < 180 ? (0.0, c, x)
            : h < 240 ? (0.0, x, c) : h < 300 ? (x, 0.0, c) : (c, 0.0, x);
        return (Byte(r + m), Byte(g + m), Byte(b + m));
    }

    private static byte Byte(double v) => (byte)Math.Clamp((int)Math.Round(v * 255), 0, 255);
}
