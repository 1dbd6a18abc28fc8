using System.Numerics;
using Quorvel.Platform;
using Quorvel.Scene;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// Draws the tile board through the camera. The tints live in a texture of one texel per tile,
/// drawn scaled with point filtering and updated only where tiles changed; numbers are stamped from
/// the atlas for the tiles on screen only, once tiles are big enough to read. Once neither the
/// zoom nor a tile changes, the board is drawn once into a cache a little larger than the window,
/// and frames copy from it, shifted by the camera's pan, so the cost of a frame never follows the
/// size of the board. While a zoom goes on, frames draw that cache scaled, within half as large
/// again or as far as its margin reaches, rather than stamping every number anew each frame; the
/// board is drawn sharp again as soon as the zoom rests.
/// </summary>
internal sealed unsafe class BoardRenderer : IDisposable
{
    /// <summary>Pixels the cache reaches past the window on each side, so a pan can shift it that far.</summary>
    public const int CacheMargin = 160;

    /// <summary>The most a zoom enlarges the cache before it is drawn afresh: further, its numbers would blur.</summary>
    private const float MostScaleUp = 1.5f;

    // A cross under a light tile's number is drawn in the number's dark ink, under a dark tile's in black.
    private static readonly Color CrossOnLight = RayConvert.ToRay(NumberInk.For(lightTile: true, pureInk: false));

    private readonly TileBoard board;
    private readonly GameCamera camera;
    private readonly Lazy<NumberAtlas> atlas;

    private readonly TintTexture tints;

    private RenderTexture2D cache;
    private bool hasCache;
    private bool cacheValid;
    private CacheKey cacheKey;
    private double cacheX;
    private double cacheY;
    private float lastPixelsPerUnit;
    private bool zoomedLastFrame;
    private int cacheGeneration;

    public BoardRenderer(TileBoard board, GameCamera camera, Lazy<NumberAtlas> atlas)
    {
        this.board = board;
        this.camera = camera;
        this.atlas = atlas;
        tints = new TintTexture(board);
    }

    public BoardDraw LastDraw { get; private set; }
    public int NumbersDrawn { get; private set; }

    /// <summary>What a cached board depends on besides the camera's position.</summary>
    private readonly record struct CacheKey(float PixelsPerUnit, float TileSize, int ScreenWidth, int ScreenHeight, bool PureInk);

    /// <summary>Clears the window to the ground and draws the board over it.</summary>
    public void Draw(int screenWidth, int screenHeight, Color ground)
    {
        if (hasCache && board.LevelGeneration != cacheGeneration)
        {
            // A board left or started afresh: its cache is of no more use, and is as large as the
            // window and its margins.
            ReleaseCache();
        }
        bool tilesChanged = tints.Sync();
        if (tilesChanged)
        {
            cacheValid = false;
        }
        NumbersDrawn = 0;
        float size = camera.OrthographicSize;
        if (!tints.HasTexture || screenWidth <= 0 || screenHeight <= 0 || !(size > 0f) || !float.IsFinite(size))
        {
            Raylib.ClearBackground(ground);
            LastDraw = BoardDraw.Nothing;
            return;
        }
        float ppu = screenHeight / (2f * size);
        double px = camera.Position.x, py = camera.Position.y;
        bool zooming = ppu != lastPixelsPerUnit;
        lastPixelsPerUnit = ppu;
        // A zoom that goes on over frames, as a pinch, a held key or a glide makes it; one step alone is drawn directly.
        bool zoomGoesOn = zooming && zoomedLastFrame;
        zoomedLastFrame = zooming;
        if (!TileBoard.NumbersReadableAt(board.TileSize * ppu))
        {
            // One scaled quad; nothing worth caching.
            DrawDirect(screenWidth, screenHeight, ppu, px, py, ground, numbers: false);
            LastDraw = BoardDraw.TilesOnly;
            return;
        }
        var key = new CacheKey(ppu, board.TileSize, screenWidth, screenHeight, board.PureInk);
        if (cacheValid && key == cacheKey && TryShowCache(screenWidth, screenHeight, ppu, px, py))
        {
            LastDraw = BoardDraw.Cached;
            return;
        }
        if (zoomGoesOn && !tilesChanged)
        {
            if (cacheValid && key with { PixelsPerUnit = cacheKey.PixelsPerUnit } == cacheKey && TryShowScaled(screenWidth, screenHeight, ppu, px, py))
            {
                LastDraw = BoardDraw.Scaled;
                return;
            }
            BuildCache(key, ppu, px, py, ground);
            TryShowCache(screenWidth, screenHeight, ppu, px, py);
            LastDraw = BoardDraw.CacheBuilt;
            return;
        }
        if (zooming || tilesChanged)
        {
            // The next frame will most likely differ again; a cache would be thrown away unused.
            DrawDirect(screenWidth, screenHeight, ppu, px, py, ground, numbers: true);
            LastDraw = BoardDraw.Direct;
            return;
        }
        BuildCache(key, ppu, px, py, ground);
        TryShowCache(screenWidth, screenHeight, ppu, px, py);
        LastDraw = BoardDraw.CacheBuilt;
    }

    private void DrawDirect(int sw, int sh, float ppu, double px, double py, Color ground, bool numbers)
    {
        if (!TryGetView(sw, sh, ppu, px, py, out var v))
        {
            Raylib.ClearBackground(ground);
            return;
        }
        if (!CoversScreen(v, sw, sh))
        {
            Raylib.ClearBackground(ground);
        }
        DrawTiles(v);
        if (numbers)
        {
            DrawNumbers(v);
        }
    }

    /// <summary>
    /// Draws the board into the cache, a margin wider than the window on every side, around the
    /// camera as it is now; a pan then only moves the part of the cache that is copied.
    /// </summary>
    private void BuildCache(CacheKey key, float ppu, double px, double py, Color ground)
    {
        int w = key.ScreenWidth + 2 * CacheMargin, h = key.ScreenHeight + 2 * CacheMargin;
        EnsureCache(w, h);
        Raylib.BeginTextureMode(cache);
        Raylib.ClearBackground(ground);
        if (TryGetView(w, h, ppu, px, py, out var v))
        {
            DrawTiles(v);
            DrawNumbers(v);
        }
        Raylib.EndTextureMode();
        cacheKey = key;
        cacheGeneration = board.LevelGeneration;
        cacheX = px;
        cacheY = py;
        cacheValid = true;
    }

    /// <summary>Copies the window's part of the cache to the screen; false when the camera has left the cached area.</summary>
    private bool TryShowCache(int sw, int sh, float ppu, double px, double py)
    {
        // Offsets are whole pixels; the board lands at most half a pixel from where it would be drawn.
        int dx = (int)Math.Round((px - cacheX) * ppu), dy = (int)Math.Round((py - cacheY) * ppu);
        if (Math.Abs(dx) > CacheMargin || Math.Abs(dy) > CacheMargin)
        {
            return false;
        }
        // The copy counts y upward, as the camera does, so a camera moved up copies from higher up.
        NativeBlit.ToScreen(cache, CacheMargin + dx, CacheMargin + dy, sw, sh);
        return true;
    }

    /// <summary>
    /// Draws the cache scaled to the current zoom, where it lands; false when it would be enlarged past
    /// <see cref="MostScaleUp"/> or no longer covers the window.
    /// </summary>
    private bool TryShowScaled(int sw, int sh, float ppu, double px, double py)
    {
        float cachePpu = cacheKey.PixelsPerUnit;
        double scale = ppu / cachePpu;
        int w = cache.Texture.Width, h = cache.Texture.Height;
        // The window's half-extent in world units against the cache's, about their own centres.
        double reachX = (w / 2.0) / cachePpu - Math.Abs(px - cacheX), reachY = (h / 2.0) / cachePpu - Math.Abs(py - cacheY);
        if (scale > MostScaleUp || sw / 2.0 / ppu > reachX || sh / 2.0 / ppu > reachY)
        {
            return false;
        }
        float centreX = (float)(sw / 2.0 + (cacheX - px) * ppu), centreY = (float)(sh / 2.0 - (cacheY - py) * ppu);
        float dw = (float)(w * scale), dh = (float)(h * scale);
        // A render texture is stored bottom row first, so its source is read upside down.
        Raylib.DrawTexturePro(cache.Texture, new Rectangle(0, 0, w, -h), new Rectangle(centreX - dw / 2f, centreY - dh / 2f, dw, dh), Vector2.Zero, 0f, Color.White);
        return true;
    }

    /// <summary>True when opaque tiles fill the whole window, so clearing it first would be wasted.</summary>
    private bool CoversScreen(View v, int sw, int sh)
    {
        if (tints.TranslucentTexels > 0)
        {
            return false;
        }
        float tp = v.TilePixels;
        return v.OriginX + v.X0 * tp <= 0f && v.OriginX + v.X1 * tp >= sw
            && v.OriginY - v.Y1 * tp <= 0f && v.OriginY - v.Y0 * tp >= sh;
    }

    /// <summary>The part of the board in an area and where it lands there, in raylib's top-left pixels.</summary>
    private readonly record struct View(int X0, int Y0, int X1, int Y1, float OriginX, float OriginY, float TilePixels);

    /// <summary>The view of an area w x h pixels centred on the camera position, at the given scale.</summary>
    private bool TryGetView(int w, int h, float ppu, double px, double py, out View v)
    {
        v = default;
        float ts = board.TileSize;
        double halfW = w / 2.0 / ppu, halfH = h / 2.0 / ppu;
        int x0 = ClampTile(Math.Floor((px - halfW) / ts), tints.Width), x1 = ClampTile(Math.Ceiling((px + halfW) / ts), tints.Width);
        int y0 = ClampTile(Math.Floor((py - halfH) / ts), tints.Height), y1 = ClampTile(Math.Ceiling((py + halfH) / ts), tints.Height);
        if (x0 >= x1 || y0 >= y1)
        {
            return false;
        }
        // World (0, 0) in the area, y downward as raylib counts.
        float originX = (float)(-px * ppu + w / 2.0), originY = (float)(h - (-py * ppu + h / 2.0));
        v = new View(x0, y0, x1, y1, originX, originY, ts * ppu);
        return true;
    }

    private static int ClampTile(double t, int max) => (int)Math.Clamp(t, 0, max);

    private void DrawTiles(View v)
    {
        float tp = v.TilePixels;
        var source = new Rectangle(v.X0, tints.Height - v.Y1, v.X1 - v.X0, v.Y1 - v.Y0);
        var dest = new Rectangle(v.OriginX + v.X0 * tp, v.OriginY - v.Y1 * tp, (v.X1 - v.X0) * tp, (v.Y1 - v.Y0) * tp);
        Raylib.DrawTexturePro(tints.Texture, source, dest, Vector2.Zero, 0f, Color.White);
    }

    private void DrawNumbers(View v)
    {
        float tp = v.TilePixels;
        // The atlas is asked for at the first number: the menu's empty one-tile board needs none,
        // and so the atlas is not made while the launch waits for its first frame.
        Texture2D texture = default;
        int cell = 0;
        var onLight = RayConvert.ToRay(NumberInk.For(lightTile: true, board.PureInk));
        var onDark = RayConvert.ToRay(NumberInk.For(lightTile: false, board.PureInk));
        int count = 0;
        for (int y = v.Y0; y < v.Y1; y++)
        {
            float top = v.OriginY - (y + 1) * tp;
            for (int x = v.X0; x < v.X1; x++)
            {
                uint tint = board.GetDrawnTintPacked(x, y);
                bool light = NumberInk.IsLightTile(tint);
                if (board.IsCrossed(x, y))
                {
                    DrawCross(v.OriginX + x * tp, top, tp, light ? CrossOnLight : Color.Black);
                }
                int n = board.GetTile(x, y);
                if (n <= 0 || n > NumberAtlas.Count)
                {
                    continue;
                }
                if (cell == 0)
                {
                    (texture, cell) = atlas.Value.LevelFor(tp);
                }
                Raylib.DrawTexturePro(texture, NumberAtlas.CellOf(n, cell), new Rectangle(v.OriginX + x * tp, top, tp, tp),
                    Vector2.Zero, 0f, light ? onLight : onDark);
                count++;
            }
        }
        NumbersDrawn = count;
    }

    /// <summary>A dark cross from corner to corner of a tile, under its light number, thick enough to see on a small tile.</summary>
    private static void DrawCross(float left, float top, float size, Color ink)
    {
        float inset = size * 0.12f, thickness = MathF.Max(1.5f, size * 0.09f);
        var a = new Vector2(left + inset, top + inset);
        var b = new Vector2(left + size - inset, top + size - inset);
        var c = new Vector2(left + size - inset, top + inset);
        var d = new Vector2(left + inset, top + size - inset);
        Raylib.DrawLineEx(a, b, thickness, ink);
        Raylib.DrawLineEx(c, d, thickness, ink);
    }

    private void EnsureCache(int sw, int sh)
    {
        if (hasCache && cache.Texture.Width == sw && cache.Texture.Height == sh)
        {
            return;
        }
        ReleaseCache();
        cache = ColourTarget.Load(sw, sh);
        // Smoothed when a zoom draws it scaled; the copy of a still frame is pixel for pixel anyway.
        Raylib.SetTextureFilter(cache.Texture, TextureFilter.Bilinear);
        hasCache = true;
    }

    private void ReleaseCache()
    {
        if (hasCache)
        {
            Raylib.UnloadRenderTexture(cache);
        }
        hasCache = false;
        cacheValid = false;
    }

    public void Dispose()
    {
        tints.Dispose();
        ReleaseCache();
    }
}
