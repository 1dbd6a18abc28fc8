using Quorvel.Platform;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// One texture per picture on screen. A picture is uploaded when first drawn, again when its
/// version moves on, and freed when nothing drew it for a while or when the pictures left behind
/// outgrow a page or two's worth, so browsing the whole catalogue does not keep every page's
/// pictures in memory (a software renderer keeps textures in main memory).
/// </summary>
internal sealed unsafe class PictureTextures : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is freed (about ten seconds at 35 frames per second).</summary>
    public const int IdleFrames = 350;

    /// <summary>
    /// Bytes of textures kept while not drawn: two chooser pages of the largest catalogue pictures
    /// (9 x 128 x 128 texels of 4 bytes each) and the menus' small pictures beside them.
    /// </summary>
    public const long UndrawnBudget = 2L * 1024 * 1024;

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastUsed;
        public TextureFilter Filter;
        public long Bytes;
    }

    private readonly Dictionary<Picture, Entry> entries = [];
    private readonly GameLog log;
    private long frame;
    private bool uploaded;

    public PictureTextures(GameLog log) => this.log = log;

    public int Count => entries.Count;

    /// <summary>The texture of a picture, filtered as asked; null for a picture without pixels.</summary>
    public Texture2D? Get(Picture picture, bool pointFiltered)
    {
        // A file that failed, is damaged or is too large to decode reaches no decoder and no texture.
        if (picture.Width <= 0 || picture.Height <= 0 || (picture.SourcePath != null && !picture.FileIsWhole()))
        {
            return null;
        }
        var filter = pointFiltered ? TextureFilter.Point : TextureFilter.Bilinear;
        if (!entries.TryGetValue(picture, out var e))
        {
            e = new Entry { Texture = Upload(picture), Version = picture.Version, Filter = filter, Bytes = 4L * picture.Width * picture.Height };
            uploaded = true;
            Raylib.SetTextureFilter(e.Texture, filter);
            Raylib.SetTextureWrap(e.Texture, TextureWrap.Clamp);
            entries[picture] = e;
        }
        else if (e.Version != picture.Version)
        {
            Reupload(e, picture);
        }
        if (e.Filter != filter)
        {
            Raylib.SetTextureFilter(e.Texture, filter);
            e.Filter = filter;
        }
        e.LastUsed = frame;
        return e.Texture;
    }

    /// <summary>Called once a frame; frees what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        // Only a frame that uploaded can have gone over the budget; the idle rule is looked at once a
        // second. Either way only a texture this frame did not draw can go, so a frame that drew them
        // all (the launch's first, for one) skips sorting them.
        if ((uploaded || frame % 35 == 0) && AnyUndrawn())
        {
            var held = entries.Select(kv => new TextureKeeping.Held<Picture>(kv.Key, kv.Value.LastUsed, kv.Value.Bytes));
            foreach (var picture in TextureKeeping.ToFree(held, frame, IdleFrames, UndrawnBudget))
            {
                Raylib.UnloadTexture(entries[picture].Texture);
                entries.Remove(picture);
            }
        }
        uploaded = false;
        frame++;
    }

    private bool AnyUndrawn()
    {
        foreach (var e in entries.Values)
        {
            if (e.LastUsed < frame)
            {
                return true;
            }
        }
        return false;
    }

    private Texture2D Upload(Picture picture)
    {
        // An untouched catalogue picture is read by raylib straight from its file, which spares
        // decoding it into the game's own pixel array just to draw a thumbnail.
        if (picture.SourcePath != null && picture.Version == 0 && IsAscii(picture.SourcePath))
        {
            var image = Raylib.LoadImage(picture.SourcePath);
            if (Raylib.IsImageValid(image) && image.Width == picture.Width && image.Height == picture.Height)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var t = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                return t;
            }
            Raylib.UnloadImage(image);
            log.Warning("could not read picture file " + picture.SourcePath);
        }
        byte[] rgba = picture.ToRgbaTopDown();
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private static void Reupload(Entry e, Picture picture)
    {
        byte[] rgba = picture.ToRgbaTopDown();
        fixed (byte* p = rgba)
        {
            Raylib.UpdateTexture(e.Texture, p);
        }
        e.Version = picture.Version;
    }

    private static bool IsAscii(string s) => s.All(c => c < 128);

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            Raylib.UnloadTexture(e.Texture);
        }
        entries.Clear();
    }
}
