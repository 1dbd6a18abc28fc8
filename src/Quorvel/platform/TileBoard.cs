using System.Runtime.CompilerServices;

namespace Quorvel.Platform;

/// <summary>
/// The tile map that shows the board: one tinted tile per picture pixel, each showing a tile number of
/// set 0 (0 a plain square, n the number n). It records which tiles changed so that a renderer
/// redraws only those.
/// </summary>
/// <remarks>
/// A tile's tint is what the game's rules say the tile is (white, grey, red or its colour); the drawn
/// tint is what the renderer paints, the same unless a look of the player's choosing draws it
/// otherwise.
/// </remarks>
public sealed class TileBoard
{
    // The changed tiles in the order they first changed, and a flag per tile so a tile is listed
    // once: a set of numbers cost most of a full redraw of a large board.
    // Kept in an array of the board's own, not a list: a whole redraw lists every tile, and the
    // player's precompiled build calls into the list for each one.
    private int[] changed = [];
    private int changedCount;
    private bool[] listed = [false];
    private int[] numbers = [0];
    private uint[] tints = [0xFFFFFFFF];
    private uint[] drawn = [0xFFFFFFFF];
    private bool[] crossed = [false];
    private GameCamera? camera;

    public int Width { get; private set; } = 1;
    public int Height { get; private set; } = 1;
    public float TileSize { get; private set; } = 0.98f;

    /// <summary>Grows with every new level, so a renderer knows to rebuild everything.</summary>
    public int LevelGeneration { get; private set; }

    public GameCamera? Camera => camera;

    /// <summary>
    /// Numbers are drawn in pure black or white, whichever the tile's drawn colour is lighter against,
    /// rather than the theme's softer slate and off-white: a look of the player's choosing.
    /// </summary>
    public bool PureInk { get; set; }

    /// <summary>Tiles smaller than this many pixels on screen carry no drawn number: nobody could read it.</summary>
    public const float NumberMinPixels = 10f;

    /// <summary>How many screen pixels one tile spans through the camera; 0 without one.</summary>
    public float TilePixels => camera is { UnitsPerPixel: > 0f } c ? TileSize / c.UnitsPerPixel : 0f;

    /// <summary>True when the camera shows tiles large enough for their numbers to be drawn.</summary>
    public bool NumbersReadable => NumbersReadableAt(TilePixels);

    /// <summary>The one test of whether tiles this many pixels wide carry numbers; a camera sized for exactly the least size passes it despite rounding.</summary>
    public static bool NumbersReadableAt(float tilePixels) => tilePixels >= NumberMinPixels - 0.001f;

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
        drawn = (uint[])tints.Clone();
        crossed = new bool[Width * Height];
        listed = new bool[Width * Height];
        changedCount = 0;
        LevelGeneration++;
    }

    public void EraseLevel()
    {
        Width = 0;
        Height = 0;
        numbers = [];
        tints = [];
        drawn = [];
        crossed = [];
        listed = [];
        changedCount = 0;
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
        var place = ScreenToTilePlace(screen);
        return new IntPair((int)MathF.Floor(place.x), (int)MathF.Floor(place.y));
    }

    /// <summary>A screen position in tiles, with its fraction: (2.5, 0.5) is the middle of tile (2, 0).</summary>
    public Vec2 ScreenToTilePlace(Vec2 screen)
    {
        if (camera == null)
        {
            return new Vec2(-1f, -1f);
        }
        var world = camera.ScreenToWorld(screen);
        return new Vec2(world.x / TileSize, world.y / TileSize);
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
            MarkChanged(i);
        }
    }

    /// <summary>Sets a tile's tint, kept at 8 bits per channel rounded from value x 255; it is drawn as it is.</summary>
    public void SetTint(int x, int y, Colour c) => SetTint(x, y, c, c);

    /// <summary>
    /// Sets a tile's tint and, apart from it, the colour the tile is drawn in, and whether a cross is
    /// drawn over it, so a tile can be told by its shape as well as by its colour.
    /// </summary>
    public void SetTint(int x, int y, Colour tint, Colour drawnAs, bool cross = false)
    {
        if (!Contains(x, y))
        {
            return;
        }
        // Most tiles are drawn in their own tint; packing it once is a good part of a full redraw.
        uint packed = Pack(tint);
        SetTintPacked(x, y, packed, drawnAs == tint ? packed : Pack(drawnAs), cross);
    }

    /// <summary>
    /// The same with both colours already packed as 0xRRGGBBAA (see <see cref="Pack"/>): a full redraw
    /// that draws most tiles in one of a few colours packs each of them once, not once per tile.
    /// </summary>
    public void SetTintPacked(int x, int y, uint packed, uint packedDrawn, bool cross = false)
    {
        if (!Contains(x, y))
        {
            return;
        }
        int i = y * Width + x;
        if (tints[i] != packed || drawn[i] != packedDrawn || crossed[i] != cross)
        {
            tints[i] = packed;
            drawn[i] = packedDrawn;
            crossed[i] = cross;
            MarkChanged(i);
        }
    }

    /// <summary>
    /// Sets a tile's number and its packed colours at once: a whole redraw sets both on every tile, and
    /// on a large board finding the tile and listing it once rather than twice is much of the redraw.
    /// </summary>
    public void SetTilePacked(int x, int y, int tileNumber, uint packed, uint packedDrawn, bool cross = false)
    {
        if (!Contains(x, y))
        {
            return;
        }
        int i = y * Width + x;
        if (numbers[i] != tileNumber || tints[i] != packed || drawn[i] != packedDrawn || crossed[i] != cross)
        {
            numbers[i] = tileNumber;
            tints[i] = packed;
            drawn[i] = packedDrawn;
            crossed[i] = cross;
            MarkChanged(i);
        }
    }

    /// <summary>
    /// Sets the tiles of column x from the bottom row up, as <see cref="SetTilePacked"/> would one by
    /// one: a whole redraw hands its looks a column at a time. Rows past the board are left out.
    /// Compiled fully optimised from its first call, as the whole redraw it serves comes a few times a game.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SetColumn(int x, ReadOnlySpan<int> tileNumbers, ReadOnlySpan<uint> packed, ReadOnlySpan<uint> packedDrawn, ReadOnlySpan<bool> cross)
    {
        if (x < 0 || x >= Width)
        {
            return;
        }
        int h = Math.Min(Math.Min(Height, tileNumbers.Length), Math.Min(Math.Min(packed.Length, packedDrawn.Length), cross.Length));
        if (changedCount + h > changed.Length && changed.Length < Width * Height)
        {
            // A whole redraw lists most of the board: room for all of it at once, not by doublings.
            Array.Resize(ref changed, Width * Height);
        }
        for (int y = 0, i = x; y < h; y++, i += Width)
        {
            if (numbers[i] != tileNumbers[y] || tints[i] != packed[y] || drawn[i] != packedDrawn[y] || crossed[i] != cross[y])
            {
                numbers[i] = tileNumbers[y];
                tints[i] = packed[y];
                drawn[i] = packedDrawn[y];
                crossed[i] = cross[y];
                MarkChanged(i);
            }
        }
    }

    /// <summary>True when the tile is drawn with a cross over it.</summary>
    public bool IsCrossed(int x, int y) => Contains(x, y) && crossed[y * Width + x];

    public int GetTile(int x, int y) => Contains(x, y) ? numbers[y * Width + x] : 0;

    /// <summary>The stored tint as 0xRRGGBBAA.</summary>
    public uint GetTintPacked(int x, int y) => Contains(x, y) ? tints[y * Width + x] : 0u;

    public Colour GetTint(int x, int y) => Unpack(GetTintPacked(x, y));

    /// <summary>The colour the renderer paints the tile in, as 0xRRGGBBAA.</summary>
    public uint GetDrawnTintPacked(int x, int y) => Contains(x, y) ? drawn[y * Width + x] : 0u;

    public Colour GetDrawnTint(int x, int y) => Unpack(GetDrawnTintPacked(x, y));

    /// <summary>Hands the indices (y * Width + x) of the tiles changed since the last call, and forgets them.</summary>
    public int[] TakeChanges()
    {
        var result = changed.AsSpan(0, changedCount).ToArray();
        foreach (int i in result)
        {
            listed[i] = false;
        }
        changedCount = 0;
        return result;
    }

    // Inlined into the setters: a whole redraw lists every tile of a large board.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void MarkChanged(int i)
    {
        if (!listed[i])
        {
            listed[i] = true;
            if (changedCount == changed.Length)
            {
                Array.Resize(ref changed, Math.Max(16, changed.Length * 2));
            }
            changed[changedCount++] = i;
        }
    }

    private static Colour Unpack(uint p) =>
        new((p >> 24) / 255f, ((p >> 16) & 0xFF) / 255f, ((p >> 8) & 0xFF) / 255f, (p & 0xFF) / 255f);

    /// <summary>A colour as the board keeps it: 0xRRGGBBAA, each channel rounded from value x 255.</summary>
    public static uint Pack(Colour c) =>
        ((uint)Colour.ToByte(c.r) << 24) | ((uint)Colour.ToByte(c.g) << 16) | ((uint)Colour.ToByte(c.b) << 8) | Colour.ToByte(c.a);
}
