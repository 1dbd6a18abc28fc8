namespace Quorvel;

/// <summary>
/// The tiles one run of find presses has shown, so the next press goes on to another, with how many
/// lie in each of the finder's blocks so a search can pass over blocks it has shown whole.
/// </summary>
public sealed class FindRun
{
    private readonly HashSet<int> shown = [];
    private int[] perBlock = [];
    private readonly List<int> touched = [];

    /// <summary>What the run looks for, and the colour when it looks for one colour.</summary>
    public FindKind Kind { get; private set; }
    public int Colour { get; private set; } = -1;

    /// <summary>True from a run's first press until something starts it afresh.</summary>
    public bool Active { get; private set; }

    public int Count => shown.Count;

    /// <summary>Starts afresh, looking for the given kind; nothing is shown yet.</summary>
    public void Start(FindKind kind, int colour, int blockCount)
    {
        if (perBlock.Length != blockCount)
        {
            perBlock = new int[blockCount];
            touched.Clear();
        }
        foreach (int b in touched)
        {
            perBlock[b] = 0;
        }
        touched.Clear();
        shown.Clear();
        Kind = kind;
        Colour = colour;
        Active = true;
    }

    public void End() => Active = false;

    public void Add(int tile, int block)
    {
        if (block >= 0 && block < perBlock.Length && shown.Add(tile))
        {
            if (perBlock[block]++ == 0)
            {
                touched.Add(block);
            }
        }
    }

    public bool Contains(int tile) => shown.Contains(tile);

    public int InBlock(int block) => block >= 0 && block < perBlock.Length ? perBlock[block] : 0;
}
