using System.Globalization;
using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>
/// The palette's number pictures: dark figures on a white ground that takes the button's tint, and
/// light figures that are laid over the dark ones on dark colours.
/// </summary>
internal static class NumberPictures
{
    public const int Size = 64;
    public const int Highest = 64;

    private const float FontSize = 40f;
    // Wide pairs such as "88" are narrowed to this ink width so the done mark's disc still covers them.
    private const float MaxInkWidth = 47f;
    // The game rings every palette colour along this corner, so it takes the radius from the game.
    private const float CornerRadius = Quorvel.Scene.Theme.NumberPictureCornerRadius * Size;
    private const float LightOutline = 1.6f;

    private static readonly SKColor DarkInk = new(0x1D, 0x24, 0x2E);

    public static void AddTo(AssetSet set, Fonts fonts)
    {
        for (int n = 1; n <= Highest; n++)
        {
            using var figure = Figure(fonts.Bold, n);
            string name = n.ToString("00", CultureInfo.InvariantCulture) + ".png";
            set.Add("numbers/dark/" + name, Dark(figure));
            set.Add("numbers/light/" + name, Light(figure));
        }
    }

    /// <summary>
    /// The outline of the number, centred on the picture. Both pictures of a number draw this one
    /// outline, so the light ink lands exactly on the dark.
    /// </summary>
    public static SKPath Figure(SKTypeface bold, int n)
    {
        using var font = Art.Font(bold, FontSize);
        var path = font.GetTextPath(n.ToString(CultureInfo.InvariantCulture), SKPoint.Empty);

        // Centre vertically on the height every figure shares, so a row of buttons shows its numbers
        // on one line; centre horizontally on this number's own ink, which looks balanced for "1" too.
        using var reference = font.GetTextPath("0123456789", SKPoint.Empty);
        var shared = reference.TightBounds;
        var own = path.TightBounds;

        float squeeze = Math.Min(1f, MaxInkWidth / own.Width);
        var matrix = SKMatrix.CreateTranslation(-own.MidX, -shared.MidY);
        matrix = matrix.PostConcat(SKMatrix.CreateScale(squeeze, 1f));
        matrix = matrix.PostConcat(SKMatrix.CreateTranslation(Size / 2f, Size / 2f));
        path.Transform(matrix);
        return path;
    }

    private static SKBitmap Dark(SKPath figure)
    {
        var bitmap = Art.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        using (var ground = Art.Fill(Theme.White))
            canvas.DrawRoundRect(new SKRect(0, 0, Size, Size), CornerRadius, CornerRadius, ground);
        using (var ink = Art.Fill(DarkInk))
            canvas.DrawPath(figure, ink);
        return bitmap;
    }

    private static SKBitmap Light(SKPath figure)
    {
        var bitmap = Art.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        // A thin outline of the same ink makes the light figure a touch bolder, so it hides the
        // antialiased rim of the dark figure beneath.
        using (var ink = Art.Fill(Theme.White))
            canvas.DrawPath(figure, ink);
        using (var rim = Art.Stroke(Theme.White, LightOutline))
            canvas.DrawPath(figure, rim);
        return bitmap;
    }
}
