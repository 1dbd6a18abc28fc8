using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Tests.Reliability;

/// <summary>
/// Kills a saving child process with SIGKILL at random moments, over and over, and after each kill
/// loads the store it left: it must hold the table of the last save that returned, or of the one in
/// flight, whole, and never a mix of the two.
/// </summary>
public static class CrashRun
{
    public const int Records = 200;

    public sealed record Result(int Kills, int RecordsLost, int Checked);

    public static Result Run(string folder, int kills, int seed)
    {
        var random = new Random(seed);
        int lost = 0, checkedRecords = 0;
        for (int kill = 0; kill < kills; kill++)
        {
            int before = Load(folder).GetInt("generation");
            using var child = SaveLoopChild.Start("", "loop", folder, Records.ToString(CultureInfo.InvariantCulture));
            // Wait for the first save, so the kill lands in the saving loop and not in the start-up.
            string? line = child.StandardOutput.ReadLine();
            if (line == null || !int.TryParse(line, out int last))
            {
                throw new InvalidOperationException("the save loop did not save: " + line + " " + child.StandardError.ReadToEnd());
            }
            Thread.Sleep(random.Next(0, 40));
            child.Kill();
            child.WaitForExit();
            // Every generation the child printed had its flush returned before the kill.
            foreach (string printed in child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                last = int.Parse(printed, CultureInfo.InvariantCulture);
            }
            var log = new GameLog(echoToStandardError: false);
            var store = Load(folder, log);
            int generation = store.GetInt("generation");
            if (generation != last && generation != last + 1)
            {
                throw new InvalidOperationException($"after kill {kill} the store holds generation {generation}; the child had saved {last} (it started from {before})");
            }
            for (int k = 0; k < Records; k++)
            {
                checkedRecords++;
                string key = "image at 0*" + k.ToString(CultureInfo.InvariantCulture);
                if (store.GetString(key) != Record(generation, k))
                {
                    lost++;
                }
            }
            if (log.Entries.Any(e => e.Level != LogLevel.Info && !e.Message.Contains("backup", StringComparison.Ordinal)))
            {
                throw new InvalidOperationException("after kill " + kill + " the store did not load cleanly: " + log.Entries.First(e => e.Level != LogLevel.Info).Message);
            }
        }
        return new Result(kills, lost, checkedRecords);
    }

    private static PrefsStore Load(string folder, GameLog? log = null)
    {
        var store = new PrefsStore(folder, log ?? new GameLog(echoToStandardError: false));
        store.HasKey("generation");
        return store;
    }

    /// <summary>The record the save loop writes for a generation, as in its own program.</summary>
    public static string Record(int generation, int k)
    {
        int right = (generation + k) % 400;
        return new string('T', right) + new string('F', 400 - right) + "@" + right + "@400@0@" + (generation % 1000);
    }
}
