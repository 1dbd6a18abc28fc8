using Quorvel.Tools.UiAssetBuilder;

// Draws the interface pictures and makes the sounds into assets/ui. With --check it writes nothing and fails when a
// committed picture differs from what the code draws now, so a stale asset is caught.
// With --sheet FILE it also writes one enlarged overview of the pictures (those whose path starts
// with the --only prefix, if given), for looking them over.
bool check = false;
string? outFolder = null, sheet = null, only = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--check": check = true; break;
        case "--out" when i + 1 < args.Length: outFolder = args[++i]; break;
        case "--sheet" when i + 1 < args.Length: sheet = args[++i]; break;
        case "--only" when i + 1 < args.Length: only = args[++i]; break;
        default:
            Console.Error.WriteLine("usage: UiAssetBuilder [--check] [--out FOLDER] [--sheet FILE.png [--only PREFIX]]");
            return 2;
    }
}

string root = RepositoryRoot.Find(Directory.GetCurrentDirectory());
outFolder ??= Path.Combine(root, "assets", "ui");

using var fonts = new Fonts(Path.Combine(root, "assets", "fonts"));
using var set = new AssetSet();
NumberPictures.AddTo(set, fonts);
DoneMark.AddTo(set);
StarPictures.AddTo(set);
FlagPictures.AddTo(set);
IconPictures.AddTo(set, fonts);
GameIcon.AddTo(set, fonts);

int written = 0, stale = 0;
Process(set.Pictures);
// The help pictures show the game itself, which reads the pictures above from the assets folder;
// they are drawn once those are in place, so one run leaves everything up to date.
var drawnFirst = set.Pictures.Select(p => p.Key).ToHashSet(StringComparer.Ordinal);
HelpPictures.AddTo(set, fonts, Path.Combine(root, "assets"));
Process(set.Pictures.Where(p => !drawnFirst.Contains(p.Key)).ToList());

// The sounds are made from code too, and checked the same way.
ProcessFiles(SoundEffects.Make());

void Process(IEnumerable<KeyValuePair<string, SkiaSharp.SKBitmap>> pictures) =>
    ProcessFiles(pictures.Select(p => new KeyValuePair<string, byte[]>(p.Key, AssetSet.EncodePng(p.Value))));

void ProcessFiles(IEnumerable<KeyValuePair<string, byte[]>> files)
{
    foreach (var (relative, png) in files)
    {
        string path = Path.Combine(outFolder, relative.Replace('/', Path.DirectorySeparatorChar));
        bool same = File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(png);
        if (check)
        {
            if (!same)
            {
                Console.Error.WriteLine($"out of date: {relative}");
                stale++;
            }
            continue;
        }
        if (!same)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, png);
            written++;
        }
    }
}

if (sheet is not null)
    ContactSheet.Write(set, fonts, sheet, only ?? "");

int total = set.Pictures.Count() + SoundEffects.Make().Count;
if (check)
{
    Console.WriteLine($"{total - stale} of {total} interface pictures and sounds up to date");
    return stale == 0 ? 0 : 1;
}
Console.WriteLine($"{total} interface pictures and sounds made, {written} written to {outFolder}");
return 0;
