using System.Globalization;
using System.Text;
using Quorvel;

namespace CatalogueBuilder;

/// <summary>
/// catalogue/VERSION holds the catalogue's version; catalogue/replaced.tsv lists, per version, the
/// positions whose picture that version replaced. The game reads both at start-up to put aside the
/// progress of pictures that are no longer the ones the player painted; the file names are the
/// game's own, so the two never disagree on them.
/// </summary>
public static class CatalogueVersionFile
{
    public const string ReplacedHeader = "version\tlist\tposition";

    public static int Read(string catalogueRoot)
    {
        string path = Path.Combine(catalogueRoot, CatalogueVersions.VersionFile);
        return File.Exists(path) ? int.Parse(File.ReadAllText(path).Trim(), CultureInfo.InvariantCulture) : 1;
    }

    public static SortedSet<(int version, int list, int position)> ReadReplaced(string catalogueRoot)
    {
        var set = new SortedSet<(int, int, int)>();
        string path = Path.Combine(catalogueRoot, CatalogueVersions.ReplacedFile);
        if (!File.Exists(path))
        {
            return set;
        }
        foreach (string line in File.ReadLines(path).Skip(1).Where(l => l.Length > 0))
        {
            int[] n = line.Split('\t').Select(c => int.Parse(c, CultureInfo.InvariantCulture)).ToArray();
            set.Add((n[0], n[1], n[2]));
        }
        return set;
    }

    /// <summary>
    /// Adds the changed positions to the current version's entries and returns that version. Bump
    /// VERSION before rebuilding a catalogue that players already have, so they see the change.
    /// </summary>
    public static int Record(string catalogueRoot, IEnumerable<(int list, int position)> changed)
    {
        int version = Read(catalogueRoot);
        var set = ReadReplaced(catalogueRoot);
        int before = set.Count;
        foreach (var (list, position) in changed)
        {
            set.Add((version, list, position));
        }
        if (set.Count != before || !File.Exists(Path.Combine(catalogueRoot, CatalogueVersions.VersionFile)))
        {
            var text = new StringBuilder(ReplacedHeader + "\n");
            foreach (var (v, l, p) in set)
            {
                text.Append(CultureInfo.InvariantCulture, $"{v}\t{l}\t{p}\n");
            }
            File.WriteAllText(Path.Combine(catalogueRoot, CatalogueVersions.ReplacedFile), text.ToString());
            File.WriteAllText(Path.Combine(catalogueRoot, CatalogueVersions.VersionFile), version.ToString(CultureInfo.InvariantCulture) + "\n");
        }
        return version;
    }
}
