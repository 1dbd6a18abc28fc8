/*
 * Reads the command line, settles the paths and runs one command, whose result becomes the exit
 * code. The command comes first; options and operands may follow it in any order. The local
 * functions at the end share the cache, manifestPath and outputRoot variables, so these must be
 * settled before the switch calls them. Building needs the source packages in the cache, which the
 * fetch command puts there, while sheets works from the pictures already in the output folder.
 */
using CatalogueBuilder;
using Quorvel.Scene;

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
            // Anything that is not a known option is kept in order as an operand: sheets and
            // preview take the first one as their target, and check receives the whole list.
            rest.Add(argument);
            break;
    }
}
// Both defaults below are built from the repository folder, so outside it one option alone is not
// enough. This test runs before any command, help included, and is what makes the non-null
// assertions on the next paths hold.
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
    case "check":
        // The deny list is looked for beside the manifest, so --manifest moves both.
        return CatalogueCheck.Run(outputRoot!, DenyList.Load(Path.Combine(Path.GetDirectoryName(manifestPath!)!, "deny.tsv")), rest, Console.Out);
    case "preview":
        return Preview(rest[0]);
    case "sizes":
        CatalogueSizes.Write(outputRoot!);
        Console.WriteLine("wrote " + Path.Combine(outputRoot!, CatalogueSizes.FileName) + " from " + CatalogueIndex.FileName);
        return 0;
    default:
        Console.WriteLine("usage: CatalogueBuilder fetch|build|check|sizes|sheets [DIR]|preview OUT.png < rows [--cache DIR] [--manifest FILE] [--out DIR]");
        Console.WriteLine("  fetch    downloads the source packages into the cache (apt-get download, dpkg-deb -x, npm install --prefix)");
        Console.WriteLine("  build    writes every list of the manifest under assets/catalogue, its sources.tsv and sizes.bin");
        Console.WriteLine("  check    re-checks the committed catalogue against the rules that need no source packages");
        Console.WriteLine("  sizes    writes sizes.bin again from the committed sources.tsv (after sources.tsv was edited by hand)");
        Console.WriteLine("  sheets   writes one contact sheet per built list into DIR");
        Console.WriteLine("  preview  reads 'package<TAB>file<TAB>crop' lines and writes one contact sheet of those sources");
        // Asking for help succeeds; an unknown command prints the same text but exits with 2.
        return command == "help" ? 0 : 2;
}

int Build()
{
    // Checked before the build starts, so a missing package stops it with the full list of names
    // and nothing written.
    var missing = cache.Missing();
    if (missing.Count > 0)
    {
        Console.Error.WriteLine("source packages missing from " + cache.Root + ": " + string.Join(", ", missing));
        Console.Error.WriteLine("run: dotnet run --project tools/CatalogueBuilder -- fetch");
        return 1;
    }
    var rows = ManifestRow.Load(manifestPath!);
    var deny = DenyList.Load(Path.Combine(Path.GetDirectoryName(manifestPath!)!, "deny.tsv"));
    return new CatalogueBuild(new Pipeline(cache), deny, outputRoot!).Run(rows, Console.Out);
}

int Sheets(string folder)
{
    Directory.CreateDirectory(folder);
    for (int list = 0; list < CatalogueLists.All.Count; list++)
    {
        string source = Path.Combine(outputRoot!, CatalogueLists.Folder(list));
        // Directory.GetFiles promises no order, so the names are sorted ordinally to keep the
        // sheet the same on every machine. A list whose folder does not exist still gets a sheet,
        // composed from no pictures.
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
            // The crop column is optional; "-" leaves the picture whole.
            var picture = Pipeline.ApplyCrop(pipeline.Load(cells[0], cells[1]), cells.Length > 2 ? cells[2] : "-");
            // The longer side becomes 128 and the shape is kept: 256x64 gives 128x32, and a 32x32
            // sprite is enlarged to 128x128.
            var (w, h) = Pipeline.TargetSize(picture.Width, picture.Height, "fit128");
            pictures.Add(Resample.Area(picture, w, h));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or NotSupportedException)
        {
            Console.Error.WriteLine($"{cells[1]}: {error.Message}");
            // A source that cannot be read leaves a one-pixel blank in its place, so the later
            // pictures keep their positions in line with the input rows.
            pictures.Add(new Raster(1, 1));
        }
    }
    File.WriteAllBytes(target, Codec.EncodePng(ContactSheet.Compose(pictures)));
    return 0;
}

static string? FindRepository()
{
    // Climbs from the current directory to the root, so the tool also runs from a subfolder; the
    // nearest folder holding the solution file wins.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
        {
            return dir.FullName;
        }
    }
    return null;
}
