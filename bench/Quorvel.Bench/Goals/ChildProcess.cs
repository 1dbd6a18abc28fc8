using System.Diagnostics;

namespace Quorvel.Bench.Goals;

/// <summary>A program the harness starts, times to a line it writes on standard error, and ends.</summary>
internal static class ChildProcess
{
    /// <summary>Milliseconds from the start until a line containing <paramref name="marker"/>, and that line.</summary>
    public static (double Ms, string Line) TimeTo(string program, IEnumerable<string> arguments, string marker, string dataHome, bool endAtMarker)
    {
        var info = StartInfo(program, arguments, dataHome);
        var found = new TaskCompletionSource<(double, string)>();
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = info };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.Contains(marker, StringComparison.Ordinal))
            {
                found.TrySetResult((clock.Elapsed.TotalMilliseconds, line));
            }
        };
        process.OutputDataReceived += (_, _) => { };
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var exited = process.WaitForExitAsync();
        var first = Task.WhenAny(found.Task, exited, Task.Delay(TimeSpan.FromSeconds(120))).GetAwaiter().GetResult();
        if (first != found.Task && !found.Task.IsCompleted)
        {
            EndIt(process);
            throw new InvalidOperationException(program + " never wrote \"" + marker + "\"");
        }
        if (endAtMarker)
        {
            EndIt(process);
        }
        else if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            EndIt(process);
        }
        return found.Task.Result;
    }

    /// <summary>Runs the program to its end, with these environment variables besides, and gives every line it wrote on standard error.</summary>
    public static List<string> Lines(string program, IEnumerable<string> arguments, string dataHome, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = StartInfo(program, arguments, dataHome);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }
        var lines = new List<string>();
        using var process = new Process { StartInfo = info };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                lock (lines)
                {
                    lines.Add(line);
                }
            }
        };
        process.OutputDataReceived += (_, _) => { };
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        if (!process.WaitForExit(TimeSpan.FromMinutes(20)))
        {
            EndIt(process);
            throw new InvalidOperationException(program + " did not end");
        }
        // The parameterless wait lets the last lines of standard error arrive.
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException(program + " ended with " + process.ExitCode + ": " + string.Join('\n', lines.TakeLast(20)));
        }
        return lines;
    }

    /// <summary>The program with its output read by the harness and a data folder of its own.</summary>
    private static ProcessStartInfo StartInfo(string program, IEnumerable<string> arguments, string dataHome)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        info.Environment["XDG_DATA_HOME"] = dataHome;
        return info;
    }

    private static void EndIt(Process process)
    {
        if (!process.HasExited)
        {
            process.Kill();
        }
        process.WaitForExit();
    }
}
