namespace Quorvel.Bench.Quantisers;

/// <summary>
/// A picture as plain 8-bit RGBA rows, read from the game's own decoded pixels so that the game and
/// every library reduce exactly the same values. Only opaque pixels count towards the error.
/// </summary>
internal sealed class ReducedPicture(string name, int width, int height, byte[] rgba)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Top-down rows of RGBA bytes.</summary>
    public byte[] Rgba { get; } = rgba;

    public int Opaque => Enumerable.Range(0, Width * Height).Count(i => Rgba[i * 4 + 3] > 0);

    public int DistinctColours => Enumerable.Range(0, Width * Height)
        .Where(i => Rgba[i * 4 + 3] > 0)
        .Select(i => (Rgba[i * 4] << 16) | (Rgba[i * 4 + 1] << 8) | Rgba[i * 4 + 2])
        .Distinct()
        .Count();

    /// <summary>
    /// The mean distance in RGB (0..255 a channel) between each opaque pixel and the colour the
    /// reduction gives it; <paramref name="reduced"/> is read at the same top-down pixel index.
    /// </summary>
    public double MeanError(Func<int, (int R, int G, int B)> reduced)
    {
        double sum = 0;
        int n = 0;
        for (int i = 0; i < Width * Height; i++)
        {
            if (Rgba[i * 4 + 3] == 0)
            {
                continue;
            }
            var (r, g, b) = reduced(i);
            int dr = r - Rgba[i * 4], dg = g - Rgba[i * 4 + 1], db = b - Rgba[i * 4 + 2];
            sum += Math.Sqrt(dr * dr + dg * dg + db * db);
            n++;
        }
        return n == 0 ? 0 : sum / n;
    }

    /// <summary>The picture enlarged by a whole factor, each pixel a block: the same colours, more pixels.</summary>
    public ReducedPicture Enlarged(int factor)
    {
        int w = Width * factor, h = Height * factor;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                Array.Copy(Rgba, ((y / factor) * Width + x / factor) * 4, rgba, (y * w + x) * 4, 4);
            }
        }
        return new ReducedPicture(Name, w, h, rgba);
    }
}
