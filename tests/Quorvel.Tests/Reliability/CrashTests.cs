using Quorvel.Platform;

namespace Quorvel.Tests.Reliability;

/// <summary>Saving survives a kill at any moment, and a write past a file-size limit fails without killing the game.</summary>
public sealed class CrashTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "quorvel-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [SkippableFact]
    public async Task Fifty_kills_in_the_middle_of_saving_lose_no_record()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "the kill test sends SIGKILL");
        // Four folders side by side keep the run short; each child also takes its folder's lock, which
        // the system must free at every kill for the next child to get it.
        var runs = Enumerable.Range(0, 4).Select(i => Task.Run(() => CrashRun.Run(Path.Combine(root, "run" + i), kills: 13, seed: i))).ToArray();
        var results = await Task.WhenAll(runs);

        Assert.Equal(52, results.Sum(r => r.Kills));
        Assert.Equal(0, results.Sum(r => r.RecordsLost));
    }

    [SkippableFact]
    public void A_save_past_the_file_size_limit_fails_keeps_the_old_store_and_says_so()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the file-size limit is set with the shell's ulimit");
        Directory.CreateDirectory(root);
        string store = Path.Combine(root, PrefsStore.FileName);
        File.WriteAllText(store, "language : 2 : int");

        using var child = SaveLoopChild.Start("ulimit -f 64", "large", root, "200000");
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();

        // Without the signal ignored, the system kills the process at the write (exit code 128 + 25).
        Assert.Equal(0, child.ExitCode);
        Assert.Equal(nameof(StoreProblem.WriteFailed), output.Trim());
        Assert.Equal("language : 2 : int", File.ReadAllText(store));
        Assert.Empty(Directory.GetFiles(root, "*.tmp"));
    }
}
