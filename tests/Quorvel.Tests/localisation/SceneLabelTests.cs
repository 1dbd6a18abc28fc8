/*
 * Launches the whole game and holds its built scene against the label table, then steps through
 * the languages to compare the help pictures of both layouts. Unlike a controller with hand-made
 * nodes, this shows that the scene really provides the nodes the table asks for.
 */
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

        // Gathers the gaps as row and element numbers, counted from 0, so a failure lists all of
        // them at once instead of stopping at the first.
        var missing = LabelTable.Rows.SelectMany((row, i) => row.Elements(g).Select((e, j) => (e, i, j)))
            .Where(t => t.e == null).Select(t => $"row {t.i} element {t.j}").ToList();
        Assert.Empty(missing);
        // Launching alone must have filled the labels, as no language is chosen in this test.
        Assert.All(LabelTable.Rows.SelectMany(row => row.Elements(g)), e => Assert.False(string.IsNullOrEmpty(e!.Text), e!.Name));
        Assert.Equal("DONE", g.doneBtn.Text);
        Assert.Equal("DONE", g.doneBtn_P.Text);
    }

    [Fact]
    public void Every_language_shows_help_pictures_of_its_own_drawn_from_the_layout_on_show()
    {
        using var player = new HeadlessPlayer().Launch();
        var g = player.Game;
        var seen = new List<(Quorvel.Platform.Picture browse, Quorvel.Platform.Picture paint)>();
        // Kept apart from the landscape list because the two layouts are held to opposite shapes
        // below.
        var seenPortrait = new List<(Quorvel.Platform.Picture browse, Quorvel.Platform.Picture paint)>();
        // The pictures are read right after each switch, since the next language replaces them in
        // the same nodes.
        for (int language = 0; language < SceneManagement.LanguageCount; language++)
        {
            g.set_language(language, false);
            seen.Add((g.Help1_Image.Picture!, g.Help2_Image.Picture!));
            seenPortrait.Add((g.Help1_Image_P.Picture!, g.Help2_Image_P.Picture!));
        }

        // A help picture that could not be provided may show up only as a warning, so the log is
        // searched as well.
        Assert.DoesNotContain(player.Log.Messages(Quorvel.Platform.LogLevel.Warning), m => m.Contains("help", StringComparison.Ordinal));
        foreach (var pictures in new[] { seen, seenPortrait })
        {
            // Seven languages must give seven different pictures; a language borrowing another's
            // would lower the distinct count to 6. Browse and paint pictures are counted
            // separately, so the test does not compare one kind with the other.
            Assert.Equal(pictures.Count, pictures.Select(p => p.browse).Distinct().Count());
            Assert.Equal(pictures.Count, pictures.Select(p => p.paint).Distinct().Count());
        }
        Assert.All(seen, p => Assert.True(p.browse.Width > p.browse.Height && p.paint.Width > p.paint.Height));
        // The portrait help shows the portrait layout, drawn taller than wide.
        Assert.All(seenPortrait, p => Assert.True(p.browse.Height > p.browse.Width && p.paint.Height > p.paint.Width));
    }
}
