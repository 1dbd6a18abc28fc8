namespace Quorvel.Desktop;

/// <summary>
/// Which uploaded pictures to let go: everything drawn in the current frame stays, and of the rest the
/// most recently drawn stay while they fit a small budget and have not gone undrawn too long. Browsing
/// the chooser uploads nine new pictures a page, and each texture costs its size in main memory under
/// a software renderer, so only about the pages just left are kept for a quick turn back.
/// </summary>
internal static class TextureKeeping
{
    /// <summary>One texture: the frame it was last drawn in and the bytes it holds.</summary>
    internal readonly record struct Held<TKey>(TKey Key, long LastUsed, long Bytes);

    /// <summary>The keys to free at the end of <paramref name="frame"/>, most recently drawn kept first.</summary>
    public static List<TKey> ToFree<TKey>(IEnumerable<Held<TKey>> held, long frame, int idleFrames, long undrawnBudget)
    {
        var free = new List<TKey>();
        long kept = 0;
        bool full = false;
        foreach (var h in held.Where(h => h.LastUsed < frame).OrderByDescending(h => h.LastUsed))
        {
            // Once one is over the budget, every one drawn longer ago goes too.
            full = full || frame - h.LastUsed > idleFrames || kept + h.Bytes > undrawnBudget;
            if (full)
            {
                free.Add(h.Key);
            }
            else
            {
                kept += h.Bytes;
            }
        }
        return free;
    }
}
