using Quorvel.Hosting;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Painting;

/// <summary>The "next colour" option: off, a finished colour stays selected; on, the next unfinished one is, after its burst.</summary>
public sealed class NextColourTests
{
    [Theory]
    [InlineData(false, 10, 10)]
    [InlineData(true, 10, 12)]
    [InlineData(true, 13, 1)]
    public void Finishing_a_colour_selects_the_next_unfinished_one_after_its_burst_when_the_option_is_on(bool on, int finished, int expected)
    {
        using var player = new HeadlessPlayer().Launch();
        // Fourteen colours of one tile each, and a second tile of colour 1; colours 0 and 11 are done first.
        player.OpenBoard(["0123456789abcd", "1............."]);
        var c = player.Game;
        if (on)
        {
            player.OpenSettings();
            player.ChooseSetting(SettingTable.NextColour, 1);
            c.hide_settings_panel();
        }
        foreach (var (x, colour) in new[] { (0, 0), (11, 11) })
        {
            player.SelectColour(colour);
            player.Tap(x, 1);
        }
        player.Frames(40);
        player.SelectColour(finished);

        player.Tap(finished, 1);
        player.Frames(20);
        // The burst is still on: the finished colour stays selected until it ends.
        Assert.Equal(finished, c.paint_color_index);
        player.Frames(20);

        Assert.Equal(expected, c.paint_color_index);
        Assert.Equal(expected / 10 * 10, c.palette_first_showing);
    }
}
