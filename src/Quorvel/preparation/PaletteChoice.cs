using System.Runtime.CompilerServices;
using Quorvel.Platform;

namespace Quorvel;

/// <summary>
/// Chooses the palette from the candidates (largest count first): the most frequent colour, then
/// again and again the candidate farthest from the palette so far, weighted by its count once the
/// palette has <c>threshold</c> colours. Candidates leave their lists as they are taken or dropped.
/// </summary>
internal static class PaletteChoice
{
    private const int FarAway = 999999999;

    /// <summary>Colours chosen by distance alone before the count starts to weigh: min(cap / 5, 6).</summary>
    public static int Threshold(int colormax) => Math.Min(colormax / 5, 6);

    /// <summary>
    /// Each candidate keeps its distance to the nearest palette colour, and a pass only measures it
    /// against the one colour the last pass added, instead of against the whole palette again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Choose(List<Colour> candidates, List<int> counts, int colormax, bool useSwitcher,
                              List<Colour> palette, List<long> weights)
    {
        if (!TakeFirst(candidates, counts, palette))
        {
            return;
        }
        int threshold = Threshold(colormax);
        var closest = new List<int>(candidates.Count);
        foreach (var c in candidates)
        {
            closest.Add(Math.Min(FarAway, SceneManagement.distance_of_colors(c, palette[0])));
        }
        while (candidates.Count > 0 && palette.Count < colormax)
        {
            bool weighed = palette.Count >= threshold;
            if (useSwitcher && weighed)
            {
                // From here on every pass drops the least weighty candidate and adds nothing, so the
                // palette is final and every candidate goes.
                candidates.Clear();
                counts.Clear();
                weights.Clear();
                return;
            }
            weights.Clear();
            for (int i = 0; i < closest.Count; i++)
            {
                weights.Add(weighed ? (long)closest[i] * counts[i] : closest[i]);
            }
            int p = HighestIndex(weights);
            var added = candidates[p];
            palette.Add(added);
            candidates.RemoveAt(p);
            counts.RemoveAt(p);
            weights.RemoveAt(p);
            closest.RemoveAt(p);
            for (int i = 0; i < closest.Count; i++)
            {
                int d = SceneManagement.distance_of_colors(candidates[i], added);
                if (d < closest[i])
                {
                    closest[i] = d;
                }
            }
        }
    }

    /// <summary>
    /// The plain algorithm: every pass measures every candidate against the whole palette. Kept as the
    /// reference that the fast choice must match colour for colour.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ChoosePlainly(List<Colour> candidates, List<int> counts, int colormax, bool useSwitcher,
                                     List<Colour> palette, List<long> weights)
    {
        if (!TakeFirst(candidates, counts, palette))
        {
            return;
        }
        int threshold = Threshold(colormax);
        while (candidates.Count > 0 && palette.Count < colormax)
        {
            bool weighed = palette.Count >= threshold;
            weights.Clear();
            for (int i = 0; i < candidates.Count; i++)
            {
                int closest = FarAway;
                foreach (var colour in palette)
                {
                    int d = SceneManagement.distance_of_colors(candidates[i], colour);
                    if (d < closest)
                    {
                        closest = d;
                    }
                }
                weights.Add(weighed ? (long)closest * counts[i] : closest);
            }
            int p;
            if (useSwitcher && weighed)
            {
                p = LowestIndex(weights);
            }
            else
            {
                p = HighestIndex(weights);
                palette.Add(candidates[p]);
            }
            candidates.RemoveAt(p);
            counts.RemoveAt(p);
            weights.RemoveAt(p);
        }
    }

    private static bool TakeFirst(List<Colour> candidates, List<int> counts, List<Colour> palette)
    {
        // A picture without a single opaque pixel has no candidate; its palette stays empty.
        if (candidates.Count == 0 || counts.Count == 0)
        {
            return false;
        }
        palette.Add(candidates[0]);
        candidates.RemoveAt(0);
        counts.RemoveAt(0);
        return true;
    }

    // The two searches of the colour utilities over 64-bit weights, with the same starting values and tie-breaks.
    private static int HighestIndex(List<long> list)
    {
        long best = -1;
        int result = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] > best)
            {
                best = list[i];
                result = i;
            }
        }
        return result;
    }

    private static int LowestIndex(List<long> list)
    {
        long best = FarAway;
        int result = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] < best)
            {
                best = list[i];
                result = i;
            }
        }
        return result;
    }
}
