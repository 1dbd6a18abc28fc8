/*
 * Arranges the pictures whose path starts with a given prefix in a grid and writes it as one PNG.
 * Write sizes the sheet from the number of matches, then scales each picture into its cell over a
 * checkerboard and puts its path beneath. The set keeps ownership of its bitmaps.
 */
using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>One enlarged overview of every picture, each over a checkerboard so transparency shows.</summary>
internal static class ContactSheet
{
    private const int Cell = 200;
    private const int BigCell = 480;
    private const int Columns = 6;

    public static void Write(AssetSet set, Fonts fonts, string path, string prefix)
    {
        var pictures = set.Pictures.Where(p => p.Key.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        int columns = Math.Min(Columns, Math.Max(1, pictures.Count));
        int cell = pictures.Count == 1 ? BigCell : Cell;
        // Rounds up, so 7 pictures in 6 columns take 2 rows. With no match there is still one
        // empty cell, which keeps the bitmap from having no size.
        int rows = Math.Max(1, (pictures.Count + columns - 1) / columns);
        using var bitmap = Art.NewBitmap(columns * cell, rows * (cell + 16));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x60, 0x66, 0x70));
        var sampling = new SKSamplingOptions(SKFilterMode.Nearest, SKMipmapMode.None);
        for (int i = 0; i < pictures.Count; i++)
        {
            var (name, picture) = pictures[i];
            float x = i % columns * cell, y = i / columns * (cell + 16);
            // The smaller ratio keeps the proportions and leaves at least 4 pixels on each side:
            // in a 200 cell, a 100 by 50 picture is drawn at 192 by 96.
            float scale = Math.Min((cell - 8f) / picture.Width, (cell - 8f) / picture.Height);
            var dest = SKRect.Create(x + (cell - picture.Width * scale) / 2, y + (cell - picture.Height * scale) / 2,
                picture.Width * scale, picture.Height * scale);
            Checkerboard(canvas, dest);
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, dest, sampling);
            Art.Text(canvas, name, x + cell / 2f, y + cell + 11, fonts.Regular, 11, Theme.White,
                SKTextAlign.Center, cell - 4);
        }
        File.WriteAllBytes(path, AssetSet.EncodePng(bitmap));
    }

    private static void Checkerboard(SKCanvas canvas, SKRect rect)
    {
        canvas.Save();
        // The squares are a fixed 8 pixels and would overrun the right and bottom edges without
        // this clip; Restore lifts it before the name is drawn.
        canvas.ClipRect(rect);
        using var light = new SKPaint { Color = new SKColor(0xCC, 0xCC, 0xCC) };
        using var dark = new SKPaint { Color = new SKColor(0x99, 0x99, 0x99) };
        for (float y = rect.Top; y < rect.Bottom; y += 8)
            for (float x = rect.Left; x < rect.Right; x += 8)
                canvas.DrawRect(x, y, 8, 8, ((int)((x - rect.Left) / 8) + (int)((y - rect.Top) / 8)) % 2 == 0 ? light : dark);
        canvas.Restore();
    }
}
