using System.Diagnostics;
using Quorvel.Desktop;
using Xunit.Abstractions;

namespace Quorvel.Tests.Reliability;

/// <summary>
/// The long run, on demand: random play, kills in the middle of saving and every damaged input, at
/// sizes the normal suite can't afford. It prints its own summary, which the README quotes.
/// Run it with QUORVEL_LONG_RUN=1 (see the README's "Reliability" section).
/// </summary>
public sealed class LongRunTests(ITestOutputHelper output) : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "quorvel-long-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [SkippableFact]
    public async Task The_long_run_loses_no_record()
    {
        Skip.If(Environment.GetEnvironmentVariable("QUORVEL_LONG_RUN") != "1", "the long run runs with QUORVEL_LONG_RUN=1");
        var clock = Stopwatch.StartNew();

        int frames = 0, boardFrames = 0, saves = 0, resets = 0;
        for (int seed = 1; seed <= 3; seed++)
        {
            using var game = RandomPlayer.NewGame(Path.Combine(root, "random" + seed));
            var random = new RandomPlayer(game, seed);
            random.Play(10_000);
            (frames, boardFrames, saves, resets) = (frames + random.Frames, boardFrames + random.BoardFrames, saves + random.Saves, resets + random.Resets);
        }

        var crashes = await Task.WhenAll(Enumerable.Range(0, 4).Select(i => Task.Run(() => CrashRun.Run(Path.Combine(root, "crash" + i), kills: 50, seed: 100 + i))));
        int kills = crashes.Sum(c => c.Kills), checkedRecords = crashes.Sum(c => c.Checked);
        int lost = crashes.Sum(c => c.RecordsLost);

        int damaged = 0;
        foreach (var input in DamagedInputs.Cases)
        {
            string folder = Path.Combine(root, "damaged" + damaged++);
            lost += DamagedInputs.Play(input, folder);
        }
        foreach (string damage in Quorvel.Tests.Desktop.FontFileCheckTests.DamageNames)
        {
            damaged++;
            // A damaged font that passed a check would reach the native library; count it as lost content.
            lost += FontFileCheck.StructureProblem(Quorvel.Tests.Desktop.FontFileCheckTests.Damaged(damage)) == null ? 1 : 0;
        }

        output.WriteLine($"long run at commit {Commit()}: {frames} frames of random play ({boardFrames} on a board, {saves} saves, {resets} resets), "
            + $"{kills} kills with SIGKILL while saving ({checkedRecords} records checked after them), {damaged} damaged inputs, "
            + $"records lost: {lost} ({clock.Elapsed.TotalSeconds:0} s)");
        Assert.Equal(0, lost);
    }

    private static string Commit()
    {
        try
        {
            using var git = Process.Start(new ProcessStartInfo("git", "rev-parse --short HEAD")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
                WorkingDirectory = AppContext.BaseDirectory,
            })!;
            string hash = git.StandardOutput.ReadToEnd().Trim();
            git.WaitForExit();
            return git.ExitCode == 0 ? hash : "unknown";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "unknown";
        }
    }
}
