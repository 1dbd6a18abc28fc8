using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Quorvel.Desktop;

/// <summary>
/// The game's own connection to the X display, made before the first window is asked for and
/// kept while the process lives.
/// </summary>
/// <remarks>
/// Raylib does not stop when its window library cannot reach the display or finds no OpenGL
/// there: it goes on setting up drawing and the process dies in its first OpenGL call, so the
/// caller never hears why. Reaching the display first turns that into a message.
/// Keeping the connection open matters as much. An X server resets when its last client leaves
/// and drops whoever connects during the reset. The window library connects with each window
/// and disconnects when it closes, so a window opened soon after another one closed met a
/// resetting server, and raylib crashed. While this connection is open the server always has a
/// client.
/// </remarks>
internal static partial class WindowSystem
{
    /// <summary>How often a display that will not answer is tried, and how long between tries: a server in its reset answers again within moments.</summary>
    private const int Attempts = 10;
    private const int PauseMilliseconds = 100;

    private static readonly Lock Gate = new();
    private static nint display;
    private static string? heldName;

    /// <summary>True when a window can be asked for; otherwise <paramref name="problem"/> says why not.</summary>
    public static bool TryReach([NotNullWhen(false)] out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        lock (Gate)
        {
            if (display != 0 && name == heldName)
            {
                return true;
            }
            Release();
            if (string.IsNullOrEmpty(name))
            {
                problem = "no display is set (DISPLAY is empty)";
                return false;
            }
            try
            {
                return Connect(name, out problem);
            }
            catch (DllNotFoundException)
            {
                problem = "the X11 client library (libX11.so.6) is not installed";
                return false;
            }
        }
    }

    private static bool Connect(string name, [NotNullWhen(false)] out string? problem)
    {
        nint d = 0;
        for (int i = 0; i < Attempts && d == 0; i++)
        {
            if (i > 0)
            {
                Thread.Sleep(PauseMilliseconds);
            }
            d = XOpenDisplay(name);
        }
        if (d == 0)
        {
            problem = "the display " + name + " does not answer";
            return false;
        }
        if (XQueryExtension(d, "GLX", out _, out _, out _) == 0)
        {
            _ = XCloseDisplay(d);
            problem = "the display " + name + " offers no OpenGL (it lacks the GLX extension)";
            return false;
        }
        display = d;
        heldName = name;
        problem = null;
        return true;
    }

    /// <summary>Closes a connection to a display that is no longer the one windows go to.</summary>
    private static void Release()
    {
        if (display != 0)
        {
            _ = XCloseDisplay(display);
            display = 0;
            heldName = null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
