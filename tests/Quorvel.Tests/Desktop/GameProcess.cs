/*
 * Starts the built program through the dotnet host with a controlled environment, waits up to a
 * minute and returns its exit code and both output streams. Variables not set or removed here are
 * inherited from the test process.
 */
using System.Diagnostics;

namespace Quorvel.Tests.Desktop;

/// <summary>The real program in a process of its own, with a home and a data folder of its own.</summary>
internal static class GameProcess
{
    /// <summary>Runs the program to its end; a null display starts it with none set.</summary>
    public static (int Exit, string Output, string Error) Run(string home, string? display, params string[] arguments)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Quorvel.Desktop.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        // Removed so that the display argument alone decides where a window could open.
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }
        start.Environment["XDG_DATA_HOME"] = home;
        start.Environment["HOME"] = home;
        start.Environment["LANGUAGE"] = "en";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
        // Both streams are read while the program runs. If the wait came first, a program that
        // filled a pipe would block on writing and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            // Child processes are killed too, so none outlives the failed test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program with {string.Join(' ', arguments)} did not end within a minute");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
