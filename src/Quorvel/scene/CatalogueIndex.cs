using System.Globalization;

namespace Quorvel.Scene;

/// <summary>
/// The picture sizes that the catalogue builder lists in catalogue/sources.tsv, so that start-up needs
/// no file's header: opening every picture grew the start with the catalogue. A picture the index does
/// not list, or an index that can't be read, falls back to reading the file's header.
/// </summary>
public sealed class CatalogueIndex
{
    public const string FileName = "sources.tsv";

    private readonly Dictionary<string, (int Width, int Height)> sizes = new(StringComparer.Ordinal);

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
            using var reader = new StreamReader(path);
            string[] header = (reader.ReadLine() ?? "").Split('\t');
            int pathColumn = Array.IndexOf(header, "path"), widthColumn = Array.IndexOf(header, "width"), heightColumn = Array.IndexOf(header, "height");
            if (pathColumn < 0 || widthColumn < 0 || heightColumn < 0)
            {
                log.Warning("the catalogue index " + path + " names no path, width and height; every picture's header is read instead");
                return index;
            }
            int last = Math.Max(pathColumn, Math.Max(widthColumn, heightColumn));
            while (reader.ReadLine() is { } line)
            {
                string[] cells = line.Split('\t');
                if (cells.Length > last
                    && int.TryParse(cells[widthColumn], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                    && int.TryParse(cells[heightColumn], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
                    && w > 0 && h > 0)
                {
                    index.sizes[cells[pathColumn]] = (w, h);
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

    /// <summary>The listed size of a picture by its path under the assets folder, as "catalogue/00_real/000.png".</summary>
    public bool TryGetSize(string folderName, string fileName, out int width, out int height)
    {
        bool found = sizes.TryGetValue("catalogue/" + folderName + "/" + fileName, out var size);
        (width, height) = size;
        return found;
    }
}
