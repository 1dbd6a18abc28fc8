using System.Globalization;
using System.Text;
using CatalogueBuilder;

// Builds assets/catalogue from the manifest and the cached source packages.
var arguments = new Queue<string>(args);
string command = arguments.Count > 0 ? arguments.Dequeue() : "help";
string cacheRoot = SourceCache.DefaultRoot();
string? repository = FindRepository();
string? manifestPath = null;
string? outputRoot = null;
var rest = new List<string>();
while (arguments.Count > 0)
{
    string argument = arguments.Dequeue();
    switch (argument)
    {
        case "--cache":
            cacheRoot = arguments.Dequeue();
            break;
        case "--manifest":
            manifestPath = arguments.Dequeue();
            break;
        case "--out":
            outputRoot = arguments.Dequeue();
            break;
        default:
            rest.Add(argument);
            break;
    }
}
if (repository is null && (manifestPath is null || outputRoot is null))
{
    Console.Error.WriteLine("run inside the repository, or give --manifest and --out");
    return 2;
}
manifestPath ??= Path.Combine(repository!, "tools", "CatalogueBuilder", "manifest.tsv");
outputRoot ??= Path.Combine(repository!, "assets", "catalogue");
var cache = new SourceCache(cacheRoot);

switch (command)
{
    case "fetch":
        return cache.Fetch(Console.Out) ? 0 : 1;
    case "build":
        return Build();
    case "sheets":
        return Sheets(rest.Count > 0 ? rest[0] : Path.Combine(Path.GetTempPath(), "catalogue-sheets"));
    case "preview":
        return Preview(rest[0]);
    default:
        Console.WriteLine("usage: CatalogueBuilder fetch|build|sheets [DIR]|preview OUT.png < rows [--cache DIR] [--manifest FILE] [--out DIR]");
        Console.WriteLine("  fetch    downloads the source packages into the cache (apt-get download, dpkg-deb -x, npm install --prefix)");
        Console.WriteLine("  build    writes every list of the manifest under assets/catalogue and its sources.tsv");
        Console.WriteLine("  sheets   writes one contact sheet per built list into DIR");
        Console.WriteLine("  preview  reads 'package<TAB>file<TAB>crop' lines and writes one contact sheet of those sources");
        return command == "help" ? 0 : 2;
}

int Build()
{
    var missing = cache.Missing();
    if (missing.Count > 0)
    {
        Console.Error.WriteLine("source packages missing from " + cache.Root + ": " + string.Join(", ", missing));
        Console.Error.WriteLine("run: dotnet run --project tools/CatalogueBuilder -- fetch");
        return 1;
    }
    var rows = ManifestRow.Load(manifestPath!);
    var pipeline = new Pipeline(cache);
    var sources = new StringBuilder("list\tposition\tpath\tpackage\tsource\tauthor\tlicence\twidth\theight\n");
    var sizes = new SortedDictionary<string, int>(StringComparer.Ordinal) { ["small"] = 0, ["medium"] = 0, ["large"] = 0 };
    var seen = new Dictionary<string, string>(StringComparer.Ordinal);
    var problems = new List<string>();
    for (int list = 0; list < CatalogueLists.All.Count; list++)
    {
        string folder = Path.Combine(outputRoot!, CatalogueLists.Folder(list));
        Directory.CreateDirectory(folder);
        foreach (string stale in Directory.GetFiles(folder, "*.png"))
        {
            File.Delete(stale);
        }
        var listRows = rows.Where(r => r.List == list).OrderBy(r => r.Position).ToList();
        for (int i = 0; i < listRows.Count; i++)
        {
            if (listRows[i].Position != i)
            {
                problems.Add($"list {list}: position {i} is missing");
                break;
            }
        }
        if (listRows.Count < CatalogueLists.All[list].count)
        {
            problems.Add($"list {list}: {listRows.Count} pictures, needs {CatalogueLists.All[list].count}");
        }
        foreach (var row in listRows)
        {
            var picture = pipeline.Make(row);
            byte[] png = Codec.EncodePng(picture);
            string name = row.Position.ToString("000", CultureInfo.InvariantCulture) + ".png";
            File.WriteAllBytes(Path.Combine(folder, name), png);
            string relative = "catalogue/" + CatalogueLists.Folder(list) + "/" + name;
            string key = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(picture.Pixels));
            if (seen.TryGetValue(key, out string? earlier))
            {
                problems.Add($"{relative} repeats {earlier}");
            }
            seen[key] = relative;
            if (picture.VisibleCount() < picture.Width * picture.Height / 10)
            {
                problems.Add($"{relative} is almost empty");
            }
            int n = picture.Width * picture.Height;
            sizes[n > 7200 ? "large" : n > 1296 ? "medium" : "small"]++;
            sources.Append(CultureInfo.InvariantCulture,
                $"{row.List}\t{row.Position}\t{relative}\t{row.Package}\t{row.File}\t{row.Author}\t{row.Licence}\t{picture.Width}\t{picture.Height}\n");
        }
    }
    File.WriteAllText(Path.Combine(outputRoot!, "sources.tsv"), sources.ToString());
    Console.WriteLine($"{rows.Count} pictures: small {sizes["small"]}, medium {sizes["medium"]}, large {sizes["large"]}");
    foreach (string problem in problems)
    {
        Console.Error.WriteLine(problem);
    }
    return problems.Any(p => p.Contains("needs", StringComparison.Ordinal) || p.Contains("missing", StringComparison.Ordinal)) ? 1 : 0;
}

int Sheets(string folder)
{
    Directory.CreateDirectory(folder);
    for (int list = 0; list < CatalogueLists.All.Count; list++)
    {
        string source = Path.Combine(outputRoot!, CatalogueLists.Folder(list));
        var pictures = Directory.Exists(source)
            ? Directory.GetFiles(source, "*.png").OrderBy(f => f, StringComparer.Ordinal)
                .Select(f => Codec.Decode(File.ReadAllBytes(f), f)).ToList()
            : [];
        File.WriteAllBytes(Path.Combine(folder, CatalogueLists.Folder(list) + ".png"), Codec.EncodePng(ContactSheet.Compose(pictures)));
    }
    Console.WriteLine("contact sheets in " + folder);
    return 0;
}

int Preview(string target)
{
    var pipeline = new Pipeline(cache);
    var pictures = new List<Raster>();
    string? line;
    while ((line = Console.In.ReadLine()) != null)
    {
        string[] cells = line.Split('\t');
        if (cells.Length < 2)
        {
            continue;
        }
        try
        {
            var picture = Pipeline.ApplyCrop(pipeline.Load(cells[0], cells[1]), cells.Length > 2 ? cells[2] : "-");
            var (w, h) = Pipeline.TargetSize(picture.Width, picture.Height, "fit128");
            pictures.Add(Resample.Area(picture, w, h));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or NotSupportedException)
        {
            Console.Error.WriteLine($"{cells[1]}: {error.Message}");
            pictures.Add(new Raster(1, 1));
        }
    }
    File.WriteAllBytes(target, Codec.EncodePng(ContactSheet.Compose(pictures)));
    return 0;
}

static string? FindRepository()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
        {
            return dir.FullName;
        }
    }
    return null;
}
