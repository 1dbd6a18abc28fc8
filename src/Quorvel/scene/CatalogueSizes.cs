using System.Buffers.Binary;
using System.IO.Hashing;

namespace Quorvel.Scene;

/// <summary>
/// catalogue/sizes.bin: the picture sizes of catalogue/sources.tsv and nothing else, which the catalogue
/// builder writes beside it. sources.tsv carries every picture's source, author and licence, several
/// megabytes for a large catalogue, while start-up needs only the sizes: this file holds them in four
/// bytes a picture. It names the length of the sources.tsv it was made from, so a sources.tsv written
/// without it is never read through stale sizes; that, a damaged file or a missing one sends start-up
/// back to sources.tsv.
/// </summary>
/// <remarks>
/// Little-endian: the eight bytes "QVSIZES1"; the length of sources.tsv in bytes (8 bytes); the number
/// of lists (2 bytes); for each list its number of positions (2 bytes); for each list, for each of its
/// positions, width and height (2 bytes each, 0 x 0 where sources.tsv lists none); a CRC-32 of every
/// byte before it (4 bytes).
/// </remarks>
public static class CatalogueSizes
{
    public const string FileName = "sizes.bin";

    private static ReadOnlySpan<byte> Magic => "QVSIZES1"u8;

    private const int HeadLength = 8 + 8 + 2;

    // sources.tsv lists no list nor position past 999 (a file name has three digits), so neither does this file.
    private const int MostEntries = 1000;
    private const long MostBytes = HeadLength + 2 * MostEntries + 4L * MostEntries * MostEntries + 4;

    /// <summary>Writes the sizes of the folder's sources.tsv beside it, as the builder does after writing sources.tsv.</summary>
    public static void Write(string catalogueFolder)
    {
        string sources = Path.Combine(catalogueFolder, CatalogueIndex.FileName);
        var index = CatalogueIndex.ReadSources(catalogueFolder);
        if (index.Problem != null)
        {
            throw new InvalidDataException(index.Problem);
        }
        File.WriteAllBytes(Path.Combine(catalogueFolder, FileName), Encode(index.ByList, new FileInfo(sources).Length));
    }

    /// <summary>The file's bytes for sizes by list and position, made from a sources.tsv of the given length.</summary>
    internal static byte[] Encode((int Width, int Height)[][] byList, long sourcesLength)
    {
        int positions = byList.Sum(l => l.Length);
        var bytes = new byte[HeadLength + 2 * byList.Length + 4 * positions + 4];
        Magic.CopyTo(bytes);
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(8), sourcesLength);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(16), checked((ushort)byList.Length));
        int at = HeadLength;
        foreach (var list in byList)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(at), checked((ushort)list.Length));
            at += 2;
        }
        foreach (var list in byList)
        {
            foreach (var (w, h) in list)
            {
                // A side past two bytes is no board the game could show; the builder never makes one.
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(at), checked((ushort)w));
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(at + 2), checked((ushort)h));
                at += 4;
            }
        }
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at), Crc32.HashToUInt32(bytes.AsSpan(0, at)));
        return bytes;
    }

    /// <summary>
    /// The sizes by list and position from the folder's file, if it is whole and was made from a
    /// sources.tsv of this length; null otherwise, with the reason unless there is no file at all.
    /// </summary>
    internal static (int Width, int Height)[][]? Read(string catalogueFolder, long sourcesLength, out string? problem)
    {
        problem = null;
        string path = Path.Combine(catalogueFolder, FileName);
        byte[] bytes;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            // A file larger than any catalogue's sizes is not read into memory at all.
            bytes = file.Length <= MostBytes ? new byte[file.Length] : [];
            file.ReadExactly(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "cannot read the catalogue's size index " + path + ": " + Platform.LogText.Value(e.Message);
            return null;
        }
        var sizes = Decode(bytes, out bool whole, out long madeFrom);
        if (!whole)
        {
            problem = "the catalogue's size index " + path + " is damaged";
        }
        else if (madeFrom != sourcesLength)
        {
            problem = "the catalogue's size index " + path + " was made from another " + CatalogueIndex.FileName;
        }
        return problem == null ? sizes : null;
    }

    private static (int Width, int Height)[][]? Decode(ReadOnlySpan<byte> bytes, out bool whole, out long sourcesLength)
    {
        whole = false;
        sourcesLength = -1;
        if (bytes.Length < HeadLength + 4 || !bytes.StartsWith(Magic))
        {
            return null;
        }
        int lists = BinaryPrimitives.ReadUInt16LittleEndian(bytes[16..]);
        if (lists > MostEntries || bytes.Length < HeadLength + 2 * lists + 4)
        {
            return null;
        }
        long positions = 0;
        for (int x = 0; x < lists; x++)
        {
            int listed = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(HeadLength + 2 * x)..]);
            if (listed > MostEntries)
            {
                return null;
            }
            positions += listed;
        }
        int end = bytes.Length - 4;
        if (end != HeadLength + 2 * lists + 4 * positions || Crc32.HashToUInt32(bytes[..end]) != BinaryPrimitives.ReadUInt32LittleEndian(bytes[end..]))
        {
            return null;
        }
        var sizes = new (int Width, int Height)[lists][];
        int at = HeadLength + 2 * lists;
        for (int x = 0; x < lists; x++)
        {
            var list = sizes[x] = new (int, int)[BinaryPrimitives.ReadUInt16LittleEndian(bytes[(HeadLength + 2 * x)..])];
            for (int y = 0; y < list.Length; y++, at += 4)
            {
                list[y] = (BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]), BinaryPrimitives.ReadUInt16LittleEndian(bytes[(at + 2)..]));
            }
        }
        whole = true;
        sourcesLength = BinaryPrimitives.ReadInt64LittleEndian(bytes[8..]);
        return sizes;
    }
}
