using Quorvel.Platform;

namespace Quorvel.Tests.Platform;

/// <summary>The contrast ratio every legibility check of the game relies on.</summary>
public class ContrastTests
{
    [Theory]
    [InlineData(0x000000u, 0xFFFFFFu, 21.0)]
    [InlineData(0xFFFFFFu, 0x000000u, 21.0)]   // the order of the two colours does not matter
    [InlineData(0x777777u, 0x777777u, 1.0)]
    [InlineData(0x777777u, 0xFFFFFFu, 4.48)]   // the well-known grey just short of 4.5 on white
    [InlineData(0x767676u, 0xFFFFFFu, 4.54)]   // and its neighbour just past it
    [InlineData(0xFF0000u, 0xFFFFFFu, 4.00)]
    [InlineData(0x0000FFu, 0xFFFFFFu, 8.59)]
    public void Ratio_matches_the_published_figures(uint a, uint b, double expected)
    {
        Assert.Equal(expected, Contrast.Ratio(Colour.FromRgb(a), Colour.FromRgb(b)), 2);
    }

    [Fact]
    public void Alpha_and_channels_out_of_range_do_not_change_the_ratio()
    {
        var overWhite = new Colour(1.5f, 2f, 1f, 0.2f);
        Assert.Equal(21.0, Contrast.Ratio(overWhite, new Colour(-1f, 0f, 0f, 1f)), 6);
    }
}
