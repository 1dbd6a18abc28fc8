using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// Fills the controller's picture lists from assets/catalogue/NN_name/NNN.png, taking each size from the
/// catalogue's index (or, for a picture it does not list, from the file's header); pixels load when
/// first used. A position is a picture's identity and part of every progress
/// key, so a file that is missing or unreadable is logged and a plain placeholder keeps its position.
/// </summary>
public static class CatalogueLoader
{
    /// <summary>Side of the light grey picture that stands in for a missing one.</summary>
    public const int PlaceholderSide = 16;

    private static readonly Colour PlaceholderGrey = Colour.FromRgb(0xD3D6DA);

    /// <summary>Lists the folders and reads the index here and now, then fills the lists.</summary>
    public static void Load(SceneManagement controller, string assetsRoot, GameLog log) =>
        Load(controller, CatalogueListing.Start(assetsRoot, controller.catalogue_lists_in_order().Count), log);

    /// <summary>Fills the controller's lists from a listing started earlier, waiting for it if it is still at work.</summary>
    public static void Load(SceneManagement controller, CatalogueListing listing, GameLog log)
    {
        listing.Wait();
        if (listing.Index.Problem is { } problem)
        {
            log.Warning(problem);
        }
        var lists = controller.catalogue_lists_in_order();
        if (lists.Count != listing.Lists)
        {
            throw new ArgumentException("the listing is of " + listing.Lists + " lists, the catalogue has " + lists.Count, nameof(listing));
        }
        for (int x = 0; x < lists.Count; x++)
        {
            string folderName = CatalogueTable.FolderName(x);
            string folder = listing.Folder(x);
            var list = lists[x];
            list.Clear();
            // One listing of the folder tells which files are there, so a missing one is still found
            // at start-up without opening any.
            var present = listing.Present(x);
            int count = Math.Max(CatalogueTable.Lists[x].Count, present.Length);
            if (present.Length == 0 && !Directory.Exists(folder))
            {
                log.Warning("missing catalogue folder " + folder + ": " + count + " placeholder pictures");
                for (int y = 0; y < count; y++)
                {
                    list.Add(Placeholder(folderName, y));
                }
                continue;
            }
            list.Capacity = count;
            // A whole list, as the index lists it, is taken in one copy.
            var leading = listing.LeadingListed(x);
            list.AddRange(leading);
            for (int y = leading.Count; y < count; y++)
            {
                if (listing.Listed(x, y) is { } listed)
                {
                    list.Add(listed);
                    continue;
                }
                bool there = y < present.Length && present[y];
                string path = Path.Combine(folder, FileName(y));
                string? error = "the file is missing";
                var picture = there ? Picture.Open(path, out error, BoardLimit.LargestSide) : null;
                if (picture == null)
                {
                    log.Warning("cannot read catalogue picture " + path + ": " + LogText.Value(error));
                    picture = Placeholder(folderName, y, path);
                }
                list.Add(picture);
            }
        }
    }

    // Made once: every list has the same positions, and a large catalogue would make them thousands of times.
    private static readonly string[] Numbers = [.. Enumerable.Range(0, 1000).Select(y => y.ToString("000", CultureInfo.InvariantCulture))];

    public static string FileName(int position) => Number(position) + ".png";

    /// <summary>NNN of a position, the name of its file without the extension.</summary>
    internal static string Number(int position) =>
        position < Numbers.Length ? Numbers[position] : position.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>
    /// A plain light grey picture for a position whose file cannot be read. It is marked unreadable, so
    /// it shows in the chooser but never becomes a board that would be stored over the picture's record.
    /// </summary>
    public static Picture Placeholder(string folderName, int position, string? path = null)
    {
        var picture = Picture.Create(PlaceholderSide, PlaceholderSide, "missing " + folderName + "/" + FileName(position));
        for (int py = 0; py < PlaceholderSide; py++)
        {
            for (int px = 0; px < PlaceholderSide; px++)
            {
                picture.SetPixel(px, py, PlaceholderGrey);
            }
        }
        picture.MarkUnreadable("the file " + (path ?? folderName + "/" + FileName(position)) + " is missing or is no picture");
        return picture;
    }

    /// <summary>Which NNN the folder holds, up to the highest; extra pictures beyond the tagged ones load too.</summary>
    internal static bool[] Positions(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }
        // Three digits: no position lies past 999. Names are read as the listing holds them, so a
        // large catalogue makes no path nor string per file just to learn its number.
        var present = new bool[1000];
        int highest = -1;
        FolderEntries.ForEach(folder, (name, isFolder) =>
        {
            int position = Position(name);
            if (position >= 0 && !isFolder)
            {
                present[position] = true;
                highest = Math.Max(highest, position);
            }
        });
        return present[..(highest + 1)];
    }

    /// <summary>NNN of a file named NNN.png; -1 for any other name.</summary>
    private static int Position(ReadOnlySpan<byte> name) =>
        name.Length == 7 && name.EndsWith(".png"u8)
            && int.TryParse(name[..3], NumberStyles.None, CultureInfo.InvariantCulture, out int position) ? position : -1;
}
