using System.Globalization;

namespace CatalogueBuilder;

/// <summary>One picture of the catalogue as the manifest describes it.</summary>
/// <param name="List">Index of the list in the catalogue order.</param>
/// <param name="Position">Index of the picture within its list; -1 for a spare.</param>
/// <param name="Package">Debian package, "npm:" package, or "generated" for pictures drawn by this tool.</param>
/// <param name="File">Path inside the package ("archive.rcc!/inner" for resource archives), or the generator's recipe.</param>
/// <param name="Crop">"-", "trim", "frame:I/K" for one frame of a strip of K, "x,y,w,h" in pixels, "f:x0,y0,x1,y1" as fractions, "tc:HUE" to recolour unit sprites, "flat:RRGGBB" to lay it on a ground, joined by "+".</param>
/// <param name="Size">"native", "WxH" (cover, cropping the rest centred), or "fitN" / "fitWxH" (keep the aspect ratio).</param>
/// <param name="Filter">"area", "nearest", "pixel" or "pixelK" (area, crisp alpha, K colours).</param>
/// <param name="Licence">Licence of the source picture, copied into the catalogue's sources file.</param>
/// <param name="Author">Author of the source picture, copied into the catalogue's sources file.</param>
public sealed record ManifestRow(int List, int Position, string Package, string File, string Crop, string Size,
    string Filter, string Licence, string Author)
{
    /// <summary>
    /// For a spare (position "*words"), the tag words a position must carry for the spare to stand in
    /// for its own candidates; null for a row of one position.
    /// </summary>
    public string[]? SpareFor { get; init; }

    /// <summary>
    /// The pixel rectangle of a crop that cuts one sprite out of a sheet of many, or null. Each cell of
    /// a sheet is a source of its own; any other crop of a file is that file again.
    /// </summary>
    public string? SheetCell => Crop.Split('+').FirstOrDefault(IsPixelRectangle);

    /// <summary>What counts as one source file for the rule that no source is used twice.</summary>
    public string SourceKey => SheetCell is { } cell ? $"{Package}:{File}#{cell}" : $"{Package}:{File}";

    private static bool IsPixelRectangle(string step)
    {
        if (step.StartsWith("frame:", StringComparison.Ordinal))
        {
            return true;
        }
        string[] parts = step.Split(',');
        return parts.Length == 4 && parts.All(p => p.Length > 0 && p.All(char.IsAsciiDigit));
    }

    public const string Header = "list\tposition\tpackage\tfile\tcrop\tsize\tfilter\tlicence\tauthor";

    public static List<ManifestRow> Load(string path)
    {
        var rows = new List<ManifestRow>();
        int lineNumber = 0;
        foreach (string line in System.IO.File.ReadLines(path))
        {
            lineNumber++;
            if (line.Length == 0 || line.StartsWith('#') || line == Header)
            {
                continue;
            }
            string[] cells = line.Split('\t');
            if (cells.Length != 9)
            {
                throw new InvalidDataException($"{path}:{lineNumber}: expected 9 columns, found {cells.Length}");
            }
            bool spare = cells[1].StartsWith('*');
            rows.Add(new ManifestRow(
                int.Parse(cells[0], CultureInfo.InvariantCulture), spare ? -1 : int.Parse(cells[1], CultureInfo.InvariantCulture),
                cells[2], cells[3], cells[4], cells[5], cells[6], cells[7], cells[8])
            {
                SpareFor = spare ? cells[1][1..].Split(' ', StringSplitOptions.RemoveEmptyEntries) : null,
            });
        }
        return rows;
    }
}
