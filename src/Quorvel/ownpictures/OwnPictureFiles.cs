using System.Globalization;
using Quorvel.Platform;

namespace Quorvel;

/// <summary>
/// The player's own pictures on disk: own/ID.png, the picture at board size, and own/ID.txt, its type,
/// topic and style words. The PNG is the board's source, so a record always refers to the same pixels.
/// </summary>
public static class OwnPictureFiles
{
    public const string Folder = "own";

    public static string PicturePath(string ownFolder, int id) => Path.Combine(ownFolder, Stem(id) + ".png");

    public static string TagsPath(string ownFolder, int id) => Path.Combine(ownFolder, Stem(id) + ".txt");

    public static string Stem(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The ids of the pictures kept in the folder: every ID.txt or ID.png, in ascending order.</summary>
    public static SortedSet<int> Ids(string ownFolder)
    {
        var ids = new SortedSet<int>();
        if (!Directory.Exists(ownFolder))
        {
            return ids;
        }
        foreach (string path in Directory.EnumerateFiles(ownFolder))
        {
            if (IdOf(Path.GetFileName(path)) is int id && (path.EndsWith(".png", StringComparison.Ordinal) || path.EndsWith(".txt", StringComparison.Ordinal)))
            {
                ids.Add(id);
            }
        }
        return ids;
    }

    /// <summary>The id a file name starts with ("12.png", "own-12.txt" gives 12 after the prefix); null for none.</summary>
    public static int? IdOf(string fileName, string prefix = "")
    {
        if (!fileName.StartsWith(prefix, StringComparison.Ordinal))
        {
            return null;
        }
        int end = prefix.Length;
        while (end < fileName.Length && char.IsAsciiDigit(fileName[end]))
        {
            end++;
        }
        return end > prefix.Length && end - prefix.Length < 9
            ? int.Parse(fileName.AsSpan(prefix.Length, end - prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture)
            : null;
    }

    /// <summary>Writes the picture as a PNG through a temporary file, so a crash never leaves half a picture under the id.</summary>
    public static void WritePicture(string path, Picture picture)
    {
        int w = picture.Width, h = picture.Height;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var c = picture.GetPixel(x, h - 1 - y);
                int i = (y * w + x) * 4;
                rgba[i] = Colour.ToByte(c.r);
                rgba[i + 1] = Colour.ToByte(c.g);
                rgba[i + 2] = Colour.ToByte(c.b);
                rgba[i + 3] = Colour.ToByte(c.a);
            }
        }
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            PngWriter.Write(stream, rgba, w, h);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    public static void WriteTags(string path, IEnumerable<string> words) =>
        File.WriteAllText(path, string.Join(' ', words) + "\n");

    /// <summary>The words of a tags file; empty when it is missing or unreadable (the picture then passes only "any").</summary>
    public static List<string> ReadTags(string path)
    {
        try
        {
            return File.ReadAllText(path).Split([' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries)
                .Where(SceneManagement.IsTagWord).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
