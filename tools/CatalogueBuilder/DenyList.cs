namespace CatalogueBuilder;

/// <summary>
/// Source files that no rule can see are unfit, each with the reason it was turned down: overlay
/// sprites (glows, tails, bases) that are parts of another picture, strips of animation frames, and
/// the like. One line per entry: package, path pattern ('*' matches any run of characters), reason.
/// </summary>
public sealed class DenyList
{
    private readonly List<(string package, string pattern, string reason)> entries;

    private DenyList(List<(string package, string pattern, string reason)> entries)
    {
        this.entries = entries;
    }

    public static DenyList Load(string path)
    {
        var entries = new List<(string, string, string)>();
        int lineNumber = 0;
        foreach (string line in File.ReadLines(path))
        {
            lineNumber++;
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            string[] cells = line.Split('\t');
            if (cells.Length != 3 || cells[2].Trim().Length == 0)
            {
                throw new InvalidDataException($"{path}:{lineNumber}: expected package, pattern and a reason");
            }
            entries.Add((cells[0], cells[1], cells[2]));
        }
        return new DenyList(entries);
    }

    /// <summary>
    /// The reason the source is denied, or null. A cell of a sprite sheet is its own source: a pattern
    /// may name the file, or one cell of it as "FILE#X,Y,W,H".
    /// </summary>
    public string? Reason(string package, string file, string? cell = null)
    {
        string? inCell = cell is null or "-" ? null : file + "#" + cell;
        foreach (var (p, pattern, reason) in entries)
        {
            if (p == package && (Matches(pattern, file) || (inCell != null && Matches(pattern, inCell))))
            {
                return reason;
            }
        }
        return null;
    }

    public static bool Matches(string pattern, string text)
    {
        string[] parts = pattern.Split('*');
        if (parts.Length == 1)
        {
            return pattern == text;
        }
        if (!text.StartsWith(parts[0], StringComparison.Ordinal) || !text.EndsWith(parts[^1], StringComparison.Ordinal)
            || text.Length < parts[0].Length + parts[^1].Length)
        {
            return false;
        }
        int at = parts[0].Length;
        int end = text.Length - parts[^1].Length;
        for (int i = 1; i < parts.Length - 1; i++)
        {
            int found = text.IndexOf(parts[i], at, end - at, StringComparison.Ordinal);
            if (found < 0)
            {
                return false;
            }
            at = found + parts[i].Length;
        }
        return true;
    }
}
