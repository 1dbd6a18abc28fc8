using System.IO.Enumeration;
using System.Runtime.InteropServices;
using System.Text;

namespace Quorvel.Platform;

/// <summary>
/// The entries of a folder, each name as the UTF-8 bytes that the file system keeps. On Linux the
/// entries are read from the system in blocks of a few hundred, rather than through the runtime's
/// enumerator, which calls into the system and converts the name for every entry: for a folder of
/// hundreds of files that was a third of the listing. Elsewhere, and wherever that read is refused,
/// the runtime's enumerator lists the folder.
/// </summary>
public static partial class FolderEntries
{
    // linux_dirent64: inode (8 bytes), offset (8), length of the record (2), type (1), name ending in a zero byte.
    private const int RecordLengthAt = 16, TypeAt = 18, NameAt = 19;
    private const byte TypeUnknown = 0, TypeFolder = 4, TypeLink = 10;
    private const int BlockBytes = 32 * 1024;

    private static bool systemReadMissing = !OperatingSystem.IsLinux();

    /// <summary>
    /// Hands over every entry but "." and "..", with true for a folder or a link to one. A folder that
    /// can't be listed throws as the runtime's own listing does.
    /// </summary>
    public static void ForEach(string folder, Action<ReadOnlySpan<byte>, bool> entry)
    {
        if (systemReadMissing || !TrySystemRead(folder, entry))
        {
            RuntimeRead(folder, entry);
        }
    }

    /// <summary>False, before handing over any entry, where the system's read is not to be had for this folder.</summary>
    private static unsafe bool TrySystemRead(string folder, Action<ReadOnlySpan<byte>, bool> entry)
    {
        IntPtr dir = OpenDir(folder);
        if (dir == IntPtr.Zero)
        {
            // The runtime's listing says why, in its own words.
            return false;
        }
        byte* block = (byte*)NativeMemory.Alloc(BlockBytes);
        try
        {
            int fd = DirFd(dir);
            bool any = false;
            while (true)
            {
                nint read;
                try
                {
                    read = GetDents64(fd, block, BlockBytes);
                }
                catch (EntryPointNotFoundException)
                {
                    systemReadMissing = true;
                    return false;
                }
                if (read < 0)
                {
                    if (!any)
                    {
                        return false;
                    }
                    throw new IOException("cannot list " + folder + ": " + Marshal.GetLastPInvokeErrorMessage());
                }
                if (read == 0)
                {
                    return true;
                }
                any = true;
                for (nint at = 0; at < read;)
                {
                    byte* record = block + at;
                    at += *(ushort*)(record + RecordLengthAt);
                    var name = MemoryMarshal.CreateReadOnlySpanFromNullTerminated(record + NameAt);
                    if (name.SequenceEqual("."u8) || name.SequenceEqual(".."u8))
                    {
                        continue;
                    }
                    byte type = record[TypeAt];
                    // A link, or a file system that does not say: the path is asked, as the runtime does.
                    bool isFolder = type is TypeUnknown or TypeLink
                        ? Directory.Exists(Path.Join(folder, Encoding.UTF8.GetString(name)))
                        : type == TypeFolder;
                    entry(name, isFolder);
                }
            }
        }
        finally
        {
            NativeMemory.Free(block);
            _ = CloseDir(dir);
        }
    }

    /// <summary>The runtime's listing, for every system and for a folder the system's read refuses.</summary>
    internal static void RuntimeRead(string folder, Action<ReadOnlySpan<byte>, bool> entry)
    {
        var options = new EnumerationOptions { AttributesToSkip = 0, IgnoreInaccessible = false };
        var entries = new FileSystemEnumerable<bool>(folder, (ref FileSystemEntry e) =>
        {
            Span<byte> name = stackalloc byte[Encoding.UTF8.GetMaxByteCount(e.FileName.Length)];
            entry(name[..Encoding.UTF8.GetBytes(e.FileName, name)], e.IsDirectory);
            return true;
        }, options);
        foreach (bool _ in entries)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "opendir", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial IntPtr OpenDir(string path);

    [LibraryImport("libc", EntryPoint = "dirfd")]
    private static partial int DirFd(IntPtr dir);

    [LibraryImport("libc", EntryPoint = "getdents64", SetLastError = true)]
    private static unsafe partial nint GetDents64(int fd, byte* buffer, nuint bytes);

    [LibraryImport("libc", EntryPoint = "closedir")]
    private static partial int CloseDir(IntPtr dir);
}
