/*
 * Holds a picture as four bytes per pixel, with the operations that cut, measure and paint it.
 * Offset gives the index of a pixel's red byte, with green, blue and alpha in the next three, and
 * the loops here depend on that layout. Crop returns a new picture, while Blend and Fill change
 * Pixels in place and skip whatever falls outside the edges. The measuring methods each use their
 * own alpha limit, so a faint pixel may count for one and not for another.
 */
namespace CatalogueBuilder;

/// <summary>A straight-alpha RGBA picture held as bytes, row by row from the top.</summary>
public sealed class Raster
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public Raster(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>
    /// Keeps the caller's array instead of copying it, so a write through either one is seen by
    /// both.
    /// </summary>
    public Raster(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        }
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Offset(int x, int y) => ((y * Width) + x) * 4;

    public Raster Crop(int x, int y, int w, int h)
    {
        // The corner is clamped first because the size limits depend on it. In a picture 10 wide,
        // x = 12 and w = 5 become x = 9 and w = 1. The result is at least one pixel each way, and
        // the picture itself must not be empty, since Math.Clamp throws when its limits cross.
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        w = Math.Clamp(w, 1, Width - x);
        h = Math.Clamp(h, 1, Height - y);
        var result = new Raster(w, h);
        for (int row = 0; row < h; row++)
        {
            Buffer.BlockCopy(Pixels, Offset(x, y + row), result.Pixels, row * w * 4, w * 4);
        }
        return result;
    }

    /// <summary>The smallest rectangle holding every pixel that is not fully transparent.</summary>
    public (int x, int y, int w, int h) OpaqueBounds(byte alphaFloor = 8)
    {
        // The limits start inside out so that the first pixel found replaces all four; maxX still
        // at -1 means none was found.
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (Pixels[Offset(x, y) + 3] > alphaFloor)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }
        // With nothing above the floor the whole picture is returned, so callers do not get an
        // empty rectangle. The limits are inclusive, hence the + 1: columns 3 to 5 are 3 wide.
        return maxX < 0 ? (0, 0, Width, Height) : (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    public bool HasTransparency()
    {
        for (int i = 3; i < Pixels.Length; i += 4)
        {
            // Alpha from 250 to 255 passes as opaque, so slight softness does not make a picture
            // count as transparent.
            if (Pixels[i] < 250)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Counts the pixels that are visible, to reject empty atlas cells.</summary>
    public int VisibleCount()
    {
        int count = 0;
        for (int i = 3; i < Pixels.Length; i += 4)
        {
            if (Pixels[i] > 16)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>Draws another picture over this one with straight-alpha blending.</summary>
    public void Blend(Raster top, int left, int upper)
    {
        for (int y = 0; y < top.Height; y++)
        {
            int ty = upper + y;
            if (ty < 0 || ty >= Height)
            {
                continue;
            }
            for (int x = 0; x < top.Width; x++)
            {
                int tx = left + x;
                if (tx < 0 || tx >= Width)
                {
                    continue;
                }
                int s = top.Offset(x, y), d = Offset(tx, ty);
                int a = top.Pixels[s + 3];
                if (a == 0)
                {
                    continue;
                }
                int da = Pixels[d + 3];
                // The lower picture shows through only by what the top leaves over. Alpha 128 over
                // 128 gives 128 + 63 = 191, and the sum cannot pass 255.
                int outA = a + (da * (255 - a) / 255);
                for (int c = 0; c < 3; c++)
                {
                    // Each colour is weighted by its share of the alpha, then divided by outA with
                    // half of it added for rounding. Red 200 at alpha 128 over opaque red 100
                    // gives (25600 + 12700 + 127) / 255 = 150.
                    int num = (top.Pixels[s + c] * a) + (Pixels[d + c] * da * (255 - a) / 255);
                    Pixels[d + c] = (byte)(outA == 0 ? 0 : Math.Clamp((num + (outA / 2)) / outA, 0, 255));
                }
                Pixels[d + 3] = (byte)outA;
            }
        }
    }

    public void Fill(int x0, int y0, int w, int h, byte r, byte g, byte b)
    {
        // The loop limits clip the rectangle to the picture, and the pixels inside are replaced
        // with the opaque colour, not blended.
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
            {
                int o = Offset(x, y);
                Pixels[o] = r;
                Pixels[o + 1] = g;
                Pixels[o + 2] = b;
                Pixels[o + 3] = 255;
            }
        }
    }
}
