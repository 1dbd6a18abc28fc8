using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvel;

/// <summary>
/// Finds the tile nearest to a point among those a search is after: the unfinished tiles of one
/// colour, the wrongly painted tiles, or the unfinished tiles of any colour. The board is cut into
/// square blocks that count their tiles of each kind, so a search looks only into blocks that hold
/// one and stops at the first block farther away than the best tile found; a painted tile changes
/// three counts, whatever the board's size.
/// </summary>
public sealed class TileFinder
{
    /// <summary>Tiles along a block's side.</summary>
    public const int Block = 16;

    private const byte Right = 1, Wrong = 2;

    private int width, height, blocksAcross, blockCount, colours;
    private int[] solution = [];
    private byte[] state = [];
    private int[] leftByColour = [];
    private int[] wrongByBlock = [];
    private int[] openByBlock = [];
    private float[] order = [];
    private int[] orderedBlocks = [];

    public int Width => width;
    public int Height => height;

    /// <summary>
    /// Reads the board's grids, [x][y] as the game keeps them; a tile without paint needed has solution
    /// -1. Compiled fully optimised from its first call: it reads every tile, once a board.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Build(List<List<int>> solutionGrid, List<List<int>> userGrid, List<List<bool>> rightGrid, int colourCount)
    {
        width = solutionGrid.Count;
        height = width > 0 ? solutionGrid[0].Count : 0;
        colours = Math.Max(0, colourCount);
        blocksAcross = (width + Block - 1) / Block;
        int blocksUp = (height + Block - 1) / Block;
        blockCount = blocksAcross * blocksUp;
        solution = new int[width * height];
        state = new byte[width * height];
        leftByColour = new int[colours * blockCount];
        wrongByBlock = new int[blockCount];
        openByBlock = new int[blockCount];
        order = new float[blockCount];
        orderedBlocks = new int[blockCount];
        for (int x = 0; x < width; x++)
        {
            // A large board has a quarter of a million tiles: each column of the three grids is read
            // as a span, once, and a missing grid or a short column reads as "not right, no paint".
            var column = CollectionsMarshal.AsSpan(solutionGrid[x]);
            var rights = x < rightGrid.Count ? CollectionsMarshal.AsSpan(rightGrid[x]) : default;
            var users = x < userGrid.Count ? CollectionsMarshal.AsSpan(userGrid[x]) : default;
            int across = x / Block;
            for (int y = 0; y < height; y++)
            {
                int s = y < column.Length ? column[y] : -1;
                int t = y * width + x;
                solution[t] = s < colours ? s : -1;
                if (solution[t] < 0)
                {
                    continue;
                }
                bool right = y < rights.Length && rights[y];
                int user = y < users.Length ? users[y] : -1;
                bool wrong = !right && user >= 0 && user != s;
                // What Count adds for a tile, written out here: the counts start at nothing, and
                // the call per tile was much of the build.
                int b = y / Block * blocksAcross + across;
                if (!right)
                {
                    leftByColour[s * blockCount + b]++;
                    openByBlock[b]++;
                }
                if (wrong)
                {
                    wrongByBlock[b]++;
                }
                state[t] = (byte)((right ? Right : 0) | (wrong ? Wrong : 0));
            }
        }
    }

    /// <summary>A tile was painted: it is right or wrong now, as it was or was not before.</summary>
    public void Change(int x, int y, bool wasRight, bool wasWrong, bool isRight, bool isWrong)
    {
        if (x < 0 || y < 0 || x >= width || y >= height || solution[y * width + x] < 0)
        {
            return;
        }
        Count(x, y, wasRight, wasWrong, -1);
        Count(x, y, isRight, isWrong, +1);
    }

    // Adds a tile's kinds to its block's counts, or takes them away; its flags follow.
    private void Count(int x, int y, bool right, bool wrong, int by)
    {
        int t = y * width + x;
        int b = BlockOf(x, y);
        if (!right)
        {
            leftByColour[solution[t] * blockCount + b] += by;
            openByBlock[b] += by;
        }
        if (wrong)
        {
            wrongByBlock[b] += by;
        }
        state[t] = by > 0 ? (byte)((right ? Right : 0) | (wrong ? Wrong : 0)) : (byte)0;
    }

    private int BlockOf(int x, int y) => y / Block * blocksAcross + x / Block;

    /// <summary>True when the tile is one the search is after.</summary>
    public bool Wanted(FindKind kind, int colour, int x, int y)
    {
        if (x < 0 || y < 0 || x >= width || y >= height)
        {
            return false;
        }
        int t = y * width + x;
        return IsWanted(kind, colour, t);
    }

    private bool IsWanted(FindKind kind, int colour, int t) => kind switch
    {
        FindKind.Colour => solution[t] == colour && (state[t] & Right) == 0,
        FindKind.Wrong => (state[t] & Wrong) != 0,
        _ => solution[t] >= 0 && (state[t] & Right) == 0,
    };

    /// <summary>How many tiles of a block the search is after.</summary>
    private int InBlock(FindKind kind, int colour, int b) => kind switch
    {
        FindKind.Colour => colour >= 0 && colour < colours ? leftByColour[colour * blockCount + b] : 0,
        FindKind.Wrong => wrongByBlock[b],
        _ => openByBlock[b],
    };

    /// <summary>
    /// The wanted tile whose centre lies nearest to a point given in tiles (tile (x, y) has its centre
    /// at x + 0.5, y + 0.5), passing over the tiles of <paramref name="passed"/>, which counts per block
    /// how many of them lie there. Ties go to the lower row, then the left. Null when none is left.
    /// </summary>
    public (int x, int y)? Nearest(FindKind kind, int colour, float px, float py, FindRun? passed = null)
    {
        int candidates = 0;
        for (int b = 0; b < blockCount; b++)
        {
            int n = InBlock(kind, colour, b) - (passed?.InBlock(b) ?? 0);
            if (n <= 0)
            {
                continue;
            }
            int bx = b % blocksAcross * Block, by = b / blocksAcross * Block;
            float dx = Math.Max(0f, Math.Max(bx - px, px - Math.Min(width, bx + Block)));
            float dy = Math.Max(0f, Math.Max(by - py, py - Math.Min(height, by + Block)));
            order[candidates] = dx * dx + dy * dy;
            orderedBlocks[candidates] = b;
            candidates++;
        }
        Array.Sort(order, orderedBlocks, 0, candidates);

        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < candidates && order[i] <= bestDistance; i++)
        {
            int b = orderedBlocks[i];
            int x0 = b % blocksAcross * Block, y0 = b / blocksAcross * Block;
            int x1 = Math.Min(width, x0 + Block), y1 = Math.Min(height, y0 + Block);
            bool anyPassed = passed?.InBlock(b) > 0;
            for (int y = y0; y < y1; y++)
            {
                float dy = y + 0.5f - py;
                for (int x = x0; x < x1; x++)
                {
                    int t = y * width + x;
                    if (!IsWanted(kind, colour, t) || (anyPassed && passed!.Contains(t)))
                    {
                        continue;
                    }
                    float dx = x + 0.5f - px;
                    float d = dx * dx + dy * dy;
                    if (d < bestDistance || (d == bestDistance && t < best))
                    {
                        bestDistance = d;
                        best = t;
                    }
                }
            }
        }
        return best < 0 ? null : (best % width, best / width);
    }

    /// <summary>The block a tile lies in, as the search counts them; for the run that passes tiles over.</summary>
    public int BlockOfTile(int t) => width > 0 ? BlockOf(t % width, t / width) : 0;

    public int BlockCount => blockCount;
}
