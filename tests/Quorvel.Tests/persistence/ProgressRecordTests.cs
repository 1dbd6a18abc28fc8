/*
 * Saves and reads progress records through SceneManagement, with a real preferences store in a
 * temporary folder. A record is grid@right@total@white@depth, the grid's columns parted by '|'.
 * Some tests save a grid and read it back; others put a record's text straight into the store, to
 * reach damage that a save would not produce. The shared log is part of the result: sound records
 * leave it empty, damaged ones are named there and copied to a file before a save replaces them.
 */
using Quorvel.Platform;

namespace Quorvel.Tests.Persistence;

/// <summary>Writing and reading progress records, damaged ones included.</summary>
public sealed class ProgressRecordTests : IDisposable
{
    private static readonly IntPair Picture = new(0, 3);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-records-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new(echoToStandardError: false);
    private readonly SceneManagement game;

    public ProgressRecordTests()
    {
        // Preferences and damaged records share the folder and the log, so a test can look at
        // files and messages together.
        game = new SceneManagement
        {
            Player = new PlayerServices(log),
            Prefs = new PrefsStore(folder, log),
            DamagedRecords = new DamagedRecordFile(folder, log),
        };
    }

    public void Dispose()
    {
        // A test that never flushes or keeps a damaged record may leave no folder behind.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each string is one column from its first tile on; 'T' is a right tile and any other letter
    /// is not.
    /// </summary>
    private static List<List<bool>> Grid(params string[] columns) => columns.Select(c => c.Select(ch => ch == 'T').ToList()).ToList();

    [Theory]
    [InlineData(0, 3, "image at 0*3")]
    [InlineData(37, 12, "image at 37*12")]
    [InlineData(65, 54, "image at 65*54")]
    [InlineData(-1, -1, "image at -1*-1")]
    public void A_record_key_names_the_list_and_the_position(int x, int y, string key) =>
        Assert.Equal(key, game.refkey_for(new IntPair(x, y)));

    /// <summary>
    /// The first row has 3 right of 6 tiles, 1 of them white: 3 * 100 / (6 - 1) = 60. The last has
    /// an empty column beside one right tile, so the grid text starts with '|' and the share is 1
    /// of 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "TF", "FF", "TT" }, 1, 6, "TF|FF|TT@3@6@1@6", 60, 6)]
    [InlineData(new string[0], 2, 4, "@0@0@2@4", 0, 4)]
    [InlineData(new[] { "", "T" }, 0, 3, "|T@1@1@0@3", 100, 3)]
    public void A_written_record_has_its_text_and_reads_back(string[] columns, int white, int depth, string text, int percent, int readDepth)
    {
        game.save_2dim_bool_and_donecounts_and_colourdepth(Picture, Grid(columns), white, depth);

        Assert.Equal(text, game.Prefs.GetString("image at 0*3"));
        Assert.Equal(percent, game.check_for_percentage_complete(Picture));
        Assert.Equal(readDepth, game.check_for_colourdepths(Picture));
        var loaded = game.load_the_completed_list(Picture);
        // A grid without columns comes back as one empty column: the grid field is empty, one group.
        var expected = columns.Length == 0 ? [[]] : Grid(columns);
        Assert.Equal(expected, loaded);
        // A board of no tiles is no board: its record reads as damaged, which is a warning and no more.
        Assert.Empty(log.Messages(LogLevel.Error));
        // Three reads of the record without tiles still give one warning.
        Assert.Equal(columns.Length == 0 ? 1 : 0, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void Writing_does_not_flush_and_save_progress_does()
    {
        game.save_2dim_bool_and_donecounts_and_colourdepth(Picture, Grid("T"), 0, 6);
        // The record is so far held in memory only, so the preferences file does not exist yet.
        Assert.False(File.Exists(game.Prefs.FilePath));

        game.filtered_image_chosen_translated_to_DB = new IntPair(4, 2);
        // Three of four tiles are right and one is white; together with the slider's 3 this gives
        // the counts 3@4@1@3 below.
        game.therightones = Grid("TF", "TT");
        game.whitecount = 1;
        game.Selected_ColourDepthSlider = new Slider("depth") { MinValue = 1, MaxValue = 6, WholeNumbers = true };
        game.Selected_ColourDepthSlider.SetValueWithoutNotify(3);
        game.save_progress();

        var reopened = new PrefsStore(folder, log);
        Assert.Equal("TF|TT@3@4@1@3", reopened.GetString("image at 4*2"));
        // The flush writes the whole store, so the record saved earlier without one reaches the
        // disk as well.
        Assert.Equal("T@1@1@0@6", reopened.GetString("image at 0*3"));
    }

    /// <summary>
    /// No record at all reads as 0 percent and depth 6. In the second and last rows all tiles are
    /// white, so the share has no paintable tiles to divide by and is 0. In the third, 1 of 4 - 1
    /// tiles gives 33.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 6)]
    [InlineData("FF@0@2@2@6", 0, 6)]
    [InlineData("TF|FF@1@4@1@3", 33, 3)]
    [InlineData("TT|FT@3@4@1@5", 100, 5)]
    [InlineData("FF|FF@0@4@4@2", 0, 2)]
    public void Sound_records_read_by_the_rules(string? record, int percent, int depth)
    {
        if (record != null)
        {
            game.Prefs.SetString("image at 0*3", record);
        }

        Assert.Equal(percent, game.check_for_percentage_complete(Picture));
        Assert.Equal(depth, game.check_for_colourdepths(Picture));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// 1 of 400 is 0.25 percent and is raised to 1; 399 of 400 is 99.75 and is cut to 99.
    /// </summary>
    [Theory]
    [InlineData(1, 400, 1)]
    [InlineData(399, 400, 99)]
    [InlineData(400, 400, 100)]
    public void A_started_picture_never_reads_0_and_an_unfinished_one_never_100(int right, int total, int percent)
    {
        game.Prefs.SetString("image at 0*3", Fixtures.ProgressRecords.Of(1, total, right));

        Assert.Equal(percent, game.check_for_percentage_complete(Picture));
    }

    /// <summary>
    /// Each row breaks one rule, and the text beside it must appear in the warning. The counts must
    /// be numbers that fit each other and also agree with the grid. A right count of -42949575 is
    /// worth catching early: times 100 it wraps in 32 bits to 9796, and 9796 / 97 is 100.
    /// </summary>
    [Theory]
    [InlineData("TF@1@2@2@6", "above the 0 tiles that need paint")]
    [InlineData("TT@-74@2@0@6", "right count -74 is below 0")]
    [InlineData("TT@-42949575@97@0@6", "right count -42949575 is below 0")]
    [InlineData("TT@2@0@0@6", "total 0 is below 1")]
    [InlineData("TT@2@300000@0@6", "total 300000 is larger than the largest board")]
    [InlineData("TT@2@-3@0@6", "total -3 is below 1")]
    [InlineData("TF@1@2@-1@6", "white count -1 is outside 0 to 2")]
    [InlineData("TF@1@2@3@6", "white count 3 is outside 0 to 2")]
    [InlineData("TFF@1@2@0@6", "grid has 3 tiles, not 2")]
    [InlineData("TF@2@2@0@6", "grid has 1 right tiles, not 2")]
    [InlineData("TT@x@y@z@6", "does not read")]
    [InlineData("TT@2@2@0@q", "does not read")]
    [InlineData("@@@@", "does not read")]
    [InlineData("abc", "1 fields")]
    [InlineData("TT@2@2@0", "4 fields")]
    [InlineData("TT@2@2@0@6@7", "6 fields")]
    public void A_damaged_record_reads_as_not_started_and_is_kept_before_a_save_replaces_it(string record, string why)
    {
        game.Prefs.SetString("image at 0*3", record);

        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(0, game.check_for_percentage_complete(Picture));
        }
        // Named once, with its key, however often the filter asks.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.StartsWith("damaged progress record image at 0*3: ", StringComparison.Ordinal) && m.Contains(why));

        // This save overwrites the damaged text, so it is the last moment at which a copy can be
        // taken.
        game.save_2dim_bool_and_donecounts_and_colourdepth(Picture, Grid("TF"), 0, 6);

        Assert.Equal("TF@1@2@0@6", game.Prefs.GetString("image at 0*3"));
        string kept = File.ReadAllText(Path.Combine(folder, DamagedRecordFile.FileName));
        // The entry opens with a UTC time and the key; the reason follows in the brackets.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\dZ image at 0\*3 \(", kept);
        // The record stands unchanged on a line of its own, so it can be copied back out by hand.
        Assert.Contains("\n" + record + "\n", kept);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("kept the damaged record image at 0*3"));
    }

    [Fact]
    public void A_sound_record_replaced_by_a_save_is_not_kept_aside()
    {
        game.Prefs.SetString("image at 0*3", "FF@0@2@0@6");

        game.save_2dim_bool_and_donecounts_and_colourdepth(Picture, Grid("TF"), 0, 6);

        // Only damage creates this file; an ordinary overwrite must not.
        Assert.False(File.Exists(Path.Combine(folder, DamagedRecordFile.FileName)));
    }

    [Fact]
    public void Unreadable_counts_name_the_picture_and_each_field_that_fails()
    {
        game.Prefs.SetString("image at 0*3", "TT@x@y@z@6");

        Assert.Equal(0, game.check_for_percentage_complete(Picture));
        // The percentage check reports the record as a whole, in one warning.
        Assert.Contains("image at 0*3", Assert.Single(log.Messages(LogLevel.Warning)));

        // Clearing the log leaves only the messages of the load that follows.
        log.Clear();
        // The grid field is readable by itself, so the tiles still load although the three counts
        // do not. Each bad count gives its own error, in field order; the depth, 6, parses and
        // gives none.
        Assert.Equal(Grid("TT"), game.load_the_completed_list(Picture));
        Assert.Equal(["can't parse string to int: x in image at 0*3", "can't parse string to int: y in image at 0*3", "can't parse string to int: z in image at 0*3"],
            log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Every_read_follows_the_store()
    {
        game.Prefs.SetString("image at 0*3", "TF@1@2@0@4");
        Assert.Equal(50, game.check_for_percentage_complete(Picture));

        // The same key is overwritten between reads, so a percentage remembered by picture would
        // still say 50 here.
        game.Prefs.SetString("image at 0*3", "TT@2@2@0@4");
        Assert.Equal(100, game.check_for_percentage_complete(Picture));
        Assert.Equal(Grid("TT"), game.load_the_completed_list(Picture));
    }
}
