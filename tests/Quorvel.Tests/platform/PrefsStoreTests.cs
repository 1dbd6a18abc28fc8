/*
 * Tests PrefsStore against real files: values are set in memory, Flush writes them, and a second
 * store on the same folder reads them back. The file is one line of "key : value : type" entries
 * joined by " ; ", so separators inside a key or value, a foreign culture or a damaged entry must
 * not spoil the rest. Other tests cover when Flush writes at all and what remains after a failed
 * write. The stores report problems to the log created with the test class, which the two
 * separator tests require to stay empty.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Tests.Platform;

/// <summary>The key-value store: its file, round trips, damaged files and failed writes.</summary>
public sealed class PrefsStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new(echoToStandardError: false);

    /// <summary>
    /// Some tests never create the folder, and deleting a folder that isn't there would throw.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private PrefsStore Open() => new(folder, log);

    private string StoreFile => Path.Combine(folder, PrefsStore.FileName);

    private void WriteStoreFile(string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(StoreFile, text);
    }

    /// <summary>
    /// The cases put separators, spaces and backslashes at the start and end of the texts, next to
    /// the real separators, where a wrong escape would shift the split.
    /// </summary>
    [Theory]
    [InlineData("a ; b", "x : y")]
    [InlineData("a\\", "\\")]
    [InlineData("\\;", ";\\")]
    [InlineData("a\\ : b", "\\\\ ; \\:")]
    [InlineData(" lead", "trail ")]
    [InlineData("  ", " ")]
    [InlineData("", "")]
    [InlineData(":", ";")]
    [InlineData(" ; ", " : ")]
    public void Keys_and_values_with_separators_survive_a_flush_and_a_reload(string key, string value)
    {
        PrefsStore store = Open();
        // Neighbours on both sides show whether a badly escaped entry swallows or splits the one
        // next to it.
        store.SetString("before", "b");
        store.SetString(key, value);
        store.SetInt("after", 7);
        store.Flush();

        PrefsStore reloaded = Open();

        Assert.Equal(value, reloaded.GetString(key));
        Assert.Equal("b", reloaded.GetString("before"));
        Assert.Equal(7, reloaded.GetInt("after"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Every_short_text_of_separator_characters_round_trips()
    {
        char[] alphabet = ['\\', ';', ':', ' ', 'a'];
        var texts = new List<string> { "" };
        for (int length = 1; length <= 4; length++)
        {
            // ToList is needed because the query reads the same list that AddRange is growing.
            // Each round adds every text of the next length, giving 1 + 5 + 25 + 125 + 625 = 781
            // texts.
            texts.AddRange(texts.Where(t => t.Length == length - 1).SelectMany(t => alphabet.Select(c => t + c)).ToList());
        }
        PrefsStore store = Open();
        foreach (string text in texts)
        {
            // The value repeats the key on both sides of a bar, so special characters occur at its
            // start and its end, and a mix-up of entries shows.
            store.SetString(text, text + "|" + text);
        }
        store.Flush();

        PrefsStore reloaded = Open();

        Assert.All(texts, text => Assert.Equal(text + "|" + text, reloaded.GetString(text)));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void The_file_is_one_line_of_key_value_and_type()
    {
        PrefsStore store = Open();
        store.SetString("image at 0*3", "TF@1@2@0@6");
        store.Flush();

        Assert.Equal("image at 0*3 : TF@1@2@0@6 : string", File.ReadAllText(StoreFile));
    }

    [Fact]
    public void A_new_store_on_the_same_folder_reads_every_entry_back_with_its_type()
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        // A culture with a decimal comma and its own minus sign must not leak into the file.
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
        try
        {
            PrefsStore store = Open();
            store.SetInt("language", 3);
            store.SetInt("lowest", int.MinValue);
            store.SetString("image at 37*12", "TF|FF|TT@3@6@1@6");
            store.SetLong("big", long.MaxValue);
            store.SetFloat("share", -0.1f);
            store.SetBool("seen", true);
            store.Flush();

            PrefsStore reloaded = Open();

            Assert.Equal(3, reloaded.GetInt("language"));
            Assert.Equal(int.MinValue, reloaded.GetInt("lowest"));
            Assert.Equal("TF|FF|TT@3@6@1@6", reloaded.GetString("image at 37*12"));
            Assert.Equal(long.MaxValue, reloaded.GetLong("big"));
            Assert.Equal(-0.1f, reloaded.GetFloat("share"));
            Assert.True(reloaded.GetBool("seen"));
            Assert.True(reloaded.HasKey("big"));
            // Types survive: an int is not a long, and text is not a number.
            Assert.Equal(0L, reloaded.GetLong("language"));
            Assert.Equal(0, reloaded.GetInt("image at 37*12"));
            Assert.Equal("3", reloaded.GetString("language"));
            Assert.False(reloaded.HasKey("missing"));
            Assert.Equal(0, reloaded.GetInt("missing"));
            Assert.Equal("", reloaded.GetString("missing"));
            // Reading back under the same culture could hide a localised number, so the file
            // itself is searched: -0.1 would appear as -0,1.
            Assert.DoesNotContain(",", File.ReadAllText(StoreFile));
        }
        finally
        {
            // Put back even when an assertion fails, so that code running later on this thread
            // does not inherit the Swedish culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Flush_without_a_change_leaves_the_file_untouched()
    {
        PrefsStore first = Open();
        first.SetInt("language", 2);
        first.Flush();
        var old = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // An old write time reveals a rewrite even if the bytes come out the same.
        File.SetLastWriteTimeUtc(StoreFile, old);
        byte[] bytes = File.ReadAllBytes(StoreFile);

        first.Flush();
        PrefsStore second = Open();
        Assert.Equal(2, second.GetInt("language"));
        // This store has only read, which must not count as a change either.
        second.Flush();

        Assert.Equal(bytes, File.ReadAllBytes(StoreFile));
        Assert.Equal(old, File.GetLastWriteTimeUtc(StoreFile));
    }

    [Fact]
    public void Flush_of_an_unchanged_empty_store_creates_no_file()
    {
        Open().Flush();

        // A write would have made the folder, so its absence proves that none took place.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_damaged_file_loads_its_good_entries_and_names_the_bad_ones()
    {
        // Seven entries, two of them good. The bad ones have four parts, an unknown type, a number
        // that does not parse, a single part, and a last entry cut off before its type.
        string damaged = "language : 4 : int ; four : parts : string : extra ; odd : x : colour ; "
            + "bad : 12x : int ; image at 0*3 : TF@1@2@0@6 : string ; lonely ; image at 1*1 : TF@";
        WriteStoreFile(damaged + "\r\n");

        PrefsStore store = Open();

        Assert.Equal(4, store.GetInt("language"));
        Assert.Equal("TF@1@2@0@6", store.GetString("image at 0*3"));
        Assert.False(store.HasKey("four"));
        Assert.False(store.HasKey("odd"));
        Assert.False(store.HasKey("bad"));
        Assert.False(store.HasKey("image at 1*1"));
        string[] problems = log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message).ToArray();
        Assert.Equal(5, problems.Length);
        Assert.Contains(problems, m => m.Contains("four : parts : string : extra"));
        Assert.Contains(problems, m => m.Contains("odd : x : colour"));
        Assert.Contains(problems, m => m.Contains("bad : 12x : int"));
        Assert.Contains(problems, m => m.EndsWith("lonely", StringComparison.Ordinal));
        // The message ends right at the entry's text, so the file's closing line break is not
        // taken as part of the value.
        Assert.Contains(problems, m => m.EndsWith("image at 1*1 : TF@", StringComparison.Ordinal));

        // The first write after such a load keeps the damaged file beside the new one.
        store.SetInt("language", 5);
        store.Flush();
        Assert.Equal(damaged + "\r\n", File.ReadAllText(store.BackupPath));
        Assert.Equal(5, Open().GetInt("language"));
    }

    [Fact]
    public void A_failure_before_the_rename_leaves_the_old_file_whole_and_a_later_flush_succeeds()
    {
        PrefsStore first = Open();
        first.SetString("image at 0*0", "TT@2@2@0@6");
        first.Flush();
        byte[] bytes = File.ReadAllBytes(StoreFile);

        PrefsStore store = Open();
        store.SetString("image at 0*0", "FF@0@2@0@6");
        Action<string, string> rename = store.MoveOverOldFile;
        // Replacing this step makes Flush fail before the old file is replaced; the exception must
        // end in a warning and not reach the caller.
        store.MoveOverOldFile = (_, _) => throw new IOException("disk full");
        store.Flush();

        Assert.Equal(bytes, File.ReadAllBytes(StoreFile));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains(StoreFile) && m.Contains("disk full"));
        Assert.Equal("FF@0@2@0@6", store.GetString("image at 0*0"));

        store.MoveOverOldFile = rename;
        // The failed flush kept the change pending, so this one writes it without another Set
        // call.
        store.Flush();

        Assert.Equal("FF@0@2@0@6", Open().GetString("image at 0*0"));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void An_unwritable_folder_gives_a_warning_naming_the_file_and_keeps_the_values()
    {
        // A plain file where the folder should be stops every write, whoever runs the test.
        Directory.CreateDirectory(folder);
        string blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, "");
        // The path runs through a plain file, so the folder "data" can't be created.
        var store = new PrefsStore(Path.Combine(blocker, "data"), log);
        store.SetInt("language", 6);
        store.SetString("image at 2*2", "T@1@1@0@3");

        store.Flush();

        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains(store.FilePath));
        Assert.Equal(6, store.GetInt("language"));
        Assert.Equal("T@1@1@0@3", store.GetString("image at 2*2"));

        // The table stays marked changed, so the next flush writes once the folder can be made.
        File.Delete(blocker);
        store.Flush();
        // A fresh store proves that the value came from disk and not from memory.
        Assert.Equal(6, new PrefsStore(Path.Combine(blocker, "data"), log).GetInt("language"));
    }
}
