using System.Runtime.CompilerServices;
using Quorvel.Platform;

namespace Quorvel;

/// <summary>
/// Turns a decoded picture into one of board size, one pixel per tile, its aspect kept. A picture of
/// few colours (a pixel drawing) takes the nearest pixel, so no new colours appear between its
/// blocks; any other is averaged over the area each tile covers, so a photo keeps its detail and no
/// noise. A tile counts as transparent when less than half of its area is opaque.
/// </summary>
public static class PictureScaling
{
    /// <summary>The most distinct colours a picture may have to be scaled by the nearest pixel.</summary>
    public const int FewColours = 256;

    /// <summary>True when the picture has at most <see cref="FewColours"/> distinct RGBA colours.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool HasFewColours(DecodedImage image)
    {
        var seen = new HashSet<int>();
        var rgba = image.Rgba;
        int n = image.Pixels * 4;
        int last = -1;
        for (int i = 0; i < n; i += 4)
        {
            int c = BitConverter.ToInt32(rgba, i);
            // Neighbours often share a colour: a cheap check spares most lookups of a large photo.
            if (c == last)
            {
                continue;
            }
            last = c;
            if (seen.Add(c) && seen.Count > FewColours)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The board's size for a long side: the longer side gets it, the other follows the aspect, at least 1.</summary>
    public static IntPair SizeFor(int width, int height, int longSide)
    {
        if (width >= height)
        {
            return new IntPair(longSide, Math.Max(1, (int)Math.Round((double)height * longSide / width, MidpointRounding.AwayFromZero)));
        }
        return new IntPair(Math.Max(1, (int)Math.Round((double)width * longSide / height, MidpointRounding.AwayFromZero)), longSide);
    }

    /// <summary>
    /// The picture at <paramref name="size"/>, pixel (0, 0) lower left as the game's pictures are.
    /// Enlarging always takes the nearest pixel: averaging one source pixel is the same thing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Picture Scale(DecodedImage image, IntPair size, bool nearest, string name)
    {
        int tw = size.x, th = size.y, w = image.Width, h = image.Height;
        var picture = Picture.Create(tw, th, name);
        var rgba = image.Rgba;
        for (int ty = 0; ty < th; ty++)
        {
            // Rows of the file run from the top, the picture's from the bottom.
            int sy0 = (int)((long)ty * h / th), sy1 = Math.Max(sy0 + 1, (int)((long)(ty + 1) * h / th));
            for (int tx = 0; tx < tw; tx++)
            {
                int sx0 = (int)((long)tx * w / tw), sx1 = Math.Max(sx0 + 1, (int)((long)(tx + 1) * w / tw));
                Colour c = nearest || (sx1 - sx0 == 1 && sy1 - sy0 == 1)
                    ? PixelAt(rgba, w, (sx0 + sx1 - 1) / 2, (sy0 + sy1 - 1) / 2)
                    : Average(rgba, w, sx0, sx1, sy0, sy1);
                picture.SetPixel(tx, th - 1 - ty, c);
            }
        }
        return picture;
    }

    private static Colour PixelAt(byte[] rgba, int w, int x, int y)
    {
        int i = (y * w + x) * 4;
        return new Colour(rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f, rgba[i + 3] / 255f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Colour Average(byte[] rgba, int w, int x0, int x1, int y0, int y1)
    {
        long r = 0, g = 0, b = 0, a = 0;
        int opaque = 0;
        for (int y = y0; y < y1; y++)
        {
            int i = (y * w + x0) * 4;
            for (int x = x0; x < x1; x++, i += 4)
            {
                int alpha = rgba[i + 3];
                if (alpha == 0)
                {
                    continue;
                }
                opaque++;
                // Weighted by alpha, so a nearly clear pixel's colour counts for little.
                r += rgba[i] * alpha;
                g += rgba[i + 1] * alpha;
                b += rgba[i + 2] * alpha;
                a += alpha;
            }
        }
        int area = (x1 - x0) * (y1 - y0);
        if (opaque * 2 < area || a == 0)
        {
            return default;
        }
        float scale = 1f / (a * 255f);
        return new Colour(r * scale, g * scale, b * scale, 1f);
    }
}
