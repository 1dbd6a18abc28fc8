using System.Globalization;
using System.Runtime.InteropServices;
using Quorvel.Scene;

namespace Quorvel.Bench.Goals;

/// <summary>
/// An assets folder whose catalogue holds a chosen number of pictures (at least the real catalogue's):
/// links to the real catalogue's files, in the same 66 lists, with an index whose rows are the real
/// pictures' rows and the size file made from it, as the builder writes them. Everything else in it
/// links to the real assets. The pictures are hard links where the file system allows, so they list
/// as the plain files of a real catalogue do: listing a symbolic link costs a look at its target.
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
            if (Path.GetFileName(file) is not (CatalogueIndex.FileName or CatalogueSizes.FileName))
            {
                File.CreateSymbolicLink(Path.Combine(root, "catalogue", Path.GetFileName(file)), file);
            }
        }
        // The real pictures of each list, with their sizes, from the real index.
        var real = new SortedDictionary<string, List<string[]>>(StringComparer.Ordinal);
        string[] index = File.ReadAllLines(Path.Combine(realAssets, "catalogue", "sources.tsv"));
        string[] header = index[0].Split('\t');
        int l = Array.IndexOf(header, "list"), n = Array.IndexOf(header, "position"), p = Array.IndexOf(header, "path");
        foreach (string line in index.Skip(1))
        {
            string[] cells = line.Split('\t');
            string folder = cells[p].Split('/')[1];
            if (!real.TryGetValue(folder, out var list))
            {
                real[folder] = list = [];
            }
            list.Add(cells);
        }
        var folders = real.Keys.ToArray();
        // Each row is the real picture's row, its source, author and licence too, as long as the
        // builder makes it, with the list, position and path of the link.
        var written = new List<string> { index[0] };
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
                string[] row = (string[])sources[y % sources.Count].Clone();
                string name = y.ToString("000", CultureInfo.InvariantCulture) + ".png";
                LinkPicture(Path.Combine(realAssets, row[p]), Path.Combine(folder, name));
                (row[l], row[n], row[p]) = (x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "catalogue/" + folders[x] + "/" + name);
                written.Add(string.Join('\t', row));
            }
        }
        File.WriteAllLines(Path.Combine(root, "catalogue", "sources.tsv"), written);
        // The sizes file beside it, as the builder writes it after sources.tsv for such a catalogue.
        CatalogueSizes.Write(Path.Combine(root, "catalogue"));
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
