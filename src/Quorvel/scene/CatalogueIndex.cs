using System.Runtime.CompilerServices;

namespace Quorvel.Scene;

/// <summary>
/// The picture sizes that the catalogue builder lists, by list and position, so that start-up needs
/// no file's header: opening every picture grew the start with the catalogue. They are read from
/// catalogue/sizes.bin (see <see cref="CatalogueSizes"/>), or from catalogue/sources.tsv when that
/// file is missing, damaged or stale. A picture the index does not list, or an index that can't be
/// read, falls back to reading the file's header.
/// </summary>
public sealed class CatalogueIndex
{
    public const string FileName = "sources.tsv";

    /// <summary>Lists and positions past this are never looked up: a picture's file name has three digits.</summary>
    private const int MostPositions = 1000;

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    // By list, then by position: a look-up makes no path, and a large catalogue makes no object per row.
    // A size of 0 x 0 is a position the index does not list.
    private (int Width, int Height)[][] sizes = [];

    private CatalogueIndex()
    {
    }

    /// <summary>How many pictures the index lists.</summary>
    public int Count { get; private set; }

    /// <summary>Why the index, or its size file, was not used, for the log; null when it was read or there is none.</summary>
    public string? Problem { get; private set; }

    /// <summary>The file the sizes were read from; null when none was.</summary>
    public string? ReadFrom { get; private set; }

    /// <summary>
    /// The index of the catalogue under the assets folder; an empty one, with its <see cref="Problem"/>,
    /// when it can't be read. It logs nothing itself, so it may be read on any thread.
    /// </summary>
    public static CatalogueIndex Read(string assetsRoot) => ReadFolder(Path.Combine(assetsRoot, "catalogue"));

    /// <summary>The index of the catalogue in this folder, as <see cref="Read"/> reads it.</summary>
    public static CatalogueIndex ReadFolder(string folder)
    {
        var sources = new FileInfo(Path.Combine(folder, FileName));
        if (!sources.Exists)
        {
            return new CatalogueIndex();
        }
        if (CatalogueSizes.Read(folder, sources.Length, out string? sizesProblem) is { } compact)
        {
            var index = new CatalogueIndex { sizes = compact, ReadFrom = CatalogueSizes.FileName };
            index.Count = compact.Sum(list => list.Count(size => size.Width > 0));
            return index;
        }
        var rows = ReadSources(folder);
        rows.Problem = sizesProblem == null ? rows.Problem
            : rows.Problem == null ? sizesProblem + "; its rows in " + FileName + " are read instead" : sizesProblem + "; " + rows.Problem;
        return rows;
    }

    /// <summary>The sizes of the folder's sources.tsv alone, as the size file is made from them; empty when there is none.</summary>
    public static CatalogueIndex ReadSources(string catalogueFolder)
    {
        var index = new CatalogueIndex();
        string path = Path.Combine(catalogueFolder, FileName);
        if (!File.Exists(path))
        {
            return index;
        }
        try
        {
            if (!index.ReadRows(path))
            {
                index.Problem = "the catalogue index " + path + " names no list, position, width and height; every picture's header is read instead";
            }
            else
            {
                index.ReadFrom = FileName;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            index.Clear();
            index.Problem = "cannot read the catalogue index " + path + ": " + Platform.LogText.Value(e.Message) + "; every picture's header is read instead";
        }
        return index;
    }

    /// <summary>The sizes by list and position, each list as long as its last listed position, up to the last list that lists one.</summary>
    internal (int Width, int Height)[][] ByList
    {
        get
        {
            var lists = sizes.Select(list => list[..(Array.FindLastIndex(list, size => size.Width > 0) + 1)]).ToArray();
            return lists[..(Array.FindLastIndex(lists, list => list.Length > 0) + 1)];
        }
    }

    /// <summary>Every listed size with its list and position, in list and position order.</summary>
    public IEnumerable<(int List, int Position, int Width, int Height)> Sizes() =>
        sizes.SelectMany((list, x) => list.Select((size, y) => (x, y, size.Width, size.Height))).Where(s => s.Width > 0);

    /// <summary>The listed size of the picture at a position of a list.</summary>
    public bool TryGetSize(int list, int position, out int width, out int height)
    {
        (width, height) = list >= 0 && list < sizes.Length && position >= 0 && position < sizes[list].Length ? sizes[list][position] : (0, 0);
        return width > 0 && height > 0;
    }

    /// <summary>
    /// Reads the file's bytes a block at a time and each row in place, field by field: the index has a
    /// row per picture, and start-up should not grow by a string for each, nor hold the whole file at
    /// once. False when the header lacks a column the sizes need.
    /// </summary>
    private bool ReadRows(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0, FileOptions.SequentialScan);
        var buffer = new byte[1 << 16];
        int filled = 0;
        Columns? columns = null;
        for (bool end = false; !end;)
        {
            int read = file.Read(buffer, filled, buffer.Length - filled);
            end = read == 0;
            filled += read;
            var text = buffer.AsSpan(0, filled);
            // Whole rows only; the rest waits for the next block, and a row longer than the buffer grows it.
            int whole = end ? filled : text.LastIndexOf((byte)'\n') + 1;
            if (whole == 0 && !end)
            {
                if (filled == buffer.Length)
                {
                    Array.Resize(ref buffer, buffer.Length * 2);
                }
                continue;
            }
            if (!AddRows(text[..whole], ref columns))
            {
                return false;
            }
            text[whole..].CopyTo(buffer);
            filled -= whole;
        }
        return columns != null;
    }

    /// <summary>
    /// Adds whole rows, the header first if it has not been read. Compiled fully optimised from its
    /// first call: a large catalogue's index has a row per picture, each read once a start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool AddRows(ReadOnlySpan<byte> text, ref Columns? columns)
    {
        while (!text.IsEmpty)
        {
            int end = text.IndexOf((byte)'\n');
            var line = (end < 0 ? text : text[..end]).TrimEnd((byte)'\r');
            text = end < 0 ? [] : text[(end + 1)..];
            if (columns == null)
            {
                columns = Columns.Of(line.StartsWith(ByteOrderMark) ? line[ByteOrderMark.Length..] : line);
                if (columns == null)
                {
                    return false;
                }
                continue;
            }
            // One pass over the row, up to the last field needed; a field that is no whole number reads as -1.
            int list = -1, position = -1, w = -1, h = -1;
            for (int column = 0; column <= columns.Last; column++)
            {
                int tab = line.IndexOf((byte)'\t');
                var field = tab < 0 ? line : line[..tab];
                if (column == columns.List)
                {
                    list = Whole(field);
                }
                else if (column == columns.Position)
                {
                    position = Whole(field);
                }
                else if (column == columns.Width)
                {
                    w = Whole(field);
                }
                else if (column == columns.Height)
                {
                    h = Whole(field);
                }
                if (tab < 0)
                {
                    break;
                }
                line = line[(tab + 1)..];
            }
            if (list >= 0 && list < MostPositions && position >= 0 && position < MostPositions && w > 0 && h > 0)
            {
                Set(list, position, w, h);
            }
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Set(int list, int position, int width, int height)
    {
        if (list >= sizes.Length)
        {
            Array.Resize(ref sizes, Math.Max(list + 1, sizes.Length * 2));
            for (int i = 0; i < sizes.Length; i++)
            {
                sizes[i] ??= [];
            }
        }
        ref var positions = ref sizes[list];
        if (position >= positions.Length)
        {
            Array.Resize(ref positions, Math.Min(MostPositions, Math.Max(position + 1, positions.Length * 2)));
        }
        if (positions[position].Width == 0)
        {
            Count++;
        }
        positions[position] = (width, height);
    }

    private void Clear()
    {
        sizes = [];
        Count = 0;
    }

    /// <summary>A field of decimal digits only as its number; -1 for an empty one, any other character, or one past int's range.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Whole(ReadOnlySpan<byte> field)
    {
        if (field.IsEmpty)
        {
            return -1;
        }
        long value = 0;
        foreach (byte b in field)
        {
            if (b < '0' || b > '9' || (value = value * 10 + (b - '0')) > int.MaxValue)
            {
                return -1;
            }
        }
        return (int)value;
    }

    /// <summary>Where the header puts the four fields that the sizes need.</summary>
    private sealed record Columns(int List, int Position, int Width, int Height)
    {
        public int Last => Math.Max(Math.Max(List, Position), Math.Max(Width, Height));

        /// <summary>The first column of each name; null when one is missing.</summary>
        public static Columns? Of(ReadOnlySpan<byte> header)
        {
            int list = -1, position = -1, width = -1, height = -1, column = 0;
            foreach (var range in header.Split((byte)'\t'))
            {
                var name = header[range];
                if (list < 0 && name.SequenceEqual("list"u8))
                {
                    list = column;
                }
                else if (position < 0 && name.SequenceEqual("position"u8))
                {
                    position = column;
                }
                else if (width < 0 && name.SequenceEqual("width"u8))
                {
                    width = column;
                }
                else if (height < 0 && name.SequenceEqual("height"u8))
                {
                    height = column;
                }
                column++;
            }
            return list < 0 || position < 0 || width < 0 || height < 0 ? null : new Columns(list, position, width, height);
        }
    }
}
