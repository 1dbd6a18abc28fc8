using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// The window's size, position and full-screen state, kept in the store under keys of their own so
/// the next start opens the window as the player left it. A damaged or missing value is ignored, and
/// the window is then placed as on a first start.
/// </summary>
public sealed class WindowMemory
{
    public const string WidthKey = "window width", HeightKey = "window height", XKey = "window x", YKey = "window y",
        FullScreenKey = "window full screen";

    // Far beyond any monitor; a larger number is a damaged one.
    private const int Largest = 100_000;

    private readonly PrefsStore store;
    private readonly GameLog log;

    public WindowMemory(PrefsStore store, GameLog log)
    {
        this.store = store;
        this.log = log;
    }

    /// <summary>The stored size, or null; the position only when both coordinates were stored whole.</summary>
    public (int width, int height, (int x, int y)? position)? Size()
    {
        if (Read(WidthKey, 1) is not int w || Read(HeightKey, 1) is not int h)
        {
            return null;
        }
        return (w, h, Read(XKey, -Largest) is int x && Read(YKey, -Largest) is int y ? (x, y) : null);
    }

    public bool FullScreen() => Read(FullScreenKey, 0) == 1;

    /// <summary>Keeps the window as it is; the size and position are the windowed ones, also while full screen.</summary>
    public void Store(WindowRect windowed, bool withPosition, bool fullScreen)
    {
        store.SetInt(WidthKey, windowed.Width);
        store.SetInt(HeightKey, windowed.Height);
        if (withPosition)
        {
            store.SetInt(XKey, windowed.X);
            store.SetInt(YKey, windowed.Y);
        }
        store.SetInt(FullScreenKey, fullScreen ? 1 : 0);
        store.Flush();
    }

    private int? Read(string key, int smallest)
    {
        if (!store.HasKey(key))
        {
            return null;
        }
        string text = store.GetString(key);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= smallest && value <= Largest)
        {
            return value;
        }
        log.Warning("the stored " + key + " is damaged, so it is ignored: " + LogText.Value(text));
        return null;
    }
}
