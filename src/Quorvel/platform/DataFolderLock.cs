namespace Quorvel.Platform;

/// <summary>
/// One running game per data folder: an exclusive operating-system lock on a file in the folder. The
/// system frees it when the process ends, however it ends, so a crash never leaves the folder locked;
/// the file holds nothing and is never removed.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "quorvel.lock";

    private readonly FileStream? stream;

    private DataFolderLock(LockState state, FileStream? stream, string? problem)
    {
        State = state;
        this.stream = stream;
        Problem = problem;
    }

    public LockState State { get; }

    /// <summary>Why the lock could not be had, for the log; null when it was taken.</summary>
    public string? Problem { get; }

    /// <summary>Takes the folder's lock, or tells that another game holds it or that no lock can be had here.</summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None makes the runtime take an exclusive lock on the open file, not only a share mode.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(LockState.Taken, stream, null);
        }
        catch (IOException e) when (Directory.Exists(folder) && File.Exists(path) && IsHeldElsewhere(e))
        {
            return new DataFolderLock(LockState.HeldByAnother, null, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(LockState.Unavailable, null, e.Message);
        }
    }

    // A sharing violation is the runtime's answer to a lock held by another open file; other faults
    // (a read-only folder, a full disk) mean no lock can be had at all.
    private static bool IsHeldElsewhere(IOException e) =>
        e.GetType() == typeof(IOException) && (e.HResult & 0xFFFF) is 32 or 33 or 11;

    public void Dispose() => stream?.Dispose();
}
