/*
 * Parses the archive header and walks the node tree once, in the constructor, into a map from full
 * path to data offset and flags. Read then looks a path up in that map and cuts the payload out of
 * the same byte array, inflating it when its flag says so. The array is kept, not copied, so it
 * must not change while the object is in use. Numbers in the archive are read as big-endian.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace CatalogueBuilder;

/// <summary>
/// Reads files out of a compiled Qt resource archive (.rcc), where some packages keep their pictures.
/// Only the zlib compression of these archives is supported; the pictures we take are stored that way or plain.
/// </summary>
public sealed class QtResourceArchive
{
    /// <summary>
    /// The distance between node records; Walk reads only the first 14 bytes of each.
    /// </summary>
    private const int NodeSize = 22;
    private readonly byte[] bytes;
    private readonly int treeOffset;
    private readonly int dataOffset;
    private readonly int namesOffset;
    private readonly Dictionary<string, (int offset, int flags)> files = new(StringComparer.Ordinal);

    public QtResourceArchive(byte[] bytes)
    {
        this.bytes = bytes;
        if (bytes.Length < 20 || Encoding.ASCII.GetString(bytes, 0, 4) != "qres")
        {
            throw new InvalidDataException("not a Qt resource archive");
        }
        // These section starts must be set before Walk runs, because it and ReadName add them to
        // each offset they use.
        treeOffset = ReadInt(8);
        dataOffset = ReadInt(12);
        namesOffset = ReadInt(16);
        Walk(0, "");
    }

    public IEnumerable<string> Paths => files.Keys;

    public byte[] Read(string path)
    {
        if (!files.TryGetValue(path, out var entry))
        {
            throw new FileNotFoundException("no such entry in the resource archive", path);
        }
        // The payload begins with its own four-byte length, so the data proper starts at at + 4.
        int at = dataOffset + entry.offset;
        int length = ReadInt(at);
        var data = new ReadOnlySpan<byte>(bytes, at + 4, length);
        if ((entry.flags & 4) != 0)
        {
            throw new NotSupportedException("zstd-compressed resource entries are not supported: " + path);
        }
        if ((entry.flags & 1) == 0)
        {
            return data.ToArray();
        }
        // qCompress puts the inflated length in front of the zlib stream.
        using var input = new MemoryStream(data[4..].ToArray());
        using var zlib = new ZLibStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        zlib.CopyTo(output);
        return output.ToArray();
    }

    private void Walk(int node, string prefix)
    {
        int at = treeOffset + (node * NodeSize);
        int nameOffset = ReadInt(at);
        int flags = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(at + 4));
        string name = node == 0 ? "" : ReadName(nameOffset);
        if ((flags & 2) != 0)
        {
            int count = ReadInt(at + 6);
            int first = ReadInt(at + 10);
            for (int child = 0; child < count; child++)
            {
                // A folder's children sit in consecutive nodes. The root's name is empty, so paths
                // start with a slash: file b.png in folder a becomes "/a/b.png".
                Walk(first + child, prefix + name + "/");
            }
        }
        else
        {
            files[prefix + name] = (ReadInt(at + 10), flags);
        }
    }

    private string ReadName(int offset)
    {
        int at = namesOffset + offset;
        int chars = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(at));
        // The count is in UTF-16 units of two bytes each; the text starts six bytes in, after the
        // count and four bytes not used here.
        return Encoding.BigEndianUnicode.GetString(bytes, at + 6, chars * 2);
    }

    private int ReadInt(int at) => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
}
