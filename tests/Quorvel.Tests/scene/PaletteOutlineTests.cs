using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Scene;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Scene;

/// <summary>Every palette button and the swatch keep a visible edge, whatever colour they show.</summary>
public sealed class PaletteOutlineTests
{
    [Fact]
    public void Every_colour_button_and_both_swatches_carry_the_two_tone_ring()
    {
        using var player = new HeadlessPlayer().Launch();
        var g = player.Game;
        var nodes = g.palette_images_L.Concat(g.palette_images_P).Append(g.paint_color_Picture_L).Append(g.paint_color_Picture_P).ToList();

        Assert.Equal(2 * PalettePanelScene.ButtonCount + 2, nodes.Count);
        // The button of the colour in use wears the marked ground, with the same ring.
        Assert.All(nodes, n => Assert.Equal(
            (Theme.PaletteColourStyle.PictureRingOuter, Theme.PaletteColourStyle.PictureRingInner, Theme.PaletteColourStyle.PictureCornerRadius),
            (n.Style.PictureRingOuter, n.Style.PictureRingInner, n.Style.PictureCornerRadius)));
    }

    [Fact]
    public void The_ring_stands_out_from_every_colour_and_from_the_bar_behind_it()
    {
        var style = Theme.PaletteColourStyle;
        var outer = style.PictureRingOuter!.Value;
        var inner = style.PictureRingInner!.Value;
        Assert.True(Contrast.Ratio(outer, Theme.Panel) >= Contrast.ShapeMinimum);

        // Every colour of a 16-level cube and a fine grey ramp, where the worst case lies.
        var colours = from r in Enumerable.Range(0, 16)
                      from gr in Enumerable.Range(0, 16)
                      from b in Enumerable.Range(0, 16)
                      select new Colour(r / 15f, gr / 15f, b / 15f, 1f);
        colours = colours.Concat(Enumerable.Range(0, 256).Select(v => new Colour(v / 255f, v / 255f, v / 255f, 1f)));
        foreach (var c in colours)
        {
            double best = Math.Max(Contrast.Ratio(outer, c), Contrast.Ratio(inner, c));
            Assert.True(best >= Contrast.ShapeMinimum, $"{c}: {best:0.00} : 1");
        }
    }
}
