using BenchmarkDotNet.Attributes;

namespace Quorvel.Bench;

/// <summary>
/// What keeping the replay costs: the side file is appended with the record, once per save interval of
/// 15 right tiles, so one tile's share of the write is a fifteenth of one append.
/// </summary>
public class ReplayBench : IDisposable
{
    private readonly string path = Path.Combine(Path.GetTempPath(), "quorvel-bench-" + Guid.NewGuid().ToString("N") + ".replay");
    private readonly List<int> interval = Enumerable.Range(0, 15).Select(i => i * 131).ToList();

    [Benchmark]
    public void AppendOneSaveInterval() => ReplayFile.Append(path, 128, 128, interval);

    [GlobalCleanup]
    public void Dispose()
    {
        File.Delete(path);
        GC.SuppressFinalize(this);
    }
}
