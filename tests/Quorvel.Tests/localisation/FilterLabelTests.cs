using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Localisation;

/// <summary>
/// The chooser's filter buttons are told apart by their labels alone, so no two of one layout may read
/// alike: not the same word, and not two endings of one word ("TODAS" beside "TODOS"), as the own-pictures
/// filter's "all" and the progress filter's "all" once did.
/// </summary>
public sealed class FilterLabelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void No_two_filter_buttons_of_a_layout_read_alike(int language)
    {
        using var player = new HeadlessPlayer().Launch();
        var g = player.Game;
        g.click_on_new_language(language);

        foreach (bool landscape in new[] { true, false })
        {
            var labels = FilterLabels(g, landscape).Select(n => n.Text!.Replace('\n', ' ')).ToList();
            Assert.Equal(22, labels.Count);
            for (int i = 0; i < labels.Count; i++)
            {
                for (int j = i + 1; j < labels.Count; j++)
                {
                    Assert.False(ReadAlike(labels[i], labels[j]),
                        $"\"{labels[i]}\" and \"{labels[j]}\" read alike ({(landscape ? "landscape" : "portrait")}, language {language})");
                }
            }
        }
    }

    private static IEnumerable<UiNode> FilterLabels(SceneManagement g, bool landscape)
    {
        UiNode[] tags = landscape
            ? [g.smallBtn, g.mediumBtn, g.largeBtn, g.anysizeBtn, g.paintingBtn, g.photoBtn, g.pixelartBtn, g.anytypeBtn,
                g.personBtn, g.animalBtn, g.objectBtn, g.anytopicBtn, g.naturalBtn, g.abstractBtn, g.fantasyBtn, g.anystyleBtn,
                g.doneBtn, g.startedBtn, g.notstartedBtn, g.allBtn]
            : [g.smallBtn_P, g.mediumBtn_P, g.largeBtn_P, g.anysizeBtn_P, g.paintingBtn_P, g.photoBtn_P, g.pixelartBtn_P, g.anytypeBtn_P,
                g.personBtn_P, g.animalBtn_P, g.objectBtn_P, g.anytopicBtn_P, g.naturalBtn_P, g.abstractBtn_P, g.fantasyBtn_P, g.anystyleBtn_P,
                g.doneBtn_P, g.startedBtn_P, g.notstartedBtn_P, g.allBtn_P];
        // The own-pictures filter's MINE and ALL PICTURES of the same layout.
        var own = g.OwnFilterTexts.Where(n => n.Name.Contains("_P_", StringComparison.Ordinal) != landscape);
        return tags.Concat(own);
    }

    /// <summary>
    /// Word for word the same, or the same words but for their endings: "TOUT" and "TOUTES" read alike,
    /// while "SMALL" and "ALL", or "ANY TYPE" and "ANY STYLE", do not.
    /// </summary>
    private static bool ReadAlike(string a, string b)
    {
        string[] x = a.Split(' ', StringSplitOptions.RemoveEmptyEntries), y = b.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return x.Length == y.Length && x.Zip(y).All(w => w.First == w.Second
            || (w.First.Length >= 3 && w.Second.Length >= 3 && w.First[..3] == w.Second[..3] && Distance(w.First, w.Second) <= 2));
    }

    /// <summary>Letters to change, add or drop to turn one label into the other.</summary>
    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (int i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }
}
