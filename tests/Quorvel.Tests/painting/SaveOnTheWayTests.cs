/*
 * Paints a board tile by tile through a headless player and reads the progress record back from
 * the preferences to see when it was written. Both tests name the picture as (0, 0) after opening
 * the board, since the record key is built from that field. StoredRightCount then turns the record
 * into one number the tests can compare.
 */
using System.Globalization;
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Painting;

/// <summary>Progress stored while painting and at the picture's completion.</summary>
public class SaveOnTheWayTests
{
    /// <summary>The right-tile count of the stored record, or -1 while there is none.</summary>
    private static int StoredRightCount(HeadlessPlayer player)
    {
        string key = player.Game.refkey_for(player.Game.filtered_image_chosen_translated_to_DB);
        // The fields of a record are split by '@' and the second is the right count, so
        // "TF@1@2@0@6" gives 1.
        return player.Game.Prefs.HasKey(key) ? int.Parse(player.Game.Prefs.GetString(key).Split('@')[1], CultureInfo.InvariantCulture) : -1;
    }

    [Theory]
    [InlineData(40, 40, 16)]
    [InlineData(30, 30, 15)]
    [InlineData(20, 5, 15)]
    public void Progress_is_stored_every_max_of_15_and_a_hundredth_of_the_paintable_tiles(int w, int h, int interval)
    {
        // 40 x 40 gives 1600 / 100 = 16, above the floor of 15; 900 and 100 tiles give 9 and 1, so
        // 15 applies.
        using var player = new HeadlessPlayer();
        player.OpenFullBoard(w, h, 1);
        player.Game.filtered_image_chosen_translated_to_DB = new IntPair(0, 0);
        var stored = new List<int>();

        // One tile past the second interval shows that the store does not follow each tile from
        // there on.
        for (int i = 0; i < 2 * interval + 1; i++)
        {
            player.PaintRightTiles(1);
            int count = StoredRightCount(player);
            if (count >= 0 && (stored.Count == 0 || stored[^1] != count))
            {
                stored.Add(count);
            }
        }

        Assert.Equal([interval, 2 * interval], stored);
    }

    [Fact]
    public void The_completing_tile_stores_the_whole_picture()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["0000", "0000", "0000", "000."]);
        var c = player.Game;
        c.filtered_image_chosen_translated_to_DB = new IntPair(0, 0);
        // 15 of the 16 tiles need paint, so 14 leaves the picture one short and below the
        // interval.
        player.PaintRightTiles(14);
        Assert.Equal(-1, StoredRightCount(player));

        player.PaintRightTiles(1);
        Assert.Equal(15, StoredRightCount(player));
        Assert.True(c.stars_active);
        Assert.Equal("100% DONE", c.ComplText_L.Text);
    }
}
