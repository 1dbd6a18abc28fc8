using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// The window library keeps one log level for the whole process, and a launch calls it from several
/// threads at once: the fonts' bake, which must keep the library's warning about each tall historic
/// letter at every size out of the log, and the window's opening, which wants the library's warnings
/// and nothing chattier. Whoever set the level last used to win, so a launch logged a varying number
/// of those font warnings. Here a quiet stretch holds the level at errors until every holder lets go.
/// </summary>
internal static class RaylibLogLevel
{
    private static readonly Lock gate = new();
    private static int quietHolders;

    /// <summary>Warnings and errors, unless a quiet stretch is under way.</summary>
    public static void Usual()
    {
        lock (gate)
        {
            if (quietHolders == 0)
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
        }
    }

    /// <summary>Errors only, until the matching <see cref="EndQuiet"/>.</summary>
    public static void BeginQuiet()
    {
        lock (gate)
        {
            quietHolders++;
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        }
    }

    public static void EndQuiet()
    {
        lock (gate)
        {
            if (quietHolders > 0 && --quietHolders == 0)
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
        }
    }
}
