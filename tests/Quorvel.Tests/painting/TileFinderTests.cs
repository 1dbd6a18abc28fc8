/*
 * Checks TileFinder against a plain search over the whole board. Each round repaints some tiles,
 * reports the changes to the finder, picks a random point and kind of search, and passes over
 * about a third of the wanted tiles. The brute-force loop and Nearest must then agree on the
 * distance, or both find nothing. The three grids are shared by all 40 rounds, so an error in the
 * finder's running state can show up in a later round.
 */
namespace Quorvel.Tests.Painting;

/// <summary>
/// The finder's blocks only speed the search up: on boards of odd sizes, painted at random, with tiles
/// passed over, it finds a tile exactly as near as looking at every tile would.
/// </summary>
public sealed class TileFinderTests
{
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(70, 45, 5, 2)]
    [InlineData(33, 17, 3, 3)]
    [InlineData(128, 128, 64, 4)]
    public void The_nearest_tile_is_as_near_as_a_look_at_every_tile_finds(int w, int h, int colours, int seed)
    {
        // The fixed seed makes a failing case repeat with the same board, paint and points.
        var random = new Random(seed);
        // About one tile in eight is -1, which needs no paint and must not be found.
        var solution = Grid(w, h, (x, y) => random.Next(8) == 0 ? -1 : random.Next(colours));
        var user = Grid(w, h, (x, y) => -1);
        var right = Grid(w, h, (x, y) => false);
        var finder = new TileFinder();
        finder.Build(solution, user, right, colours);

        for (int round = 0; round < 40; round++)
        {
            // Paint a few tiles, right or wrong, telling the finder as a tap does.
            for (int i = 0; i < w * h / 10 + 1; i++)
            {
                int x = random.Next(w), y = random.Next(h), s = solution[x][y];
                if (s < 0)
                {
                    continue;
                }
                // The old state has to be read before the grids are overwritten, because Change is
                // told both what the tile was and what it has become.
                bool wasRight = right[x][y], wasWrong = !wasRight && user[x][y] >= 0 && user[x][y] != s;
                // About a third of the taps are wrong. With one colour, Math.Max makes the modulus
                // 2, so s = 0 gives 1; a modulus of 1 would give 0 again, the right colour.
                user[x][y] = random.Next(3) == 0 ? (s + 1) % Math.Max(2, colours) : s;
                right[x][y] = user[x][y] == s;
                finder.Change(x, y, wasRight, wasWrong, right[x][y], !right[x][y]);
            }
            // The point may lie up to five tiles outside the board on any side.
            float px = (float)(random.NextDouble() * (w + 10) - 5), py = (float)(random.NextDouble() * (h + 10) - 5);
            var kind = (FindKind)random.Next(3);
            int colour = random.Next(colours);
            bool Wanted(int x, int y) => kind switch
            {
                FindKind.Colour => solution[x][y] == colour && !right[x][y],
                FindKind.Wrong => user[x][y] >= 0 && user[x][y] != solution[x][y],
                _ => solution[x][y] >= 0 && !right[x][y],
            };
            // Some of the wanted tiles are passed over, as a run of presses does with those it showed.
            var run = new FindRun();
            run.Start(kind, colour, finder.BlockCount);
            var passed = new HashSet<int>();
            for (int x = 0; x < w; x++)
            {
                for (int y = 0; y < h; y++)
                {
                    if (Wanted(x, y) && random.Next(3) == 0)
                    {
                        // A tile's number runs along the rows, y * w + x, and the run also needs
                        // the block that holds it.
                        run.Add(y * w + x, finder.BlockOfTile(y * w + x));
                        passed.Add(y * w + x);
                    }
                }
            }

            float best = float.PositiveInfinity;
            for (int x = 0; x < w; x++)
            {
                for (int y = 0; y < h; y++)
                {
                    if (Wanted(x, y) && !passed.Contains(y * w + x))
                    {
                        best = MathF.Min(best, Distance(x, y, px, py));
                    }
                }
            }

            var found = finder.Nearest(kind, colour, px, py, run);
            if (float.IsPositiveInfinity(best))
            {
                Assert.Null(found);
                continue;
            }
            Assert.NotNull(found);
            var (fx, fy) = found.Value;
            Assert.True(Wanted(fx, fy) && !passed.Contains(fy * w + fx), $"round {round}: ({fx}, {fy}) is not a tile the {kind} search wants");
            // Only distances are compared, because several tiles can be equally near and any of
            // them is a correct answer.
            Assert.Equal(best, Distance(fx, fy, px, py));
        }
    }

    /// <summary>
    /// The distance is squared and measured to the tile's centre; leaving out the root does not
    /// change which tile is nearest.
    /// </summary>
    private static float Distance(int x, int y, float px, float py) => (x + 0.5f - px) * (x + 0.5f - px) + (y + 0.5f - py) * (y + 0.5f - py);

    /// <summary>
    /// The outer list holds columns, so a tile is read as grid[x][y].
    /// </summary>
    private static List<List<T>> Grid<T>(int w, int h, Func<int, int, T> value) =>
        [.. Enumerable.Range(0, w).Select(x => Enumerable.Range(0, h).Select(y => value(x, y)).ToList())];
}
