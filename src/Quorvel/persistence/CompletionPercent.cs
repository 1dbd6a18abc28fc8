namespace Quorvel;

/// <summary>The completion percentage of a board, as the chooser and the game screen both show it.</summary>
public static class CompletionPercent
{
    /// <summary>
    /// Percent of the paintable tiles (<paramref name="total"/> less <paramref name="white"/>) that are
    /// right, truncated: at least 1 once a tile is right, and 100 only when every paintable tile is.
    /// <paramref name="heldAt99"/> tells that the quotient said 100 while tiles were still to paint.
    /// </summary>
    public static int Of(int done, int total, int white, out bool heldAt99)
    {
        heldAt99 = false;
        int q = 0;
        int divisor = unchecked(total - white);
        if (total > 0 && divisor != 0)
        {
            // 32-bit arithmetic throughout, so a stored record reads the same on every machine.
            int product = unchecked(done * 100);
            // Dividing the smallest integer by -1 overflows; the 32-bit answer is the product itself.
            q = divisor == -1 ? unchecked(-product) : product / divisor;
        }
        if (q == 0 && done > 0)
        {
            return 1;
        }
        if (q == 100 && done < divisor)
        {
            heldAt99 = true;
            return 99;
        }
        return q;
    }
}
