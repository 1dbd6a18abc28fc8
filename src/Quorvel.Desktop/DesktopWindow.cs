using Quorvel.Platform;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// The window as a desktop window: placed on its monitor at start (as it was left, or fitted afresh),
/// kept from shrinking below the size where the screens stop reading, switched to and from full
/// screen, and remembered when it closes.
/// </summary>
internal sealed class DesktopWindow
{
    private readonly GameLog log;
    private readonly WindowMemory? memory;
    private WindowRect windowed;

    public DesktopWindow(GameLog log, WindowMemory? memory)
    {
        this.log = log;
        this.memory = memory;
    }

    /// <summary>The smallest size the game lays itself out for, whatever size the window system gave.</summary>
    public (int width, int height) Minimum { get; private set; }

    /// <summary>
    /// Wayland lets no program place its own window, so there only the size is kept and restored.
    /// </summary>
    public static bool CanPosition =>
        !string.Equals(Environment.GetEnvironmentVariable("XDG_SESSION_TYPE"), "wayland", StringComparison.OrdinalIgnoreCase)
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The desktop's scale factor for the window's monitor: 2 on a doubled screen, 1 when unknown.</summary>
    public static float Scale
    {
        get
        {
            float scale = Raylib.GetWindowScaleDPI().X;
            return scale is >= 1f and <= 8f ? scale : 1f;
        }
    }

    /// <summary>Sizes, places and shows the hidden window just opened.</summary>
    public void Place()
    {
        float scale = Scale;
        var monitors = Monitors();
        int current = Math.Clamp(Raylib.GetCurrentMonitor(), 0, monitors.Count - 1);
        var stored = memory?.Size();
        var rect = stored is { } s
            ? WindowPlacement.Remembered(new WindowRect(s.position?.x ?? 0, s.position?.y ?? 0, s.width, s.height),
                s.position != null && CanPosition, monitors, monitors[current], scale)
            : WindowPlacement.First(monitors[current], scale);
        // A monitor smaller than the minimum (a small one at a high scale) gets windows as large as it.
        var (minW, minH) = WindowPlacement.Minimum(scale);
        Minimum = (Math.Min(minW, monitors[current].Width), Math.Min(minH, monitors[current].Height));
        Raylib.SetWindowMinSize(Minimum.width, Minimum.height);
        Raylib.SetWindowSize(rect.Width, rect.Height);
        if (CanPosition)
        {
            Raylib.SetWindowPosition(rect.X, rect.Y);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        windowed = rect;
        log.Info($"window {rect.Width} x {rect.Height} at {rect.X}, {rect.Y} on a monitor of {monitors[current].Width} x {monitors[current].Height}, scale {scale:0.##}"
            + (stored != null ? ", as it was left" : ""));
        if (memory?.FullScreen() == true)
        {
            ToggleFullScreen();
        }
    }

    public void ToggleFullScreen()
    {
        if (!IsFullScreen)
        {
            windowed = Current();
        }
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Stores the windowed size and position and whether the window was full screen.</summary>
    public void Remember()
    {
        bool full = IsFullScreen;
        memory?.Store(full ? windowed : Current(), CanPosition, full);
    }

    private static WindowRect Current()
    {
        var p = Raylib.GetWindowPosition();
        return new WindowRect((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static List<WindowRect> Monitors()
    {
        var monitors = new List<WindowRect>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            monitors.Add(w > 0 && h > 0 ? new WindowRect((int)p.X, (int)p.Y, w, h) : new WindowRect(0, 0, WindowPlacement.DesignWidth, WindowPlacement.DesignHeight));
        }
        if (monitors.Count == 0)
        {
            // No monitor reported: as if the window's designed size were the whole screen.
            monitors.Add(new WindowRect(0, 0, WindowPlacement.DesignWidth, WindowPlacement.DesignHeight));
        }
        return monitors;
    }
}
