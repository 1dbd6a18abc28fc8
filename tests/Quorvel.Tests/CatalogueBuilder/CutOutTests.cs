using CatalogueBuilder;

namespace Quorvel.Tests.CatalogueBuilderTests;

/// <summary>Objects cut out of their background are fitted whole into their box, never cropped.</summary>
[Collection(BuilderRun.Name)]
public sealed class CutOutTests : IDisposable
{
    private readonly string cache = Path.Combine(Path.GetTempPath(), "cutout-" + Guid.NewGuid().ToString("N"));

    public CutOutTests()
    {
        // A wide disc on a clear ground: 120 x 40, the disc filling the middle.
        var source = new Raster(120, 40);
        for (int y = 0; y < 40; y++)
        {
            for (int x = 0; x < 120; x++)
            {
                double dx = (x - 59.5) / 58, dy = (y - 19.5) / 18;
                if ((dx * dx) + (dy * dy) <= 1)
                {
                    int o = source.Offset(x, y);
                    (source.Pixels[o], source.Pixels[o + 1], source.Pixels[o + 2], source.Pixels[o + 3]) = ((byte)x, 90, (byte)(y * 5), 255);
                }
            }
        }
        Directory.CreateDirectory(Path.Combine(cache, "root", "pkg"));
        File.WriteAllBytes(Path.Combine(cache, "root", "pkg", "disc.png"), Codec.EncodePng(source));
    }

    public void Dispose() => Directory.Delete(cache, recursive: true);

    private static int Opaque(Raster picture, int x0, int x1) =>
        Enumerable.Range(0, picture.Height).Sum(y => Enumerable.Range(x0, x1 - x0).Count(x => picture.Pixels[picture.Offset(x, y) + 3] > 0));

    [Fact]
    public void A_cut_out_keeps_its_whole_object_inside_a_box_of_another_shape()
    {
        var pipeline = new Pipeline(new SourceCache(cache));
        var picture = pipeline.Make(new ManifestRow(0, 0, "pkg", "disc.png", "-", "60x60", "area", "CC0-1.0", "us"), out string? refusal);
        Assert.Null(refusal);
        Assert.Equal((60, 60), (picture.Width, picture.Height));
        // Both ends of the disc are on the board, and the box's top and bottom stay clear.
        Assert.True(Opaque(picture, 0, 3) > 0 && Opaque(picture, 57, 60) > 0);
        Assert.Equal(0, picture.Pixels[picture.Offset(30, 2) + 3]);
    }

    [Fact]
    public void A_crop_through_a_cut_out_object_is_refused()
    {
        var pipeline = new Pipeline(new SourceCache(cache));
        pipeline.Make(new ManifestRow(0, 0, "pkg", "disc.png", "f:0.25,0,0.75,1", "fit60", "area", "CC0-1.0", "us"), out string? refusal);
        Assert.Equal("a cut-out cropped through its object", refusal);
        pipeline.Make(new ManifestRow(0, 0, "pkg", "disc.png", "trim", "fit60", "area", "CC0-1.0", "us"), out refusal);
        Assert.Null(refusal);
        // A close-up wholly inside the object shows no cut outline.
        pipeline.Make(new ManifestRow(0, 0, "pkg", "disc.png", "f:0.3,0.3,0.7,0.7", "fit60", "area", "CC0-1.0", "us"), out refusal);
        Assert.Null(refusal);
    }
}
