/*
 * Checks that AbstractArt.Draw gives equal pixels for equal style, seed and size, that its boards
 * pass BoardRules, and that other seeds give other designs. Styles feeds each name in
 * AbstractArt.Styles to both theories, so a style added there is tested without an edit here. The
 * last test goes through Generated instead, which takes style, seed and size from a recipe string.
 */
using CatalogueBuilder;

namespace Quorvel.Tests.CatalogueBuilderTests;

/// <summary>Abstract designs the builder draws from a seed for the abstract lists.</summary>
[Collection(BuilderRun.Name)]
public sealed class AbstractArtTests
{
    public static TheoryData<string> Styles()
    {
        var data = new TheoryData<string>();
        foreach (string style in AbstractArt.Styles)
        {
            data.Add(style);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void Every_style_draws_the_same_fit_board_from_the_same_seed_at_each_list_size(string style)
    {
        foreach (int side in new[] { 64, 80, 88, 96 })
        {
            var picture = AbstractArt.Draw(style, 4800 + side, side, side);
            Assert.Equal((side, side), (picture.Width, picture.Height));
            Assert.Null(BoardRules.Refusal(picture));
            // A rebuild must give the same bytes, or every build would count the picture as replaced.
            Assert.Equal(picture.Pixels, AbstractArt.Draw(style, 4800 + side, side, side).Pixels);
        }
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void Designs_of_one_style_from_other_seeds_are_not_repeats_of_each_other(string style)
    {
        var hashes = Enumerable.Range(0, 6).Select(seed => DifferenceHash.Of(AbstractArt.Draw(style, 4700 + seed, 80, 80))).ToList();
        // Six seeds make 15 pairs; j stays below i, so no design is compared with itself, which
        // would count as a repeat.
        for (int i = 0; i < hashes.Count; i++)
        {
            for (int j = 0; j < i; j++)
            {
                Assert.Null(hashes[i].Repeats(hashes[j]));
            }
        }
    }

    [Fact]
    public void The_manifest_recipe_draws_through_the_builder_and_an_unknown_style_is_refused()
    {
        var generated = new Generated(new Pipeline(new SourceCache(Path.GetTempPath())));
        // The recipe reads as style mosaic, seed 4816, 72 wide by 60 high, and must match the
        // direct Draw call byte for byte.
        var picture = generated.Draw("abstract:mosaic:4816:72x60");
        Assert.Equal((72, 60), (picture.Width, picture.Height));
        Assert.Equal(AbstractArt.Draw("mosaic", 4816, 72, 60).Pixels, picture.Pixels);
        Assert.Throws<InvalidDataException>(() => generated.Draw("abstract:spirals:1:64x64"));
    }
}
