/*
 * Writes to one GameLog from parallel workers, then compares both its in-memory entries and its
 * file with the full set of expected messages. The order between threads is undefined, so both
 * sides are sorted first; a lost, doubled or torn line would still make the lists differ.
 */
using Quorvel.Platform;

namespace Quorvel.Tests.Platform;

/// <summary>The log is written from more than one thread at launch: the scene's and the window's.</summary>
public sealed class GameLogTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-gamelog-" + Guid.NewGuid().ToString("N"));

    public GameLogTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Lines_written_from_several_threads_at_once_all_arrive_whole_in_the_entries_and_the_file()
    {
        string file = Path.Combine(folder, "quorvel.log");
        var log = new GameLog(file, echoToStandardError: false);
        const int threads = 6, lines = 400;

        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (int i = 0; i < lines; i++)
            {
                log.Info($"thread {t} line {i}");
            }
        });

        var expected = Enumerable.Range(0, threads).SelectMany(t => Enumerable.Range(0, lines).Select(i => $"thread {t} line {i}")).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(expected, log.Entries.Select(e => e.Message).Order(StringComparer.Ordinal));
        // Each file line is cut after "info: " so that only the message is left: 6 times 400 gives
        // 2400 of them.
        Assert.Equal(expected, File.ReadAllLines(file).Select(l => l[(l.IndexOf("info: ", StringComparison.Ordinal) + "info: ".Length)..]).Order(StringComparer.Ordinal));
    }
}
