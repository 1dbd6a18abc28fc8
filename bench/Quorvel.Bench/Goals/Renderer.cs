/*
 * Describes the graphics driver through glGetString, which answers for the context current on the
 * calling thread, so GoalRun asks only after its window has opened.
 */
using System.Runtime.InteropServices;

namespace Quorvel.Bench.Goals;

/// <summary>The OpenGL renderer of the current window's context, as the driver names it.</summary>
internal static partial class Renderer
{
    private const uint GlVendor = 0x1F00, GlRenderer = 0x1F01, GlVersion = 0x1F02;

    public static string Name()
    {
        try
        {
            return Text(GlRenderer) + " (" + Text(GlVendor) + ", OpenGL " + Text(GlVersion) + ")";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "unknown (" + e.Message + ")";
        }
    }

    /// <summary>
    /// A null pointer becomes "?"; the driver owns the string, so it is not freed here.
    /// </summary>
    private static string Text(uint name) => Marshal.PtrToStringAnsi(GetString(name)) ?? "?";

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);
}
