/*
 * Collects drawn bitmaps under unique paths and owns them from Add until Dispose, so callers must
 * not dispose them or use them afterwards. Enumeration follows ordinal path order, whatever order
 * they were added in.
 */
using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>The pictures drawn in one run, by their path under the output folder.</summary>
internal sealed class AssetSet : IDisposable
{
    private readonly SortedDictionary<string, SKBitmap> pictures = new(StringComparer.Ordinal);

    public IEnumerable<KeyValuePair<string, SKBitmap>> Pictures => pictures;

    public void Add(string relativePath, SKBitmap bitmap)
    {
        if (!pictures.TryAdd(relativePath, bitmap))
        {
            // A refused bitmap is released here because Dispose reaches only the stored ones.
            bitmap.Dispose();
            throw new InvalidOperationException($"two pictures would be written to {relativePath}");
        }
    }

    public static byte[] EncodePng(SKBitmap bitmap)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("the PNG encoder gave no data");
        return data.ToArray();
    }

    public void Dispose()
    {
        foreach (var bitmap in pictures.Values)
            bitmap.Dispose();
        pictures.Clear();
    }
}
