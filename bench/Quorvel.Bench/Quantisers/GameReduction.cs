using System.Diagnostics;
using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Bench.Quantisers;

/// <summary>
/// The game's own colour reduction: preparation steps 1 to 7 (the histogram of 5-bit colours over the
/// four quarters, the candidates by count, the palette, the colour map), run back to back on one
/// scene. A pixel's colour is then the palette colour its quantised colour maps to, as the board shows it.
/// </summary>
internal sealed class GameReduction : IDisposable
{
    private readonly HeadlessPlayer player = new();

    public GameReduction() => player.Frame();

    public void Dispose() => player.Dispose();

    /// <summary>The time of the seven steps in milliseconds, and each pixel's reduced colour (top-down index).</summary>
    public (double Ms, Func<int, (int R, int G, int B)> Colour) Reduce(ReducedPicture source, int depth)
    {
        var picture = AsPicture(source);
        var game = player.Game;
        game.thesourcepic = picture;
        game.force_colormax = depth;
        game.use_switcher = false;
        long start = Stopwatch.GetTimestamp();
        for (int step = 1; step <= 7; step++)
        {
            game.raster_image_and_set_colors(step);
        }
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var palette = game.palette.ToArray();
        var lookup = new Dictionary<string, int>(game.lookup_color_to_use);
        return (ms, i =>
        {
            // Picture rows count upward; the source rows count downward.
            var s = picture.GetPixel(i % source.Width, source.Height - 1 - i / source.Width);
            int r = SceneManagement.quantised(s.r), g = SceneManagement.quantised(s.g), b = SceneManagement.quantised(s.b);
            var c = lookup.TryGetValue(SceneManagement.collate_rgb_as_string(r, g, b), out int k) && k < palette.Length ? palette[k] : Platform.Colour.White;
            return (SceneManagement.channel_value(c.r), SceneManagement.channel_value(c.g), SceneManagement.channel_value(c.b));
        }
        );
    }

    /// <summary>The source as the game's picture, with the channel values that read back as the same bytes.</summary>
    public static Picture AsPicture(ReducedPicture source)
    {
        var picture = Picture.Create(source.Width, source.Height, source.Name);
        for (int i = 0; i < source.Width * source.Height; i++)
        {
            var p = source.Rgba.AsSpan(i * 4, 4);
            picture.SetPixel(i % source.Width, source.Height - 1 - i / source.Width, new Platform.Colour(Channel(p[0]), Channel(p[1]), Channel(p[2]), p[3] / 255f));
        }
        return picture;
    }

    // The middle of the byte's interval, so the game's truncation after the factor 256 gives the byte back.
    private static float Channel(byte v) => (v + 0.5f) / 256f;
}
