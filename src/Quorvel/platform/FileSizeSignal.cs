using System.Runtime.InteropServices;

namespace Quorvel.Platform;

/// <summary>
/// Under a file-size limit (ulimit -f) the system kills a process whose write passes it, unless the
/// process ignores SIGXFSZ; then the write just fails. Ignored, a save that hits the limit fails like
/// any other failed write: the old store stays and the player is told.
/// </summary>
public static partial class FileSizeSignal
{
    // The same number on Linux and the BSDs, macOS included.
    private const int SigXfsz = 25;
    private static readonly IntPtr Ignore = 1;

    /// <summary>Ignores the signal for this process; false where the system has no such signal.</summary>
    public static bool IgnoreIt()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
        {
            return false;
        }
        return SetHandler(SigXfsz, Ignore) != -1;
    }

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial IntPtr SetHandler(int signal, IntPtr handler);
}
