/*
 * Holds a fixed table that gives each picture of the built-in catalogue its filter words,
 * addressed by list position x and picture position y. Each entry is built by one of three
 * helpers, chosen by how much the words vary: All for one set of words, Ranges for spans of
 * pictures, TopicByPicture where only the topic changes from picture to picture. Ranges and
 * TopicByPicture check that the words cover the stated count and throw if they don't. The table is
 * built once, when the class is initialised, and must keep the same order as
 * SceneManagement.catalogue_lists_in_order, since both are addressed by the same x.
 */
namespace Quorvel;

/// <summary>
/// The catalogue's lists in catalogue order, with the number of pictures each list tags and the
/// type, topic and style words of those pictures. A list's position here is the x of every image
/// reference and part of every progress key, so entries are only ever appended.
/// </summary>
public static class CatalogueTable
{
    /// <summary>One list: its field name without the DB_images_ prefix, how many pictures it tags, and their words.</summary>
    public sealed record Entry(string Name, int Count, string[][] WordsByPicture);

    /// <summary>
    /// The helpers run in this field's initialiser, so a mistake in one entry makes the first use
    /// of the table fail with a TypeInitializationException that wraps the helper's message, and
    /// the whole table stays unusable. Appending a list takes a matching entry at the end of
    /// catalogue_lists_in_order; an entry inserted in the middle would raise the x of every later
    /// one, and FolderName would then give those lists other folders.
    /// </summary>
    public static readonly IReadOnlyList<Entry> Lists =
    [
        Ranges("real", 35,
            "0: photo object natural", "1-2: painting object natural", "3-4: photo object natural", "5: photo object abstract",
            "6: photo animal natural", "7-8: painting object natural", "9: painting person natural", "10-13: photo object natural",
            "14: photo animal natural", "15-17: photo object natural", "18: painting object abstract", "19: photo object natural",
            "20: photo object abstract", "21: painting person natural", "22: photo object natural", "23: photo person natural",
            "24-25: photo object natural", "26: photo animal natural", "27-30: photo object natural", "31: painting object natural",
            "32: photo object natural", "33: photo animal natural", "34: photo object natural"),
        Ranges("pixel", 67,
            "0-2: pixelart object natural", "3: pixelart person natural", "4: pixelart object fantasy", "5-8: pixelart object natural",
            "9: pixelart person natural", "10-12: pixelart object natural", "13: pixelart person natural", "14-34: pixelart person fantasy",
            "35: pixelart animal fantasy", "36: pixelart person fantasy", "37: pixelart object fantasy", "38-66: pixelart person fantasy"),
        Ranges("fantasy", 18,
            "0-1: pixelart object fantasy", "2: pixelart animal fantasy", "3-7: pixelart object fantasy", "8: pixelart animal fantasy",
            "9: pixelart object natural", "10-16: pixelart object fantasy", "17: pixelart person fantasy"),
        Ranges("stamps", 8,
            "0: photo person natural", "1: painting object natural", "2: painting object abstract", "3-4: painting object natural",
            "5: painting object abstract", "6-7: painting object natural"),
        Ranges("finext", 5,
            "0: painting person natural", "1: photo object natural", "2-3: pixelart object fantasy", "4: pixelart object natural"),
        TopicByPicture("1901_fantasy_figures", 35, "pixelart", "fantasy", "OPPAOOOOPP OAPPAOOOOO OOPPPOOOPP OPPOO"),
        TopicByPicture("1901_fantasy_tiles", 92, "pixelart", "fantasy",
            "AAOOOOOOOO OPOOOOAAOO AOAPPOAPAP PPPPOPOOPP POAPPPAOPP PPPPOOPPOO OOOOPAOPOO APOOPOAPOA AOOOOOAPOO PP"),
        // This list and list 12 were tagged style first; only membership counts, but the order is kept.
        TopicByPicture("2201_mixed", 53, "pixelart", "fantasy", "OOAOPAAPPO APAAPPPAAA PPOOOPAPOO OOAAPPPPPP OAAOOPAAAP PAO", styleFirst: true),
        TopicByPicture("1901_photo", 57, "photo", "natural", "AAAAAAOAAA AAAAAAAAAA AAPAAAAAAA AAAAAOOOAP AAOAAOPAOA POOOAOP"),
        All("1901_natural_objects", 11, "photo object natural"),
        Ranges("1901_abstract", 5, "0-1: painting animal abstract", "2-3: photo object abstract", "4: painting animal abstract"),
        Ranges("1801_medium", 7,
            "0: photo animal natural", "1: photo animal fantasy", "2: photo animal natural", "3: pixelart object natural",
            "4-5: photo object natural", "6: pixelart object natural"),
        TopicByPicture("1801_pixel", 25, "pixelart", "fantasy", "OPOAPOPOPP OOOPPOOOOP OOOOP", styleFirst: true),
        All("1801_painted_portraits", 82, "painting person natural"),
        All("1801_spaceships", 9, "pixelart object fantasy"),
        All("1801_classic_portraits", 30, "painting person natural"),
        All("2201b_objects", 27, "photo object natural"),
        TopicByPicture("2201b_nature_animals", 22, "photo", "natural", "AAAAAAAAOO OAAAAAAAAA AA"),
        All("2301late_pixelfruit", 13, "pixelart object natural"),
        All("2301late_pixelpeople", 13, "pixelart person fantasy"),
        All("2301late_pixelobjects", 12, "pixelart object fantasy"),
        All("2301late_pixelhighres", 15, "pixelart object fantasy"),
        All("Feb20landscapes", 21, "photo object natural"),
        All("18Mar2018animals", 83, "photo animal natural"),
        // Abstracts made from photos and paint alike: they show under both type filters.
        All("18Mar2018abstracts", 58, "photo painting object abstract"),
        All("18Mar2018naturals", 86, "photo object natural"),
        All("08June2018landscapes", 20, "photo object natural"),
        All("29Aug2018landscapes", 26, "photo object natural"),
        All("Dec18Xmas", 13, "photo object natural"),
        All("May19_animals", 12, "photo animal natural"),
        All("May19_cities", 19, "photo object natural"),
        All("May19_flowers", 26, "photo object natural"),
        All("May19_landscapes", 18, "photo object natural"),
        All("May19_objects", 23, "photo object natural"),
        All("May19_oldpaintings", 13, "painting object natural"),
        All("Aug19_landscapes", 9, "photo object natural"),
        All("Aug19_objects", 11, "photo object natural"),
        Ranges("Aug19_people", 10, "0-2: photo person natural", "3-4: painting person natural", "5-9: photo person natural"),
        All("Nov19_oldpaintings", 9, "painting object natural"),
        All("Dec19_landscapes", 20, "painting object natural"),
        All("Dec19_objects", 21, "painting object natural"),
        All("Apr20_art", 21, "photo object abstract"),
        All("Apr20_city", 9, "photo object natural"),
        All("Jun20_animal", 21, "photo animal natural"),
        All("Jun20_land", 15, "photo object natural"),
        All("Jun20_flower", 18, "photo object natural"),
        All("Jun20_object", 16, "photo object natural"),
        All("Oct20_abstracts1", 20, "painting object abstract"),
        All("Oct20_abstracts2", 20, "painting object abstract"),
        All("Oct20_abstracts3", 20, "painting object abstract"),
        All("Apr21_animal", 12, "photo animal natural"),
        All("Apr21_city", 7, "photo object natural"),
        All("Apr21_flower", 17, "photo object natural"),
        All("Apr21_nature", 12, "photo object natural"),
        All("Apr21_object", 15, "photo object natural"),
        All("Sep22_abstract", 7, "photo object abstract"),
        All("Sep22_animals", 30, "photo animal natural"),
        All("Sep22_objects", 63, "photo object natural"),
        All("Sep22_person", 3, "photo person natural"),
        All("May23_animals", 29, "photo animal natural"),
        All("May23_objects", 76, "photo object natural"),
        All("Mar24_kawairooms", 52, "pixelart object abstract"),
        All("May24_kawaiother", 49, "pixelart object abstract"),
        All("Sep24_objects", 57, "pixelart object abstract"),
        All("Jan25_landscapes", 41, "pixelart object natural"),
        All("July25_misc", 55, "pixelart object natural"),
    ];

    /// <summary>The scene folder of list x: its two-digit index and its name, as in "06_1901_fantasy_tiles".</summary>
    public static string FolderName(int x) => x.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "_" + Lists[x].Name;

    /// <summary>
    /// For a list whose pictures all share the same words: "1801_spaceships" with count 9 gives
    /// nine pictures tagged pixelart, object and fantasy. Nothing is there to check the count
    /// against, so it has to be right in the table.
    /// </summary>
    private static Entry All(string name, int count, string words)
    {
        string[] split = Words(words);
        // Repeat puts the same array in every slot, so changing a word through one picture would
        // change it for the whole list.
        return new Entry(name, count, Enumerable.Repeat(split, count).ToArray());
    }

    /// <summary>
    /// Each range reads "from-to: words" or "y: words", with zero-based positions and both ends
    /// included. The ranges may come in any order; where two overlap, the later one wins.
    /// </summary>
    private static Entry Ranges(string name, int count, params string[] ranges)
    {
        // Every slot starts as null, which is how the check below recognises a picture that no
        // range reached.
        var byPicture = new string[count][];
        foreach (string range in ranges)
        {
            // A range without a colon gives -1 here, and the slice on the next line throws.
            int colon = range.IndexOf(':');
            string[] bounds = range[..colon].Split('-');
            int from = int.Parse(bounds[0], System.Globalization.CultureInfo.InvariantCulture);
            // The last part is the upper bound. "10-13" splits into two parts and gives 10 to 13;
            // "5" has only one part, so both bounds are 5.
            int to = int.Parse(bounds[^1], System.Globalization.CultureInfo.InvariantCulture);
            // The slice still begins with the space after the colon; Words drops it. The pictures
            // of one range share this array.
            string[] words = Words(range[(colon + 1)..]);
            // A bound at or past count throws an IndexOutOfRangeException. A reversed range such
            // as "7-3" writes nothing, so its pictures stay null unless another range covers them.
            for (int y = from; y <= to; y++)
            {
                byPicture[y] = words;
            }
        }
        // This catches a gap between ranges as well as ranges that stop short of count: with count
        // 8 and a last range of "5-6", picture 7 would still be null.
        if (byPicture.Any(w => w == null))
        {
            throw new InvalidOperationException("catalogue list " + name + " leaves a picture untagged");
        }
        return new Entry(name, count, byPicture);
    }

    /// <summary>
    /// For lists of one type and one style whose topic varies. Each letter of topics stands for one
    /// picture in order, so "OPPA" makes picture 0 an object, 1 and 2 persons and 3 an animal.
    /// </summary>
    private static Entry TopicByPicture(string name, int count, string type, string style, string topics, bool styleFirst = false)
    {
        // The spaces only group the letters in tens for counting by eye. They must go before
        // positions are taken, or picture 10 would land on the first space.
        string letters = topics.Replace(" ", "", StringComparison.Ordinal);
        var byPicture = letters.Select(letter =>
        {
            // Only these three capitals are accepted; a lower-case letter throws as well.
            string topic = letter switch
            {
                'P' => "person",
                'A' => "animal",
                'O' => "object",
                _ => throw new InvalidOperationException("unknown topic letter " + letter + " in catalogue list " + name),
            };
            // Both orders hold the same three words, and each picture gets an array of its own,
            // unlike in All and Ranges.
            return styleFirst ? new[] { type, style, topic } : new[] { type, topic, style };
        }).ToArray();
        // ToArray has already run the lazy Select, so an unknown letter is reported before a wrong
        // length. The comparison catches a dropped or doubled letter, which would shift the topic
        // of every later picture: nine groups of ten and a final "PP" make the 92 of
        // "1901_fantasy_tiles".
        if (byPicture.Length != count)
        {
            throw new InvalidOperationException("catalogue list " + name + " names " + byPicture.Length + " topics for " + count + " pictures");
        }
        return new Entry(name, count, byPicture);
    }

    /// <summary>
    /// Dropping empty pieces makes leading and doubled spaces harmless: " photo animal natural"
    /// gives three words, not four. Text with no words gives an empty array, not null, so Ranges
    /// would count such a picture as tagged.
    /// </summary>
    private static string[] Words(string words) => words.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
