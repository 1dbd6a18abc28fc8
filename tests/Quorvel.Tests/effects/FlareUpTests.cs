/*
 * Covers the flare at three levels: a FlareUp alone on a label, stepped by Update; the flares of
 * the launched game, checked for contrast; and one run by a FrameDriver. do_flareup sets
 * flareupcounter to 100, and each Update writes one colour of the fade and lowers the counter
 * until it reaches zero. After that, Update leaves the text alone.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Effects;

/// <summary>The flare that fades a text from its flash colour to its resting colour.</summary>
public class FlareUpTests
{
    /// <summary>
    /// Frame n writes the shade (n - 1) / 100: frame 51 gives 0.5 and frame 100, the last to write,
    /// 0.99.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]       // black first
    [InlineData(51, 0.5f)]
    [InlineData(100, 0.99f)]
    [InlineData(130, 0.99f)]  // then the text keeps its last colour
    public void A_flare_fades_its_text_from_black_to_light(int frames, float grey)
    {
        var label = new UiNode("count") { TextColour = Colour.White };
        var flare = FlareUp.AttachTo(label);

        flare.do_flareup();
        for (int i = 0; i < frames; i++)
        {
            flare.Update();
        }

        Assert.Equal(grey, label.TextColour.r, 0.0001f);
        Assert.Equal(label.TextColour.r, label.TextColour.g);
        Assert.Equal(label.TextColour.r, label.TextColour.b);
        Assert.Equal(1f, label.TextColour.a);
        Assert.Equal(Math.Max(0, 100 - frames), flare.flareupcounter);
    }

    [Fact]
    public void An_idle_flare_writes_nothing_and_a_new_one_restarts_at_black()
    {
        // The three channels differ, so a write of the grey fade could not go unnoticed.
        var label = new UiNode("count") { TextColour = Colour.FromRgb(0x3C7DD9) };
        var flare = FlareUp.AttachTo(label);
        flare.Update();
        Assert.Equal(Colour.FromRgb(0x3C7DD9), label.TextColour);

        flare.do_flareup();
        for (int i = 0; i < 40; i++)
        {
            flare.Update();
        }
        // Started at 40 frames in: a fade that simply went on would write 0.4 next instead of
        // black.
        flare.do_flareup();
        flare.Update();

        Assert.Equal(Colour.Black, label.TextColour);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Every_frame_of_every_flare_of_the_game_reads_on_its_plate(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        var flares = player.Root.SelfAndDescendants().SelectMany(n => n.Components).OfType<FlareUp>().ToList();
        Assert.Equal(4, flares.Count);

        foreach (var flare in flares)
        {
            // The plate is the text's own fill, which has to be set, as Value throws on null.
            var plate = flare.TheText.Style.Fill!.Value;
            Assert.True(Contrast.Ratio(flare.TheText.TextColour, plate) >= Contrast.TextMinimum, flare.TheText.Name + " at rest");
            flare.do_flareup();
            for (int frame = 1; flare.flareupcounter > 0; frame++)
            {
                flare.Update();
                double ratio = Contrast.Ratio(flare.TheText.TextColour, plate);
                Assert.True(ratio >= Contrast.TextMinimum, $"{flare.TheText.Name} in frame {frame}: {ratio:0.00} : 1");
            }
        }
    }

    [Fact]
    public void The_frame_driver_runs_a_flare_once_a_frame_after_the_tick()
    {
        var root = new UiNode("root");
        var label = root.Add(new UiNode("count"));
        var flare = FlareUp.AttachTo(label);
        var log = new GameLog(null, echoToStandardError: false);
        var player = new PlayerServices(log) { ScreenWidth = 100, ScreenHeight = 100 };
        // The tick itself starts the flare. Black and 99 after a single frame prove the order: had
        // Update run before the tick, the counter would still be 100 and the text unwritten.
        var driver = new Quorvel.Hosting.FrameDriver(root, player, flare.do_flareup);

        driver.RunFrame();

        Assert.Equal(Colour.Black, label.TextColour);
        Assert.Equal(99, flare.flareupcounter);
    }
}
