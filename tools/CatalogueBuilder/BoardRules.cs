namespace CatalogueBuilder;

/// <summary>
/// What a finished picture needs to make a board worth painting, judged by its size class as the
/// game tags it: a small picture may be tiny, a medium or large one must not be a sliver, nearly
/// empty, or one colour with a few specks.
/// </summary>
public static class BoardRules
{
    public const int SmallLimit = 1296;
    public const int MediumLimit = 7200;

    public static string SizeClass(int width, int height)
    {
        int n = width * height;
        return n > MediumLimit ? "large" : n > SmallLimit ? "medium" : "small";
    }

    /// <summary>Why the picture would make a poor board, or null when it is fit.</summary>
    public static string? Refusal(Raster picture)
    {
        bool small = SizeClass(picture.Width, picture.Height) == "small";
        int minSide = small ? 12 : 20;
        int minTiles = small ? 100 : 300;
        int side = Math.Min(picture.Width, picture.Height);
        if (side < minSide)
        {
            return $"thin: a side of {side} px, under {minSide}";
        }
        var counts = new Dictionary<int, int>();
        int paintable = 0;
        for (int o = 0; o < picture.Pixels.Length; o += 4)
        {
            // Only fully clear tiles stay out of the board.
            if (picture.Pixels[o + 3] == 0)
            {
                continue;
            }
            paintable++;
            int key = (Level(picture.Pixels[o]) << 10) | (Level(picture.Pixels[o + 1]) << 5) | Level(picture.Pixels[o + 2]);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        if (paintable < minTiles)
        {
            return $"empty: {paintable} paintable tiles, under {minTiles}";
        }
        if (!small)
        {
            int top = counts.Values.Max();
            if (top * 100 >= paintable * 85)
            {
                return $"flat: one colour on {top * 100 / paintable} % of its tiles";
            }
        }
        return null;
    }

    /// <summary>The 5-bit level the game's histogram puts a channel in.</summary>
    public static int Level(byte channel) => Math.Min(channel * 256 / 255, 255) >> 3;
}
