using System.Globalization;
using System.Text;

namespace Quorvel.Platform;

/// <summary>
/// Makes a value safe to put in a log line: control characters are written as escapes, so a damaged
/// entry cannot break a line or end it in NUL bytes, and a value is cut to a readable length, so one
/// huge entry does not fill the log at every start.
/// </summary>
public static class LogText
{
    /// <summary>The most characters of one value that a log line carries.</summary>
    public const int ValueLimit = 200;

    /// <summary>The most characters of a whole message, values and fixed text together.</summary>
    public const int MessageLimit = 2000;

    /// <summary>A value for a log line: escaped, and cut after <see cref="ValueLimit"/> characters with the count left out.</summary>
    public static string Value(string? text) => Escape(text ?? "", ValueLimit);

    /// <summary>Escapes control characters and cuts the text after <paramref name="limit"/> characters.</summary>
    public static string Escape(string text, int limit)
    {
        int shown = Math.Min(text.Length, limit);
        // Never split a surrogate pair: half of one is not a character.
        if (shown > 0 && shown < text.Length && char.IsHighSurrogate(text[shown - 1]))
        {
            shown--;
        }
        if (shown == text.Length && !NeedsEscape(text))
        {
            return text;
        }
        var sb = new StringBuilder(shown + 32);
        for (int i = 0; i < shown; i++)
        {
            char ch = text[i];
            switch (ch)
            {
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\0': sb.Append("\\0"); break;
                default:
                    if (char.IsControl(ch) || ch is '\u2028' or '\u2029')
                    {
                        sb.Append("\\u").Append(((int)ch).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        sb.Append(ch);
                    }
                    break;
            }
        }
        if (shown < text.Length)
        {
            sb.Append("... (").Append((text.Length - shown).ToString(CultureInfo.InvariantCulture)).Append(" more characters)");
        }
        return sb.ToString();
    }

    private static bool NeedsEscape(string text)
    {
        foreach (char ch in text)
        {
            if (char.IsControl(ch) || ch is '\u2028' or '\u2029')
            {
                return true;
            }
        }
        return false;
    }
}
