/*
 * Recolours a raster in place. Apply gathers the pixels that are not fully clear into one box,
 * then keeps halving the box whose colours spread widest, as measured by Range, and finally paints
 * each box in its mean colour. Boxes hold byte offsets into Pixels, four bytes to a pixel, so no
 * colours are copied. Alpha is left as it was.
 */
namespace CatalogueBuilder;

/// <summary>
/// Reduces a picture to a few colours by median cut, so a scaled-down photograph reads as pixel art
/// with flat areas of colour instead of photographic noise.
/// </summary>
public static class Posterize
{
    public static void Apply(Raster picture, int colours)
    {
        var opaque = new List<int>();
        for (int i = 0; i < picture.Pixels.Length; i += 4)
        {
            if (picture.Pixels[i + 3] > 0)
            {
                opaque.Add(i);
            }
        }
        // Asking for fewer than two colours leaves the picture unchanged instead of flattening it
        // to one.
        if (opaque.Count == 0 || colours < 2)
        {
            return;
        }
        var boxes = new List<List<int>> { opaque };
        while (boxes.Count < colours)
        {
            int pick = -1, pickChannel = 0, widest = 0;
            for (int b = 0; b < boxes.Count; b++)
            {
                if (boxes[b].Count < 2)
                {
                    continue;
                }
                for (int c = 0; c < 3; c++)
                {
                    int range = Range(picture, boxes[b], c);
                    // The strict comparison keeps the first box and channel on a tie, and with
                    // widest starting at 0 a box of one single colour is never picked.
                    if (range > widest)
                    {
                        widest = range;
                        pick = b;
                        pickChannel = c;
                    }
                }
            }
            // No box has any spread left, so the result has fewer colours than asked for.
            if (pick < 0)
            {
                break;
            }
            var box = boxes[pick];
            int channel = pickChannel;
            // Ties are broken by pixel position so the split never depends on the sort's stability.
            box.Sort((p, q) =>
            {
                int byValue = picture.Pixels[p + channel].CompareTo(picture.Pixels[q + channel]);
                return byValue != 0 ? byValue : p.CompareTo(q);
            });
            // Five pixels split into 2 and 3. A picked box has at least two, so neither half is
            // empty and the mean below never divides by zero.
            int half = box.Count / 2;
            boxes[pick] = box.GetRange(0, half);
            boxes.Add(box.GetRange(half, box.Count - half));
        }
        foreach (var box in boxes)
        {
            long r = 0, g = 0, b = 0;
            foreach (int p in box)
            {
                r += picture.Pixels[p];
                g += picture.Pixels[p + 1];
                b += picture.Pixels[p + 2];
            }
            byte mr = (byte)(r / box.Count), mg = (byte)(g / box.Count), mb = (byte)(b / box.Count);
            foreach (int p in box)
            {
                picture.Pixels[p] = mr;
                picture.Pixels[p + 1] = mg;
                picture.Pixels[p + 2] = mb;
            }
        }
    }

    private static int Range(Raster picture, List<int> box, int channel)
    {
        // Starting from the opposite extremes lets the first pixel set both: values 40, 90 and 60
        // give 50.
        int lo = 255, hi = 0;
        foreach (int p in box)
        {
            int v = picture.Pixels[p + channel];
            lo = Math.Min(lo, v);
            hi = Math.Max(hi, v);
        }
        return hi - lo;
    }
}
