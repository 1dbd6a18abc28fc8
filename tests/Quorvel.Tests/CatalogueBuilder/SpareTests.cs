using CatalogueBuilder;
using Quorvel.Scene;

namespace Quorvel.Tests.CatalogueBuilderTests;

/// <summary>A position whose own picture breaks a rule takes the first spare that fits its tags and its size class.</summary>
[Collection(BuilderRun.Name)]
public sealed class SpareTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "spares-" + Guid.NewGuid().ToString("N"));

    private string Cache => Path.Combine(root, "cache");
    private string Output => Path.Combine(root, "catalogue");

    public SpareTests()
    {
        Directory.CreateDirectory(Path.Combine(Cache, "root", "pkg"));
        Write("stripes.png", (x, y) => ((byte)((x / 6 % 2) * 200), (byte)(y * 4), 90));
        Write("rings.png", (x, y) => ((byte)(((x - 30) * (x - 30)) + ((y - 30) * (y - 30)) < 400 ? 230 : 20), (byte)(x * 4), (byte)(y * 3)));
        Write("grid.png", (x, y) => ((byte)((x / 10 + y / 10) % 2 * 250), 60, (byte)(255 - (y * 4))));
        Write("small.png", (x, y) => ((byte)(x * 8), (byte)(y * 8), 128), 30);
        Directory.CreateDirectory(Output);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private void Write(string name, Func<int, int, (byte, byte, byte)> colour, int side = 60)
    {
        var picture = new Raster(side, side);
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                int o = picture.Offset(x, y);
                (picture.Pixels[o], picture.Pixels[o + 1], picture.Pixels[o + 2]) = colour(x, y);
                picture.Pixels[o + 3] = 255;
            }
        }
        File.WriteAllBytes(Path.Combine(Cache, "root", "pkg", name), Codec.EncodePng(picture));
    }

    private static ManifestRow Row(int position, string file, string? spareFor = null) =>
        new(0, position, "pkg", file, "-", "native", "area", "CC0-1.0", "us") { SpareFor = spareFor?.Split(' ') };

    [Fact]
    public void A_second_use_is_replaced_by_a_fitting_spare_and_an_unfillable_position_fails_the_build_but_keeps_a_picture()
    {
        // Positions 1 and 2 of the first list are painted objects. The old picture at position 1 was
        // medium, so the small spare may not stand in for it.
        Directory.CreateDirectory(Path.Combine(Output, "00_real"));
        File.Copy(Path.Combine(Cache, "root", "pkg", "rings.png"), Path.Combine(Output, "00_real", "001.png"));
        File.WriteAllText(Path.Combine(Output, "VERSION"), "2\n");
        var rows = new List<ManifestRow>
        {
            Row(0, "stripes.png"),
            Row(1, "stripes.png"),
            Row(2, "stripes.png"),
            Row(-1, "small.png", "object"),
            Row(-1, "rings.png", "painting person"),
            Row(-1, "grid.png", "object"),
        };
        var report = new StringWriter();
        int code = new CatalogueBuild(new Pipeline(new SourceCache(Cache)), DenyListFor(), Output).Run(rows, report);

        string text = report.ToString();
        // Lists past the first have nothing to take, so the build fails, and says where.
        Assert.Equal(1, code);
        Assert.Contains("list 1 position 0: no candidate passes the rules", text, StringComparison.Ordinal);
        var sources = File.ReadAllLines(Path.Combine(Output, "sources.tsv")).Skip(1).Select(l => l.Split('\t')).Where(c => c[0] == "0").ToList();
        // Position 1: its own row is a second use; "small" is the wrong size class, "rings" the wrong
        // tags, so "grid" stands in. Position 2 has nothing left and keeps a picture it may show.
        Assert.Equal(["stripes.png", "grid.png", "small.png"], sources.Take(3).Select(c => c[4]));
        Assert.Contains("second use of its source file", text, StringComparison.Ordinal);
        Assert.Contains("small, where the position is medium", text, StringComparison.Ordinal);
        Assert.Contains("2\t0\t1", File.ReadAllText(Path.Combine(Output, "replaced.tsv")), StringComparison.Ordinal);
        // Beside sources.tsv, the sizes that start-up reads in its place.
        var index = CatalogueIndex.ReadFolder(Output);
        Assert.Equal(CatalogueSizes.FileName, index.ReadFrom);
        Assert.Equal(CatalogueIndex.ReadSources(Output).Sizes(), index.Sizes());
        Assert.NotEmpty(index.Sizes());
    }

    [Fact]
    public void A_rebuild_keeps_the_source_each_position_shows_and_leaves_a_source_shown_elsewhere_to_its_place()
    {
        // Position 0 shows its second row today and position 1 the first row of position 0: by row
        // order alone both would change, position 0 to stripes and position 1, then a second use, to rings.
        File.WriteAllText(Path.Combine(Output, "sources.tsv"), CatalogueBuild.SourcesHeader + "\n"
            + "0\t0\tcatalogue/00_real/000.png\tpkg\tgrid.png\tus\tCC0-1.0\t60\t60\t-\n"
            + "0\t1\tcatalogue/00_real/001.png\tpkg\tstripes.png\tus\tCC0-1.0\t60\t60\t-\n");
        var rows = new List<ManifestRow> { Row(0, "stripes.png"), Row(0, "grid.png"), Row(1, "rings.png"), Row(1, "stripes.png") };
        new CatalogueBuild(new Pipeline(new SourceCache(Cache)), DenyListFor(), Output).Run(rows, new StringWriter());

        var sources = File.ReadAllLines(Path.Combine(Output, "sources.tsv")).Skip(1).Select(l => l.Split('\t')).Where(c => c[0] == "0").ToList();
        Assert.Equal(["grid.png", "stripes.png"], sources.Take(2).Select(c => c[4]));
    }

    private DenyList DenyListFor()
    {
        string path = Path.Combine(root, "deny.tsv");
        File.WriteAllText(path, "# none\n");
        return DenyList.Load(path);
    }
}
