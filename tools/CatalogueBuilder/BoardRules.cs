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

    /// <summary>A picture whose brightest twentieth of tiles stays under this is too dark to tell its colours apart.</summary>
    public const int DarkLimit = 48;

    /// <summary>A picture whose tiles, bar the darkest and brightest twentieth, lie closer in brightness than this is blank.</summary>
    public const int BlankSpread = 12;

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
        var brightness = new List<int>();
        int paintable = 0;
        for (int o = 0; o < picture.Pixels.Length; o += 4)
        {
            // Only fully clear tiles stay out of the board.
            if (picture.Pixels[o + 3] == 0)
            {
                continue;
            }
            paintable++;
            brightness.Add(((299 * picture.Pixels[o]) + (587 * picture.Pixels[o + 1]) + (114 * picture.Pixels[o + 2])) / 1000);
            int key = (Level(picture.Pixels[o]) << 10) | (Level(picture.Pixels[o + 1]) << 5) | Level(picture.Pixels[o + 2]);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        if (paintable < minTiles)
        {
            return $"empty: {paintable} paintable tiles, under {minTiles}";
        }
        brightness.Sort();
        int bright = brightness[brightness.Count * 95 / 100], dim = brightness[brightness.Count * 5 / 100];
        if (bright < DarkLimit)
        {
            return $"dark: its brightest tiles at {bright} of 255, under {DarkLimit}";
        }
        if (bright - dim < BlankSpread)
        {
            return $"blank: its tiles' brightness within {bright - dim} levels, under {BlankSpread}";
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
