using System.Globalization;

namespace Quorvel;

/// <summary>
/// Tells a damaged progress record from a sound one. A sound record has five fields whose counts agree
/// with each other and with its grid: the grid's letters are the total, its T letters the right count,
/// and no more tiles are right than need paint. Anything else was changed by hand or by a fault, and
/// its numbers can't be shown or trusted.
/// </summary>
public static class ProgressRecordCheck
{
    /// <summary>Why the record is damaged; null for a sound record.</summary>
    public static string? Damage(string record)
    {
        var span = record.AsSpan();
        int fields = span.Count('@') + 1;
        if (fields != 5)
        {
            return "it has " + fields.ToString(CultureInfo.InvariantCulture) + " fields, not 5";
        }
        int a = span.IndexOf('@');
        var grid = span[..a];
        var rest = span[(a + 1)..];
        if (!NextCount(ref rest, out int right) || !NextCount(ref rest, out int total) || !NextCount(ref rest, out int white)
            || !int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
        {
            return "a count does not read as a number";
        }
        if (right < 0)
        {
            return "its right count " + Decimal(right) + " is below 0";
        }
        if (total < 1)
        {
            return "its total " + Decimal(total) + " is below 1";
        }
        if (total > BoardLimit.LargestSide * BoardLimit.LargestSide)
        {
            // No board is that large, and counts this size would overflow the percentage.
            return "its total " + Decimal(total) + " is larger than the largest board";
        }
        if (white < 0 || white > total)
        {
            return "its white count " + Decimal(white) + " is outside 0 to " + Decimal(total);
        }
        if (right > total - white)
        {
            return "its right count " + Decimal(right) + " is above the " + Decimal(total - white) + " tiles that need paint";
        }
        // Vectorised counts: the filter asks for every record's percentage several times a pass.
        int letters = grid.Length - grid.Count('|');
        if (letters != total)
        {
            return "its grid has " + Decimal(letters) + " tiles, not " + Decimal(total);
        }
        int rightLetters = grid.Count('T');
        if (rightLetters != right)
        {
            return "its grid has " + Decimal(rightLetters) + " right tiles, not " + Decimal(right);
        }
        return null;
    }

    /// <summary>True when the record's grid has w columns of h tiles each.</summary>
    public static bool GridIs(string record, int w, int h)
    {
        var grid = record.AsSpan();
        int end = grid.IndexOf('@');
        if (end >= 0)
        {
            grid = grid[..end];
        }
        int columns = 0;
        foreach (var range in grid.Split('|'))
        {
            if (range.End.GetOffset(grid.Length) - range.Start.GetOffset(grid.Length) != h)
            {
                return false;
            }
            columns++;
        }
        return columns == w;
    }

    private static bool NextCount(ref ReadOnlySpan<char> rest, out int value)
    {
        int at = rest.IndexOf('@');
        bool read = int.TryParse(rest[..at], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
        rest = rest[(at + 1)..];
        return read;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
