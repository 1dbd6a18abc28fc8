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
        game = new SceneManagement { Player = new PlayerServices(log), Prefs = new PrefsStore(folder, log) };
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static List<List<bool>> Grid(params string[] columns) => columns.Select(c => c.Select(ch => ch == 'T').ToList()).ToList();

    [Theory]
    [InlineData(0, 3, "image at 0*3")]
    [InlineData(37, 12, "image at 37*12")]
    [InlineData(65, 54, "image at 65*54")]
    [InlineData(-1, -1, "image at -1*-1")]
    public void A_record_key_names_the_list_and_the_position(int x, int y, string key) =>
        Assert.Equal(key, game.refkey_for(new IntPair(x, y)));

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
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Writing_does_not_flush_and_save_progress_does()
    {
        game.save_2dim_bool_and_donecounts_and_colourdepth(Picture, Grid("T"), 0, 6);
        Assert.False(File.Exists(game.Prefs.FilePath));

        game.filtered_image_chosen_translated_to_DB = new IntPair(4, 2);
        game.therightones = Grid("TF", "TT");
        game.whitecount = 1;
        game.Selected_ColourDepthSlider = new Slider("depth") { MinValue = 1, MaxValue = 6, WholeNumbers = true };
        game.Selected_ColourDepthSlider.SetValueWithoutNotify(3);
        game.save_progress();

        var reopened = new PrefsStore(folder, log);
        Assert.Equal("TF|TT@3@4@1@3", reopened.GetString("image at 4*2"));
        Assert.Equal("T@1@1@0@6", reopened.GetString("image at 0*3"));
    }

    [Theory]
    // record, percentage, depth, warnings, errors (over the three reads)
    [InlineData(null, 0, 6, 0, 0)]
    [InlineData("TF@1@2@2@6", 1, 6, 0, 0)]
    [InlineData("FF@0@2@2@6", 0, 6, 0, 0)]
    [InlineData("TTTTTTTTTTTTTTTTTTTTT@1@400@0@5", 1, 5, 0, 0)]
    [InlineData("TT@x@y@z@6", 0, 6, 0, 4)]
    [InlineData("TT@2@2@0@q", 100, 0, 0, 2)]
    [InlineData("TF|FF@1@4@1@3", 33, 3, 0, 0)]
    [InlineData("TT@2@0@0@6", 1, 6, 0, 0)]
    [InlineData("TT@2@-3@0@6", 1, 6, 0, 0)]
    [InlineData("@@@@", 0, 0, 0, 6)]
    [InlineData("TT@-42949575@97@0@6", 99, 6, 1, 0)]   // counts whose product wraps round to 100 %
    public void Records_read_by_the_rules(string? record, int percent, int depth, int warnings, int errors)
    {
        if (record != null)
        {
            game.Prefs.SetString("image at 0*3", record);
        }

        Assert.Equal(percent, game.check_for_percentage_complete(Picture));
        Assert.Equal(depth, game.check_for_colourdepths(Picture));
        game.load_the_completed_list(Picture);

        Assert.Equal(warnings, log.Messages(LogLevel.Warning).Count());
        Assert.Equal(errors, log.Messages(LogLevel.Error).Count());
    }

    [Fact]
    public void Unreadable_counts_log_one_error_for_the_percentage_and_one_per_field_for_the_grid()
    {
        game.Prefs.SetString("image at 0*3", "TT@x@y@z@6");

        Assert.Equal(0, game.check_for_percentage_complete(Picture));
        Assert.Equal(["can't parse string to int: x or y or z"], log.Messages(LogLevel.Error));

        log.Clear();
        Assert.Equal(Grid("TT"), game.load_the_completed_list(Picture));
        Assert.Equal(["can't parse string to int: x", "can't parse string to int: y", "can't parse string to int: z"],
            log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData("abc", 1)]
    [InlineData("TT@2@2@0", 4)]
    [InlineData("TT@2@2@0@6@7", 6)]
    public void A_record_without_five_fields_reads_as_not_started_never_as_finished(string record, int fields)
    {
        game.Prefs.SetString("image at 0*3", record);

        Assert.Equal(0, game.check_for_percentage_complete(Picture));
        Assert.Empty(log.Entries);
        Assert.Equal(6, game.check_for_colourdepths(Picture));
        Assert.Empty(game.load_the_completed_list(Picture));

        Assert.Equal(
            ["no color saved. saved string wasn't 5 elements, it was : " + fields, "cannot load 2dim_bool_with_count.  has @ length of " + fields],
            log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Every_read_follows_the_store()
    {
        game.Prefs.SetString("image at 0*3", "TF@1@2@0@4");
        Assert.Equal(50, game.check_for_percentage_complete(Picture));

        game.Prefs.SetString("image at 0*3", "TT@2@2@0@4");
        Assert.Equal(100, game.check_for_percentage_complete(Picture));
        Assert.Equal(Grid("TT"), game.load_the_completed_list(Picture));
    }
}
