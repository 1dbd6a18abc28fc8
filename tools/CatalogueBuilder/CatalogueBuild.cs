using System.Globalization;
using System.Text;
using Quorvel;
using Quorvel.Scene;

namespace CatalogueBuilder;

/// <summary>
/// Writes every list of the manifest. Each position takes the first of its candidate rows that passes
/// the rules; the refused ones are reported per list with the reason, and a position that no candidate
/// fills fails the build. Pictures that come out different from the ones on disk are recorded as
/// replaced under the catalogue's current version, so saved progress of the old picture is put aside.
/// </summary>
public sealed class CatalogueBuild
{
    public const string SourcesHeader = "list\tposition\tpath\tpackage\tsource\tauthor\tlicence\twidth\theight\tcell";

    private readonly Pipeline pipeline;
    private readonly ChosenPictures chosen;
    private readonly string outputRoot;

    public CatalogueBuild(Pipeline pipeline, DenyList deny, string outputRoot)
    {
        this.pipeline = pipeline;
        chosen = new ChosenPictures(deny);
        this.outputRoot = outputRoot;
    }

    public int Run(List<ManifestRow> rows, TextWriter output)
    {
        var sources = new StringBuilder(SourcesHeader + "\n");
        var sizes = new SortedDictionary<string, int>(StringComparer.Ordinal) { ["small"] = 0, ["medium"] = 0, ["large"] = 0 };
        var unfilled = new List<string>();
        var changed = new List<(int list, int position)>();
        int refusedTotal = 0;
        // A spare that some position names as its own candidate is left to that position, so a
        // stand-in never pushes a later picture out of its place.
        var ownSources = rows.Where(r => r.SpareFor is null).Select(r => r.SourceKey).ToHashSet(StringComparer.Ordinal);
        rows = rows.Where(r => r.SpareFor is null || !ownSources.Contains(r.SourceKey)).ToList();
        var committed = CommittedSources(Path.Combine(outputRoot, "sources.tsv"));
        var committedKeys = committed.Values.ToHashSet(StringComparer.Ordinal);
        for (int list = 0; list < CatalogueLists.All.Count; list++)
        {
            string folder = Path.Combine(outputRoot, CatalogueLists.Folder(list));
            Directory.CreateDirectory(folder);
            var old = Directory.GetFiles(folder, "*.png").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes, StringComparer.Ordinal);
            classes = old.ToDictionary(p => p.Key, p => SizeClassOf(p.Value), StringComparer.Ordinal);
            var byPosition = rows.Where(r => r.List == list && r.SpareFor is null).GroupBy(r => r.Position).ToDictionary(g => g.Key, g => g.ToList());
            var spares = rows.Where(r => r.List == list && r.SpareFor is not null).ToList();
            int count = Math.Max(CatalogueLists.All[list].count, byPosition.Count == 0 ? 0 : byPosition.Keys.Max() + 1);
            var refused = new List<string>();
            var written = new HashSet<string>(StringComparer.Ordinal);
            for (int position = 0; position < count; position++)
            {
                string name = position.ToString("000", CultureInfo.InvariantCulture) + ".png";
                string relative = "catalogue/" + CatalogueLists.Folder(list) + "/" + name;
                var words = TagsOf(list, position);
                var candidates = (byPosition.GetValueOrDefault(position) ?? [])
                    .Concat(spares.Where(r => r.SpareFor!.All(words.Contains))).ToList();
                // The source a position shows today is tried first: while it passes, the picture and
                // the players' progress on it stay, and a rebuild changes only what has to change.
                // A source another position shows today is left to it, so one change does not push
                // a spare out of its place and change a picture further on as well.
                string? current = committed.GetValueOrDefault((list, position));
                candidates = candidates.Where(r => r.SourceKey == current || !committedKeys.Contains(r.SourceKey))
                    .OrderBy(r => r.SourceKey == current ? 0 : 1).ToList();
                wantedClass = classes.GetValueOrDefault(name);
                var taken = Choose(candidates, relative, refused);
                if (taken is null)
                {
                    // The position keeps its first candidate that may be shown at all (not denied, not
                    // a source used already), so the list keeps its count and saved progress mostly its
                    // picture, but the build fails until a fit candidate is found.
                    unfilled.Add($"list {list} position {position}");
                    taken = Weak(candidates, current);
                    if (taken is null)
                    {
                        continue;
                    }
                }
                var (row, picture, hash) = taken.Value;
                byte[] png = Codec.EncodePng(picture);
                File.WriteAllBytes(Path.Combine(folder, name), png);
                written.Add(name);
                if (old.TryGetValue(name, out byte[]? before) && !before.AsSpan().SequenceEqual(png))
                {
                    changed.Add((list, position));
                }
                chosen.Take(relative, row.SourceKey, hash);
                sizes[BoardRules.SizeClass(picture.Width, picture.Height)]++;
                sources.Append(CultureInfo.InvariantCulture,
                    $"{list}\t{position}\t{relative}\t{row.Package}\t{row.File}\t{row.Author}\t{row.Licence}\t{picture.Width}\t{picture.Height}\t{row.SheetCell ?? "-"}\n");
            }
            foreach (string stale in old.Keys.Where(k => !written.Contains(k)))
            {
                File.Delete(Path.Combine(folder, stale));
            }
            refusedTotal += refused.Count;
            output.WriteLine($"list {list} {CatalogueLists.Folder(list)}: {written.Count} pictures, {refused.Count} candidates refused, {spares.Count(usedSpares.Contains)} spares used");
            foreach (string line in refused)
            {
                output.WriteLine("  " + line);
            }
        }
        File.WriteAllText(Path.Combine(outputRoot, "sources.tsv"), sources.ToString());
        // Start-up reads the sizes from this small file rather than from every row of sources.tsv.
        CatalogueSizes.Write(outputRoot);
        if (changed.Count > 0 && CatalogueVersionFile.Read(outputRoot) < 2)
        {
            // Version 1 is the catalogue that stores from before versions have seen: its pictures
            // can't be told apart from their replacements.
            output.WriteLine($"{changed.Count} pictures changed, but catalogue/VERSION is 1: raise it, so saved progress of the replaced pictures is put aside");
            return 1;
        }
        int version = CatalogueVersionFile.Record(outputRoot, changed);
        output.WriteLine($"{sizes.Values.Sum()} pictures: small {sizes["small"]}, medium {sizes["medium"]}, large {sizes["large"]}; {refusedTotal} candidates refused");
        if (changed.Count > 0)
        {
            output.WriteLine($"{changed.Count} pictures changed, recorded as replaced in catalogue version {version}");
        }
        foreach (string hole in unfilled)
        {
            output.WriteLine($"{hole}: no candidate passes the rules; its first candidate stands in");
        }
        return unfilled.Count == 0 ? 0 : 1;
    }

    /// <summary>The source of every position in a catalogue's sources.tsv, as a manifest row names it; none when there is no file.</summary>
    public static Dictionary<(int list, int position), string> CommittedSources(string path)
    {
        var result = new Dictionary<(int, int), string>();
        if (!File.Exists(path))
        {
            return result;
        }
        foreach (string line in File.ReadLines(path).Skip(1).Where(l => l.Length > 0))
        {
            string[] c = line.Split('\t');
            int list = int.Parse(c[0], CultureInfo.InvariantCulture), position = int.Parse(c[1], CultureInfo.InvariantCulture);
            result[(list, position)] = c[9] == "-" ? $"{c[3]}:{c[4]}" : $"{c[3]}:{c[4]}#{c[9]}";
        }
        return result;
    }

    private Dictionary<string, string> classes = [];
    private string? wantedClass;

    private readonly HashSet<ManifestRow> usedSpares = [];

    /// <summary>The size class of a PNG file, read from its header's width and height.</summary>
    private static string SizeClassOf(byte[] png)
    {
        int width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4));
        int height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4));
        return BoardRules.SizeClass(width, height);
    }
    private readonly HashSet<ManifestRow> reportedSpares = [];
    private readonly Dictionary<ManifestRow, (Raster? picture, string? refusal)> made = [];

    /// <summary>The tag words of a position, as the game gives them; none past the table's count.</summary>
    private static string[] TagsOf(int list, int position)
    {
        var entry = CatalogueTable.Lists[list];
        return position < entry.Count ? entry.WordsByPicture[position] : [];
    }

    private (ManifestRow row, Raster picture, DifferenceHash hash)? Choose(List<ManifestRow> candidates, string relative, List<string> refused)
    {
        foreach (var row in candidates)
        {
            bool spare = row.SpareFor is not null;
            if (spare && usedSpares.Contains(row))
            {
                continue;
            }
            string label = $"{relative} {(spare ? "spare " : "")}{row.Package}:{row.File}{(row.Crop == "-" ? "" : " [" + row.Crop + "]")}";
            string? reason = chosen.RefuseSource(row.Package, row.File, row.SourceKey, row.SheetCell);
            Raster? picture = null;
            DifferenceHash hash = default;
            if (reason is null)
            {
                (picture, reason) = Made(row);
            }
            if (reason is null && picture != null && wantedClass != null
                && BoardRules.SizeClass(picture.Width, picture.Height) is var sizeClass && sizeClass != wantedClass)
            {
                // The size tag is part of what the position is; a replacement keeps it.
                reason = $"{sizeClass}, where the position is {wantedClass}";
            }
            if (reason is null && picture != null)
            {
                reason = chosen.RefusePicture(picture, out hash);
            }
            if (reason is null && picture != null)
            {
                if (spare)
                {
                    usedSpares.Add(row);
                }
                return (row, picture, hash);
            }
            // A spare is offered to every position it fits, so its refusal is told once.
            if (!spare || reportedSpares.Add(row))
            {
                refused.Add($"{label}: {reason}");
            }
        }
        return null;
    }

    private (ManifestRow row, Raster picture, DifferenceHash hash)? Weak(List<ManifestRow> candidates, string? current)
    {
        // Best the picture the position shows today, as a change would only trade one weak picture
        // for another and cost the players' progress; then a candidate whose source is still unused
        // and whose board is fit (a repeat, then); failing that, one whose source is unused; failing
        // that, any that is not denied.
        var order = candidates.Where(r => (r.SpareFor is null || !usedSpares.Contains(r)) && !chosen.Denied(r.Package, r.File, r.SheetCell))
            .OrderBy(r => r.SourceKey == current ? 0 : 1)
            .ThenBy(r => chosen.RefuseSource(r.Package, r.File, r.SourceKey, r.SheetCell) is null ? 0 : 1)
            .ThenBy(r => Made(r).picture is { } p && BoardRules.Refusal(p) is null ? 0 : 1);
        foreach (var row in order)
        {
            if (Made(row).picture is { } picture)
            {
                if (row.SpareFor is not null)
                {
                    usedSpares.Add(row);
                }
                return (row, picture, DifferenceHash.Of(picture));
            }
        }
        return null;
    }

    private (Raster? picture, string? refusal) Made(ManifestRow row)
    {
        if (made.TryGetValue(row, out var known))
        {
            return known;
        }
        (Raster?, string?) result;
        try
        {
            var picture = pipeline.Make(row, out string? refusal);
            result = (picture, refusal);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or NotSupportedException or ArgumentException)
        {
            result = (null, "cannot be read: " + error.Message);
        }
        // Spares are tried again and again; own candidates only once.
        if (row.SpareFor is not null)
        {
            made[row] = result;
        }
        return result;
    }
}
