using BenchmarkDotNet.Attributes;

namespace Quorvel.Bench;

/// <summary>
/// The search behind the find button on a 512 x 512 board at 64 colours, from points spread over the
/// board: a board half painted at random; one colour with a single tile left, in the corner farthest
/// from where the search starts; and one colour covering the board, nine in ten of its tiles right.
/// </summary>
public class FindBench
{
    private const int Size = 512;

    private readonly TileFinder finder = new();
    private readonly float[] px = new float[64], py = new float[64];
    private int colour, next;

    public enum Board { HalfPainted, LastTileFar, OneColourMostlyRight }

    [Params(Board.HalfPainted, Board.LastTileFar, Board.OneColourMostlyRight)]
    public Board Shape { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        var solution = new List<List<int>>(Size);
        var user = new List<List<int>>(Size);
        var right = new List<List<bool>>(Size);
        for (int x = 0; x < Size; x++)
        {
            var s = new List<int>(Size);
            var u = new List<int>(Size);
            var r = new List<bool>(Size);
            for (int y = 0; y < Size; y++)
            {
                int needed = Shape == Board.OneColourMostlyRight ? (random.Next(20) == 0 ? 1 + random.Next(63) : 0) : random.Next(64);
                bool isRight = Shape switch
                {
                    Board.HalfPainted => random.Next(2) == 0,
                    Board.LastTileFar => needed != 5 || x != Size - 1 || y != Size - 1,
                    _ => needed == 0 && random.Next(10) != 0,
                };
                s.Add(needed);
                u.Add(isRight ? needed : -1);
                r.Add(isRight);
            }
            solution.Add(s);
            user.Add(u);
            right.Add(r);
        }
        finder.Build(solution, user, right, 64);
        colour = Shape == Board.LastTileFar ? 5 : 0;
        for (int i = 0; i < px.Length; i++)
        {
            (px[i], py[i]) = Shape == Board.LastTileFar ? (random.Next(20), random.Next(20)) : (random.Next(Size), random.Next(Size));
        }
    }

    [Benchmark]
    public (int x, int y)? NearestTile()
    {
        int i = next++ & (px.Length - 1);
        return finder.Nearest(FindKind.Colour, Shape == Board.HalfPainted ? i : colour, px[i], py[i]);
    }

    [Benchmark]
    public (int x, int y)? NearestOfAnyColour()
    {
        int i = next++ & (px.Length - 1);
        return finder.Nearest(FindKind.Open, -1, px[i], py[i]);
    }
}
