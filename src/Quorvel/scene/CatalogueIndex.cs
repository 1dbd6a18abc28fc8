using System.Globalization;

namespace Quorvel.Scene;

/// <summary>
/// The picture sizes that the catalogue builder lists in catalogue/sources.tsv, by list and position, so that start-up needs
/// no file's header: opening every picture grew the start with the catalogue. A picture the index does
/// not list, or an index that can't be read, falls back to reading the file's header.
/// </summary>
public sealed class CatalogueIndex
{
    public const string FileName = "sources.tsv";

    // By list and position, so a look-up makes no path.
    private readonly Dictionary<(int List, int Position), (int Width, int Height)> sizes = [];

    private CatalogueIndex()
    {
    }

    public int Count => sizes.Count;

    /// <summary>The index of the catalogue under the assets folder; an empty one when there is none or it can't be read.</summary>
    public static CatalogueIndex Read(string assetsRoot, Platform.GameLog log)
    {
        var index = new CatalogueIndex();
        string path = Path.Combine(assetsRoot, "catalogue", FileName);
        if (!File.Exists(path))
        {
            return index;
        }
        try
        {
            // Read in place, field by field: the index has a row per picture, and start-up should not
            // grow by a handful of strings for each.
            var text = File.ReadAllText(path).AsSpan();
            int lineEnd = text.IndexOf('\n');
            var header = (lineEnd < 0 ? text : text[..lineEnd]).TrimEnd('\r');
            int listColumn = Column(header, "list"), positionColumn = Column(header, "position");
            int widthColumn = Column(header, "width"), heightColumn = Column(header, "height");
            if (listColumn < 0 || positionColumn < 0 || widthColumn < 0 || heightColumn < 0)
            {
                log.Warning("the catalogue index " + path + " names no list, position, width and height; every picture's header is read instead");
                return index;
            }
            text = lineEnd < 0 ? [] : text[(lineEnd + 1)..];
            int last = Math.Max(Math.Max(listColumn, positionColumn), Math.Max(widthColumn, heightColumn));
            while (!text.IsEmpty)
            {
                lineEnd = text.IndexOf('\n');
                var line = (lineEnd < 0 ? text : text[..lineEnd]).TrimEnd('\r');
                text = lineEnd < 0 ? [] : text[(lineEnd + 1)..];
                // One pass over the row, up to the last field needed; a field that is no whole number reads as -1.
                int list = -1, position = -1, w = -1, h = -1, column = 0;
                foreach (var range in line.Split('\t'))
                {
                    if (column == listColumn)
                    {
                        list = Whole(line[range]);
                    }
                    else if (column == positionColumn)
                    {
                        position = Whole(line[range]);
                    }
                    else if (column == widthColumn)
                    {
                        w = Whole(line[range]);
                    }
                    else if (column == heightColumn)
                    {
                        h = Whole(line[range]);
                    }
                    else if (column > last)
                    {
                        break;
                    }
                    column++;
                }
                if (list >= 0 && position >= 0 && w > 0 && h > 0)
                {
                    index.sizes[(list, position)] = (w, h);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("cannot read the catalogue index " + path + ": " + Platform.LogText.Value(e.Message) + "; every picture's header is read instead");
            index.sizes.Clear();
        }
        return index;
    }

    /// <summary>The listed size of the picture at a position of a list.</summary>
    public bool TryGetSize(int list, int position, out int width, out int height)
    {
        bool found = sizes.TryGetValue((list, position), out var size);
        (width, height) = size;
        return found;
    }

    private static int Column(ReadOnlySpan<char> header, string name)
    {
        int column = 0;
        foreach (var range in header.Split('\t'))
        {
            if (header[range].SequenceEqual(name))
            {
                return column;
            }
            column++;
        }
        return -1;
    }

    private static int Whole(ReadOnlySpan<char> field) =>
        int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : -1;
}
