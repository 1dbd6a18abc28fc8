/*
 * Compares text widths and drawn pixels across different ways of getting a font, with a real
 * window open. One test holds FontMeasure.Game against Raylib's own measurement; the other holds a
 * FontSet made from StartBake against one loaded directly, by size and pixel by pixel. Both skip
 * when the test display gives a reason, and both open the host before loading fonts, since Raylib
 * needs its graphics context to make textures.
 */
using Quorvel.Desktop;
using Quorvel.Platform;
using Quorvel.Scene;
using Quorvel.Tests.Fixtures;
using Raylib_cs;

namespace Quorvel.Tests.Desktop;

/// <summary>
/// The layout tests measure text without a window; here the window's own font measures the same
/// texts, so those tests judge the widths a player will really see.
/// </summary>
[Collection(WindowTestGroup.Name)]
public sealed class FontMeasureTests
{
    private readonly TestDisplay display;

    public FontMeasureTests(TestDisplay display) => this.display = display;

    [SkippableFact]
    public void Text_measured_without_a_window_is_as_wide_as_the_window_draws_it()
    {
        Skip.If(display.Reason != null, display.Reason);
        var scene = new WindowScene();
        using var host = new DesktopHost(scene.Player, scene.Driver, scene.Board, scene.Camera, AssetLocator.Find());
        Assert.True(host.Open(1280, 720, resizable: false), "the window did not open");
        // Declared after the host, so it is disposed first, while the window that owns its
        // textures is still open.
        using var fonts = FontSet.Load(AssetLocator.Find(), new GameLog(echoToStandardError: false));

        string[] texts = ["COLOR IN USE:", "MALE DURCHGÄNGIG", "ПЕРЕМЕЩАТЬ ИЗОБРАЖЕНИЕ", "PRÉPARATION DE L'IMAGE", "64", "IMAGES 10 - 18  OF  431"];
        foreach (bool bold in new[] { false, true })
        {
            foreach (float size in new[] { 9f, 14f, 20f, 27f, 40f, 70f })
            {
                foreach (string text in texts)
                {
                    float window = Raylib.MeasureTextEx(fonts.Pick(bold, size), text, size, 0f).X;
                    float measured = FontMeasure.Game.Width(text, size, bold);
                    // The allowance grows with the text: half a pixel plus one percent, so a 300
                    // pixel line may differ by 3.5.
                    Assert.True(MathF.Abs(window - measured) <= 0.5f + 0.01f * window, $"{text} at {size} px, bold {bold}: {measured} for the window's {window}");
                }
            }
        }
    }

    [SkippableFact]
    public void Fonts_baked_on_another_core_and_uploaded_when_first_picked_draw_as_the_window_library_loads_them()
    {
        Skip.If(display.Reason != null, display.Reason);
        var scene = new WindowScene();
        using var host = new DesktopHost(scene.Player, scene.Driver, scene.Board, scene.Camera, AssetLocator.Find());
        Assert.True(host.Open(1280, 720, resizable: false), "the window did not open");
        var log = new GameLog(echoToStandardError: false);
        using var loaded = FontSet.Load(AssetLocator.Find(), log);
        using var baked = FontSet.Load(FontSet.StartBake(AssetLocator.Find()), log);
        // Loading from a bake uploads nothing by itself; the count rises when Pick is called.
        Assert.Equal(0, baked.CutsUploaded);

        // The 20 and 36 pixel cuts of the regular face, the 20 pixel one of the bold; the rest are
        // never picked, and are freed unused.
        foreach (var (bold, size) in new[] { (false, 14f), (false, 27f), (true, 14f) })
        {
            const string text = "ПОДГОТОВКА · PRÉPARATION «ça» 0123456789";
            Assert.Equal(Raylib.MeasureTextEx(loaded.Pick(bold, size), text, size, 0f), Raylib.MeasureTextEx(baked.Pick(bold, size), text, size, 0f));
            Assert.Equal(Drawn(loaded.Pick(bold, size), text, size), Drawn(baked.Pick(bold, size), text, size));
        }
        // Each of the three pairs was picked twice from the baked set, yet the count is 3: a
        // second pick reuses the cut already uploaded.
        Assert.Equal(3, baked.CutsUploaded);
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Draws black text on white into an off-screen texture and returns its pixels, so two fonts
    /// can be compared by array equality. The same position and size on each call make differences
    /// come from the font alone.
    /// </summary>
    private static Color[] Drawn(Font font, string text, float size)
    {
        var target = Raylib.LoadRenderTexture(900, 60);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.White);
            Raylib.DrawTextEx(font, text, new System.Numerics.Vector2(4, 4), size, 0f, Color.Black);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                var colours = new Color[image.Width * image.Height];
                unsafe
                {
                    // The pixels are copied into a managed array before the finally block frees
                    // the native image. Reading them as Color relies on four bytes a pixel.
                    new ReadOnlySpan<Color>(image.Data, colours.Length).CopyTo(colours);
                }
                return colours;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
