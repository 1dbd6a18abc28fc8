/*
 * Opens a real window and checks which icon sizes reach it, then calls the icon loader again on a
 * temporary asset folder with three pictures spoiled. The first half goes through DesktopHost and
 * the real assets. The second calls WindowIcon.Set directly while that window is still open, since
 * host is disposed only when the method ends. A missing display skips the test.
 */
using Quorvel.Desktop;
using Quorvel.Platform;
using Quorvel.Scene;

namespace Quorvel.Tests.Desktop;

/// <summary>The window's icon: every size the window system may want, and a damaged picture skipped, not fatal.</summary>
[Collection(WindowTestGroup.Name)]
public sealed class WindowIconTests
{
    private readonly TestDisplay display;

    public WindowIconTests(TestDisplay display) => this.display = display;

    [SkippableFact]
    public void The_window_gets_every_icon_size_and_skips_a_missing_or_damaged_one()
    {
        Skip.If(display.Reason != null, display.Reason);
        var scene = new WindowScene();
        using var host = new DesktopHost(scene.Player, scene.Driver, scene.Board, scene.Camera, AssetLocator.Find());
        Assert.True(host.Open(1280, 720, resizable: false), "the window did not open");

        Assert.Equal(WindowIcon.Sizes, host.IconSizes);
        Assert.DoesNotContain(scene.Log.Messages(LogLevel.Warning), m => m.Contains("icon", StringComparison.Ordinal));

        string root = Path.Combine(Path.GetTempPath(), "quorvel-icon-" + Guid.NewGuid().ToString("N"));
        string icons = Path.Combine(root, "ui", "game_icon");
        Directory.CreateDirectory(icons);
        try
        {
            foreach (int size in WindowIcon.Sizes)
            {
                File.Copy(Path.Combine(AssetLocator.Find(), "ui", "game_icon", $"{size}.png"), Path.Combine(icons, $"{size}.png"));
            }
            // Only the first four bytes of the PNG signature are right, so the file exists but
            // cannot be decoded.
            File.WriteAllBytes(Path.Combine(icons, "32.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
            File.Delete(Path.Combine(icons, "64.png"));
            // A sound picture of the wrong size: 128.png now holds 16 x 16 pixels.
            File.Copy(Path.Combine(icons, "16.png"), Path.Combine(icons, "128.png"), overwrite: true);
            // A log of its own, so the count of three below covers this call alone.
            var log = new GameLog(echoToStandardError: false);

            var loaded = WindowIcon.Set(root, log);

            Assert.Equal([16, 48, 256], loaded);
            var warnings = log.Messages(LogLevel.Warning).ToList();
            Assert.Equal(3, warnings.Count);
            Assert.Contains(warnings, w => w.Contains("32.png", StringComparison.Ordinal));
            Assert.Contains(warnings, w => w.Contains("64.png", StringComparison.Ordinal));
            Assert.Contains(warnings, w => w.Contains("128.png", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
