/*
 * Turns a choice of build into the executable paths that GoalRun starts as child processes. Plain
 * and Published are the two ways to fill the record, and both run the dotnet command line to
 * completion before returning, so compiling never overlaps a measurement. Plain reuses the running
 * harness, while Published makes a separate copy of it. A failed build throws, which ends the run
 * before any program is timed.
 */
using System.Diagnostics;

namespace Quorvel.Bench.Goals;

/// <summary>
/// The programs the harness starts: the game, the bare window, the game's memory walk and the
/// harness itself, either as built or published as the player's package is (self-contained and
/// precompiled; the game and its memory walk also trimmed, with the package's own settings).
/// </summary>
internal sealed record Programs(string Kind, string Game, string Bare, string Walk, string Bench, string[] BenchArguments)
{
    public static Programs Plain(string repo)
    {
        // These paths must agree with where dotnet build puts its output: a changed target
        // framework or project name has to be changed here too, as the build reports no path back.
        string game = Path.Combine(repo, "src", "Quorvel.Desktop", "bin", "Release", "net10.0", "Quorvel.Desktop");
        string bare = Path.Combine(repo, "bench", "BareWindow", "bin", "Release", "net10.0", "BareWindow");
        string walk = Path.Combine(repo, "bench", "MemoryWalk", "bin", "Release", "net10.0", "MemoryWalk");
        Build(repo, "src/Quorvel.Desktop/Quorvel.Desktop.csproj");
        Build(repo, "bench/BareWindow/BareWindow.csproj");
        Build(repo, "bench/MemoryWalk/MemoryWalk.csproj");
        string self = Environment.ProcessPath ?? "dotnet";
        // Started as "dotnet Quorvel.Bench.dll", the process path is the dotnet host, which needs
        // the assembly as its first argument; started from its own executable, it needs none.
        // Callers put these arguments ahead of their own.
        string[] selfArguments = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(Programs).Assembly.Location] : [];
        return new Programs("as built (Release, compiled as they run)", game, bare, walk, self, selfArguments);
    }

    public static Programs Published(string repo)
    {
        string root = Path.Combine(repo, "bench", "Quorvel.Bench", "bin", "published");
        return new Programs("published self-contained and ReadyToRun, as the player's package",
            Publish(repo, "src/Quorvel.Desktop/Quorvel.Desktop.csproj", Path.Combine(root, "game"), "Quorvel.Desktop"),
            Publish(repo, "bench/BareWindow/BareWindow.csproj", Path.Combine(root, "bare"), "BareWindow"),
            Publish(repo, "bench/MemoryWalk/MemoryWalk.csproj", Path.Combine(root, "walk"), "MemoryWalk"),
            Publish(repo, "bench/Quorvel.Bench/Quorvel.Bench.csproj", Path.Combine(root, "bench"), "Quorvel.Bench"),
            []);
    }

    private static void Build(string repo, string project) =>
        Dotnet(repo, "build", project, "-c", "Release", "-nologo", "-v", "q");

    private static string Publish(string repo, string project, string output, string name)
    {
        // The explicit output folder keeps the framework and runtime names out of the returned
        // path.
        Dotnet(repo, "publish", project, "-c", "Release", "-r", "linux-x64", "--self-contained", "-nologo", "-v", "q",
            "-p:PublishReadyToRun=true", "-o", output);
        return Path.Combine(output, name);
    }

    private static void Dotnet(string repo, params string[] arguments)
    {
        // The working directory lets the relative project paths resolve wherever the harness was
        // started.
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = repo, UseShellExecute = false };
        foreach (string argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        using var process = Process.Start(info)!;
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException("dotnet " + string.Join(' ', arguments) + " failed");
        }
    }
}
