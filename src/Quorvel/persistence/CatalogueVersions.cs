using System.Globalization;
using Quorvel.Platform;

namespace Quorvel;

/// <summary>
/// The catalogue's version (catalogue/VERSION) and, per version, the positions whose picture that
/// version replaced (catalogue/replaced.tsv: version, list, position per line after a header). A
/// catalogue without these files is the first version, which replaced nothing.
/// </summary>
public sealed class CatalogueVersions
{
    public const string VersionFile = "VERSION";
    public const string ReplacedFile = "replaced.tsv";

    private CatalogueVersions(int current, List<(int version, IntPair image)> replaced)
    {
        Current = current;
        Replaced = replaced;
    }

    public int Current { get; }

    public IReadOnlyList<(int version, IntPair image)> Replaced { get; }

    /// <summary>The pictures replaced by the versions after <paramref name="seen"/>, up to the current one, each once.</summary>
    public List<IntPair> ReplacedSince(int seen) =>
        Replaced.Where(r => r.version > seen && r.version <= Current).Select(r => r.image).Distinct().ToList();

    public static CatalogueVersions Read(string catalogueFolder, GameLog log)
    {
        int current = 1;
        string versionPath = Path.Combine(catalogueFolder, VersionFile);
        if (File.Exists(versionPath))
        {
            string text = File.ReadAllText(versionPath).Trim();
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out current) || current < 1)
            {
                log.Error("the catalogue's version file does not hold a version: " + text);
                current = 1;
            }
        }
        var replaced = new List<(int, IntPair)>();
        string replacedPath = Path.Combine(catalogueFolder, ReplacedFile);
        if (File.Exists(replacedPath))
        {
            foreach (string line in File.ReadLines(replacedPath).Skip(1).Where(l => l.Length > 0))
            {
                string[] cells = line.Split('\t');
                if (cells.Length == 3
                    && int.TryParse(cells[0], NumberStyles.None, CultureInfo.InvariantCulture, out int version)
                    && int.TryParse(cells[1], NumberStyles.None, CultureInfo.InvariantCulture, out int list)
                    && int.TryParse(cells[2], NumberStyles.None, CultureInfo.InvariantCulture, out int position))
                {
                    replaced.Add((version, new IntPair(list, position)));
                }
                else
                {
                    log.Warning("skipped a line of the catalogue's replaced pictures: " + line);
                }
            }
        }
        return new CatalogueVersions(current, replaced);
    }
}
