namespace CatalogueBuilder;

/// <summary>
/// A picture read on a 17 x 16 grid, the second look a near difference hash gets before two pictures
/// count as one. The 8 x 8 hash of a cut-out is mostly its outline on the ground, so any two roundish
/// objects in the middle of their boxes hash alike; on the finer grid, with the cells the ground shows
/// through left out, what is compared is the inside of the objects, which differs unless the pictures
/// really are the same.
/// </summary>
public sealed class FineDetail
{
    public const int Columns = 17;
    public const int Rows = 16;

    /// <summary>
    /// Pictures whose compared pairs disagree on more than this share are different pictures: a little
    /// more than the coarse hash allows (10 of 64), as finer cells catch more noise of scaling.
    /// </summary>
    public const double MostDisagreement = 0.2;

    /// <summary>Neighbouring cells closer than this are a tie; a pair tied in both pictures says nothing.</summary>
    private const double Tie = 1.0;

    /// <summary>A cell under this opacity shows mostly ground and belongs to the outline, not the object.</summary>
    private const double Covered = 0.5;

    /// <summary>
    /// With fewer object pairs than a quarter of the coarse hash, a thin object has too little inside to
    /// compare, and the whole grid, outline and all, is compared instead.
    /// </summary>
    private const int FewestPairs = 16;

    private readonly double[,] brightness;
    private readonly double[,] strongest;
    private readonly double[,] opacity;

    private FineDetail(double[,] brightness, double[,] strongest, double[,] opacity)
    {
        this.brightness = brightness;
        this.strongest = strongest;
        this.opacity = opacity;
    }

    /// <summary>
    /// The same measures the coarse hash reads, on the same ground, at the finer grid. The picture is
    /// first scaled to the grid by covered area, so a cell straddling pixels reads them in proportion
    /// and two sizes of one picture give the same cells.
    /// </summary>
    public static FineDetail Of(Raster picture)
    {
        var grid = Resample.Area(picture, Columns, Rows);
        return new FineDetail(
            DifferenceHash.Cells(grid, Columns, Rows, 255, DifferenceHash.Brightness, out var opacity),
            DifferenceHash.Cells(grid, Columns, Rows, 255, DifferenceHash.Strongest, out _),
            opacity);
    }

    /// <summary>
    /// The share of compared neighbour pairs whose order differs between the two pictures: brightness,
    /// or the strongest channel for a recoloured twin, with the other picture mirrored if asked.
    /// </summary>
    public double Disagreement(FineDetail chosen, bool recoloured, bool mirrored)
    {
        var mine = recoloured ? strongest : brightness;
        var theirs = recoloured ? chosen.strongest : chosen.brightness;
        var (differing, compared) = Compare(mine, theirs, chosen, mirrored, objectOnly: true);
        if (compared < FewestPairs)
        {
            (differing, compared) = Compare(mine, theirs, chosen, mirrored, objectOnly: false);
        }
        return compared == 0 ? 0 : (double)differing / compared;
    }

    public bool Confirms(FineDetail chosen, bool recoloured, bool mirrored) => Disagreement(chosen, recoloured, mirrored) <= MostDisagreement;

    private (int differing, int compared) Compare(double[,] mine, double[,] theirs, FineDetail chosen, bool mirrored, bool objectOnly)
    {
        int differing = 0, compared = 0;
        for (int y = 0; y < Rows; y++)
        {
            for (int x = 0; x < Columns - 1; x++)
            {
                int left = mirrored ? Columns - 1 - x : x;
                int right = mirrored ? Columns - 2 - x : x + 1;
                if (objectOnly && (opacity[x, y] < Covered || opacity[x + 1, y] < Covered
                    || chosen.opacity[left, y] < Covered || chosen.opacity[right, y] < Covered))
                {
                    continue;
                }
                int a = Order(mine[x, y], mine[x + 1, y]);
                int b = Order(theirs[left, y], theirs[right, y]);
                if (a == 0 && b == 0)
                {
                    continue;
                }
                compared++;
                differing += a == b ? 0 : 1;
            }
        }
        return (differing, compared);
    }

    private static int Order(double left, double right) => Math.Abs(right - left) < Tie ? 0 : Math.Sign(right - left);
}
