using System.Globalization;
using System.Text;
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>The store's integer entry naming the last catalogue version this data folder saw.</summary>
    public const string CatalogueVersionKey = "catalogue version";

    /// <summary>Folder of the data folder where whatever the game takes out of use is kept.</summary>
    public const string MovedAsideFolder = "moved-aside";

    /// <summary>Folder of the data folder that holds one replay file per picture, named "LIST_POSITION.*".</summary>
    public const string ReplayFolder = "replays";

    /// <summary>
    /// A newer catalogue may put a new picture at a position the player already painted, and the old
    /// record could even fit the new board. At start-up, the records (and replay files) of positions
    /// replaced since the store last saw the catalogue are moved into a file of their own, so those
    /// pictures start new and nothing the player did is lost. Nothing changes when the copy can't be
    /// written: the next start tries again.
    /// </summary>
    public void put_aside_replaced_pictures(CatalogueVersions versions)
    {
        bool versionStored = Prefs.HasKey(CatalogueVersionKey);
        if (!versionStored && Prefs.Problem == StoreProblem.LoadFailed)
        {
            // The records it would look at are in a file that could not be read: the version stored now
            // would later stand over the file's own and hide its replaced pictures. The next start tries again.
            return;
        }
        string dataFolder = Path.GetDirectoryName(Prefs.FilePath)!;
        int seen = 1;
        if (Prefs.HasKey(CatalogueVersionKey))
        {
            seen = Prefs.GetInt(CatalogueVersionKey);
            if (seen < 1)
            {
                Player.Log.Warning("the store's catalogue version is not a version: " + Prefs.GetString(CatalogueVersionKey) + "; taken as 1");
                seen = 1;
            }
        }
        if (seen > versions.Current)
        {
            Player.Log.Warning($"the store saw catalogue version {seen}, newer than this game's {versions.Current}; its records are left as they are");
            return;
        }
        if (seen == versions.Current && Prefs.HasKey(CatalogueVersionKey))
        {
            return;
        }
        var keys = versions.ReplacedSince(seen).Select(refkey_for).Where(Prefs.HasKey).ToList();
        var replays = ReplayFilesOf(Path.Combine(dataFolder, ReplayFolder), versions.ReplacedSince(seen));
        if (keys.Count > 0 || replays.Count > 0)
        {
            string step = $"catalogue-{seen}-to-{versions.Current}";
            string aside = Path.Combine(dataFolder, MovedAsideFolder);
            try
            {
                Directory.CreateDirectory(aside);
                string recordsFile = FreeName(Path.Combine(aside, step), ".txt");
                WriteKept(recordsFile, keys);
                if (replays.Count > 0)
                {
                    string replayFolder = FreeName(Path.Combine(aside, step + "-replays"), "");
                    Directory.CreateDirectory(replayFolder);
                    foreach (string replay in replays)
                    {
                        File.Move(replay, Path.Combine(replayFolder, Path.GetFileName(replay)));
                    }
                }
                Player.Log.Info($"catalogue version {seen} to {versions.Current}: moved aside the progress of {keys.Count} replaced pictures "
                    + $"({string.Join(", ", keys)}) and {replays.Count} replay files, kept in {recordsFile}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Player.Log.Error("cannot keep the progress of replaced pictures in " + aside + ": " + e.Message + "; they stay in the store until the next start");
                return;
            }
            foreach (string key in keys)
            {
                Prefs.Remove(key);
            }
        }
        Prefs.SetInt(CatalogueVersionKey, versions.Current);
        Prefs.Flush();
    }

    private void WriteKept(string path, List<string> keys, string heading = "progress of catalogue pictures that a newer catalogue replaced")
    {
        var text = new StringBuilder("# " + heading + ": key, tab, record\n");
        foreach (string key in keys)
        {
            text.Append(key).Append('\t').Append(Prefs.GetString(key)).Append('\n');
        }
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(Encoding.UTF8.GetBytes(text.ToString()));
            // The copy must be on the disk before the store forgets the records.
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path);
    }

    private static List<string> ReplayFilesOf(string folder, List<IntPair> images)
    {
        if (!Directory.Exists(folder) || images.Count == 0)
        {
            return [];
        }
        var stems = images.Select(i => i.x.ToString(CultureInfo.InvariantCulture) + "_" + i.y.ToString(CultureInfo.InvariantCulture) + ".")
            .ToList();
        return Directory.GetFiles(folder)
            .Where(f => stems.Any(s => Path.GetFileName(f).StartsWith(s, StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The path itself, or with "-2", "-3" … before the extension when it is taken: nothing kept is written over.</summary>
    private static string FreeName(string stem, string extension)
    {
        string path = stem + extension;
        for (int n = 2; File.Exists(path) || Directory.Exists(path); n++)
        {
            path = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + extension;
        }
        return path;
    }
}
