using System.Runtime.InteropServices;

namespace Quorvel;

/// <summary>
/// The order a replay paints a board in, settled against what the record says is right. The side file
/// and the record are saved at different moments (and pictures may be older than their side files), so
/// they can disagree; the record always wins.
/// </summary>
public static class ReplayOrder
{
    /// <summary>
    /// Keeps each right tile once, at its last entry (the moment it last became right), drops entries of
    /// tiles the record doesn't hold right, and puts right tiles the entries never named first, top row
    /// first and left to right. Tiles are numbered y * width + x, y counting up from the bottom row.
    /// </summary>
    public static List<int> Settle(IReadOnlyList<int> entries, List<List<bool>> right, int width, int height, out int dropped, out int missing)
    {
        int total = width * height;
        dropped = 0;
        missing = 0;
        // The columns that hold a right tile at all: a new board has none, and a large board would
        // otherwise look at a quarter of a million tiles one by one to learn it.
        var anyRight = new bool[width];
        bool anywhere = false;
        for (int x = 0; x < width && x < right.Count; x++)
        {
            anywhere |= anyRight[x] = CollectionsMarshal.AsSpan(right[x]).Contains(true);
        }
        if (entries.Count == 0)
        {
            // Nothing recorded: every right tile replays first, row by row from the top.
            var missed = new List<int>();
            for (int y = height - 1; y >= 0 && anywhere; y--)
            {
                for (int x = 0; x < width; x++)
                {
                    if (anyRight[x] && IsRight(right, x, y))
                    {
                        missed.Add(y * width + x);
                    }
                }
            }
            missing = missed.Count;
            return missed;
        }
        var lastEntry = new int[total];
        Array.Fill(lastEntry, -1);
        for (int i = 0; i < entries.Count; i++)
        {
            int tile = entries[i];
            if (tile < 0 || tile >= total || !IsRight(right, tile % width, tile / width))
            {
                dropped++;
                continue;
            }
            if (lastEntry[tile] >= 0)
            {
                dropped++;
            }
            lastEntry[tile] = i;
        }
        var order = new List<int>(total);
        for (int y = height - 1; y >= 0 && anywhere; y--)
        {
            for (int x = 0; x < width; x++)
            {
                int tile = y * width + x;
                if (anyRight[x] && lastEntry[tile] < 0 && IsRight(right, x, y))
                {
                    order.Add(tile);
                    missing++;
                }
            }
        }
        for (int i = 0; i < entries.Count; i++)
        {
            int tile = entries[i];
            if (tile >= 0 && tile < total && lastEntry[tile] == i)
            {
                order.Add(tile);
            }
        }
        return order;
    }

    private static bool IsRight(List<List<bool>> right, int x, int y) => x < right.Count && y < right[x].Count && right[x][y];
}
