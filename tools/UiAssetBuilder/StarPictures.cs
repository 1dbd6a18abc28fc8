using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>The golden stars that circle a chosen picture and burst over finished colours.</summary>
internal static class StarPictures
{
    public const int Size = 64;

    private static readonly SKColor Glow = new(0xFF, 0xD2, 0x4A, 0xB0);
    private static readonly SKColor Core = new(0xFF, 0xFB, 0xE8);
    private static readonly SKColor Gold = new(0xF7, 0xC6, 0x2E);
    private static readonly SKColor DeepGold = new(0xE3, 0x9E, 0x12);
    private static readonly SKColor Rim = new(0xC2, 0x82, 0x0A);

    public static void AddTo(AssetSet set)
    {
        set.Add("stars/star.png", Star());
        set.Add("stars/sparkle.png", Sparkle());
    }

    // The effects spin the stars about the picture's centre, so each shape is centred on it exactly.
    public static SKBitmap Star()
    {
        var bitmap = Art.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        const float c = Size / 2f;
        using var star = Art.Star(c, c, 26f, 12f);

        using (var glow = Art.Fill(Glow))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.6f);
            canvas.DrawPath(star, glow);
        }
        using (var body = Art.Fill(Gold))
        {
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(c - 2f, c - 2f), 27f,
                [Core, Gold, DeepGold], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(star, body);
        }
        using (var rim = Art.Stroke(Rim, 1.4f))
            canvas.DrawPath(star, rim);
        return bitmap;
    }

    public static SKBitmap Sparkle()
    {
        var bitmap = Art.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        const float c = Size / 2f;

        // Four long points with concave sides: the glint of light on something shiny.
        using var builder = new SKPathBuilder();
        float[] reach = [27f, 20f, 27f, 20f];
        builder.MoveTo(c, c - reach[0]);
        for (int i = 1; i <= 4; i++)
        {
            // The curve bends through a point near the centre, on the bisector between two points.
            double angle = -Math.PI / 2 + i * Math.PI / 2, between = angle - Math.PI / 4;
            float r = reach[i % 4];
            builder.QuadTo(c + 3.5f * (float)Math.Cos(between), c + 3.5f * (float)Math.Sin(between),
                c + r * (float)Math.Cos(angle), c + r * (float)Math.Sin(angle));
        }
        builder.Close();
        using var shape = builder.Detach();

        using (var glow = Art.Fill(Glow))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            canvas.DrawCircle(c, c, 9f, glow);
            canvas.DrawPath(shape, glow);
        }
        using (var body = Art.Fill(Gold))
        {
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), 26f,
                [Theme.White, Core, Gold], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(shape, body);
        }
        using (var centre = Art.Fill(Theme.White))
            canvas.DrawCircle(c, c, 3.2f, centre);
        return bitmap;
    }
}
