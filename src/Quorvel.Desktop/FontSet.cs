using Quorvel.Platform;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// The interface face in its regular and bold cut, each baked at a few sizes so that small labels
/// stay crisp and large ones smooth. Every glyph the seven languages need is baked up front: a code
/// point that was not loaded would draw as '?'.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly int[] BakedSizes = [20, 36, 64];

    // On a doubled screen the title and the largest headings, all bold, are drawn well past the
    // largest standard size, so the bold face gets one more cut and they are not blown up from a
    // smaller one; other screens, and the regular face, don't pay for it.
    private static readonly int[] HighDensityBoldSizes = [20, 36, 64, 128];

    private readonly Font[] regular;
    private readonly Font[] bold;
    private readonly int[] boldSizes;
    private readonly bool owned;

    // Baked cuts whose atlas is not on the graphics card yet, by the index of their font; uploaded
    // when first picked, so that a launch uploads only the cuts its first frame draws with.
    private readonly FontBake.Cut?[] pendingRegular;
    private readonly FontBake.Cut?[] pendingBold;
    private readonly int glyphCount;

    // Each uploaded atlas that has a texel of full coverage, with that texel, by its texture's id.
    private readonly Dictionary<uint, (Texture2D Atlas, Rectangle Texel)> whiteTexels = [];

    private FontSet(Font[] regular, Font[] bold, int[] boldSizes, bool owned)
        : this(regular, bold, boldSizes, owned, new FontBake.Cut?[regular.Length], new FontBake.Cut?[bold.Length], 0)
    {
    }

    private FontSet(Font[] regular, Font[] bold, int[] boldSizes, bool owned, FontBake.Cut?[] pendingRegular, FontBake.Cut?[] pendingBold, int glyphCount)
    {
        this.regular = regular;
        this.bold = bold;
        this.boldSizes = boldSizes;
        this.owned = owned;
        this.pendingRegular = pendingRegular;
        this.pendingBold = pendingBold;
        this.glyphCount = glyphCount;
    }

    /// <summary>Latin, Latin-1, Latin Extended-A and Cyrillic, plus the punctuation the texts use.</summary>
    public static int[] CodePoints()
    {
        var cps = new List<int>();
        AddRange(cps, 0x20, 0x7E);
        AddRange(cps, 0xA0, 0x17F);
        AddRange(cps, 0x400, 0x482);
        // 0x483-0x489 are combining marks, which raylib cannot place over a letter anyway.
        AddRange(cps, 0x48A, 0x4FF);
        // Dashes, quotes, bullet, ellipsis, the euro and the numero sign.
        cps.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2116]);
        return [.. cps.Distinct()];
    }

    private static void AddRange(List<int> cps, int from, int to)
    {
        for (int c = from; c <= to; c++)
        {
            cps.Add(c);
        }
    }

    /// <summary>How many baked cuts have been picked and uploaded so far.</summary>
    internal int CutsUploaded => regular.Length + bold.Length - pendingRegular.Count(c => c != null) - pendingBold.Count(c => c != null);

    /// <summary>True when no sound font file was found and the window library's own font, without accents or Cyrillic, draws the text.</summary>
    public bool IsBuiltIn => !owned;

    /// <summary>
    /// Loads both cuts from the assets folder, or from the system's copy of the face; raylib's own font as
    /// a last resort. Every file is checked before the native library reads it.
    /// </summary>
    /// <summary>Starts the processor's part of loading the standard cuts, before the window opens.</summary>
    public static FontBake StartBake(string assetsRoot) => FontBake.Start(assetsRoot, BakedSizes);

    /// <summary>
    /// The faces from a bake started before the window opened; a scale above 1 (a high-density screen)
    /// adds a larger bold cut, loaded here.
    /// </summary>
    public static FontSet Load(FontBake bake, GameLog log, float scale = 1f)
    {
        var baked = bake.Take(log);
        if (!baked.Sound)
        {
            log.Error("no sound interface font in the assets' fonts folder or " + SystemFolder
                + "; the window library's own font draws the text, without accents or Cyrillic");
            var fallback = Raylib.GetFontDefault();
            return new FontSet([fallback], [fallback], BakedSizes, owned: false);
        }
        int[] cps = CodePoints();
        int[] boldSizes = scale > 1.25f ? HighDensityBoldSizes : BakedSizes;
        RaylibLogLevel.BeginQuiet();
        try
        {
            var (regularFonts, regularPending) = Cuts(baked.RegularCuts, baked.Regular!, cps, BakedSizes);
            var (boldFonts, boldPending) = Cuts(baked.BoldCuts, baked.Bold!, cps, boldSizes);
            return new FontSet(regularFonts, boldFonts, boldSizes, owned: true, regularPending, boldPending, cps.Length);
        }
        finally
        {
            RaylibLogLevel.EndQuiet();
        }
    }

    /// <summary>The fonts of one face: a baked cut waits to be uploaded, a size the bake lacks is loaded now.</summary>
    private static (Font[] fonts, FontBake.Cut?[] pending) Cuts(FontBake.Cut[] baked, byte[] face, int[] cps, int[] sizes)
    {
        var fonts = new Font[sizes.Length];
        var pending = new FontBake.Cut?[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            if (i < baked.Length && baked[i].Size == sizes[i])
            {
                pending[i] = baked[i];
                continue;
            }
            fonts[i] = Raylib.LoadFontFromMemory(".ttf", face, sizes[i], cps, cps.Length);
            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
        }
        return (fonts, pending);
    }

    /// <summary>The font at an index of a face, its atlas uploaded now if it still waits; on the window's thread.</summary>
    private Font Uploaded(Font[] set, FontBake.Cut?[] pending, int i)
    {
        if (pending[i] is { } cut)
        {
            set[i] = FontBake.Upload(cut, glyphCount);
            Raylib.SetTextureFilter(set[i].Texture, TextureFilter.Bilinear);
            if (cut.Atlas?.White is var (x, y))
            {
                // The block's middle texel: smoothing anywhere inside it reads the block alone.
                whiteTexels[set[i].Texture.Id] = (set[i].Texture, new Rectangle(x + 1, y + 1, 1, 1));
            }
            pending[i] = null;
        }
        return set[i];
    }

    /// <summary>Loads the faces; a scale above 1 (a high-density screen) adds a larger bold cut.</summary>
    public static FontSet Load(string assetsRoot, GameLog log, float scale = 1f)
    {
        byte[]? regular = SoundFace(assetsRoot, "DejaVuSans.ttf", log);
        byte[]? bold = SoundFace(assetsRoot, "DejaVuSans-Bold.ttf", log) ?? regular;
        if (regular == null || bold == null)
        {
            log.Error("no sound interface font in " + Path.Combine(assetsRoot, "fonts") + " or " + SystemFolder
                + "; the window library's own font draws the text, without accents or Cyrillic");
            var fallback = Raylib.GetFontDefault();
            return new FontSet([fallback], [fallback], BakedSizes, owned: false);
        }
        int[] cps = CodePoints();
        // A few tall historic letters overhang the baked size; raylib warns about each one at every size.
        RaylibLogLevel.BeginQuiet();
        try
        {
            int[] boldSizes = scale > 1.25f ? HighDensityBoldSizes : BakedSizes;
            return new FontSet(LoadSizes(regular, cps, BakedSizes), LoadSizes(bold, cps, boldSizes), boldSizes, owned: true);
        }
        finally
        {
            RaylibLogLevel.EndQuiet();
        }
    }

    private const string SystemFolder = "/usr/share/fonts/truetype/dejavu";

    /// <summary>The bytes of the shipped face if it is the file we ship, else of a system copy whose tables are sound; null when neither is.</summary>
    internal static byte[]? SoundFace(string assetsRoot, string file, GameLog log)
    {
        string shipped = Path.Combine(assetsRoot, "fonts", file);
        if (Read(shipped, log) is { } ours)
        {
            if (FontFileCheck.ShippedProblem(file, ours) is not { } problem)
            {
                return ours;
            }
            log.Warning("the shipped font " + shipped + " is damaged (" + problem + "); it is not used");
        }
        string system = Path.Combine(SystemFolder, file);
        if (Read(system, log) is { } theirs)
        {
            if (FontFileCheck.StructureProblem(theirs) is not { } problem)
            {
                return theirs;
            }
            log.Warning("the system font " + system + " is damaged (" + problem + "); it is not used");
        }
        return null;
    }

    private static byte[]? Read(string path, GameLog log)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("cannot read the font " + path + ": " + LogText.Value(e.Message));
            return null;
        }
    }

    // Loading from bytes we read ourselves also keeps a path with non-ASCII letters from reaching raylib.
    private static Font[] LoadSizes(byte[] bytes, int[] cps, int[] sizes)
    {
        var fonts = new Font[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            fonts[i] = Raylib.LoadFontFromMemory(".ttf", bytes, sizes[i], cps, cps.Length);
            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
        }
        return fonts;
    }

    private void Unload(Font font, FontBake.Cut? pending)
    {
        if (pending is { } cut)
        {
            FontBake.Free(cut, glyphCount);
        }
        else
        {
            Raylib.UnloadFont(font);
        }
    }

    /// <summary>The cut baked at the smallest size not much below the pixel size asked for.</summary>
    public Font Pick(bool isBold, float pixelSize)
    {
        var set = isBold ? bold : regular;
        if (set.Length == 1)
        {
            return set[0];
        }
        var sizes = isBold ? boldSizes : BakedSizes;
        return Uploaded(set, isBold ? pendingBold : pendingRegular, Array.IndexOf(sizes, BakedSizeFor(pixelSize, sizes)));
    }

    /// <summary>A font's atlas by its texture's id and its texel that reads full white, for drawing shapes from it; false for any other texture.</summary>
    public bool TryWhiteTexel(uint textureId, out Texture2D atlas, out Rectangle texel)
    {
        bool found = whiteTexels.TryGetValue(textureId, out var white);
        (atlas, texel) = white;
        return found;
    }

    /// <summary>The baked size of the standard set that draws text of the given pixel size.</summary>
    internal static int BakedSizeFor(float pixelSize) => BakedSizeFor(pixelSize, BakedSizes);

    private static int BakedSizeFor(float pixelSize, int[] sizes)
    {
        foreach (int baked in sizes)
        {
            if (baked >= pixelSize * 0.9f)
            {
                return baked;
            }
        }
        return sizes[^1];
    }

    /// <summary>
    /// Frees the image that each glyph keeps beside the atlas, once nothing is left to draw into a
    /// picture: text on screen is drawn from the atlas alone.
    /// </summary>
    public unsafe void DropGlyphImages()
    {
        if (!owned)
        {
            return;
        }
        foreach (var f in regular.Concat(bold))
        {
            DropImages((GlyphInfo*)f.Glyphs, f.GlyphCount);
        }
        // A cut not drawn yet keeps its glyphs in the bake's form until it is.
        foreach (var cut in pendingRegular.Concat(pendingBold))
        {
            if (cut is { } c)
            {
                DropImages((GlyphInfo*)c.Glyphs, glyphCount);
            }
        }
    }

    private static unsafe void DropImages(GlyphInfo* glyphs, int count)
    {
        if (glyphs == null)
        {
            return;
        }
        for (int i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
    }

    public void Dispose()
    {
        whiteTexels.Clear();
        if (!owned)
        {
            return;
        }
        for (int i = 0; i < regular.Length; i++)
        {
            Unload(regular[i], pendingRegular[i]);
        }
        for (int i = 0; i < bold.Length; i++)
        {
            Unload(bold[i], pendingBold[i]);
        }
    }
}
