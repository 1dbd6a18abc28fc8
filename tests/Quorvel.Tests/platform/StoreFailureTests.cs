/*
 * Checks what a PrefsStore does when its file or folder can't be used, working on real files in a
 * temporary folder. xUnit makes a new instance for each test, so the constructor makes the folder
 * and Dispose removes it with its contents. The store loads on first use and not in its
 * constructor, which lets a test replace ReadFile beforehand; a second PrefsStore over the same
 * folder then shows what really reached the disk. DataFolderLock and folders that can't be made
 * are tried as well.
 */
using System.Diagnostics;
using Quorvel.Platform;

namespace Quorvel.Tests.Platform;

/// <summary>A store file that can't be read is never written over; backups, writers of their own, the folder's lock.</summary>
public sealed class StoreFailureTests : IDisposable
{
    /// <summary>
    /// Two records joined by " ; ", each a key, a value and a type joined by " : ". One is a string
    /// and one an int, so a test can tell whether both kinds survive.
    /// </summary>
    private const string Stored = "image at 0*0 : TT@2@2@0@6 : string ; language : 3 : int";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-store-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new(echoToStandardError: false);

    public StoreFailureTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string StoreFile => Path.Combine(folder, PrefsStore.FileName);

    /// <summary>
    /// The initializer sets ReadFile after the constructor has run, so this works only while the
    /// store puts off its load until first use. Assigning File.ReadAllBytes later makes the file
    /// readable for the same store.
    /// </summary>
    private PrefsStore Unreadable() => new(folder, log) { ReadFile = _ => throw new IOException("the file is locked") };

    [Fact]
    public void A_store_that_failed_to_load_writes_nothing_until_a_load_succeeds_and_then_keeps_every_record()
    {
        File.WriteAllText(StoreFile, Stored);
        var store = Unreadable();

        Assert.False(store.HasKey("image at 0*0"));
        Assert.Equal(StoreProblem.LoadFailed, store.Problem);
        // The new record waits in memory. If either flush wrote it out, the file would hold this
        // one record and lose the two it had.
        store.SetString("image at 0*1", "TF@1@2@0@5");
        store.Flush();
        store.Flush();

        Assert.Equal(Stored, File.ReadAllText(StoreFile));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith("not saving: the store file " + StoreFile, StringComparison.Ordinal));

        // Each save tries the load again; once it reads, the file's records and the new one are both kept.
        store.ReadFile = File.ReadAllBytes;
        store.Flush();

        Assert.Equal(StoreProblem.None, store.Problem);
        var reopened = new PrefsStore(folder, log);
        Assert.Equal("TT@2@2@0@6", reopened.GetString("image at 0*0"));
        Assert.Equal("TF@1@2@0@5", reopened.GetString("image at 0*1"));
        Assert.Equal(3, reopened.GetInt("language"));
    }

    [Fact]
    public void A_value_the_file_held_that_a_change_made_meanwhile_replaces_is_kept_aside()
    {
        // The change is made before the file could be read, so the clash appears only when Flush
        // loads it at last. The newer FF value is saved and the file's TT value goes to KeepAside;
        // language, which nothing changed, isn't handed over.
        File.WriteAllText(StoreFile, Stored);
        var kept = new List<(string key, string text)>();
        var store = Unreadable();
        store.KeepAside = (key, text, _) => kept.Add((key, text));
        store.SetString("image at 0*0", "FF@0@2@0@6");

        store.ReadFile = File.ReadAllBytes;
        store.Flush();

        Assert.Equal([("image at 0*0", "TT@2@2@0@6")], kept);
        Assert.Equal("FF@0@2@0@6", new PrefsStore(folder, log).GetString("image at 0*0"));
    }

    [Fact]
    public void A_folder_where_the_store_file_should_be_is_never_replaced()
    {
        // A directory under the store file's name makes the read fail without a replaced ReadFile.
        // The value set meanwhile must stay readable from memory.
        Directory.CreateDirectory(StoreFile);
        var store = new PrefsStore(folder, log);
        store.SetInt("language", 2);

        store.Flush();

        Assert.Equal(StoreProblem.LoadFailed, store.Problem);
        Assert.True(Directory.Exists(StoreFile));
        Assert.Equal(2, store.GetInt("language"));
    }

    [Fact]
    public void Backups_keep_three_generations_rotated_at_each_good_load_of_a_changed_file()
    {
        // Each pass changes the file and loads it with a new store, which copies it to .bak and
        // moves the older copies up by one. After pass 4, .bak holds 4, .bak2 holds 3, .bak3 holds
        // 2, and 1 has dropped out.
        for (int generation = 1; generation <= 4; generation++)
        {
            File.WriteAllText(StoreFile, "language : " + generation + " : int");
            Assert.Equal(generation, new PrefsStore(folder, log).GetInt("language"));
        }
        // A load of an unchanged file shifts nothing.
        new PrefsStore(folder, log).HasKey("language");

        Assert.Equal(["language : 4 : int", "language : 3 : int", "language : 2 : int"],
            Enumerable.Range(1, 3).Select(g => File.ReadAllText(StoreFile + (g == 1 ? ".bak" : ".bak" + g))));
        Assert.Equal(3, Directory.GetFiles(folder, "*.bak*").Length);
    }

    [Fact]
    public async Task Two_writers_in_one_folder_never_publish_each_others_half_written_file()
    {
        var writers = new[] { new PrefsStore(folder, log), new PrefsStore(folder, log) };
        // 200 values of about 2,000 characters make a file of some 400 KB, so a write lasts long
        // enough to be met half done.
        string big = new('T', 2000);
        foreach (var w in writers)
        {
            for (int k = 0; k < 200; k++)
            {
                w.SetString("image at 1*" + k, big + "@2000@2000@0@6");
            }
        }
        // The file must exist before the reading starts, or a first read could find nothing and
        // count as not whole.
        writers[0].Flush();
        using var stop = new CancellationTokenSource();
        var tasks = writers.Select((w, i) => Task.Run(() =>
        {
            for (int n = 0; !stop.IsCancellationRequested; n++)
            {
                w.SetInt("writer " + i, n);
                w.Flush();
            }
        })).ToArray();
        int reads = 0, whole = 0;
        var clock = Stopwatch.StartNew();
        // Enough reads among the writes however busy the machine is; a reader kept out for good still ends the test.
        while ((clock.ElapsedMilliseconds < 600 || reads < 20) && clock.ElapsedMilliseconds < 20_000)
        {
            // A log for each read keeps its warnings apart from those of the writers, who share
            // the other log.
            var readerLog = new GameLog(echoToStandardError: false);
            var reader = new PrefsStore(folder, readerLog);
            reads++;
            if (reader.HasKey("image at 1*199") && readerLog.Entries.All(e => e.Level == LogLevel.Info))
            {
                whole++;
            }
        }
        stop.Cancel();
        // Waiting for the writers rethrows an exception from either, and ensures that no write is
        // still running when the log is checked and Dispose deletes the folder.
        await Task.WhenAll(tasks);

        Assert.True(reads >= 20, "the reader read " + reads + " times");
        Assert.Equal(reads, whole);
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info && !e.Message.Contains("backup"));
    }

    [Fact]
    public void One_data_folder_has_one_lock_holder_and_the_lock_goes_with_its_holder()
    {
        using (var first = DataFolderLock.Take(folder))
        {
            Assert.Equal(LockState.Taken, first.State);
            // The refused lock is disposed first, at the end of this block, and the holder after
            // it; from then on the folder can be locked again.
            using var second = DataFolderLock.Take(folder);
            Assert.Equal(LockState.HeldByAnother, second.State);
        }
        using var again = DataFolderLock.Take(folder);
        Assert.Equal(LockState.Taken, again.State);
        // The lock file names no process: the lock itself is the operating system's.
        Assert.Equal(0, new FileInfo(Path.Combine(folder, DataFolderLock.FileName)).Length);
    }

    [Fact]
    public void A_folder_the_host_could_not_make_stays_reported_past_the_load_until_a_write_succeeds()
    {
        // Nothing here makes this folder, so the load finds no file. That must not clear the
        // problem reported before; only the flush that gets the value written does.
        var store = new PrefsStore(Path.Combine(folder, "not yet"), log);
        store.ReportFolderUnavailable();

        Assert.False(store.HasKey("language"));
        Assert.Equal(StoreProblem.FolderUnavailable, store.Problem);

        store.SetInt("language", 1);
        store.Flush();
        Assert.Equal(StoreProblem.None, store.Problem);
    }

    [Fact]
    public void No_lock_can_be_had_where_the_folder_can_not_be_made()
    {
        // A plain file can't contain a folder, so creating one beneath it fails. Take must answer
        // that with a state and not with an exception.
        string blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, "");

        Assert.False(DataFolder.TryCreate(Path.Combine(blocker, "Quorvel"), out string? problem));
        Assert.NotNull(problem);
        using var none = DataFolderLock.Take(Path.Combine(blocker, "Quorvel"));
        Assert.Equal(LockState.Unavailable, none.State);
    }
}
