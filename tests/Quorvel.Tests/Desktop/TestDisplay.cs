using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvel.Tests.Desktop;

/// <summary>
/// A display for window tests: the session's own when there is one, else a virtual one started
/// here with Xvfb. Where neither can be had, <see cref="Reason"/> says why and the tests skip.
/// </summary>
public sealed partial class TestDisplay : IDisposable
{
    private readonly Process? server;

    public TestDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !OperatingSystem.IsLinux())
        {
            return;
        }
        string? xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            Reason = "no display is set and Xvfb is not installed";
            return;
        }
        for (int n = 91; n < 120 && server == null; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                continue;
            }
            var p = Process.Start(new ProcessStartInfo(xvfb, $":{n} -screen 0 1280x720x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
            if (p == null)
            {
                continue;
            }
            var sw = Stopwatch.StartNew();
            while (!File.Exists($"/tmp/.X11-unix/X{n}") && !p.HasExited && sw.ElapsedMilliseconds < 10_000)
            {
                Thread.Sleep(50);
            }
            if (p.HasExited || !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                if (!p.HasExited)
                {
                    p.Kill();
                }
                p.Dispose();
                continue;
            }
            server = p;
            // The window library reads the variable from the native environment, which
            // Environment.SetEnvironmentVariable does not reach on Unix.
            SetNativeEnvironment("DISPLAY", $":{n}", 1);
            Environment.SetEnvironmentVariable("DISPLAY", $":{n}");
        }
        if (server == null)
        {
            Reason = "no display is set and Xvfb would not start";
        }
    }

    /// <summary>Why no display is available; null when window tests can run.</summary>
    public string? Reason { get; }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit(2000);
        }
        server?.Dispose();
    }
}
