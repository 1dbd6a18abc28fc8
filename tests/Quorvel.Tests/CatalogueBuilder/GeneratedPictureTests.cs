using CatalogueBuilder;

namespace Quorvel.Tests.CatalogueBuilderTests;

/// <summary>Pictures the builder draws from a recipe: paintings rebuilt from shape boards, and pixel landscapes.</summary>
[Collection(BuilderRun.Name)]
public sealed class GeneratedPictureTests : IDisposable
{
    private readonly string cache = Path.Combine(Path.GetTempPath(), "generated-" + Guid.NewGuid().ToString("N"));

    public GeneratedPictureTests()
    {
        string pkg = Path.Combine(cache, "root", "pkg");
        Directory.CreateDirectory(Path.Combine(pkg, "board"));
        Directory.CreateDirectory(Path.Combine(pkg, "image"));
        // A 40 x 20 painting with a 10 x 10 hole whose centre is at (30, 10), and the shape that fills it.
        var ground = Solid(40, 20, 200, 40, 40);
        for (int y = 5; y < 15; y++)
        {
            for (int x = 25; x < 35; x++)
            {
                ground.Pixels[ground.Offset(x, y) + 3] = 0;
            }
        }
        // The decoder reads the bytes, not the name, so PNG bytes stand in for the board's WebP files.
        File.WriteAllBytes(Path.Combine(pkg, "image", "bg.webp"), Codec.EncodePng(ground));
        File.WriteAllBytes(Path.Combine(pkg, "image", "piece.webp"), Codec.EncodePng(Solid(10, 10, 20, 30, 220)));
        File.WriteAllText(Path.Combine(pkg, "board", "b.qml"), """
            QtObject {
               property var levels: [
                  { "pixmapfile" : "image/bg.webp", "type" : "SHAPE_BACKGROUND_IMAGE" },
                  { "pixmapfile" : "image/piece.webp", "dropAreaSize" : "10", "x" : "0.75", "y" : "0.5" }
               ]
            }
            """);
        // A tree sheet: every 32 px cell holds a trunk and crown, with a sliver of its neighbour at its left edge.
        string tiles = Path.Combine(cache, "root", Landscape.TilePackage, Path.GetDirectoryName(Landscape.TileSheet)!);
        Directory.CreateDirectory(tiles);
        var sheet = new Raster(32 * 32, 32);
        for (int cell = 0; cell < 32; cell++)
        {
            sheet.Fill((cell * 32) + 14, 16, 4, 16, 110, 70, 30);
            sheet.Fill((cell * 32) + 6, 2, 20, 14, 40, 150, 50);
            sheet.Fill(cell * 32, 4, 2, 10, 255, 0, 255);
        }
        File.WriteAllBytes(Path.Combine(tiles, Path.GetFileName(Landscape.TileSheet)), Codec.EncodePng(sheet));
    }

    public void Dispose() => Directory.Delete(cache, recursive: true);

    private static Raster Solid(int w, int h, byte r, byte g, byte b)
    {
        var picture = new Raster(w, h);
        picture.Fill(0, 0, w, h, r, g, b);
        return picture;
    }

    private static (byte, byte, byte, byte) At(Raster picture, int x, int y)
    {
        int o = picture.Offset(x, y);
        return (picture.Pixels[o], picture.Pixels[o + 1], picture.Pixels[o + 2], picture.Pixels[o + 3]);
    }

    [Fact]
    public void A_shape_board_is_put_back_together_with_each_shape_in_its_hole()
    {
        var painting = new Pipeline(new SourceCache(cache)).Load("generated", "shapes:pkg:board/b.qml");
        Assert.Equal((40, 20), (painting.Width, painting.Height));
        Assert.Equal((20, 30, 220, 255), At(painting, 25, 5));
        Assert.Equal((20, 30, 220, 255), At(painting, 34, 14));
        Assert.Equal((200, 40, 40, 255), At(painting, 24, 5));
        Assert.Equal((200, 40, 40, 255), At(painting, 35, 14));
    }

    [Theory]
    [InlineData("meadow", 90, 60)]
    [InlineData("night", 72, 48)]
    [InlineData("desert", 90, 60)]
    [InlineData("sunset", 72, 48)]
    public void A_landscape_is_whole_at_its_size_in_few_colours_and_the_same_on_every_drawing(string theme, int w, int h)
    {
        var pipeline = new Pipeline(new SourceCache(cache));
        string recipe = $"land:{theme}:17:{w}x{h}";
        var picture = pipeline.Load("generated", recipe);
        Assert.Equal((w, h), (picture.Width, picture.Height));
        var colours = new HashSet<int>();
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var (r, g, b, a) = At(picture, x, y);
                Assert.Equal(255, a);
                // The neighbouring tree's sliver in the sheet is never drawn.
                Assert.NotEqual((255, 0, 255), (r, g, b));
                colours.Add((r << 16) | (g << 8) | b);
            }
        }
        // Flat layers and the sheet's few tree colours, as pixel art has, not a photograph's thousands.
        Assert.InRange(colours.Count, 6, 40);
        Assert.Equal(picture.Pixels, pipeline.Load("generated", recipe).Pixels);
        Assert.NotEqual(picture.Pixels, pipeline.Load("generated", $"land:{theme}:18:{w}x{h}").Pixels);
    }

    [Fact]
    public void An_unknown_landscape_theme_is_an_error_not_a_blank_picture()
    {
        var pipeline = new Pipeline(new SourceCache(cache));
        Assert.Throws<InvalidDataException>(() => pipeline.Load("generated", "land:lunar:1:90x60"));
    }
}
