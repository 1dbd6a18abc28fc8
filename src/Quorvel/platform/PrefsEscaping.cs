using System.Text;

namespace Quorvel.Platform;

/// <summary>
/// The store file's escaping: inside keys and values "\", ";" and ":" are escaped by a backslash, so
/// every unescaped ";" or ":" in the file is a separator.
/// </summary>
internal static class PrefsEscaping
{
    /// <summary>
    /// Splits at every separator character that no backslash escapes, and drops the one blank on each
    /// side of it. Backslash pairs are skipped whole, so "a\\ : b" splits after the second backslash.
    /// </summary>
    internal static List<string> SplitAtSeparator(string text, char separator)
    {
        var pieces = new List<string>();
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\')
            {
                i++;
            }
            else if (text[i] == separator)
            {
                pieces.Add(Piece(text, start, i));
                start = i + 1;
            }
        }
        pieces.Add(Piece(text, start, text.Length));
        return pieces;
    }

    private static string Piece(string text, int start, int end)
    {
        if (start > 0 && start < end && text[start] == ' ')
        {
            start++;
        }
        if (end < text.Length && end > start && text[end - 1] == ' ')
        {
            end--;
        }
        return text[start..end];
    }

    /// <summary>Writes the text with every backslash, ";" and ":" escaped by a backslash.</summary>
    internal static void WriteEscaped(TextWriter writer, string text)
    {
        if (text.AsSpan().IndexOfAny('\\', ';', ':') < 0)
        {
            writer.Write(text);
            return;
        }
        foreach (char c in text)
        {
            if (c is '\\' or ';' or ':')
            {
                writer.Write('\\');
            }
            writer.Write(c);
        }
    }

    /// <summary>
    /// Undoes the escaping in one pass: a backslash takes the next character as it stands. A lone
    /// backslash at the very end, which only a damaged file holds, is kept.
    /// </summary>
    internal static string Unescape(string text)
    {
        if (!text.Contains('\\'))
        {
            return text;
        }
        var result = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length)
            {
                i++;
            }
            result.Append(text[i]);
        }
        return result.ToString();
    }
}
