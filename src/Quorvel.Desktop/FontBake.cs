using Quorvel.Platform;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// The processor's share of loading the interface face, started before the window opens: reading and
/// checking the files, rasterising every glyph, packing each size's atlas and cutting each glyph's
/// image from it, which is most of a launch's font time and needs no graphics context. The window
/// then only uploads the atlases.
/// </summary>
internal sealed unsafe class FontBake
{
    private Task<Result>? work;

    private FontBake(Task<Result> work) => this.work = work;

    /// <summary>
    /// A size of one cut: raylib's glyphs with their images and rectangles, and the packed atlas's
    /// coverage. A cut waits in this form until text is first drawn at its size, so one that is never
    /// drawn costs a byte a texel rather than raylib's two.
    /// </summary>
    internal readonly record struct Cut(int Size, nint Glyphs, nint Recs, AlphaAtlas.Coverage? Atlas);

    internal sealed record Result(bool Sound, byte[]? Regular, byte[]? Bold, Cut[] RegularCuts, Cut[] BoldCuts, GameLog Notes);

    public static FontBake Start(string assetsRoot, int[] sizes)
    {
        // A few tall historic letters overhang the baked size, and raylib warns about each at every
        // size. Quiet from before the bake's thread runs, so the window's opening cannot undo it.
        RaylibLogLevel.BeginQuiet();
        return new(Task.Run(() =>
        {
            try
            {
                return Bake(assetsRoot, sizes);
            }
            finally
            {
                RaylibLogLevel.EndQuiet();
            }
        }));
    }

    /// <summary>
    /// Waits for the bake; what it noticed is written to the game's log here, on the caller's thread.
    /// Taken once: the bake lets go of its cuts, so each atlas's coverage goes once it is uploaded.
    /// </summary>
    public Result Take(GameLog log)
    {
        var result = (work ?? throw new InvalidOperationException("the fonts' bake was taken already")).GetAwaiter().GetResult();
        work = null;
        foreach (var entry in result.Notes.Entries)
        {
            if (entry.Level == LogLevel.Warning)
            {
                log.Warning(entry.Message);
            }
            else if (entry.Level == LogLevel.Error)
            {
                log.Error(entry.Message);
            }
        }
        return result;
    }

    private static Result Bake(string assetsRoot, int[] sizes)
    {
        var notes = new GameLog(echoToStandardError: false);
        byte[]? regular = FontSet.SoundFace(assetsRoot, "DejaVuSans.ttf", notes);
        byte[]? bold = FontSet.SoundFace(assetsRoot, "DejaVuSans-Bold.ttf", notes) ?? regular;
        if (regular == null || bold == null)
        {
            return new Result(false, regular, bold, [], [], notes);
        }
        int[] cps = FontSet.CodePoints();
        // The two faces are rasterised side by side, each on a core of its own. Only the bold face
        // draws text into a picture (the board's number atlas).
        var boldCuts = Task.Run(() => BakeSizes(bold, cps, sizes, glyphImages: true));
        var regularCuts = BakeSizes(regular, cps, sizes, glyphImages: false);
        return new Result(true, regular, bold, regularCuts, boldCuts.GetAwaiter().GetResult(), notes);
    }

    private static Cut[] BakeSizes(byte[] face, int[] cps, int[] sizes, bool glyphImages)
    {
        var cuts = new Cut[sizes.Length];
        fixed (byte* data = face)
        fixed (int* points = cps)
        {
            for (int i = 0; i < sizes.Length; i++)
            {
                // As raylib's own loader does it, less the upload: the glyphs at the size, packed with
                // its usual padding.
                GlyphInfo* glyphs = Raylib.LoadFontData(data, face.Length, sizes[i], points, cps.Length, FontType.Default);
                Rectangle* recs = null;
                var atlas = glyphs == null ? default : Raylib.GenImageFontAtlas(glyphs, &recs, cps.Length, sizes[i], Padding, 0);
                if (glyphs != null)
                {
                    // Drawing text into a picture takes each glyph's own image, cut from the atlas;
                    // cut here, it costs the window's thread nothing. Drawing on screen needs the
                    // atlas alone.
                    for (int g = 0; g < cps.Length; g++)
                    {
                        Raylib.UnloadImage(glyphs[g].Image);
                        glyphs[g].Image = glyphImages ? Raylib.ImageFromImage(atlas, recs[g]) : default;
                    }
                }
                var coverage = glyphs == null ? null : AlphaAtlas.Of(atlas, recs, cps.Length, Padding);
                Raylib.UnloadImage(atlas);
                cuts[i] = new Cut(sizes[i], (nint)glyphs, (nint)recs, coverage);
            }
        }
        return cuts;
    }

    /// <summary>The padding raylib's loader gives the glyphs of a face in its atlas.</summary>
    private const int Padding = 4;

    /// <summary>The font of a baked cut, its atlas uploaded; on the window's thread, after the window opened.</summary>
    public static Font Upload(Cut cut, int glyphCount)
    {
        if (cut.Glyphs == 0 || cut.Atlas == null)
        {
            return Raylib.GetFontDefault();
        }
        var glyphs = (GlyphInfo*)cut.Glyphs;
        var recs = (Rectangle*)cut.Recs;
        var font = new Font
        {
            BaseSize = cut.Size,
            GlyphCount = glyphCount,
            GlyphPadding = Padding,
            Texture = AlphaAtlas.Upload(cut.Atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        return font;
    }

    /// <summary>Frees a baked cut that was never uploaded.</summary>
    public static void Free(Cut cut, int glyphCount)
    {
        if (cut.Glyphs == 0)
        {
            return;
        }
        Raylib.UnloadFontData((GlyphInfo*)cut.Glyphs, glyphCount);
        Raylib.MemFree((void*)cut.Recs);
    }
}
