/*
 * Checks the real catalogue that ships with the game, found through AssetLocator, instead of
 * pictures made for a test. Rows splits sources.tsv by itself, without CatalogueIndex, so the
 * tests can hold the file against the licence texts, the PNG files and the index reader's own
 * result.
 */
using System.Globalization;
using Quorvel.Platform;
using Quorvel.Scene;

namespace Quorvel.Tests.Catalogue;

/// <summary>The shipped catalogue pictures and their sources file: every picture is credited with a licence.</summary>
public sealed class CatalogueSourcesTests
{
    private static readonly string Assets = AssetLocator.Find();

    /// <summary>
    /// The header is compared whole because the tests take columns by number: 2 is the path, 6 the
    /// licence, 7 and 8 the size. A moved column fails here first.
    /// </summary>
    private static List<string[]> Rows()
    {
        var lines = File.ReadAllLines(Path.Combine(Assets, "catalogue", "sources.tsv"));
        Assert.Equal(["list", "position", "path", "package", "source", "author", "licence", "width", "height", "cell"], lines[0].Split('\t'));
        return lines.Skip(1).Where(l => l.Length > 0).Select(l => l.Split('\t')).ToList();
    }

    [Fact]
    public void Every_picture_of_the_sources_file_names_its_package_source_and_licence()
    {
        foreach (var row in Rows())
        {
            // Checked before the fields are read, so a short row fails as a wrong count and not as
            // an index error.
            Assert.Equal(10, row.Length);
            Assert.False(string.IsNullOrWhiteSpace(row[3]), $"{row[2]} has no package");
            Assert.False(string.IsNullOrWhiteSpace(row[4]), $"{row[2]} has no source file");
            Assert.False(string.IsNullOrWhiteSpace(row[6]), $"{row[2]} has no licence");
        }
    }

    [Fact]
    public void Every_licence_a_picture_is_under_has_its_text_in_the_licences_folder()
    {
        // The credits send the player to licences/ for the terms; one text serves a licence's
        // "-only" and "-or-later" forms, and a public-domain picture needs none.
        var missing = Rows().Select(r => r[6]).Where(l => l != "public domain").Distinct(StringComparer.Ordinal)
            .Where(l => !File.Exists(Path.Combine(Assets, "licences",
                l.Replace("-or-later", "", StringComparison.Ordinal).Replace("-only", "", StringComparison.Ordinal) + ".txt")))
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_sources_file_lists_each_shipped_picture_once_with_its_real_size()
    {
        var rows = Rows();
        var shipped = Directory.GetFiles(Path.Combine(Assets, "catalogue"), "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Assets, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
        // Comparing the two sorted lists whole catches a picture without a row, a row without a
        // picture and a row given twice.
        Assert.Equal(shipped, rows.Select(r => r[2]).Order(StringComparer.Ordinal).ToList());
        foreach (var row in rows)
        {
            var picture = Picture.Open(Path.Combine(Assets, row[2]), out string? error);
            Assert.True(picture != null, $"{row[2]}: {error}");
            // The size comes from opening the file, so a picture replaced without updating its row
            // fails here.
            Assert.Equal((int.Parse(row[7], CultureInfo.InvariantCulture), int.Parse(row[8], CultureInfo.InvariantCulture)), (picture.Width, picture.Height));
        }
    }

    [Fact]
    public void The_shipped_size_file_is_read_at_start_up_and_lists_exactly_the_sizes_of_the_sources_file()
    {
        var index = CatalogueIndex.Read(Assets);
        var rows = CatalogueIndex.ReadSources(Path.Combine(Assets, "catalogue"));

        // A size file that is damaged or older than the sources file would be passed over, and
        // ReadFrom would then name the sources file.
        Assert.Equal((CatalogueSizes.FileName, (string?)null), (index.ReadFrom, index.Problem));
        Assert.Equal(CatalogueIndex.FileName, rows.ReadFrom);
        Assert.Equal(Rows().Count, rows.Count);
        // Equal counts could hide a wrong size, so the entries themselves are compared too.
        Assert.Equal(rows.Sizes(), index.Sizes());
    }
}
