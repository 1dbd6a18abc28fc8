namespace Quorvel.Platform;

/// <summary>The exceptions a failed file write can raise, so every writer catches the same ones.</summary>
public static class FileFault
{
    /// <summary>
    /// True for a failed write: the usual I/O and permission errors, and the argument error the runtime
    /// raises when a write passes the file-size limit (the system's "file too large").
    /// </summary>
    public static bool OfWrite(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException;
}
