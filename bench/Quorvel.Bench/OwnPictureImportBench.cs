using BenchmarkDotNet.Attributes;
using Quorvel.Hosting;
using SkiaSharp;

namespace Quorvel.Bench;

/// <summary>
/// The import screen's two costs: a 12-megapixel phone photo from its file to the 128-tile preview
/// (decoding, the camera's turn, the colour count, both scalings and the eight preparation steps),
/// and one move of the colour-depth slider with that preview on screen.
/// </summary>
public class OwnPictureImportBench : IDisposable
{
    private HeadlessPlayer player = null!;
    private string photoPath = null!;
    private int depth = 5;

    [GlobalSetup]
    public void Setup()
    {
        photoPath = Path.Combine(Path.GetTempPath(), "quorvel-bench-12mp-" + Environment.ProcessId + ".jpg");
        WritePhoto(photoPath, 4000, 3000);
        player = new HeadlessPlayer();
        player.Frame();
        player.Game.menu_START_clicked();
        OpenAt128();
    }

    /// <summary>A smooth field with fine noise over it, as a photo has, so neither the decoder nor the palette has it easy.</summary>
    private static void WritePhoto(string path, int w, int h)
    {
        using var bitmap = new SKBitmap(w, h);
        var random = new Random(5);
        var pixels = new SKColor[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int n = random.Next(24);
                pixels[y * w + x] = new SKColor((byte)(x * 200 / w + n), (byte)(y * 200 / h + n), (byte)((x + y) % 256 / 2 + n));
            }
        }
        bitmap.Pixels = pixels;
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        File.WriteAllBytes(path, data.ToArray());
    }

    private void OpenAt128()
    {
        var game = player.Game;
        game.queue_import(photoPath, fromImportFolder: false);
        game.open_waiting_import();
        game.import_side_chosen(Array.IndexOf(SceneManagement.ImportSides, 128));
    }

    [Benchmark]
    public int PhotoFileTo128TilePreview()
    {
        player.Game.import_refuse();
        OpenAt128();
        return player.Game.ImportPreviewImage_L.Picture!.Width;
    }

    [Benchmark]
    public int DepthSliderMoveAt128()
    {
        depth = depth == 5 ? 6 : 5;
        player.Game.ImportDepthSlider_L.Value = depth;
        return player.Game.palette.Count;
    }

    [GlobalCleanup]
    public void Dispose()
    {
        player?.Dispose();
        if (photoPath != null)
        {
            File.Delete(photoPath);
        }
        GC.SuppressFinalize(this);
    }
}
