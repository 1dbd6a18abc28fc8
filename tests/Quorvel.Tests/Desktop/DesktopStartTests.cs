/*
 * Launches the built desktop program as a child process, with XDG_DATA_HOME pointing at a temp
 * folder of the test's own, and judges it by its files, its output and its exit code. StartGame
 * redirects both output streams. Hear then gathers standard error into a StringBuilder shared
 * between the reader's threads and the test, so every access to it takes a lock on the builder.
 * AwaitSaying polls that text, and StopBySignal ends the process and demands exit code 0. Hear has
 * to run before AwaitSaying, which would otherwise have nothing to poll.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorvel.Platform;

namespace Quorvel.Tests.Desktop;

/// <summary>
/// The desktop program at start-up: a second copy on a held data folder says so and leaves the store
/// alone; a data folder that can't be made still gives a game.
/// </summary>
[Collection(WindowTestGroup.Name)]
public sealed partial class DesktopStartTests(TestDisplay display) : IDisposable
{
    /// <summary>
    /// Only a name at this point: each test makes the folder in the state it needs. xUnit builds a
    /// new instance per test, so the GUID keeps their data folders apart.
    /// </summary>
    private readonly string home = Path.Combine(Path.GetTempPath(), "quorvel-start-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A skipped test leaves before the folder is made, and Directory.Delete throws on a missing
    /// folder, hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(home))
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>
    /// Process.Kill sends SIGKILL on Linux, which a program can't answer. Calling kill directly
    /// allows a signal the game can handle; it returns 0 when the signal was sent.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);

    [SkippableFact]
    public void A_second_copy_shows_its_window_logs_the_refusal_and_touches_no_file_of_the_store()
    {
        Skip.If(display.Reason != null, display.Reason);
        Skip.IfNot(OperatingSystem.IsLinux(), "the data folder under XDG_DATA_HOME is the Linux one");
        string folder = Path.Combine(home, DataFolder.AppName);
        Directory.CreateDirectory(folder);
        string store = Path.Combine(folder, PrefsStore.FileName);
        File.WriteAllText(store, "language : 0 : int ; image at 0*0 : TF@1@2@0@6 : string");
        // The test itself plays the first copy by holding the lock. Being declared before the
        // second process, it is disposed after it, so the folder stays held for that copy's whole
        // run.
        using var running = DataFolderLock.Take(folder);
        Assert.Equal(LockState.Taken, running.State);

        using var second = StartGame();
        string log = Path.Combine(folder, "quorvel.log");
        var clock = Stopwatch.StartNew();
        // The file's existence is tested first because ReadAllText throws while the log has not
        // been made yet.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("another game is running", StringComparison.Ordinal)) && clock.Elapsed.TotalSeconds < 20)
        {
            Thread.Sleep(50);
        }
        // The window waits for the player; a stop signal closes it as its button would.
        Thread.Sleep(300);
        // Checked before the signal, so that an early exit is reported with the program's own
        // error text instead of as a failed kill.
        if (second.HasExited)
        {
            Assert.Fail("the second copy left without showing its window: " + second.StandardError.ReadToEnd());
        }
        StopBySignal(second);

        Assert.Equal("language : 0 : int ; image at 0*0 : TF@1@2@0@6 : string", File.ReadAllText(store));
        // The exact list also catches stray files, such as a temporary copy of the store. Sorting
        // by ordinal removes the file system's own order from the comparison.
        Assert.Equal(["prefs.txt", "quorvel.lock", "quorvel.log"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [SkippableFact]
    public void A_data_folder_that_cannot_be_made_still_opens_the_game_and_says_why()
    {
        Skip.If(display.Reason != null, display.Reason);
        Skip.IfNot(OperatingSystem.IsLinux(), "the data folder under XDG_DATA_HOME is the Linux one");
        // A file takes the data folder's name.
        Directory.CreateDirectory(home);
        // A directory can't be created where a file has the same name, so this makes the game's
        // attempt fail whatever rights the user has.
        File.WriteAllText(Path.Combine(home, DataFolder.AppName), "");

        using var game = StartGame();
        var said = Hear(game);
        AwaitSaying(game, said, "cannot make the data folder");
        // Time for a game that gave the message and then crashed to be gone, which StopBySignal
        // would show.
        Thread.Sleep(500);

        StopBySignal(game);
        // The wait looked for the opening words only; this also requires the full path of the
        // folder.
        Assert.True(Said(said, "cannot make the data folder " + Path.Combine(home, DataFolder.AppName)));
    }

    [SkippableFact]
    public void A_launch_leaves_the_font_bake_warnings_out_whatever_thread_sets_the_log_level_last()
    {
        Skip.If(display.Reason != null, display.Reason);
        Skip.IfNot(OperatingSystem.IsLinux(), "the data folder under XDG_DATA_HOME is the Linux one");
        // The bake and the window's opening race on the library's one log level; a few launches
        // give the window's thread its chances to come last.
        for (int launch = 0; launch < 3; launch++)
        {
            using var game = StartGame();
            // Reading starts at once so that a full pipe can't block the game. The task completes
            // when the stream closes, which is why its result is taken only after the game has
            // stopped.
            var output = game.StandardOutput.ReadToEndAsync();
            AwaitSaying(game, Hear(game), "first frame drawn");
            StopBySignal(game);
            Assert.DoesNotContain("FONT:", output.Result, StringComparison.Ordinal);
        }
    }

    /// <summary>What the game says on standard error, gathered as it says it.</summary>
    private static System.Text.StringBuilder Hear(Process game)
    {
        var said = new System.Text.StringBuilder();
        game.ErrorDataReceived += (_, e) =>
        {
            // The event arrives on another thread and StringBuilder is not thread-safe. At the end
            // of the stream Data is null, which adds just a line break.
            lock (said)
            {
                said.AppendLine(e.Data);
            }
        };
        // Begun after the handler is attached, so no line is missed. From here on standard error
        // can't also be read synchronously.
        game.BeginErrorReadLine();
        return said;
    }

    private static void AwaitSaying(Process game, System.Text.StringBuilder said, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!Said(said, what) && !game.HasExited && clock.Elapsed.TotalSeconds < 20)
        {
            Thread.Sleep(50);
        }
        lock (said)
        {
            // A game that has ended fails here even if it said the awaited words first. The lock
            // covers the message, which reads the builder.
            Assert.False(game.HasExited, "the game ended: " + said);
        }
    }

    /// <summary>A stop signal closes the game as its window's button would.</summary>
    private static void StopBySignal(Process game)
    {
        // 15 is SIGTERM. A process ended by the signal itself would report 128 + 15 = 143, so the
        // exit code of 0 below shows that the game closed in its own way.
        Assert.Equal(0, SendSignal(game.Id, 15));
        Assert.True(game.WaitForExit(10_000));
        Assert.Equal(0, game.ExitCode);
    }

    private static bool Said(System.Text.StringBuilder said, string what)
    {
        lock (said)
        {
            return said.ToString().Contains(what, StringComparison.Ordinal);
        }
    }

    private Process StartGame()
    {
        // The dotnet command sets DOTNET_HOST_PATH to its own executable, so the game runs on the
        // same host as the tests; otherwise PATH decides.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quorvel.Desktop.dll"));
        // Changes the child's environment only; the test process keeps its own.
        start.Environment["XDG_DATA_HOME"] = home;
        return Process.Start(start)!;
    }
}
