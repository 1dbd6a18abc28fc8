using Quorvel.Desktop;

namespace Quorvel.Tests.Desktop;

/// <summary>Shapes drawn from a font atlas's white texel look exactly as drawn from raylib's own texture.</summary>
[Collection(WindowTestGroup.Name)]
public sealed class ShapeTextureWindowTests
{
    private readonly TestDisplay display;

    public ShapeTextureWindowTests(TestDisplay display) => this.display = display;

    [SkippableFact]
    public void The_menu_the_options_and_the_chooser_draw_the_same_pixels_with_shapes_from_the_font_atlases()
    {
        Skip.If(display.Reason != null, display.Reason);
        using var window = new RealGameWindow();
        var (game, host) = (window.Game, window.Host);
        // Baked as the game's program bakes them: the bake's atlases carry the white texel.
        host.EarlyFonts = FontSet.StartBake(window.Scene.AssetsRoot);
        Assert.True(host.Open(1280, 720, resizable: false), "the window did not open");
        host.Frame();
        Same("the menu");
        game.menu_OPTIONS_clicked();
        // Sliders, switches and their labels.
        Same("the options");
        game.back_pressed();
        game.menu_START_clicked();
        // Plates, pictures, their rings and captions in turn, and the filter buttons' plates and labels.
        Same("the chooser");
        Assert.True(host.Shapes.FromAtlasCount > 0, "no shape was drawn from an atlas");

        void Same(string what)
        {
            host.Shapes.FromAtlases = false;
            for (int i = 0; i < 20; i++)
            {
                host.Frame();
            }
            var own = host.CaptureFrame();
            host.Shapes.FromAtlases = true;
            var fromAtlases = host.CaptureFrame();
            int differ = 0;
            for (int i = 0; i < own.Pixels.Length; i++)
            {
                differ += own.Pixels[i].Equals(fromAtlases.Pixels[i]) ? 0 : 1;
            }
            Assert.True(differ == 0, what + ": " + differ + " pixels differ");
        }
    }
}
