/*
 * Resizes pictures and adjusts their alpha. Area and Nearest both step through the target pixels
 * and map each back to the source, so enlarging leaves no gaps. HardenAlpha and Flatten instead
 * rewrite the picture they are given: one leaves each pixel fully opaque or fully clear, the other
 * leaves every pixel opaque.
 */
namespace CatalogueBuilder;

/// <summary>Scaling filters: area averaging for photographs and paintings, nearest neighbour for pixel art.</summary>
public static class Resample
{
    /// <summary>
    /// Averages every source pixel that each target pixel covers, weighted by the covered area.
    /// Colours are weighted by alpha so transparent pixels do not darken the edges of sprites.
    /// </summary>
    public static Raster Area(Raster source, int width, int height)
    {
        // The caller gets the source itself here, not a copy, so changing the result in place, as
        // HardenAlpha does, would change the source too.
        if (source.Width == width && source.Height == height)
        {
            return source;
        }
        var result = new Raster(width, height);
        double sx = (double)source.Width / width;
        double sy = (double)source.Height / height;
        for (int ty = 0; ty < height; ty++)
        {
            double y0 = ty * sy, y1 = (ty + 1) * sy;
            for (int tx = 0; tx < width; tx++)
            {
                double x0 = tx * sx, x1 = (tx + 1) * sx;
                double r = 0, g = 0, b = 0, a = 0, total = 0;
                // Rounding can push y1 just past the last row, and Math.Ceiling would then add a
                // row that does not exist; Math.Min holds the loop inside the source.
                for (int y = (int)y0; y < Math.Min(source.Height, (int)Math.Ceiling(y1)); y++)
                {
                    double wy = Math.Min(y1, y + 1) - Math.Max(y0, y);
                    for (int x = (int)x0; x < Math.Min(source.Width, (int)Math.Ceiling(x1)); x++)
                    {
                        // The weight is the overlap of the source pixel with the target's span.
                        // Going from 10 columns to 4, target column 1 spans 2.5 to 5, so it takes
                        // half of column 2 and all of columns 3 and 4.
                        double w = wy * (Math.Min(x1, x + 1) - Math.Max(x0, x));
                        int o = source.Offset(x, y);
                        double alpha = source.Pixels[o + 3] * w;
                        r += source.Pixels[o] * alpha;
                        g += source.Pixels[o + 1] * alpha;
                        b += source.Pixels[o + 2] * alpha;
                        a += alpha;
                        total += w;
                    }
                }
                int d = result.Offset(tx, ty);
                // Dividing by the summed alpha undoes the weighting. An opaque red 200 averaged
                // with an equal area of clear pixels stays 200, while the alpha below drops to
                // 128. Where all is clear the colour stays zero and no division by zero occurs.
                if (a > 0)
                {
                    result.Pixels[d] = ToByte(r / a);
                    result.Pixels[d + 1] = ToByte(g / a);
                    result.Pixels[d + 2] = ToByte(b / a);
                }
                result.Pixels[d + 3] = ToByte(total > 0 ? a / total : 0);
            }
        }
        return result;
    }

    public static Raster Nearest(Raster source, int width, int height)
    {
        var result = new Raster(width, height);
        for (int ty = 0; ty < height; ty++)
        {
            // Adding 0.5 samples at the centre of the target pixel: shrinking 4 rows to 2 picks
            // rows 1 and 3, not 0 and 2.
            int y = Math.Min(source.Height - 1, (int)((ty + 0.5) * source.Height / height));
            for (int tx = 0; tx < width; tx++)
            {
                int x = Math.Min(source.Width - 1, (int)((tx + 0.5) * source.Width / width));
                Buffer.BlockCopy(source.Pixels, source.Offset(x, y), result.Pixels, result.Offset(tx, ty), 4);
            }
        }
        return result;
    }

    /// <summary>Makes every pixel either fully opaque or fully clear, as pixel art expects.</summary>
    public static void HardenAlpha(Raster picture, byte threshold = 128)
    {
        for (int i = 3; i < picture.Pixels.Length; i += 4)
        {
            picture.Pixels[i] = picture.Pixels[i] >= threshold ? (byte)255 : (byte)0;
            if (picture.Pixels[i] == 0)
            {
                // Cleared pixels lose their colour as well, so no hidden shade remains under zero
                // alpha.
                picture.Pixels[i - 3] = picture.Pixels[i - 2] = picture.Pixels[i - 1] = 0;
            }
        }
    }

    /// <summary>Lays a picture with soft or partial transparency over an opaque ground colour.</summary>
    public static void Flatten(Raster picture, byte r, byte g, byte b)
    {
        for (int i = 0; i < picture.Pixels.Length; i += 4)
        {
            // Alpha is read before it is overwritten below. The 127 added to each channel rounds
            // to the nearest value: channel 0 at alpha 51 over ground 255 gives (0 + 52020 + 127)
            // / 255 = 204.
            int a = picture.Pixels[i + 3];
            picture.Pixels[i] = (byte)(((picture.Pixels[i] * a) + (r * (255 - a)) + 127) / 255);
            picture.Pixels[i + 1] = (byte)(((picture.Pixels[i + 1] * a) + (g * (255 - a)) + 127) / 255);
            picture.Pixels[i + 2] = (byte)(((picture.Pixels[i + 2] * a) + (b * (255 - a)) + 127) / 255);
            picture.Pixels[i + 3] = 255;
        }
    }

    /// <summary>
    /// Halves go up, so 126.5 gives 127, where .NET's default rounding to even would give 126.
    /// </summary>
    private static byte ToByte(double v) => (byte)Math.Clamp((int)Math.Round(v, MidpointRounding.AwayFromZero), 0, 255);
}
