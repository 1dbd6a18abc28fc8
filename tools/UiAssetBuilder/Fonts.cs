/*
 * Loads both faces when constructed and owns them until Dispose, so drawing with them must finish
 * first.
 */
using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>The game's own typeface, read from the repository's font files rather than the system's.</summary>
internal sealed class Fonts : IDisposable
{
    public SKTypeface Regular { get; }
    public SKTypeface Bold { get; }

    public Fonts(string fontFolder)
    {
        Regular = Load(Path.Combine(fontFolder, "DejaVuSans.ttf"));
        Bold = Load(Path.Combine(fontFolder, "DejaVuSans-Bold.ttf"));
    }

    /// <summary>
    /// FromFile yields null for a file it cannot read as a font, so a missing file and a bad one
    /// throw different exceptions.
    /// </summary>
    private static SKTypeface Load(string path) =>
        File.Exists(path)
            ? SKTypeface.FromFile(path) ?? throw new InvalidDataException($"not a font file: {path}")
            : throw new FileNotFoundException("the game's font is missing", path);

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
