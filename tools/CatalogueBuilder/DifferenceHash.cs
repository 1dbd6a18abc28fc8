namespace CatalogueBuilder;

/// <summary>
/// 64-bit difference hashes of a picture: on a 9 x 8 grid of cell brightnesses, one bit per pair of
/// neighbouring cells in a row, set where the left cell is darker. Small changes of scale, contrast
/// or compression leave most bits alone, so two near-identical pictures lie a few bits apart.
/// </summary>
public readonly record struct DifferenceHash(ulong Plain, ulong Mirror, ulong Grey, bool PlainTells, bool GreyTells)
{
    /// <summary>Two hashes this many bits apart or fewer are taken for the same picture.</summary>
    public const int RepeatDistance = 10;

    /// <summary>Neighbouring cells closer than this are a tie, which says nothing about the picture.</summary>
    private const double Tie = 2.0;

    /// <summary>A hash with fewer untied pairs than this mostly holds ties and matches any other flat one.</summary>
    private const int TellingPairs = 20;

    /// <summary>
    /// The plain hash reads brightness over a white ground, as the board shows a picture; the grey one
    /// reads each pixel's strongest channel over a black ground, which a hue shift leaves as it was,
    /// so a recoloured twin hashes like its original.
    /// </summary>
    public static DifferenceHash Of(Raster picture)
    {
        var brightness = Cells(picture, 255, (r, g, b) => (0.299 * r) + (0.587 * g) + (0.114 * b));
        var strongest = Cells(picture, 255, (r, g, b) => Math.Max(r, Math.Max(g, b)));
        return new DifferenceHash(Bits(brightness, mirrored: false), Bits(brightness, mirrored: true), Bits(strongest, mirrored: false),
            Untied(brightness) >= TellingPairs, Untied(strongest) >= TellingPairs);
    }

    /// <summary>
    /// Why a candidate repeats a chosen picture, or null: its plain hash near the chosen one's plain
    /// or mirrored hash, or its grey hash near the chosen one's grey hash.
    /// </summary>
    public string? Repeats(DifferenceHash chosen)
    {
        if (PlainTells && chosen.PlainTells)
        {
            if (Distance(Plain, chosen.Plain) <= RepeatDistance)
            {
                return "the same picture";
            }
            if (Distance(Plain, chosen.Mirror) <= RepeatDistance)
            {
                return "its mirror image";
            }
        }
        return GreyTells && chosen.GreyTells && Distance(Grey, chosen.Grey) <= RepeatDistance ? "a recoloured twin" : null;
    }

    public static int Distance(ulong a, ulong b) => System.Numerics.BitOperations.PopCount(a ^ b);

    public override string ToString() => $"{Plain:x16}/{Mirror:x16}/{Grey:x16}";

    private static ulong Bits(double[,] cells, bool mirrored)
    {
        ulong bits = 0;
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                double left = mirrored ? cells[8 - x, y] : cells[x, y];
                double right = mirrored ? cells[7 - x, y] : cells[x + 1, y];
                bits = (bits << 1) | (left < right ? 1UL : 0UL);
            }
        }
        return bits;
    }

    private static int Untied(double[,] cells)
    {
        int count = 0;
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                count += Math.Abs(cells[x, y] - cells[x + 1, y]) >= Tie ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>Mean measure of each of 9 x 8 cells, clear pixels laid on a ground of the given level.</summary>
    private static double[,] Cells(Raster picture, int ground, Func<double, double, double, double> measure)
    {
        var sum = new double[9, 8];
        var weight = new double[9, 8];
        for (int y = 0; y < picture.Height; y++)
        {
            int cy = Math.Min(7, y * 8 / picture.Height);
            for (int x = 0; x < picture.Width; x++)
            {
                int cx = Math.Min(8, x * 9 / picture.Width);
                int o = picture.Offset(x, y);
                double a = picture.Pixels[o + 3] / 255.0;
                double r = (picture.Pixels[o] * a) + (ground * (1 - a));
                double g = (picture.Pixels[o + 1] * a) + (ground * (1 - a));
                double b = (picture.Pixels[o + 2] * a) + (ground * (1 - a));
                sum[cx, cy] += measure(r, g, b);
                weight[cx, cy]++;
            }
        }
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 9; x++)
            {
                sum[x, y] = weight[x, y] > 0 ? sum[x, y] / weight[x, y] : ground;
            }
        }
        return sum;
    }
}
