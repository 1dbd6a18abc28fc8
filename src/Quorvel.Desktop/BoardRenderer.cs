using System.Numerics;
using Quorvel.Platform;
using Quorvel.Scene;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>How the board reached the screen in the last frame.</summary>
internal enum BoardDraw { Nothing, TilesOnly, Direct, CacheBuilt, Cached }

/// <summary>
/// Draws the tile board through the camera. The tints live in a texture of one texel per tile,
/// drawn scaled with point filtering and updated only where tiles changed; numbers are stamped from
/// the atlas for the tiles on screen only, once tiles are big enough to read. A frame in which
/// neither the camera nor a tile changed shows a cached picture of the board instead, so the cost
/// of a frame never follows the size of the board.
/// </summary>
internal sealed unsafe class BoardRenderer : IDisposable
{
    /// <summary>Tiles smaller than this on screen show no number; nobody could read it.</summary>
    public const float MinNumberPixels = 16f;

    /// <summary>More separate bands of changed rows than this are sent as one whole upload.</summary>
    private const int MaxRowBands = 8;

    private static readonly Color DarkInk = RayConvert.ToRay(Theme.Ink);
    private static readonly Color LightInk = new(248, 250, 252, 255);

    private readonly TileBoard board;
    private readonly GameCamera camera;
    private readonly NumberAtlas atlas;

    private Texture2D texture;
    private bool hasTexture;
    private int texWidth;
    private int texHeight;
    private byte[] texels = [];
    private int generation = int.MinValue;
    private int translucentTexels;

    private RenderTexture2D cache;
    private bool hasCache;
    private bool cacheValid;
    private ViewKey lastView;

    public BoardRenderer(TileBoard board, GameCamera camera, NumberAtlas atlas)
    {
        this.board = board;
        this.camera = camera;
        this.atlas = atlas;
    }

    public BoardDraw LastDraw { get; private set; }
    public int NumbersDrawn { get; private set; }

    private readonly record struct ViewKey(float X, float Y, float Size, float TileSize, int ScreenWidth, int ScreenHeight);

    /// <summary>Clears the window to the ground and draws the board over it.</summary>
    public void Draw(int screenWidth, int screenHeight, Color ground)
    {
        bool tilesChanged = SyncTexture();
        NumbersDrawn = 0;
        var view = new ViewKey(camera.Position.x, camera.Position.y, camera.OrthographicSize, board.TileSize, screenWidth, screenHeight);
        bool still = !tilesChanged && view == lastView;
        lastView = view;
        if (!still)
        {
            cacheValid = false;
        }
        if (!hasTexture || !TryGetView(screenWidth, screenHeight, out var v))
        {
            Raylib.ClearBackground(ground);
            LastDraw = BoardDraw.Nothing;
            return;
        }
        if (v.TilePixels < MinNumberPixels || !still)
        {
            bool numbers = v.TilePixels >= MinNumberPixels;
            if (!CoversScreen(v, screenWidth, screenHeight))
            {
                Raylib.ClearBackground(ground);
            }
            DrawTiles(v);
            if (numbers)
            {
                DrawNumbers(v);
            }
            LastDraw = numbers ? BoardDraw.Direct : BoardDraw.TilesOnly;
            return;
        }
        LastDraw = BoardDraw.Cached;
        if (!cacheValid)
        {
            EnsureCache(screenWidth, screenHeight);
            Raylib.BeginTextureMode(cache);
            Raylib.ClearBackground(ground);
            DrawTiles(v);
            DrawNumbers(v);
            Raylib.EndTextureMode();
            cacheValid = true;
            LastDraw = BoardDraw.CacheBuilt;
        }
        // The cache is opaque and as big as the window, so it needs no clearing beneath it.
        NativeBlit.ToScreen(cache, screenWidth, screenHeight);
    }

    /// <summary>True when opaque tiles fill the whole window, so clearing it first would be wasted.</summary>
    private bool CoversScreen(View v, int sw, int sh)
    {
        if (translucentTexels > 0)
        {
            return false;
        }
        float tp = v.TilePixels;
        return v.OriginX + v.X0 * tp <= 0f && v.OriginX + v.X1 * tp >= sw
            && v.OriginY - v.Y1 * tp <= 0f && v.OriginY - v.Y0 * tp >= sh;
    }

    /// <summary>The part of the board on screen and where it lands, in raylib's top-left pixels.</summary>
    private readonly record struct View(int X0, int Y0, int X1, int Y1, float PixelsPerUnit, float OriginX, float OriginY, float TilePixels);

    private bool TryGetView(int sw, int sh, out View v)
    {
        v = default;
        float size = camera.OrthographicSize, ts = board.TileSize;
        if (size <= 0f || sh <= 0 || sw <= 0 || !float.IsFinite(size))
        {
            return false;
        }
        float ppu = sh / (2f * size);
        double halfW = sw / 2.0 / ppu, halfH = sh / 2.0 / ppu;
        double px = camera.Position.x, py = camera.Position.y;
        int x0 = ClampTile(Math.Floor((px - halfW) / ts), texWidth), x1 = ClampTile(Math.Ceiling((px + halfW) / ts), texWidth);
        int y0 = ClampTile(Math.Floor((py - halfH) / ts), texHeight), y1 = ClampTile(Math.Ceiling((py + halfH) / ts), texHeight);
        if (x0 >= x1 || y0 >= y1)
        {
            return false;
        }
        // World (0, 0) on screen, y downward as raylib counts.
        float originX = (float)(-px * ppu + sw / 2.0), originY = (float)(sh - (-py * ppu + sh / 2.0));
        v = new View(x0, y0, x1, y1, ppu, originX, originY, ts * ppu);
        return true;
    }

    private static int ClampTile(double t, int max) => (int)Math.Clamp(t, 0, max);

    private void DrawTiles(View v)
    {
        float tp = v.TilePixels;
        var source = new Rectangle(v.X0, texHeight - v.Y1, v.X1 - v.X0, v.Y1 - v.Y0);
        var dest = new Rectangle(v.OriginX + v.X0 * tp, v.OriginY - v.Y1 * tp, (v.X1 - v.X0) * tp, (v.Y1 - v.Y0) * tp);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, Color.White);
    }

    private void DrawNumbers(View v)
    {
        float tp = v.TilePixels;
        int count = 0;
        for (int y = v.Y0; y < v.Y1; y++)
        {
            float top = v.OriginY - (y + 1) * tp;
            for (int x = v.X0; x < v.X1; x++)
            {
                int n = board.GetTile(x, y);
                if (n <= 0 || n > NumberAtlas.Count)
                {
                    continue;
                }
                uint tint = board.GetTintPacked(x, y);
                var ink = RayConvert.Luminance((byte)(tint >> 24), (byte)(tint >> 16), (byte)(tint >> 8)) > 0.55f ? DarkInk : LightInk;
                Raylib.DrawTexturePro(atlas.Texture, NumberAtlas.CellOf(n), new Rectangle(v.OriginX + x * tp, top, tp, tp),
                    Vector2.Zero, 0f, ink);
                count++;
            }
        }
        NumbersDrawn = count;
    }

    private void EnsureCache(int sw, int sh)
    {
        if (hasCache && cache.Texture.Width == sw && cache.Texture.Height == sh)
        {
            return;
        }
        if (hasCache)
        {
            Raylib.UnloadRenderTexture(cache);
        }
        cache = Raylib.LoadRenderTexture(sw, sh);
        hasCache = true;
    }

    /// <summary>Brings the tint texture up to date; true when anything on the board changed.</summary>
    private bool SyncTexture()
    {
        if (board.LevelGeneration != generation || board.Width != texWidth || board.Height != texHeight)
        {
            Rebuild();
            return true;
        }
        int[] changes = board.TakeChanges();
        if (changes.Length == 0 || !hasTexture)
        {
            return changes.Length > 0;
        }
        var rowChanged = new bool[texHeight];
        foreach (int i in changes)
        {
            int x = i % texWidth, y = i / texWidth;
            WriteTexel(x, y);
            rowChanged[texHeight - 1 - y] = true;
        }
        UploadRows(rowChanged, changes.Length);
        return true;
    }

    private void UploadRows(bool[] rowChanged, int changedTiles)
    {
        var bands = new List<(int start, int count)>();
        for (int r = 0; r < texHeight; r++)
        {
            if (!rowChanged[r])
            {
                continue;
            }
            int start = r;
            while (r + 1 < texHeight && rowChanged[r + 1])
            {
                r++;
            }
            bands.Add((start, r - start + 1));
        }
        fixed (byte* p = texels)
        {
            if (bands.Count > MaxRowBands || changedTiles * 4 > texWidth * texHeight)
            {
                Raylib.UpdateTexture(texture, p);
                return;
            }
            foreach (var (start, count) in bands)
            {
                Raylib.UpdateTextureRec(texture, new Rectangle(0, start, texWidth, count), p + (long)start * texWidth * 4);
            }
        }
    }

    private void Rebuild()
    {
        if (hasTexture)
        {
            Raylib.UnloadTexture(texture);
            hasTexture = false;
        }
        board.TakeChanges();
        generation = board.LevelGeneration;
        texWidth = board.Width;
        texHeight = board.Height;
        cacheValid = false;
        if (texWidth <= 0 || texHeight <= 0)
        {
            texels = [];
            return;
        }
        texels = new byte[texWidth * texHeight * 4];
        translucentTexels = 0;
        for (int y = 0; y < texHeight; y++)
        {
            for (int x = 0; x < texWidth; x++)
            {
                WriteTexel(x, y, fresh: true);
            }
        }
        fixed (byte* p = texels)
        {
            var image = new Image { Data = p, Width = texWidth, Height = texHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        hasTexture = true;
    }

    private void WriteTexel(int x, int y, bool fresh = false)
    {
        // Texture rows run top-down; board rows count upward from the bottom.
        uint tint = board.GetTintPacked(x, y);
        int i = ((texHeight - 1 - y) * texWidth + x) * 4;
        bool wasTranslucent = !fresh && texels[i + 3] != 255;
        bool isTranslucent = (tint & 0xFF) != 255;
        texels[i] = (byte)(tint >> 24);
        texels[i + 1] = (byte)(tint >> 16);
        texels[i + 2] = (byte)(tint >> 8);
        texels[i + 3] = (byte)tint;
        translucentTexels += (isTranslucent ? 1 : 0) - (wasTranslucent ? 1 : 0);
    }

    public void Dispose()
    {
        if (hasTexture)
        {
            Raylib.UnloadTexture(texture);
        }
        if (hasCache)
        {
            Raylib.UnloadRenderTexture(cache);
        }
        hasTexture = hasCache = false;
    }
}
