using Quorvel.Platform;

namespace Quorvel;

/// <summary>The list-building utilities at the root of the controller's class chain.</summary>
/// <remarks>
/// Every builder makes a new list and keeps it as its last result, so a list handed out earlier is
/// never changed by a later call.
/// </remarks>
public class FunctionalDataManager : SceneComponent
{
    // The last result of each family of list builders.
    public List<int> result_cil = new();
    public List<IntPair> result_ci2l = new();
    public List<string> result_csl = new();
    public List<bool> result_cbl = new();

    // Pair building: the first half waits here until its second half arrives.
    public int first_ci2l;
    public bool doing_first_ci2l = true;

    public List<string> create_stringlist(params string[] items)
    {
        result_csl = new List<string>(items);
        return result_csl;
    }

    public List<int> create_intlist(params int[] items)
    {
        result_cil = new List<int>(items);
        return result_cil;
    }

    public List<bool> create_boollist(params bool[] items)
    {
        result_cbl = new List<bool>(items);
        return result_cbl;
    }

    public List<int> copy_of_int_list(List<int> list) => new(list);

    public List<bool> copy_of_bool_list(List<bool> list) => new(list);

    public List<string> copy_of_string_list(List<string> list) => new(list);

    /// <summary>Pairs up the numbers in order; an odd last number has no partner and is dropped.</summary>
    public List<IntPair> create_IntPairlist(params int[] items)
    {
        result_ci2l = new List<IntPair>(items.Length / 2);
        // A dropped half from an earlier call must not pair with this call's first number.
        doing_first_ci2l = true;
        foreach (int item in items)
        {
            if (doing_first_ci2l)
            {
                first_ci2l = item;
                doing_first_ci2l = false;
            }
            else
            {
                result_ci2l.Add(new IntPair(first_ci2l, item));
                doing_first_ci2l = true;
            }
        }
        doing_first_ci2l = true;
        return result_ci2l;
    }

    /// <summary>Every pair of the rectangle, x in the outer order and y in the inner, both ascending.</summary>
    public List<IntPair> create_IntPairarraylist_from_corners(int xmin, int ymin, int xmax, int ymax)
    {
        result_ci2l = new List<IntPair>();
        // Counting in 64 bits keeps a corner at int.MaxValue from wrapping round into an endless loop.
        for (long x = xmin; x <= xmax; x++)
        {
            for (long y = ymin; y <= ymax; y++)
            {
                result_ci2l.Add(new IntPair((int)x, (int)y));
            }
        }
        return result_ci2l;
    }

    public List<IntPair> merge_IntPairlists(params List<IntPair>[] lists)
    {
        result_ci2l = new List<IntPair>();
        foreach (var list in lists)
        {
            result_ci2l.AddRange(list);
        }
        return result_ci2l;
    }
}
