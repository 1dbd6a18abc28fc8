/*
 * Opens the real window through WindowMemory, resizes it, closes it and opens a second one from
 * the same preferences folder. The first host checks the initial placement and the layout below
 * the minimum size, then leaves the window at a new size. The second host must come up at that
 * size, so the order of the two blocks matters.
 */
using Quorvel.Desktop;
using Quorvel.Platform;
using Quorvel.Scene;
using Raylib_cs;

namespace Quorvel.Tests.Desktop;

/// <summary>The real window placed on the test display, laid out at the minimum below it, and remembered.</summary>
[Collection(WindowTestGroup.Name)]
public sealed class PlacedWindowTests
{
    private readonly TestDisplay display;

    public PlacedWindowTests(TestDisplay display) => this.display = display;

    [SkippableFact]
    public void The_window_fits_its_monitor_lays_out_at_the_minimum_below_it_and_opens_again_as_it_was_left()
    {
        Skip.If(display.Reason != null, display.Reason);
        string folder = Path.Combine(Path.GetTempPath(), "quorvel-placed-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var scene = new WindowScene();
            var store = new PrefsStore(folder, scene.Log);
            (int w, int h) first;
            WindowRect monitor;
            // The block ends before the store is checked, so the values are read after the window
            // has closed.
            using (var host = new DesktopHost(scene.Player, scene.Driver, scene.Board, scene.Camera, AssetLocator.Find()))
            {
                Assert.True(host.OpenPlaced(new WindowMemory(store, scene.Log)), "the window did not open");
                // The first frame comes at once, so the placed size must have reached the drawing already.
                Assert.Equal((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
                int m = Raylib.GetCurrentMonitor();
                monitor = new WindowRect(0, 0, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
                host.Frame();
                first = (scene.Player.ScreenWidth, scene.Player.ScreenHeight);
                Assert.Equal(WindowPlacement.First(monitor, 1f).Width, first.w);
                // The margin is taken twice, once for each side of the monitor.
                Assert.True(first.w <= monitor.Width - 2 * WindowPlacement.Margin(monitor, 1f), $"{first} on {monitor}");

                // A bare X server lets the window shrink past the hint; the game lays out as at the minimum.
                Raylib.SetWindowSize(400, 300);
                host.Frame();
                host.Frame();
                Assert.Equal((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), (400, 300));
                // The window really is 400 by 300, as the line above asserts, while the game is
                // told the minimum; the two sizes part below that limit.
                Assert.Equal((WindowPlacement.MinimumWidth, WindowPlacement.MinimumHeight), (scene.Player.ScreenWidth, scene.Player.ScreenHeight));

                // A size unlike the first placement, so that reopening at the default could not
                // pass for remembering. It must not fall below the minimum, or the game would
                // report the minimum instead.
                Raylib.SetWindowSize(first.w - 100, first.h - 60);
                host.Frame();
            }
            Assert.Equal(first.w - 100, store.GetInt(WindowMemory.WidthKey));
            Assert.Equal(0, store.GetInt(WindowMemory.FullScreenKey));

            var again = new WindowScene();
            using (var host = new DesktopHost(again.Player, again.Driver, again.Board, again.Camera, AssetLocator.Find()))
            {
                // A new PrefsStore on the same folder has to get the size from what the first one
                // saved there, not from its memory.
                Assert.True(host.OpenPlaced(new WindowMemory(new PrefsStore(folder, again.Log), again.Log)), "the window did not open again");
                host.Frame();
                Assert.Equal((first.w - 100, first.h - 60), (again.Player.ScreenWidth, again.Player.ScreenHeight));
                // The size alone does not show which path was taken; the log entry confirms that
                // the window was restored.
                Assert.Contains(again.Log.Messages(LogLevel.Info), m => m.Contains("as it was left", StringComparison.Ordinal));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
