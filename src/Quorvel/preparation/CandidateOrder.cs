using System.Runtime.CompilerServices;
using Quorvel.Platform;

namespace Quorvel;

/// <summary>
/// Orders the histogram's colours by count, most frequent first, exactly as inserting them one by one
/// with the count search would, equal counts included.
/// </summary>
internal static class CandidateOrder
{
    /// <summary>
    /// Inserting into one long list moves the whole tail each time, which is far too slow for a
    /// colourful picture. The search probes only whether an entry is greater, equal or smaller than the
    /// new count, and in a descending list that follows from three numbers: how many entries are
    /// greater, how many are equal, and how many there are. So each count keeps its own run, and a
    /// tree over the distinct counts says how many greater ones precede it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Sort(IReadOnlyList<Colour> colours, IReadOnlyList<int> counts, List<Colour> sortedColours, List<int> sortedCounts)
    {
        int total = counts.Count;
        int[] distinct = counts.Distinct().OrderByDescending(c => c).ToArray();
        var rankOf = new Dictionary<int, int>(distinct.Length);
        for (int r = 0; r < distinct.Length; r++)
        {
            rankOf[distinct[r]] = r;
        }
        var runs = new List<int>[distinct.Length];
        var greaterTree = new int[distinct.Length + 1];
        for (int i = 0; i < total; i++)
        {
            int c = counts[i];
            int r = rankOf[c];
            runs[r] ??= [];
            int greater = PrefixSum(greaterTree, r);
            int equal = runs[r].Count;
            int p = SceneManagement.insertion_position(i, k => k < greater ? 1 : k < greater + equal ? 0 : -1, 0);
            int at = (p < 0 ? i : p) - greater;
            runs[r].Insert(at, i);
            Add(greaterTree, r);
        }
        sortedColours.Capacity = Math.Max(sortedColours.Capacity, sortedColours.Count + total);
        sortedCounts.Capacity = Math.Max(sortedCounts.Capacity, sortedCounts.Count + total);
        foreach (var run in runs)
        {
            foreach (int i in run)
            {
                sortedColours.Add(colours[i]);
                sortedCounts.Add(counts[i]);
            }
        }
    }

    /// <summary>The plain insertion into one list, kept as the reference the fast order is tested against.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SortPlainly(IReadOnlyList<Colour> colours, IReadOnlyList<int> counts, List<Colour> sortedColours, List<int> sortedCounts)
    {
        for (int i = 0; i < counts.Count; i++)
        {
            int p = SceneManagement.index_to_put_in_by_count(sortedCounts, counts[i]);
            if (p == -1)
            {
                sortedCounts.Add(counts[i]);
                sortedColours.Add(colours[i]);
            }
            else
            {
                sortedCounts.Insert(p, counts[i]);
                sortedColours.Insert(p, colours[i]);
            }
        }
    }

    // Fenwick tree over the ranks of the distinct counts, largest count first: entries of ranks below r.
    private static int PrefixSum(int[] tree, int r)
    {
        int sum = 0;
        for (int i = r; i > 0; i -= i & -i)
        {
            sum += tree[i];
        }
        return sum;
    }

    private static void Add(int[] tree, int r)
    {
        for (int i = r + 1; i < tree.Length; i += i & -i)
        {
            tree[i]++;
        }
    }
}
