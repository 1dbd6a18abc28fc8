/*
 * Checks window placement as plain rectangle arithmetic, then the reading and writing of the
 * stored window, all without opening a window. The placement tests pass made-up monitors to
 * WindowPlacement and compare the resulting rectangles. The storage test writes raw strings
 * through PrefsStore, reads them through WindowMemory, then stores a new window and reads it back
 * through a second store on the same folder.
 */
using Quorvel.Desktop;
using Quorvel.Platform;

namespace Quorvel.Tests.Desktop;

/// <summary>Where the window opens and what of a remembered window is kept, from the monitors' rectangles.</summary>
public sealed class WindowPlacementTests
{
    private static readonly WindowRect FullHd = new(0, 0, 1920, 1080);
    private static readonly WindowRect Laptop = new(0, 0, 1366, 768);
    /// <summary>
    /// Starts at x = 1920, where FullHd ends, so the two form one desktop with no gap or overlap.
    /// </summary>
    private static readonly WindowRect Upright = new(1920, 0, 1080, 1920);

    /// <summary>
    /// At scale 1 the wanted size is 1280 x 720, held to nine tenths of the monitor: 1366 x 768
    /// gives 1229.4 x 691.2, expected as 1230 x 692. The minimum of 860 x 500 then wins over the
    /// margin, but not over the monitor: 1080 x 1920 gets width 860, while 768 x 1366 gets its full
    /// 768.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1280, 720)]
    [InlineData(1366, 768, 1f, 1230, 692)]
    [InlineData(1280, 720, 1f, 1152, 648)]
    [InlineData(1080, 1920, 1f, 860, 1280)]
    [InlineData(768, 1366, 1f, 768, 1230)]
    [InlineData(3840, 2160, 2f, 2560, 1440)]
    [InlineData(2560, 1440, 2f, 2304, 1296)]
    [InlineData(800, 480, 1f, 800, 480)]
    public void The_first_window_fits_its_monitor_inside_a_margin_upright_on_an_upright_monitor(int mw, int mh, float scale, int w, int h)
    {
        // The offset from the desktop's origin makes a window centred without regard to the
        // monitor's own position fail.
        var monitor = new WindowRect(100, 50, mw, mh);
        var rect = WindowPlacement.First(monitor, scale);
        Assert.Equal((w, h), (rect.Width, rect.Height));
        Assert.Equal(mh > mw, rect.Height > rect.Width);
        // Centred on its own monitor, wherever that lies on the desktop.
        Assert.True(Math.Abs(rect.CentreX - monitor.CentreX) <= 1 && Math.Abs(rect.CentreY - monitor.CentreY) <= 1, $"{rect}");
    }

    /// <summary>
    /// Each row is the stored rectangle, whether its position is known, and the expected result,
    /// with FullHd as the current monitor. The pulled-back row has its middle at (1700, 1000),
    /// still on FullHd, so its corner moves only as far as 1920 - 1000 = 920 and 1080 - 600 = 480.
    /// </summary>
    public static TheoryData<WindowRect, bool, WindowRect> Remembered() => new()
    {
        // Kept as it was.
        { new(300, 200, 1000, 600), true, new(300, 200, 1000, 600) },
        // On the second, upright monitor.
        { new(2000, 300, 900, 1400), true, new(2000, 300, 900, 1400) },
        // Half off its monitor's edge: pulled back on.
        { new(1200, 700, 1000, 600), true, new(920, 480, 1000, 600) },
        // Its middle on no monitor (one unplugged since): centred on the current one.
        { new(5000, 300, 1000, 600), true, new(460, 240, 1000, 600) },
        // Larger than the monitor: fitted afresh.
        { new(0, 0, 2500, 1400), true, new(320, 180, 1280, 720) },
        // Below the minimum (an older store or a bare window system): grown to it.
        { new(300, 200, 300, 200), true, new(300, 200, WindowPlacement.MinimumWidth, WindowPlacement.MinimumHeight) },
        // Without a position (Wayland): the size alone, centred.
        { new(0, 0, 1000, 600), false, new(460, 240, 1000, 600) },
    };

    [Theory]
    [MemberData(nameof(Remembered))]
    public void A_remembered_window_comes_back_where_it_was_unless_it_no_longer_fits(WindowRect stored, bool hasPosition, WindowRect expected)
    {
        Assert.Equal(expected, WindowPlacement.Remembered(stored, hasPosition, [FullHd, Upright], FullHd, 1f));
    }

    [Fact]
    public void The_minimum_grows_with_the_scale_but_never_past_a_small_monitor()
    {
        Assert.Equal((1720, 1000), WindowPlacement.Minimum(2f));
        // A scale of 0 counts as 1 and does not shrink the minimum to nothing.
        Assert.Equal((860, 500), WindowPlacement.Minimum(0f));
        // The minimum at scale 2, 1720 x 1000, exceeds the laptop in both directions, so the
        // window takes the whole 1366 x 768.
        var rect = WindowPlacement.Remembered(new WindowRect(0, 0, 700, 400), true, [Laptop], Laptop, 2f);
        Assert.Equal((1366, 768), (rect.Width, rect.Height));
    }

    /// <summary>
    /// Width and height stand or fall together, and so do x and y: an unreadable y drops the
    /// position but keeps the size, while a width of 0 or a height too large for an int drops
    /// everything but the full-screen flag. That flag is read separately, and of these values only
    /// "1" turns it on.
    /// </summary>
    [Theory]
    [InlineData("1000", "600", "40", "30", "1", 1000, 600, 40, 30, true)]
    [InlineData("1000", "600", null, null, "0", 1000, 600, null, null, false)]
    [InlineData("1000", "600", "-1900", "x", "0", 1000, 600, null, null, false)]
    [InlineData("wide", "600", "40", "30", "1", null, null, null, null, true)]
    [InlineData("0", "600", "40", "30", "2", null, null, null, null, false)]
    [InlineData("1000", "99999999999", "40", "30", "yes", null, null, null, null, false)]
    public void The_stored_window_is_read_and_damaged_values_are_ignored(string? w, string? h, string? x, string? y, string? full,
        int? width, int? height, int? left, int? top, bool fullScreen)
    {
        string folder = Path.Combine(Path.GetTempPath(), "quorvel-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var log = new GameLog(null, echoToStandardError: false);
            var store = new PrefsStore(folder, log);
            foreach (var (key, value) in new[] { (WindowMemory.WidthKey, w), (WindowMemory.HeightKey, h), (WindowMemory.XKey, x), (WindowMemory.YKey, y), (WindowMemory.FullScreenKey, full) })
            {
                // A null in the row leaves the key unwritten, which differs from storing a damaged
                // value.
                if (value != null)
                {
                    store.SetString(key, value);
                }
            }
            var memory = new WindowMemory(store, log);
            var size = memory.Size();
            Assert.Equal(width, size?.width);
            Assert.Equal(height, size?.height);
            Assert.Equal(left, size?.position?.x);
            Assert.Equal(top, size?.position?.y);
            Assert.Equal(fullScreen, memory.FullScreen());

            memory.Store(new WindowRect(10, 20, 900, 700), withPosition: true, fullScreen: true);
            // A new store on the same folder has to get the values from disk, so this shows that
            // Store saved them and replaced the damaged ones.
            var again = new WindowMemory(new PrefsStore(folder, log), log);
            Assert.Equal((900, 700, (10, 20)), again.Size()!.Value);
            Assert.True(again.FullScreen());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
