using System.Globalization;
using System.Text;

namespace Quorvel.Platform;

/// <summary>
/// The game's persistent key-value store: one in-memory table of typed values, kept in one text file
/// of the persistent-data folder and rewritten as a whole by a flush that follows a change.
/// </summary>
/// <remarks>
/// The file holds one line: entries joined by " ; ", each entry "key : value : tag", with "\", ";" and
/// ":" escaped inside key and value. Every unescaped ";" or ":" in the file is therefore a separator.
/// </remarks>
public sealed class PrefsStore
{
    /// <summary>The store's file name inside the persistent-data folder.</summary>
    public const string FileName = "prefs.txt";

    private static readonly UTF8Encoding FileEncoding = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string folder;
    private readonly GameLog log;
    private Dictionary<string, object> table = new(StringComparer.Ordinal);
    private bool loaded;
    private bool changed;

    public PrefsStore(string folder, GameLog log)
    {
        this.folder = folder;
        this.log = log;
        FilePath = Path.Combine(folder, FileName);
    }

    public string FilePath { get; }

    /// <summary>The newest of the three backup generations; each good load of a changed file rotates them.</summary>
    public string BackupPath => StoreBackups.PathOf(FilePath, 1);

    /// <summary>Why progress is not being saved now; <see cref="StoreProblem.None"/> while saving works.</summary>
    public StoreProblem Problem { get; private set; }

    /// <summary>
    /// Told of every entry the store has to drop or replace unseen: a damaged entry of the file, or a
    /// value the file held that a change made while the file could not be read replaces.
    /// </summary>
    public Action<string, string, string>? KeepAside { get; set; }

    /// <summary>
    /// The host could not make the data folder: the player is told at once, not at the first save.
    /// Each flush still tries to make it.
    /// </summary>
    public void ReportFolderUnavailable()
    {
        if (Problem == StoreProblem.None)
        {
            Problem = StoreProblem.FolderUnavailable;
        }
    }

    /// <summary>The file or folder the current problem concerns, for the player's message.</summary>
    public string ProblemPlace => Problem == StoreProblem.FolderUnavailable ? folder : FilePath;

    // Unique per writer, so two writers never publish each other's half-written file.
    private string NewTemporaryPath() =>
        FilePath + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "." + Guid.NewGuid().ToString("N")[..12] + ".tmp";

    /// <summary>
    /// The step that puts the freshly written temporary file in place of the old one. Tests replace it to
    /// fail at the worst moment.
    /// </summary>
    internal Action<string, string> MoveOverOldFile { get; set; } =
        (temporary, target) => File.Move(temporary, target, overwrite: true);

    /// <summary>Reads the store file; tests replace it to fail as a locked file or a bad disk does.</summary>
    internal Func<string, byte[]> ReadFile { get; set; } = File.ReadAllBytes;

    public bool HasKey(string key)
    {
        EnsureLoaded();
        return table.ContainsKey(key);
    }

    public int GetInt(string key) => Get(key, 0);
    public void SetInt(string key, int value) => Set(key, value);

    public long GetLong(string key) => Get(key, 0L);
    public void SetLong(string key, long value) => Set(key, value);

    public float GetFloat(string key) => Get(key, 0f);
    public void SetFloat(string key, float value) => Set(key, value);

    public bool GetBool(string key) => Get(key, false);
    public void SetBool(string key, bool value) => Set(key, value);

    /// <summary>The stored value as text, whatever its type; empty when the key is absent.</summary>
    public string GetString(string key)
    {
        EnsureLoaded();
        return table.TryGetValue(key, out object? value) ? PrefsValues.Text(value) : "";
    }

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>
    /// Takes an entry out of the table; the next flush writes the store without it. Callers keep a
    /// copy of what they remove: the store itself keeps nothing of it.
    /// </summary>
    public bool Remove(string key)
    {
        EnsureLoaded();
        bool removed = table.Remove(key);
        changed |= removed;
        return removed;
    }

    /// <summary>
    /// Writes the whole table to the file when it changed since it was loaded or last written. A store
    /// whose file could not be read tries to read it first, and writes nothing until that succeeds:
    /// writing would throw away every record the file holds.
    /// </summary>
    public void Flush()
    {
        EnsureLoaded();
        if (!changed)
        {
            return;
        }
        if (Problem == StoreProblem.LoadFailed && !TryLoad())
        {
            log.Warning("not saving: the store file " + FilePath + " still cannot be read");
            return;
        }
        string temporary = NewTemporaryPath();
        try
        {
            Directory.CreateDirectory(folder);
            WriteTemporaryFile(temporary);
            MoveOverOldFile(temporary, FilePath);
            changed = false;
            Problem = StoreProblem.None;
        }
        catch (Exception e) when (FileFault.OfWrite(e))
        {
            // The table keeps its values and stays marked changed, so the next flush tries again.
            Problem = Directory.Exists(folder) ? StoreProblem.WriteFailed : StoreProblem.FolderUnavailable;
            log.Warning("cannot write the store file " + FilePath + ": " + LogText.Value(e.Message));
            TryDelete(temporary);
        }
    }

    private T Get<T>(string key, T absent)
    {
        EnsureLoaded();
        return table.TryGetValue(key, out object? value) && value is T typed ? typed : absent;
    }

    private void Set(string key, object value)
    {
        EnsureLoaded();
        table[key] = value;
        changed = true;
    }

    private void WriteTemporaryFile(string temporary)
    {
        using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16);
        using (var writer = new StreamWriter(stream, FileEncoding, 1 << 16, leaveOpen: true))
        {
            bool first = true;
            foreach ((string key, object value) in table)
            {
                if (!first)
                {
                    writer.Write(" ; ");
                }
                first = false;
                PrefsEscaping.WriteEscaped(writer, key);
                writer.Write(" : ");
                PrefsEscaping.WriteEscaped(writer, PrefsValues.Text(value));
                writer.Write(" : ");
                writer.Write(PrefsValues.Tag(value));
            }
        }
        // The bytes must be on the disk before the rename makes them the store.
        stream.Flush(flushToDisk: true);
    }

    private void EnsureLoaded()
    {
        if (loaded)
        {
            return;
        }
        loaded = true;
        TryLoad();
    }

    /// <summary>
    /// Reads the file into the table. On a failure the store notes it and keeps what it holds in memory;
    /// on a later success the values set in the meantime go on top of the file's.
    /// </summary>
    private bool TryLoad()
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(FilePath))
            {
                throw new IOException("a folder has the store file's name");
            }
            if (!File.Exists(FilePath))
            {
                // No file yet is a good load of an empty store; a missing folder is made at the first write,
                // and one the host could not make stays reported until a write succeeds.
                if (Problem == StoreProblem.LoadFailed)
                {
                    Problem = StoreProblem.None;
                }
                return true;
            }
            bytes = ReadFile(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Problem != StoreProblem.LoadFailed)
            {
                log.Error("cannot read the store file " + FilePath + ": " + LogText.Value(e.Message));
            }
            Problem = StoreProblem.LoadFailed;
            return false;
        }
        bool recovering = Problem == StoreProblem.LoadFailed;
        var inMemory = table;
        table = new Dictionary<string, object>(StringComparer.Ordinal);
        Load(FileEncoding.GetString(bytes));
        if (recovering)
        {
            TakeOverChangesMadeMeanwhile(inMemory);
            log.Info("read the store file " + FilePath + " at last");
        }
        Problem = StoreProblem.None;
        StoreBackups.Rotate(FilePath, bytes, log);
        return true;
    }

    private void TakeOverChangesMadeMeanwhile(Dictionary<string, object> inMemory)
    {
        foreach ((string key, object value) in inMemory)
        {
            if (table.TryGetValue(key, out object? old) && !old.Equals(value))
            {
                KeepAside?.Invoke(key, PrefsValues.Text(old), "replaced by a change made while the store file could not be read");
            }
            table[key] = value;
        }
    }

    private void Load(string text)
    {
        if (text.EndsWith('\n'))
        {
            text = text[..^1];
            if (text.EndsWith('\r'))
            {
                text = text[..^1];
            }
        }
        foreach (string entry in PrefsEscaping.SplitAtSeparator(text, ';'))
        {
            if (entry.Length > 0 && !LoadEntry(entry))
            {
                KeepAside?.Invoke("", entry, "a store entry that does not read");
                // The next flush writes the file without it, even if nothing else changes, so it is
                // kept aside once and not again at every start.
                changed = true;
            }
        }
    }

    private bool LoadEntry(string entry)
    {
        List<string> parts = PrefsEscaping.SplitAtSeparator(entry, ':');
        if (parts.Count != 3)
        {
            log.Warning("skipped a store entry with a part count of " + parts.Count.ToString(CultureInfo.InvariantCulture) + ": " + LogText.Value(entry));
            return false;
        }
        string key = PrefsEscaping.Unescape(parts[0]);
        string text = PrefsEscaping.Unescape(parts[1]);
        if (!PrefsValues.IsKnownTag(parts[2]))
        {
            log.Warning("skipped a store entry of unknown type: " + LogText.Value(entry));
            return false;
        }
        if (PrefsValues.Read(text, parts[2]) is not { } value)
        {
            log.Warning("skipped a store value that does not read as " + parts[2] + ": " + LogText.Value(entry));
            return false;
        }
        if (table.TryGetValue(key, out object? earlier))
        {
            // Only one value per key can stay; the earlier one is kept aside, not lost.
            log.Warning("a second store entry for the key " + LogText.Value(key) + "; the later one holds");
            KeepAside?.Invoke(key, PrefsValues.Text(earlier), "an earlier entry for the same key");
            changed = true;
        }
        table[key] = value;
        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (FileFault.OfWrite(e))
        {
            // A stray temporary file is harmless: no store ever reads it.
        }
    }
}
