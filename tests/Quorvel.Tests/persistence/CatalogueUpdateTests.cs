/*
 * Writes a small catalogue and a progress store to a temporary folder, runs
 * put_aside_replaced_pictures as start-up would, and looks at what is left on the disk. Store
 * flushes its records before Game opens the same folder, and the results are read through yet
 * another PrefsStore, so nothing is passed along in memory. The cases cover older, equal and newer
 * stored versions, an earlier copy under the same name, and a copy that cannot be written. The
 * last test uses the shipped catalogue instead.
 */
using Quorvel.Platform;

namespace Quorvel.Tests.Persistence;

/// <summary>Progress of pictures that a newer catalogue replaced is put aside at start-up, never lost.</summary>
public sealed class CatalogueUpdateTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance keeps tests that run side by side out of each other's
    /// files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "quorvel-catalogue-update-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new(echoToStandardError: false);

    private string DataFolder => Path.Combine(root, "data");
    private string CatalogueFolder => Path.Combine(root, "catalogue");

    public CatalogueUpdateTests()
    {
        Directory.CreateDirectory(CatalogueFolder);
        // Version 2 replaced (3, 0) and (9, 9); version 3 replaced (5, 2) and (3, 0) once more.
        File.WriteAllText(Path.Combine(CatalogueFolder, "VERSION"), "3\n");
        // (3, 0) is listed under two versions and (9, 9) has no stored progress; neither may add
        // to the number of pictures moved.
        File.WriteAllText(Path.Combine(CatalogueFolder, "replaced.tsv"), "version\tlist\tposition\n2\t3\t0\n2\t9\t9\n3\t5\t2\n3\t3\t0\n");
    }

    /// <summary>
    /// The constructor has created the catalogue folder under root, so there is a folder to delete
    /// even if no store was written.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The store is opened here, so Store must have run before this is called.
    /// </summary>
    private SceneManagement Game() => new() { Player = new PlayerServices(log), Prefs = new PrefsStore(DataFolder, log) };

    /// <summary>
    /// Writes two pictures that the catalogue replaces, one that it does not, and a setting
    /// unrelated to pictures. A null version leaves the version key out altogether.
    /// </summary>
    private void Store(int? version)
    {
        var prefs = new PrefsStore(DataFolder, log);
        prefs.SetString("image at 3*0", "TF|FF@1@4@0@6");
        prefs.SetString("image at 5*2", "TT@2@2@0@5");
        prefs.SetString("image at 5*3", "FF@0@2@0@6");
        prefs.SetInt("language", 2);
        if (version is { } v)
        {
            prefs.SetInt("catalogue version", v);
        }
        // Without the flush the game's own PrefsStore would find nothing on the disk.
        prefs.Flush();
    }

    /// <summary>
    /// A row counts if its version is above the one seen. From 2, the version 3 rows still name
    /// both (5, 2) and (3, 0); from 3, none are left.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "image at 3*0", "image at 5*2" })]   // a store from before versions: version 1
    [InlineData(1, new[] { "image at 3*0", "image at 5*2" })]
    [InlineData(2, new[] { "image at 3*0", "image at 5*2" })]
    [InlineData(3, new string[0])]
    public void The_records_of_positions_replaced_since_the_store_last_looked_are_moved_aside(int? seen, string[] moved)
    {
        Store(seen);
        var game = Game();
        game.put_aside_replaced_pictures(CatalogueVersions.Read(CatalogueFolder, log));

        // A fresh store read from the disk: the change was flushed.
        var prefs = new PrefsStore(DataFolder, log);
        Assert.Equal(3, prefs.GetInt("catalogue version"));
        foreach (string key in new[] { "image at 3*0", "image at 5*2" })
        {
            Assert.Equal(!moved.Contains(key), prefs.HasKey(key));
        }
        // 5*3 lies next to a replaced position, and the language is no progress record, so both
        // must survive.
        Assert.True(prefs.HasKey("image at 5*3"));
        Assert.Equal(2, prefs.GetInt("language"));
        string aside = Path.Combine(DataFolder, "moved-aside");
        if (moved.Length == 0)
        {
            // With nothing to move, not even an empty folder is made.
            Assert.False(Directory.Exists(aside));
            return;
        }
        // Both records go into a single file, one line each with the key, a tab and the unchanged
        // record.
        string kept = File.ReadAllText(Assert.Single(Directory.GetFiles(aside)));
        Assert.Contains("image at 3*0\tTF|FF@1@4@0@6\n", kept, StringComparison.Ordinal);
        Assert.Contains("image at 5*2\tTT@2@2@0@5\n", kept, StringComparison.Ordinal);
        Assert.Contains(log.Messages(LogLevel.Info), m => m.Contains("moved aside the progress of 2 replaced pictures", StringComparison.Ordinal));
    }

    [Fact]
    public void Replay_files_of_replaced_pictures_move_too_and_a_second_update_keeps_the_first_copy()
    {
        // Going from version 2 to 3 gives the copy the name catalogue-2-to-3, which the file
        // written below already occupies.
        Store(2);
        string replays = Path.Combine(DataFolder, "replays");
        Directory.CreateDirectory(replays);
        File.WriteAllText(Path.Combine(replays, "5_2.replay"), "moves");
        // 5_20 begins with the same characters as 5_2, so matching by prefix would wrongly move
        // it.
        File.WriteAllText(Path.Combine(replays, "5_20.replay"), "other picture");
        string aside = Path.Combine(DataFolder, "moved-aside");
        Directory.CreateDirectory(aside);
        File.WriteAllText(Path.Combine(aside, "catalogue-2-to-3.txt"), "kept earlier");

        Game().put_aside_replaced_pictures(CatalogueVersions.Read(CatalogueFolder, log));

        Assert.Equal("kept earlier", File.ReadAllText(Path.Combine(aside, "catalogue-2-to-3.txt")));
        // The new copy takes the suffix -2 instead of overwriting or extending the earlier file.
        Assert.Contains("image at 5*2", File.ReadAllText(Path.Combine(aside, "catalogue-2-to-3-2.txt")), StringComparison.Ordinal);
        Assert.Equal("moves", File.ReadAllText(Path.Combine(aside, "catalogue-2-to-3-replays", "5_2.replay")));
        Assert.True(File.Exists(Path.Combine(replays, "5_20.replay")));
    }

    [Fact]
    public void A_store_that_saw_a_newer_catalogue_is_left_as_it_is()
    {
        // 7 is above the catalogue's 3, so the store must not be lowered to 3 or lose records;
        // only a warning is logged.
        Store(7);
        Game().put_aside_replaced_pictures(CatalogueVersions.Read(CatalogueFolder, log));
        var prefs = new PrefsStore(DataFolder, log);
        Assert.Equal(7, prefs.GetInt("catalogue version"));
        Assert.True(prefs.HasKey("image at 3*0"));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("newer than this game's 3", StringComparison.Ordinal));
    }

    [Fact]
    public void When_the_copy_cannot_be_written_the_records_stay_and_the_version_is_not_moved_on()
    {
        Store(1);
        // A file where the folder for kept things should be.
        File.WriteAllText(Path.Combine(DataFolder, "moved-aside"), "in the way");
        Game().put_aside_replaced_pictures(CatalogueVersions.Read(CatalogueFolder, log));
        var prefs = new PrefsStore(DataFolder, log);
        // The records may be removed only after their copy is written. Keeping version 1 lets the
        // next start try the move again.
        Assert.True(prefs.HasKey("image at 3*0"));
        Assert.Equal(1, prefs.GetInt("catalogue version"));
        Assert.NotEmpty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_shipped_catalogue_names_only_positions_it_has_and_a_new_store_starts_at_its_version()
    {
        string assets = Quorvel.Scene.AssetLocator.Find();
        var versions = CatalogueVersions.Read(Path.Combine(assets, "catalogue"), log);
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Empty(log.Messages(LogLevel.Warning));
        foreach (var (version, image) in versions.Replaced)
        {
            // Version 1 is the starting point, so replacements can only begin with 2.
            Assert.InRange(version, 2, versions.Current);
            // List 66 is kept for the player's own pictures.
            Assert.InRange(image.x, 0, 65);
            Assert.InRange(image.y, 0, CatalogueTable.Lists[image.x].Count - 1);
        }
        // Store is not called here, so the data folder has no preferences yet and the version must
        // be written from nothing.
        var game = Game();
        game.put_aside_replaced_pictures(versions);
        Assert.Equal(versions.Current, new PrefsStore(DataFolder, log).GetInt("catalogue version"));
    }
}
