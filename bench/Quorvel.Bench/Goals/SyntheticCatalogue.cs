using System.Globalization;
using System.Runtime.InteropServices;

namespace Quorvel.Bench.Goals;

/// <summary>
/// An assets folder whose catalogue holds a chosen number of pictures (at least the real catalogue's):
/// links to the real catalogue's files, in the same 66 lists, with an index listing their sizes as the
/// builder writes it. Everything else in it links to the real assets. The pictures are hard links where the file system
/// allows, so they list as the plain files of a real catalogue do: listing a symbolic link costs a
/// look at its target.
/// </summary>
internal sealed partial class SyntheticCatalogue : IDisposable
{
    /// <summary>How the pictures were linked: "hard" or "symbolic".</summary>
    public static string LinkKind { get; private set; } = "hard";

    private SyntheticCatalogue(string root) => Root = root;

    public string Root { get; }

    public static SyntheticCatalogue Make(string realAssets, int pictures)
    {
        string root = Path.Combine(Path.GetTempPath(), "quorvel-catalogue-" + pictures.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(Path.Combine(root, "catalogue"));
        foreach (string entry in Directory.EnumerateFileSystemEntries(realAssets))
        {
            if (Path.GetFileName(entry) != "catalogue")
            {
                File.CreateSymbolicLink(Path.Combine(root, Path.GetFileName(entry)), entry);
            }
        }
        foreach (string file in Directory.EnumerateFiles(Path.Combine(realAssets, "catalogue")))
        {
            if (Path.GetFileName(file) != "sources.tsv")
            {
                File.CreateSymbolicLink(Path.Combine(root, "catalogue", Path.GetFileName(file)), file);
            }
        }
        // The real pictures of each list, with their sizes, from the real index.
        var real = new SortedDictionary<string, List<(string Path, string Width, string Height)>>(StringComparer.Ordinal);
        string[] index = File.ReadAllLines(Path.Combine(realAssets, "catalogue", "sources.tsv"));
        string[] header = index[0].Split('\t');
        int p = Array.IndexOf(header, "path"), w = Array.IndexOf(header, "width"), h = Array.IndexOf(header, "height");
        foreach (string line in index.Skip(1))
        {
            string[] cells = line.Split('\t');
            string folder = cells[p].Split('/')[1];
            if (!real.TryGetValue(folder, out var list))
            {
                real[folder] = list = [];
            }
            list.Add((cells[p], cells[w], cells[h]));
        }
        var folders = real.Keys.ToArray();
        var written = new List<string> { "list\tposition\tpath\twidth\theight" };
        // Every list keeps all its real pictures, and the pictures beyond them are shared out evenly:
        // at the real catalogue's size this is the real catalogue, with no position left missing.
        int extra = Math.Max(0, pictures - real.Values.Sum(l => l.Count));
        for (int x = 0; x < folders.Length; x++)
        {
            int count = real[folders[x]].Count + extra / folders.Length + (x < extra % folders.Length ? 1 : 0);
            string folder = Path.Combine(root, "catalogue", folders[x]);
            Directory.CreateDirectory(folder);
            var sources = real[folders[x]];
            for (int y = 0; y < count; y++)
            {
                var source = sources[y % sources.Count];
                string name = y.ToString("000", CultureInfo.InvariantCulture) + ".png";
                LinkPicture(Path.Combine(realAssets, source.Path), Path.Combine(folder, name));
                written.Add(x.ToString(CultureInfo.InvariantCulture) + "\t" + y.ToString(CultureInfo.InvariantCulture) + "\tcatalogue/" + folders[x] + "/" + name + "\t" + source.Width + "\t" + source.Height);
            }
        }
        File.WriteAllLines(Path.Combine(root, "catalogue", "sources.tsv"), written);
        return new SyntheticCatalogue(root);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private static void LinkPicture(string target, string path)
    {
        if (Link(target, path) != 0)
        {
            LinkKind = "symbolic";
            File.CreateSymbolicLink(path, target);
        }
    }

    [LibraryImport("libc", EntryPoint = "link", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string target, string path);
}
