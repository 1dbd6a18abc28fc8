using System.Text;

namespace Quorvel.Tests.Fixtures;

/// <summary>Sound progress records of a given board size, as the game writes them.</summary>
public static class ProgressRecords
{
    /// <summary>A board of w columns of h tiles whose first <paramref name="right"/> tiles, column by column, are right.</summary>
    public static string Of(int w, int h, int right, int white = 0, int depth = 6)
    {
        var sb = new StringBuilder();
        int n = 0;
        for (int x = 0; x < w; x++)
        {
            if (x > 0)
            {
                sb.Append('|');
            }
            for (int y = 0; y < h; y++, n++)
            {
                sb.Append(n < right ? 'T' : 'F');
            }
        }
        return sb.Append('@').Append(right).Append('@').Append(w * h).Append('@').Append(white).Append('@').Append(depth).ToString();
    }
}
