namespace Quorvel.Platform;

/// <summary>
/// The tile map that shows the board: one tinted tile per picture pixel, each showing a tile number of
/// set 0 (0 a plain square, n the number n). It records which tiles changed so that a renderer
/// redraws only those.
/// </summary>
public sealed class TileBoard
{
    private readonly HashSet<int> changed = [];
    private int[] numbers = [0];
    private uint[] tints = [0xFFFFFFFF];
    private GameCamera? camera;

    public int Width { get; private set; } = 1;
    public int Height { get; private set; } = 1;
    public float TileSize { get; private set; } = 0.98f;

    /// <summary>Grows with every new level, so a renderer knows to rebuild everything.</summary>
    public int LevelGeneration { get; private set; }

    public GameCamera? Camera => camera;

    public void AttachToCamera(GameCamera cam) => camera = cam;

    /// <summary>Starts a level of w x h plain white tiles. Border, depth and layer lock are kept for the game's call shape; the board is flat.</summary>
    public void StartLevel(int w, int h, int border = 0, float tileSize = 0.98f, int depth = 0, bool layerLock = false)
    {
        Width = Math.Max(0, w);
        Height = Math.Max(0, h);
        TileSize = tileSize > 0 ? tileSize : 0.98f;
        numbers = new int[Width * Height];
        tints = new uint[Width * Height];
        Array.Fill(tints, 0xFFFFFFFFu);
        changed.Clear();
        LevelGeneration++;
    }

    public void EraseLevel()
    {
        Width = 0;
        Height = 0;
        numbers = [];
        tints = [];
        changed.Clear();
        LevelGeneration++;
    }

    public IntPair GetSize() => new(Width, Height);

    /// <summary>The tile under a screen position: the floor of world / tile size. May lie outside the board.</summary>
    public IntPair ScreenToTile(Vec2 screen)
    {
        if (camera == null)
        {
            return new IntPair(-1, -1);
        }
        var world = camera.ScreenToWorld(screen);
        return new IntPair((int)MathF.Floor(world.x / TileSize), (int)MathF.Floor(world.y / TileSize));
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public void SetTile(int x, int y, int tileNumber)
    {
        if (!Contains(x, y))
        {
            return;
        }
        int i = y * Width + x;
        if (numbers[i] != tileNumber)
        {
            numbers[i] = tileNumber;
            changed.Add(i);
        }
    }

    /// <summary>Sets a tile's tint, kept at 8 bits per channel rounded from value x 255.</summary>
    public void SetTint(int x, int y, Colour c)
    {
        if (!Contains(x, y))
        {
            return;
        }
        uint packed = Pack(c);
        int i = y * Width + x;
        if (tints[i] != packed)
        {
            tints[i] = packed;
            changed.Add(i);
        }
    }

    public int GetTile(int x, int y) => Contains(x, y) ? numbers[y * Width + x] : 0;

    /// <summary>The stored tint as 0xRRGGBBAA.</summary>
    public uint GetTintPacked(int x, int y) => Contains(x, y) ? tints[y * Width + x] : 0u;

    public Colour GetTint(int x, int y)
    {
        uint p = GetTintPacked(x, y);
        return new Colour((p >> 24) / 255f, ((p >> 16) & 0xFF) / 255f, ((p >> 8) & 0xFF) / 255f, (p & 0xFF) / 255f);
    }

    public int ChangedCount => changed.Count;

    /// <summary>Hands the indices (y * Width + x) of the tiles changed since the last call, and forgets them.</summary>
    public int[] TakeChanges()
    {
        var result = changed.ToArray();
        changed.Clear();
        return result;
    }

    private static uint Pack(Colour c) =>
        ((uint)Colour.ToByte(c.r) << 24) | ((uint)Colour.ToByte(c.g) << 16) | ((uint)Colour.ToByte(c.b) << 8) | Colour.ToByte(c.a);
}
