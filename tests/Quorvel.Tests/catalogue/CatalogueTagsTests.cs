/*
 * Checks the words that assemble_catalogue gives each picture. Tagged builds a game, fills its
 * lists with made-up pictures and assembles the tags, which then lie in all_DB_name_and_tags under
 * the same list and position as the picture in all_DB_images. The first tag is the size, worked
 * out from width times height; the rest come from the table. The last test ties the order of the
 * lists to the field names, as every (list, position) pair rests on that order.
 */
using System.Reflection;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Catalogue;

/// <summary>The tags of every catalogue picture: the table of lists and the size read from the pixel count.</summary>
public sealed class CatalogueTagsTests
{
    private static readonly string[] Sizes = ["small", "medium", "large"];
    private static readonly string[] Types = ["photo", "painting", "pixelart"];
    private static readonly string[] Topics = ["person", "animal", "object"];
    private static readonly string[] Styles = ["natural", "abstract", "fantasy"];

    /// <summary>
    /// Filling comes before assembling, because the size tag is worked out from the pictures
    /// already in the lists.
    /// </summary>
    private static SceneManagement Tagged(Func<int, int>? count = null, Func<int, int, (int w, int h)>? size = null)
    {
        var game = new SceneManagement { Player = new PlayerServices(new GameLog(echoToStandardError: false)) };
        ChooserFixtures.FillCatalogue(game, count, size);
        game.assemble_catalogue();
        return game;
    }

    [Fact]
    public void The_catalogue_tags_1824_pictures_in_66_lists_the_longest_list_6_with_92()
    {
        var game = Tagged();

        // The catalogue's 66 lists, then the player's own pictures: none without a data folder.
        Assert.Equal(67, game.all_DB_images.Count);
        Assert.Equal(67, game.all_DB_name_and_tags.Count);
        Assert.Empty(game.all_DB_images[SceneManagement.OwnList]);
        // A tabled picture has at least four tags: size, type, topic and style. One past the table
        // has only its size, so it would not be counted.
        Assert.Equal(1824, game.all_DB_name_and_tags.Sum(list => list.Count(tags => tags.Count >= 4)));
        int longest = game.all_DB_images.Max(l => l.Count);
        Assert.Equal(92, longest);
        // Gathers the index of every list with the top length, so a second list of 92 would fail
        // as well.
        Assert.Equal([6], Enumerable.Range(0, 66).Where(x => game.all_DB_images[x].Count == longest));
    }

    [Fact]
    public void Every_tabled_picture_has_one_word_of_each_group_and_list_24_two_types()
    {
        var game = Tagged();

        // Stops at 66, which leaves out the player's own list at the end.
        for (int x = 0; x < 66; x++)
        {
            for (int y = 0; y < game.all_DB_name_and_tags[x].Count; y++)
            {
                var tags = game.all_DB_name_and_tags[x][y];
                string where = $"({x}, {y}): {string.Join(" ", tags)}";
                Assert.True(tags.Count(Sizes.Contains) == 1, where);
                // List 24 is tagged both photo and painting, so it turns up under either filter.
                Assert.True(tags.Count(Types.Contains) == (x == 24 ? 2 : 1), where);
                Assert.True(tags.Count(Topics.Contains) == 1, where);
                Assert.True(tags.Count(Styles.Contains) == 1, where);
                // With the group counts above, the exact total proves that there is no word
                // outside the four groups.
                Assert.Equal(x == 24 ? 5 : 4, tags.Count);
            }
        }
    }

    [Theory]
    [InlineData(0, 0, "photo object natural")]
    [InlineData(0, 9, "painting person natural")]
    [InlineData(1, 35, "pixelart animal fantasy")]
    [InlineData(24, 0, "photo painting object abstract")]
    [InlineData(24, 57, "photo painting object abstract")]
    [InlineData(37, 2, "photo person natural")]
    [InlineData(37, 3, "painting person natural")]
    [InlineData(37, 4, "painting person natural")]
    [InlineData(37, 5, "photo person natural")]
    [InlineData(7, 0, "pixelart fantasy object")]
    [InlineData(7, 2, "pixelart fantasy animal")]
    [InlineData(7, 4, "pixelart fantasy person")]
    [InlineData(7, 50, "pixelart fantasy person")]
    [InlineData(7, 52, "pixelart fantasy object")]
    [InlineData(12, 1, "pixelart fantasy person")]
    [InlineData(12, 3, "pixelart fantasy animal")]
    [InlineData(12, 24, "pixelart fantasy person")]
    [InlineData(6, 91, "pixelart person fantasy")]
    [InlineData(11, 1, "photo animal fantasy")]
    [InlineData(65, 54, "pixelart object natural")]
    public void Pictures_carry_the_words_of_the_table(int x, int y, string words)
    {
        // The fixture's default pictures are small, so small comes first and the table's words
        // follow in their own order.
        var tags = Tagged().all_DB_name_and_tags[x][y];

        // Lists 7 and 12 name their style before their topic; for the filter only membership counts.
        Assert.Equal(["small", .. words.Split(' ')], tags);
    }

    [Fact]
    public void Picture_11_1_is_the_only_photo_of_an_animal_in_fantasy_style()
    {
        var game = Tagged();

        var matches = from x in Enumerable.Range(0, 66)
                      from y in Enumerable.Range(0, game.all_DB_name_and_tags[x].Count)
                      let tags = game.all_DB_name_and_tags[x][y]
                      where tags.Contains("photo") && tags.Contains("animal") && tags.Contains("fantasy")
                      select new IntPair(x, y);
        // Comparing with a list of one fails both when the picture loses a tag and when another
        // gains the same three.
        Assert.Equal([new IntPair(11, 1)], matches);
    }

    /// <summary>
    /// The product decides, not the sides: 36 x 36 and 1296 x 1 are both 1296 pixels and small, one
    /// pixel more is medium. Likewise 90 x 80 = 7200 is still medium and 7201 is large.
    /// </summary>
    [Theory]
    [InlineData(36, 36, "small")]
    [InlineData(1296, 1, "small")]
    [InlineData(1297, 1, "medium")]
    [InlineData(37, 36, "medium")]
    [InlineData(90, 80, "medium")]
    [InlineData(7200, 1, "medium")]
    [InlineData(7201, 1, "large")]
    [InlineData(90, 81, "large")]
    [InlineData(128, 128, "large")]
    [InlineData(0, 0, "small")]
    public void The_size_tag_follows_the_pixel_count_with_strict_thresholds(int w, int h, string size)
    {
        // Only picture (0, 0) gets the size under test; the others stay at 1 x 1.
        var game = Tagged(size: (x, y) => (x, y) == (0, 0) ? (w, h) : (1, 1));

        Assert.Equal(size, game.all_DB_name_and_tags[0][0][0]);
    }

    [Fact]
    public void A_picture_past_the_table_gets_only_its_size_and_a_short_list_is_tagged_as_far_as_it_goes()
    {
        var log = new GameLog(echoToStandardError: false);
        var game = new SceneManagement { Player = new PlayerServices(log) };
        // List 58 gets one picture more than its table tags, list 3 fewer than its table expects,
        // and the rest exactly their number. 100 x 100 is 10,000 pixels, hence large.
        ChooserFixtures.FillCatalogue(game, count: x => x switch { 58 => 4, 3 => 5, _ => CatalogueTable.Lists[x].Count },
            size: (x, y) => (100, 100));
        game.assemble_catalogue();

        Assert.Equal(["large", "photo", "person", "natural"], game.all_DB_name_and_tags[58][2]);
        Assert.Equal(["large"], game.all_DB_name_and_tags[58][3]);
        // Tags stop where the pictures stop; no entries are made for pictures that are not there.
        Assert.Equal(5, game.all_DB_name_and_tags[3].Count);
        // Only the short list is reported, so the extra picture in list 58 passes without a
        // warning.
        Assert.Equal(["catalogue list 3 holds fewer pictures than it tags: 5"], log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_catalogue_order_is_the_table_order_of_the_fields_by_name()
    {
        var game = new SceneManagement();
        // The fields are found by reflection, so a new DB_images_ field that the order leaves out
        // breaks the count below.
        var fields = typeof(SceneManagement).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.Name.StartsWith("DB_images_", StringComparison.Ordinal)).ToDictionary(f => f.Name);
        var ordered = game.catalogue_lists_in_order();

        Assert.Equal(66, fields.Count);
        Assert.Equal(66, ordered.Count);
        for (int x = 0; x < 66; x++)
        {
            // Compares references, because two empty lists would otherwise look alike and hide a
            // swapped order.
            Assert.Same(fields["DB_images_" + CatalogueTable.Lists[x].Name].GetValue(game), ordered[x]);
        }
    }
}
