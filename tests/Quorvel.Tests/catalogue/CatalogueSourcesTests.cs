using System.Globalization;
using Quorvel.Platform;
using Quorvel.Scene;

namespace Quorvel.Tests.Catalogue;

/// <summary>The shipped catalogue pictures and their sources file: every picture is credited with a licence.</summary>
public sealed class CatalogueSourcesTests
{
    private static readonly string Assets = AssetLocator.Find();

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
            Assert.Equal(10, row.Length);
            Assert.False(string.IsNullOrWhiteSpace(row[3]), $"{row[2]} has no package");
            Assert.False(string.IsNullOrWhiteSpace(row[4]), $"{row[2]} has no source file");
            Assert.False(string.IsNullOrWhiteSpace(row[6]), $"{row[2]} has no licence");
        }
    }

    [Fact]
    public void The_sources_file_lists_each_shipped_picture_once_with_its_real_size()
    {
        var rows = Rows();
        var shipped = Directory.GetFiles(Path.Combine(Assets, "catalogue"), "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Assets, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.Equal(shipped, rows.Select(r => r[2]).Order(StringComparer.Ordinal).ToList());
        foreach (var row in rows)
        {
            var picture = Picture.Open(Path.Combine(Assets, row[2]), out string? error);
            Assert.True(picture != null, $"{row[2]}: {error}");
            Assert.Equal((int.Parse(row[7], CultureInfo.InvariantCulture), int.Parse(row[8], CultureInfo.InvariantCulture)), (picture.Width, picture.Height));
        }
    }
}
