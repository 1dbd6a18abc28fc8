using System.Globalization;
using System.Text;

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
        for (int list = 0; list < CatalogueLists.All.Count; list++)
        {
            string folder = Path.Combine(outputRoot, CatalogueLists.Folder(list));
            Directory.CreateDirectory(folder);
            var old = Directory.GetFiles(folder, "*.png").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes, StringComparer.Ordinal);
            var byPosition = rows.Where(r => r.List == list).GroupBy(r => r.Position).ToDictionary(g => g.Key, g => g.ToList());
            int count = Math.Max(CatalogueLists.All[list].count, byPosition.Count == 0 ? 0 : byPosition.Keys.Max() + 1);
            var refused = new List<string>();
            var written = new HashSet<string>(StringComparer.Ordinal);
            for (int position = 0; position < count; position++)
            {
                string name = position.ToString("000", CultureInfo.InvariantCulture) + ".png";
                string relative = "catalogue/" + CatalogueLists.Folder(list) + "/" + name;
                var taken = Choose(byPosition.GetValueOrDefault(position) ?? [], relative, refused);
                if (taken is null)
                {
                    unfilled.Add($"list {list} position {position}");
                    continue;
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
                    $"{row.List}\t{row.Position}\t{relative}\t{row.Package}\t{row.File}\t{row.Author}\t{row.Licence}\t{picture.Width}\t{picture.Height}\t{row.SheetCell ?? "-"}\n");
            }
            foreach (string stale in old.Keys.Where(k => !written.Contains(k)))
            {
                File.Delete(Path.Combine(folder, stale));
            }
            refusedTotal += refused.Count;
            output.WriteLine($"list {list} {CatalogueLists.Folder(list)}: {written.Count} pictures, {refused.Count} candidates refused");
            foreach (string line in refused)
            {
                output.WriteLine("  " + line);
            }
        }
        File.WriteAllText(Path.Combine(outputRoot, "sources.tsv"), sources.ToString());
        int version = CatalogueVersionFile.Record(outputRoot, changed);
        output.WriteLine($"{sizes.Values.Sum()} pictures: small {sizes["small"]}, medium {sizes["medium"]}, large {sizes["large"]}; {refusedTotal} candidates refused");
        if (changed.Count > 0)
        {
            output.WriteLine($"{changed.Count} pictures changed, recorded as replaced in catalogue version {version}");
        }
        foreach (string hole in unfilled)
        {
            output.WriteLine($"{hole}: no candidate passes the rules");
        }
        return unfilled.Count == 0 ? 0 : 1;
    }

    private (ManifestRow row, Raster picture, DifferenceHash hash)? Choose(List<ManifestRow> candidates, string relative, List<string> refused)
    {
        foreach (var row in candidates)
        {
            string label = $"{relative} {row.Package}:{row.File}{(row.Crop == "-" ? "" : " [" + row.Crop + "]")}";
            string? reason = chosen.RefuseSource(row.Package, row.File, row.SourceKey);
            Raster? picture = null;
            DifferenceHash hash = default;
            if (reason is null)
            {
                try
                {
                    picture = pipeline.Make(row, out reason);
                }
                catch (Exception error) when (error is IOException or InvalidDataException or NotSupportedException or ArgumentException)
                {
                    reason = "cannot be read: " + error.Message;
                }
            }
            if (reason is null && picture != null)
            {
                reason = chosen.RefusePicture(picture, out hash);
            }
            if (reason is null && picture != null)
            {
                return (row, picture, hash);
            }
            refused.Add($"{label}: {reason}");
        }
        return null;
    }
}
