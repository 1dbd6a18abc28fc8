using Quorvel.Platform;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// The board's tints as a texture of one texel per tile, rows top-down, kept in step with the board:
/// rebuilt when a new board is laid out, and otherwise updated only in the rows whose tiles changed.
/// </summary>
internal sealed unsafe class TintTexture : IDisposable
{
    /// <summary>More separate bands of changed rows than this are sent as one whole upload.</summary>
    private const int MaxRowBands = 8;

    private readonly TileBoard board;
    private byte[] texels = [];
    private int generation = int.MinValue;

    public TintTexture(TileBoard board)
    {
        this.board = board;
    }

    public Texture2D Texture { get; private set; }
    public bool HasTexture { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Texels that are not fully opaque; while there are any, the ground shows through.</summary>
    public int TranslucentTexels { get; private set; }

    /// <summary>Brings the texture up to date; true when anything on the board changed.</summary>
    public bool Sync()
    {
        if (board.LevelGeneration != generation || board.Width != Width || board.Height != Height)
        {
            Rebuild();
            return true;
        }
        int[] changes = board.TakeChanges();
        if (changes.Length == 0 || !HasTexture)
        {
            return changes.Length > 0;
        }
        var rowChanged = new bool[Height];
        foreach (int i in changes)
        {
            int x = i % Width, y = i / Width;
            WriteTexel(x, y);
            rowChanged[Height - 1 - y] = true;
        }
        UploadRows(rowChanged, changes.Length);
        return true;
    }

    private void UploadRows(bool[] rowChanged, int changedTiles)
    {
        var bands = new List<(int start, int count)>();
        for (int r = 0; r < Height; r++)
        {
            if (!rowChanged[r])
            {
                continue;
            }
            int start = r;
            while (r + 1 < Height && rowChanged[r + 1])
            {
                r++;
            }
            bands.Add((start, r - start + 1));
        }
        fixed (byte* p = texels)
        {
            if (bands.Count > MaxRowBands || changedTiles * 4 > Width * Height)
            {
                Raylib.UpdateTexture(Texture, p);
                return;
            }
            foreach (var (start, count) in bands)
            {
                Raylib.UpdateTextureRec(Texture, new Rectangle(0, start, Width, count), p + (long)start * Width * 4);
            }
        }
    }

    private void Rebuild()
    {
        if (HasTexture)
        {
            Raylib.UnloadTexture(Texture);
            HasTexture = false;
        }
        board.TakeChanges();
        generation = board.LevelGeneration;
        Width = board.Width;
        Height = board.Height;
        if (Width <= 0 || Height <= 0)
        {
            texels = [];
            return;
        }
        texels = new byte[Width * Height * 4];
        TranslucentTexels = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                WriteTexel(x, y, fresh: true);
            }
        }
        fixed (byte* p = texels)
        {
            var image = new Image { Data = p, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(Texture, TextureFilter.Point);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
        HasTexture = true;
    }

    private void WriteTexel(int x, int y, bool fresh = false)
    {
        // Texture rows run top-down; board rows count upward from the bottom.
        uint tint = board.GetDrawnTintPacked(x, y);
        int i = ((Height - 1 - y) * Width + x) * 4;
        bool wasTranslucent = !fresh && texels[i + 3] != 255;
        bool isTranslucent = (tint & 0xFF) != 255;
        texels[i] = (byte)(tint >> 24);
        texels[i + 1] = (byte)(tint >> 16);
        texels[i + 2] = (byte)(tint >> 8);
        texels[i + 3] = (byte)tint;
        TranslucentTexels += (isTranslucent ? 1 : 0) - (wasTranslucent ? 1 : 0);
    }

    public void Dispose()
    {
        if (HasTexture)
        {
            Raylib.UnloadTexture(Texture);
        }
        HasTexture = false;
    }
}
