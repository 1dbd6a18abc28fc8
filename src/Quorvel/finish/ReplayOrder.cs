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
        var lastEntry = new int[total];
        Array.Fill(lastEntry, -1);
        dropped = 0;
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
        missing = 0;
        for (int y = height - 1; y >= 0; y--)
        {
            for (int x = 0; x < width; x++)
            {
                int tile = y * width + x;
                if (lastEntry[tile] < 0 && IsRight(right, x, y))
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
