namespace Quorvel.Desktop;

/// <summary>
/// Where the window goes and how large it may be, worked out from the monitors' rectangles alone so
/// it can be tested without a window. Sizes are in the monitor's pixels; the scale is the desktop's
/// scale factor (2 on a doubled, high-density screen), so the window keeps its size to the eye.
/// </summary>
public static class WindowPlacement
{
    /// <summary>
    /// The smallest window at scale 1 in which every screen of both layouts still reads: narrower
    /// or lower, the labels of the squeezed layouts shrink below a legible size.
    /// </summary>
    public const int MinimumWidth = 860, MinimumHeight = 500;

    /// <summary>The window the game is designed for, landscape, at scale 1.</summary>
    public const int DesignWidth = 1280, DesignHeight = 720;

    public static (int width, int height) Minimum(float scale) =>
        ((int)MathF.Ceiling(MinimumWidth * Scale(scale)), (int)MathF.Ceiling(MinimumHeight * Scale(scale)));

    /// <summary>The gap kept free between a window and its monitor's edges: room for panels and a title bar.</summary>
    public static int Margin(WindowRect monitor, float scale) =>
        (int)MathF.Max(32f * Scale(scale), 0.05f * Math.Min(monitor.Width, monitor.Height));

    /// <summary>
    /// The first window on a monitor: the designed size (turned upright on a portrait monitor, so the
    /// portrait layout opens there), shrunk to fit inside the margin, never below the minimum unless
    /// the monitor itself is smaller, and centred.
    /// </summary>
    public static WindowRect First(WindowRect monitor, float scale)
    {
        bool portrait = monitor.Height > monitor.Width;
        float k = Scale(scale);
        float w = (portrait ? DesignHeight : DesignWidth) * k, h = (portrait ? DesignWidth : DesignHeight) * k;
        int margin = Margin(monitor, scale);
        float fit = MathF.Min(1f, MathF.Min((monitor.Width - 2f * margin) / w, (monitor.Height - 2f * margin) / h));
        return Centred(monitor, Bounded(monitor, scale, (int)MathF.Round(w * fit), (int)MathF.Round(h * fit)));
    }

    /// <summary>
    /// A remembered window, put back where it was. One whose middle lies on no monitor opens centred
    /// on the current one; one larger than its monitor is fitted afresh; without a position (where the
    /// window system places windows itself) it keeps its size, centred on the current monitor.
    /// </summary>
    public static WindowRect Remembered(WindowRect stored, bool hasPosition, IReadOnlyList<WindowRect> monitors, WindowRect current, float scale)
    {
        var monitor = current;
        bool placed = false;
        if (hasPosition)
        {
            foreach (var m in monitors)
            {
                if (m.Contains(stored.CentreX, stored.CentreY))
                {
                    monitor = m;
                    placed = true;
                    break;
                }
            }
        }
        if (stored.Width > monitor.Width || stored.Height > monitor.Height)
        {
            return First(monitor, scale);
        }
        var size = Bounded(monitor, scale, stored.Width, stored.Height);
        if (!placed)
        {
            return Centred(monitor, size);
        }
        // Kept on its monitor whole, so no edge with the title bar hangs off it.
        int x = Math.Clamp(stored.X, monitor.X, monitor.X + monitor.Width - size.w);
        int y = Math.Clamp(stored.Y, monitor.Y, monitor.Y + monitor.Height - size.h);
        return new WindowRect(x, y, size.w, size.h);
    }

    private static float Scale(float scale) => scale is > 0f and < 8f ? scale : 1f;

    private static (int w, int h) Bounded(WindowRect monitor, float scale, int w, int h)
    {
        var (minW, minH) = Minimum(scale);
        return (Math.Min(Math.Max(w, minW), monitor.Width), Math.Min(Math.Max(h, minH), monitor.Height));
    }

    private static WindowRect Centred(WindowRect monitor, (int w, int h) size) =>
        new(monitor.X + (monitor.Width - size.w) / 2, monitor.Y + (monitor.Height - size.h) / 2, size.w, size.h);
}
