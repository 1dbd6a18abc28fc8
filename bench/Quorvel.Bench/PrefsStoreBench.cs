/*
 * Times one SetString and Flush on a store already filled with board-sized strings. Setup fills a
 * uniquely named temporary folder and flushes it, so the timed flush follows a single new write.
 * Cleanup then deletes the folder with all it holds.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Quorvel.Platform;

namespace Quorvel.Bench;

/// <summary>A save late in a long run: the store holds 500 records of 128 x 128 boards and one changes.</summary>
[MemoryDiagnoser]
public class PrefsStoreBench
{
    private const int Records = 500;
    private const int Side = 128;

    private string folder = "";
    private PrefsStore store = null!;
    private string[] boards = [];
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "quorvel-bench-" + Guid.NewGuid().ToString("N"));
        var random = new Random(7);
        // Eight boards drawn from one seeded generator differ from each other yet repeat from run
        // to run.
        boards = Enumerable.Range(0, 8).Select(_ => Board(random)).ToArray();
        store = new PrefsStore(folder, new GameLog(echoToStandardError: false));
        store.SetInt("language", 1);
        for (int i = 0; i < Records; i++)
        {
            store.SetString(Key(i), boards[i % boards.Length]);
        }
        store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void FlushAfterOneRecordChanged()
    {
        next++;
        store.SetString(Key(next % Records), boards[next % boards.Length]);
        store.Flush();
    }

    /// <summary>
    /// Thirty records to a group: 31 gives "image at 1*1".
    /// </summary>
    private static string Key(int i) => "image at " + (i / 30) + "*" + (i % 30);

    private static string Board(Random random)
    {
        // Room for 16384 cells, 127 separators and the 19-character ending, 16530 in all, so the
        // builder need not grow from its 16544.
        var text = new StringBuilder(Side * (Side + 1) + 32);
        for (int x = 0; x < Side; x++)
        {
            if (x > 0)
            {
                text.Append('|');
            }
            for (int y = 0; y < Side; y++)
            {
                text.Append(random.Next(2) == 0 ? 'T' : 'F');
            }
        }
        return text.Append("@done@16384@white@6").ToString();
    }
}
