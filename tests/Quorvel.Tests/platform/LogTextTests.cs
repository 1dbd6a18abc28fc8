/*
 * Checks that LogText.Value escapes control characters and cuts long text, and that a damaged
 * entry reported by PrefsStore to a GameLog stays just as short. The last test goes through real
 * files in a temporary folder that the constructor makes and Dispose deletes.
 */
using Quorvel.Platform;

namespace Quorvel.Tests.Platform;

/// <summary>Whatever a damaged file holds, one log entry stays one readable line.</summary>
public sealed class LogTextTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-log-" + Guid.NewGuid().ToString("N"));

    public LogTextTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("two\nlines\r\n", "two\\nlines\\r\\n")]
    [InlineData("ends in NUL\0\0", "ends in NUL\\0\\0")]
    [InlineData("bell\u0007 and tab\t", "bell\\u0007 and tab\\t")]
    [InlineData("Ünïcödé stays, пример", "Ünïcödé stays, пример")]
    public void Control_characters_are_written_as_escapes(string value, string logged) =>
        Assert.Equal(logged, LogText.Value(value));

    [Fact]
    public void A_value_is_cut_at_200_characters_with_the_count_left_out()
    {
        string logged = LogText.Value(new string('x', 5_000_000));

        Assert.Equal(new string('x', 200) + "... (4999800 more characters)", logged);
    }

    [Fact]
    public void A_huge_damaged_store_entry_gives_one_short_line_in_the_log_file()
    {
        string logFile = Path.Combine(folder, "quorvel.log");
        var log = new GameLog(logFile, echoToStandardError: false);
        // One good entry, then a damaged one that is huge and contains a raw line break and NULs,
        // which could split or swell the log line.
        File.WriteAllText(Path.Combine(folder, PrefsStore.FileName), "language : 1 : int ; " + new string('y', 5_000_000) + "\nbroken\0\0");

        Assert.Equal(1, new PrefsStore(folder, log).GetInt("language"));

        string[] lines = File.ReadAllLines(logFile);
        // A raw line break in the message would show up here as a second line.
        Assert.Single(lines);
        Assert.True(lines[0].Length < 400, lines[0].Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.EndsWith("more characters)", lines[0]);
        // The entry itself is not lost: it waits in the backup of the file it came from.
        Assert.Equal(File.ReadAllBytes(Path.Combine(folder, PrefsStore.FileName)), File.ReadAllBytes(Path.Combine(folder, PrefsStore.FileName + ".bak")));
    }
}
