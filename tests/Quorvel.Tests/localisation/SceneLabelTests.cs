using Quorvel.Hosting;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Localisation;

/// <summary>The scene and the label table name the same labels.</summary>
public sealed class SceneLabelTests
{
    [Fact]
    public void The_scene_has_every_label_of_the_table_and_start_up_writes_them_all()
    {
        using var player = new HeadlessPlayer().Launch();
        var g = player.Game;

        var missing = LabelTable.Rows.SelectMany((row, i) => row.Elements(g).Select((e, j) => (e, i, j)))
            .Where(t => t.e == null).Select(t => $"row {t.i} element {t.j}").ToList();
        Assert.Empty(missing);
        Assert.All(LabelTable.Rows.SelectMany(row => row.Elements(g)), e => Assert.False(string.IsNullOrEmpty(e!.Text), e!.Name));
        Assert.Equal("DONE", g.doneBtn.Text);
        Assert.Equal("DONE", g.doneBtn_P.Text);
    }

    [Fact]
    public void Every_language_shows_help_pictures_of_its_own()
    {
        using var player = new HeadlessPlayer().Launch();
        var g = player.Game;
        var seen = new List<(Quorvel.Platform.Picture browse, Quorvel.Platform.Picture paint)>();
        for (int language = 0; language < SceneManagement.LanguageCount; language++)
        {
            g.set_language(language, false);
            seen.Add((g.Help1_Image.Picture!, g.Help2_Image.Picture!));
        }

        Assert.DoesNotContain(player.Log.Messages(Quorvel.Platform.LogLevel.Warning), m => m.Contains("help", StringComparison.Ordinal));
        Assert.Equal(seen.Count, seen.Select(p => p.browse).Distinct().Count());
        Assert.Equal(seen.Count, seen.Select(p => p.paint).Distinct().Count());
        Assert.All(seen, p => Assert.True(p.browse.Width > 100 && p.paint.Height > 100));
    }
}
