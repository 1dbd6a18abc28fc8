using System.Buffers.Binary;
using Quorvel.Platform;

namespace Quorvel;

/// <summary>
/// One picture's side file of the order its tiles became right: a header naming the board's size, then
/// three bytes per tile, appended as the tiles are painted. The progress record stays as it is; this
/// file only adds the order.
/// </summary>
public static class ReplayFile
{
    /// <summary>"QRP1", then the board's width and height, two bytes each, low byte first.</summary>
    public const int HeaderBytes = 8;

    /// <summary>A tile's number, y * width + x, in three bytes low byte first: boards of up to 16 777 216 tiles.</summary>
    public const int EntryBytes = 3;

    private static ReadOnlySpan<byte> Magic => "QRP1"u8;

    /// <summary>What a side file held: its entries, and why it could not be read whole, if it could not.</summary>
    public sealed record Contents(List<int> Entries, string? Damage);

    /// <summary>Reads a side file for a board of the given size; a missing file is empty, not damaged.</summary>
    public static Contents Read(string path, int width, int height)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return new Contents([], null);
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (FileFault.OfWrite(e))
        {
            return new Contents([], "cannot be read: " + e.Message);
        }
        if (bytes.Length == 0)
        {
            return new Contents([], null);
        }
        if (bytes.Length < HeaderBytes || !bytes.AsSpan(0, 4).SequenceEqual(Magic))
        {
            return new Contents([], "not a replay file");
        }
        int w = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(4)), h = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(6));
        if (w != width || h != height)
        {
            return new Contents([], $"made for a board of {w} x {h}, not {width} x {height}");
        }
        int count = (bytes.Length - HeaderBytes) / EntryBytes;
        var entries = new List<int>(count);
        for (int i = 0; i < count; i++)
        {
            int at = HeaderBytes + i * EntryBytes;
            entries.Add(bytes[at] | bytes[at + 1] << 8 | bytes[at + 2] << 16);
        }
        // A write cut short leaves part of an entry at the end; what came before it still counts.
        string? damage = (bytes.Length - HeaderBytes) % EntryBytes != 0 ? "ends inside an entry" : null;
        return new Contents(entries, damage);
    }

    /// <summary>Appends entries, starting the file with its header when it is new or empty.</summary>
    public static void Append(string path, int width, int height, IReadOnlyList<int> entries)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        var buffer = new byte[(stream.Length == 0 ? HeaderBytes : 0) + entries.Count * EntryBytes];
        int at = 0;
        if (stream.Length == 0)
        {
            WriteHeader(buffer, width, height);
            at = HeaderBytes;
        }
        foreach (int tile in entries)
        {
            buffer[at++] = (byte)tile;
            buffer[at++] = (byte)(tile >> 8);
            buffer[at++] = (byte)(tile >> 16);
        }
        stream.Write(buffer);
    }

    /// <summary>Writes a whole file afresh beside the old one and renames it over it, so a crash leaves one or the other.</summary>
    public static void Rewrite(string path, int width, int height, IReadOnlyList<int> entries)
    {
        string temporary = path + ".tmp";
        File.Delete(temporary);
        Append(temporary, width, height, entries);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Moves a side file into a folder of kept files under a name not yet taken there; the path it went to, or null when there was none.</summary>
    public static string? KeepAside(string path, string folder, string why)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        Directory.CreateDirectory(folder);
        string stem = Path.Combine(folder, Path.GetFileNameWithoutExtension(path) + "-" + why);
        string target = stem + ".replay";
        for (int n = 2; File.Exists(target); n++)
        {
            target = stem + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".replay";
        }
        File.Move(path, target);
        return target;
    }

    private static void WriteHeader(byte[] buffer, int width, int height)
    {
        Magic.CopyTo(buffer);
        BinaryPrimitives.WriteUInt16LittleEndian(buffer.AsSpan(4), (ushort)width);
        BinaryPrimitives.WriteUInt16LittleEndian(buffer.AsSpan(6), (ushort)height);
    }

    /// <summary>The bytes a side file of a board takes once every one of its tiles has an entry.</summary>
    public static long FullSize(int width, int height) => HeaderBytes + (long)width * height * EntryBytes;

    /// <summary>True when the board fits the header's two bytes per side.</summary>
    public static bool Fits(int width, int height) => width is > 0 and <= ushort.MaxValue && height is > 0 and <= ushort.MaxValue
        && (long)width * height <= 1 << 24;
}
