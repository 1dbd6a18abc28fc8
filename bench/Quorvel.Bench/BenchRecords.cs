using System.Text;

namespace Quorvel.Bench;

/// <summary>Progress records as a long run leaves them in the store, for the benchmarks that read many.</summary>
internal static class BenchRecords
{
    /// <summary>The side of the boards the records are of, the largest catalogue pictures'.</summary>
    public const int Side = 128;

    /// <summary>A record of a 128 x 128 board, every tile right when finished, else each right by a coin toss.</summary>
    public static string Random(Random random, bool finished)
    {
        var text = new StringBuilder(Side * (Side + 1) + 32);
        int done = 0;
        for (int x = 0; x < Side; x++)
        {
            if (x > 0)
            {
                text.Append('|');
            }
            for (int y = 0; y < Side; y++)
            {
                bool right = finished || random.Next(2) == 0;
                done += right ? 1 : 0;
                text.Append(right ? 'T' : 'F');
            }
        }
        return text.Append('@').Append(done).Append('@').Append(Side * Side).Append("@0@6").ToString();
    }
}
