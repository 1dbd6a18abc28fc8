/*
 * Calls the list builders of one FunctionalDataManager and checks both what they return and the
 * result_ fields that keep their latest list. Since the object lives through several calls, the
 * tests also look for anything that leaks from one call to the next: a leftover number, or a list
 * that is reused and changed.
 */
using Quorvel.Platform;

namespace Quorvel.Tests.Persistence;

/// <summary>The list utilities: pairs, corners and copies.</summary>
public sealed class ListUtilityTests
{
    private readonly FunctionalDataManager lists = new();

    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 1, 2, 3, 4 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2 })]
    [InlineData(new[] { 7 }, new int[0])]
    [InlineData(new int[0], new int[0])]
    public void Numbers_pair_up_in_order_and_an_odd_last_one_is_dropped(int[] items, int[] pairedFlat)
    {
        var pairs = lists.create_IntPairlist(items);

        // Chunk(2) cuts the expected numbers into pairs, so { 1, 2, 3 } is expected to give only
        // (1, 2).
        Assert.Equal(pairedFlat.Chunk(2).Select(p => new IntPair(p[0], p[1])), pairs);
        Assert.Same(pairs, lists.result_ci2l);
        // A dropped half must not wait for the next call's first number.
        Assert.Equal([new IntPair(8, 9)], lists.create_IntPairlist(8, 9));
    }

    [Fact]
    public void Corners_give_every_pair_x_outer_and_y_inner()
    {
        Assert.Equal([new(0, 5), new(0, 6), new(1, 5), new(1, 6), new(2, 5), new(2, 6)],
            lists.create_IntPairarraylist_from_corners(0, 5, 2, 6));
        // A first x beyond the last, 3 to 2, gives an empty list and no error.
        Assert.Empty(lists.create_IntPairarraylist_from_corners(3, 0, 2, 0));
        // A loop that counts up to and including int.MaxValue would wrap round and never end; one
        // pair must come back.
        Assert.Equal([new IntPair(int.MaxValue, int.MaxValue)],
            lists.create_IntPairarraylist_from_corners(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue));
    }

    [Fact]
    public void Every_call_builds_a_new_list_so_earlier_results_stay_unchanged()
    {
        var words = lists.create_stringlist("a", "b");
        var numbers = lists.create_intlist(1, 2);
        var flags = lists.create_boollist(true);
        var first = lists.create_IntPairlist(1, 2);
        var merged = lists.merge_IntPairlists(first, [new IntPair(3, 4)]);

        // These calls would overwrite the lists above if the builders cleared and refilled a
        // shared one.
        lists.create_stringlist("c");
        lists.create_intlist();
        lists.create_boollist(false, false);
        lists.create_IntPairarraylist_from_corners(0, 0, 0, 0);

        Assert.Equal(["a", "b"], words);
        Assert.Equal([1, 2], numbers);
        Assert.Equal([true], flags);
        Assert.Equal([new IntPair(1, 2)], first);
        Assert.Equal([new IntPair(1, 2), new IntPair(3, 4)], merged);
        // The fields follow the latest call, while the earlier lists keep their items.
        Assert.Equal(["c"], lists.result_csl);
        Assert.Equal([false, false], lists.result_cbl);
        Assert.Empty(lists.result_cil);
    }

    [Fact]
    public void Copies_are_new_lists_with_the_same_items()
    {
        List<int> numbers = [3, 1];
        var copy = lists.copy_of_int_list(numbers);
        // Changing the source after the copy shows that the two share no storage.
        numbers.Add(9);

        Assert.Equal([3, 1], copy);
        Assert.Equal([true, false], lists.copy_of_bool_list([true, false]));
        Assert.Equal(["x"], lists.copy_of_string_list(["x"]));
    }
}
