using System.Runtime;
using System.Runtime.InteropServices;

namespace Quorvel.Desktop;

/// <summary>
/// Hands memory the game no longer uses back to the system, at a moment the player does not notice a
/// pause (a picture just left). The runtime keeps its garbage collector's emptied space for reuse,
/// and the C library keeps freed blocks in its heap; a software renderer's textures are such blocks.
/// </summary>
internal static partial class MemoryRelease
{
    public static void Now()
    {
        // Compacting returns the space of the picture's arrays to the system, not only to the heap.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    /// <summary>
    /// Keeps the C library to two heaps however many threads allocate. Every thread that allocates
    /// (the scene's builder, the fonts' bake, the folder listings, the runtime's compiler) otherwise
    /// gets a heap of its own, each keeping its freed blocks; the game's threads allocate seldom, so
    /// sharing costs no time. Called first thing, before other threads start.
    /// </summary>
    public static void LimitNativeHeaps()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = mallopt(ArenaMax, 2);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library, with heaps of its own making.
        }
    }

    // glibc's M_ARENA_MAX.
    private const int ArenaMax = -8;

    private static void TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            // glibc gives back the free pages anywhere in its heaps, not only at their ends.
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl has no such call): its heap stays as it is.
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
