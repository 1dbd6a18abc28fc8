/*
 * Makes a repeatable test picture for the benchmarks: each channel is a smooth wave over the
 * picture plus a little seeded noise, with a redder disc laid over it.
 */
using Quorvel.Platform;

namespace Quorvel.Bench;

/// <summary>A deterministic stand-in for a photograph: soft gradients, a few shapes and sensor noise.</summary>
internal static class SyntheticPhoto
{
    public static Picture Make(int w, int h, int seed)
    {
        var rng = new Random(seed);
        var pic = Picture.Create(w, h);
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                float u = x / (float)w, v = y / (float)h;
                float r = 0.5f + 0.35f * MathF.Sin(6f * u + 2f * v) + Noise(rng);
                float g = 0.45f + 0.3f * MathF.Cos(4f * v - 3f * u * v) + Noise(rng);
                float b = 0.4f + 0.3f * MathF.Sin(9f * u * v + 1f) + Noise(rng);
                if ((u - 0.6f) * (u - 0.6f) + (v - 0.4f) * (v - 0.4f) < 0.04f)
                {
                    // Squeezes red to two fifths of its spread and lifts it: 0.5 becomes 0.75.
                    r = r * 0.4f + 0.55f;
                }
                // The waves and noise already stay within 0 to 1; the clamp keeps that so if their
                // factors change.
                pic.SetPixel(x, y, new Colour(Math.Clamp(r, 0f, 1f), Math.Clamp(g, 0f, 1f), Math.Clamp(b, 0f, 1f), 1f));
            }
        }
        return pic;
    }

    /// <summary>
    /// Evenly spread from -0.06 up to just under 0.06.
    /// </summary>
    private static float Noise(Random rng) => (float)(rng.NextDouble() - 0.5) * 0.12f;
}
