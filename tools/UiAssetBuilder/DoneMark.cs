using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>The mark laid over a colour button once every tile of that colour is placed.</summary>
internal static class DoneMark
{
    public const int Size = 64;

    public static void AddTo(AssetSet set) => set.Add("done.png", Draw());

    public static SKBitmap Draw()
    {
        var bitmap = Art.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        const float c = Size / 2f;

        // The disc is large enough to hide the widest number beneath it; the dark rim keeps it
        // apart from light colours and the golden fill from dark ones.
        using (var disc = Art.Fill(Theme.Done))
            canvas.DrawCircle(c, c, 29.5f, disc);
        using (var rim = Art.Stroke(Theme.Ink, 3f))
            canvas.DrawCircle(c, c, 29.5f, rim);

        using var tickBuilder = new SKPathBuilder();
        tickBuilder.MoveTo(18.5f, 33f);
        tickBuilder.LineTo(28f, 42.5f);
        tickBuilder.LineTo(46f, 22.5f);
        using var tick = tickBuilder.Detach();
        using (var outline = Art.Stroke(Theme.Ink, 12f))
            canvas.DrawPath(tick, outline);
        using (var mark = Art.Stroke(Theme.White, 6.5f))
            canvas.DrawPath(tick, mark);
        return bitmap;
    }
}
