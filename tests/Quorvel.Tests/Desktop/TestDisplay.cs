using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorvel.Desktop;

namespace Quorvel.Tests.Desktop;

/// <summary>
/// A display for window tests: the session's own when there is one, else a virtual one started
/// here with Xvfb. Where neither can be had, or the display does not answer, <see cref="Reason"/>
/// says why and the tests skip.
/// </summary>
public sealed partial class TestDisplay : IDisposable
{
    private readonly Process? server;

    public TestDisplay()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            (server, Reason) = StartServer();
        }
        // The game's own display connection, held from here to the end of the run, keeps the
        // server from resetting each time one test's window closes, which drops the next
        // test's window as it connects.
        if (Reason == null && !WindowSystem.TryReach(out string? problem))
        {
            Reason = problem;
        }
    }

    private static (Process? Server, string? Reason) StartServer()
    {
        if (FindOnPath("Xvfb") == null)
        {
            return (null, "no display is set and Xvfb is not installed");
        }
        if (StartXvfb() is not var (server, n))
        {
            return (null, "no display is set and Xvfb would not start");
        }
        // The window library reads the variable from the native environment, which
        // Environment.SetEnvironmentVariable does not reach on Unix.
        SetNativeEnvironment("DISPLAY", $":{n}", 1);
        Environment.SetEnvironmentVariable("DISPLAY", $":{n}");
        return (server, null);
    }

    /// <summary>Starts Xvfb on the first free display number from 91; null when it is missing or would not start.</summary>
    internal static (Process Server, int Number)? StartXvfb(string extraArguments = "")
    {
        string? xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            return null;
        }
        for (int n = 91; n < 160; n++)
        {
            // A lock of a server that is still running means the number is taken; a stale one
            // (left by a server that was killed) Xvfb clears by itself.
            if (LockOwnerAlive(n))
            {
                continue;
            }
            var p = Process.Start(new ProcessStartInfo(xvfb, $":{n} -screen 0 1280x720x24 -nolisten tcp {extraArguments}")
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
            while (!p.HasExited && !Ready(n, p.Id) && sw.ElapsedMilliseconds < 10_000)
            {
                Thread.Sleep(50);
            }
            if (p.HasExited || !Ready(n, p.Id))
            {
                Stop(p);
                continue;
            }
            return (p, n);
        }
        return null;
    }

    /// <summary>Why no display is available; null when window tests can run.</summary>
    public string? Reason { get; }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);

    private const int SigTerm = 15;

    private static int? LockOwner(int n)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out int pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static bool LockOwnerAlive(int n) => LockOwner(n) is int pid && Directory.Exists($"/proc/{pid}");

    private static bool Ready(int n, int pid) => LockOwner(n) == pid && File.Exists($"/tmp/.X11-unix/X{n}");

    /// <summary>Asks the server to quit, so it removes its lock and socket; kills it only if it will not.</summary>
    internal static void Stop(Process p)
    {
        if (!p.HasExited)
        {
            // A signal that could not be sent leaves nothing to wait for: kill at once.
            if (SendSignal(p.Id, SigTerm) != 0 || !p.WaitForExit(3000))
            {
                p.Kill();
                p.WaitForExit(2000);
            }
        }
        p.Dispose();
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (server != null)
        {
            Stop(server);
        }
    }
}
