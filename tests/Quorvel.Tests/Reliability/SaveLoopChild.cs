using System.Diagnostics;

namespace Quorvel.Tests.Reliability;

/// <summary>Starts the save-loop program, which saves the store as the game does, in a process of its own.</summary>
public static class SaveLoopChild
{
    private static string Program => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Quorvel.SaveLoop.exe" : "Quorvel.SaveLoop");

    /// <summary>The program with its arguments, run through a shell line when <paramref name="shellPrefix"/> is given (such as a ulimit).</summary>
    public static Process Start(string shellPrefix, params string[] args)
    {
        var info = shellPrefix.Length == 0
            ? new ProcessStartInfo(Program)
            : new ProcessStartInfo("/bin/sh", ["-c", shellPrefix + "; exec \"$0\" \"$@\"", Program]);
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        // The runtime maps its code twice through a file, which a small file-size limit would refuse.
        info.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        return Process.Start(info) ?? throw new InvalidOperationException("the save loop did not start");
    }
}
