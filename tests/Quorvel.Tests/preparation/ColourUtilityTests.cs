/*
 * Checks the small colour and list helpers of SceneManagement against fixed results and against
 * each other. The table test reads each row as a tiny command: the first word picks the helper,
 * the numbers after it become its arguments, and the result is compared as text. Two loops then
 * cover what single rows can't: that both ways of making a colour key agree, and that repeated
 * inserts keep a list in order.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Tests.Preparation;

/// <summary>The colour utilities: conversions, quantising keys and the count search.</summary>
public sealed class ColourUtilityTests
{
    // Each row: an operation, its arguments, and the result it must give.
    [Theory]
    [InlineData("collate 15 16 10", "0F100A")]
    [InlineData("collate 255 255 255", "FFFFFF")]
    [InlineData("collate 255 8 0", "FF0800")]
    [InlineData("collate 16 15 200", "100FC8")]
    [InlineData("collate 0 0 0", "000000")]
    [InlineData("text 1 1 1 1", "FFFFFF")]
    [InlineData("text 0.5 0.25 0 1", "804000")]
    [InlineData("text 0.999 0.03125 0 0", "FF0800")]
    [InlineData("text -0.2 0.5 1.7 1", "0080FF")]
    [InlineData("distance 0.3 0.6 0.9 0.3 0.6 0.9", "0")]
    [InlineData("distance 0 0 0 1 1 1", "768")]
    [InlineData("distance 1 1 1 0 0 0", "768")]
    [InlineData("distance 0.25 0.5 0 0.5 0.25 0.125", "160")]
    [InlineData("closest 0.5 0.5 0.5 | 0 0 0 | 1 1 1 | 0.5 0.5 0.25 | 0.1 0.1 0.1 | 0.9 0.9 0.9 | 0.5 0.5 0.75", "2")]
    [InlineData("closest 0.5 0.5 0.5", "0")]
    [InlineData("lowest 7 3 3 9", "1")]
    [InlineData("lowest", "0")]
    [InlineData("highest 7 9 9 3", "1")]
    [InlineData("highest", "0")]
    [InlineData("highest -4 -2", "0")]
    [InlineData("insert 60 | 50 30 30 10", "0")]
    [InlineData("insert 40 | 50 30 30 10", "1")]
    [InlineData("insert 30 | 50 30 30 10", "1")]
    [InlineData("insert 20 | 50 30 30 10", "3")]
    [InlineData("insert 5 | 50 30 30 10", "-1")]
    [InlineData("insert 9 | 8", "0")]
    [InlineData("insert 8 | 8", "0")]
    [InlineData("insert 7 | 8", "-1")]
    [InlineData("insert 7 |", "0")]
    public void Utilities_give_their_documented_results(string call, string expected)
    {
        string op = call.Split(' ')[0];
        // Bars separate the arguments: "insert 40 | 50 30 30 10" gives group 0 with the new count
        // and group 1 with the list. Without a bar there is still one group, so "lowest" alone
        // passes an empty list.
        string[] groups = call[op.Length..].Split('|');
        float[] F(int g) => Numbers(groups[g]).Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        List<int> I(int g) => Numbers(groups[g]).Select(int.Parse).ToList();
        // Alpha is the fourth number if there is one, else 1. In a distance row the first colour's
        // alpha is therefore the second one's red, so those rows hold only while distance leaves
        // alpha out.
        Colour C(float[] v, int at = 0) => new(v[at], v[at + 1], v[at + 2], v.Length > at + 3 ? v[at + 3] : 1f);

        // Distance adds the channel differences times 256: 0.25, 0.25 and 0.125 make 0.625, which
        // gives 160. On a tie the first index wins, as in the closest row, where indexes 2 and 5
        // are both 64 away.
        string actual = op switch
        {
            "collate" => SceneManagement.collate_rgb_as_string(I(0)[0], I(0)[1], I(0)[2]),
            "text" => SceneManagement.text_for_color(C(F(0))),
            "distance" => SceneManagement.distance_of_colors(C(F(0)), C(F(0), 3)).ToString(CultureInfo.InvariantCulture),
            "closest" => SceneManagement.index_of_closest_color(
                groups.Skip(1).Select((_, i) => C(F(i + 1))).ToList(), C(F(0))).ToString(CultureInfo.InvariantCulture),
            "lowest" => SceneManagement.lowest_index(I(0)).ToString(CultureInfo.InvariantCulture),
            "highest" => SceneManagement.highest_index(I(0)).ToString(CultureInfo.InvariantCulture),
            "insert" => SceneManagement.index_to_put_in_by_count(I(1), I(0)[0]).ToString(CultureInfo.InvariantCulture),
            _ => throw new ArgumentException(op),
        };
        Assert.Equal(expected, actual);
    }

    private static string[] Numbers(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Every_quantised_colour_keys_back_to_the_channel_values_it_was_made_from()
    {
        // Sixteenths and smaller binary fractions are exact in a float, so q / 256 loses nothing.
        // Green runs against red and blue and never equals them: q = 8 gives the key 08F008.
        for (int q = 0; q < 256; q += 8)
        {
            var c = new Colour(q / 256f, (248 - q) / 256f, q / 256f, 1f);
            Assert.Equal(SceneManagement.collate_rgb_as_string(q, 248 - q, q), SceneManagement.text_for_color(c));
        }
    }

    [Fact]
    public void Inserting_every_count_by_the_search_keeps_the_list_descending()
    {
        var rng = new Random(7);
        var list = new List<int>();
        for (int i = 0; i < 500; i++)
        {
            // 500 draws from 1 to 39 must repeat, so inserts beside equal counts are covered.
            int c = rng.Next(1, 40);
            int p = SceneManagement.index_to_put_in_by_count(list, c);
            // A negative index means that no entry is as small as the new count or smaller, so it
            // goes to the end. An empty list gives 0 instead, which is its end too.
            list.Insert(p < 0 ? list.Count : p, c);
        }
        Assert.Equal(list.OrderByDescending(c => c), list);
    }
}
