namespace CatalogueBuilder;

/// <summary>
/// 64-bit difference hashes of a picture: on a 9 x 8 grid of cell brightnesses, one bit per pair of
/// neighbouring cells in a row, set where the left cell is darker. Small changes of scale, contrast
/// or compression leave most bits alone, so two near-identical pictures lie a few bits apart. A near
/// hash is only a suspect: the finer grid beside it has to agree before the pictures count as one.
/// </summary>
public readonly record struct DifferenceHash(ulong Plain, ulong Mirror, ulong Grey, bool PlainTells, bool GreyTells, FineDetail? Detail)
{
    /// <summary>Two hashes this many bits apart or fewer are taken for the same picture.</summary>
    public const int RepeatDistance = 10;

    /// <summary>Neighbouring cells closer than this are a tie, which says nothing about the picture.</summary>
    private const double Tie = 2.0;

    /// <summary>A hash with fewer untied pairs than this mostly holds ties and matches any other flat one.</summary>
    private const int TellingPairs = 20;

    /// <summary>
    /// The plain hash reads brightness over a white ground, as the board shows a picture; the grey one
    /// reads each pixel's strongest channel over the same white ground, which a hue shift leaves as it was,
    /// so a recoloured twin hashes like its original.
    /// </summary>
    public static DifferenceHash Of(Raster picture)
    {
        var brightness = Cells(picture, 9, 8, 255, Brightness, out _);
        var strongest = Cells(picture, 9, 8, 255, Strongest, out _);
        return new DifferenceHash(Bits(brightness, mirrored: false), Bits(brightness, mirrored: true), Bits(strongest, mirrored: false),
            Untied(brightness) >= TellingPairs, Untied(strongest) >= TellingPairs, FineDetail.Of(picture));
    }

    public static double Brightness(double r, double g, double b) => (0.299 * r) + (0.587 * g) + (0.114 * b);

    public static double Strongest(double r, double g, double b) => Math.Max(r, Math.Max(g, b));

    /// <summary>
    /// Why a candidate repeats a chosen picture, or null: its plain hash near the chosen one's plain
    /// or mirrored hash, or its grey hash near the chosen one's grey hash, and in each case the finer
    /// grid agreeing the same way.
    /// </summary>
    public string? Repeats(DifferenceHash chosen)
    {
        if (PlainTells && chosen.PlainTells)
        {
            if (Distance(Plain, chosen.Plain) <= RepeatDistance && Confirmed(chosen, recoloured: false, mirrored: false))
            {
                return "the same picture";
            }
            if (Distance(Plain, chosen.Mirror) <= RepeatDistance && Confirmed(chosen, recoloured: false, mirrored: true))
            {
                return "its mirror image";
            }
        }
        return GreyTells && chosen.GreyTells && Distance(Grey, chosen.Grey) <= RepeatDistance && Confirmed(chosen, recoloured: true, mirrored: false)
            ? "a recoloured twin" : null;
    }

    private bool Confirmed(DifferenceHash chosen, bool recoloured, bool mirrored) =>
        Detail is null || chosen.Detail is null || Detail.Confirms(chosen.Detail, recoloured, mirrored);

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

    /// <summary>
    /// Mean measure of each cell of a grid, clear pixels laid on a ground of the given level, and each
    /// cell's mean opacity.
    /// </summary>
    public static double[,] Cells(Raster picture, int columns, int rows, int ground, Func<double, double, double, double> measure, out double[,] opacity)
    {
        var sum = new double[columns, rows];
        var weight = new double[columns, rows];
        opacity = new double[columns, rows];
        for (int y = 0; y < picture.Height; y++)
        {
            int cy = Math.Min(rows - 1, y * rows / picture.Height);
            for (int x = 0; x < picture.Width; x++)
            {
                int cx = Math.Min(columns - 1, x * columns / picture.Width);
                int o = picture.Offset(x, y);
                double a = picture.Pixels[o + 3] / 255.0;
                double r = (picture.Pixels[o] * a) + (ground * (1 - a));
                double g = (picture.Pixels[o + 1] * a) + (ground * (1 - a));
                double b = (picture.Pixels[o + 2] * a) + (ground * (1 - a));
                sum[cx, cy] += measure(r, g, b);
                opacity[cx, cy] += a;
                weight[cx, cy]++;
            }
        }
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < columns; x++)
            {
                sum[x, y] = weight[x, y] > 0 ? sum[x, y] / weight[x, y] : ground;
                opacity[x, y] = weight[x, y] > 0 ? opacity[x, y] / weight[x, y] : 0;
            }
        }
        return sum;
    }
}
