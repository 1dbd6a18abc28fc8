namespace Quorvel.Platform;

/// <summary>
/// The player's log. Every line goes to standard error and, when a file is given, to the log file
/// beside the store; tests read the entries back.
/// </summary>
public sealed class GameLog
{
    private readonly List<LogEntry> entries = [];
    private readonly Lock gate = new();
    private readonly string? filePath;
    private bool fileBroken;

    public GameLog(string? filePath = null, bool echoToStandardError = true)
    {
        this.filePath = filePath;
        EchoToStandardError = echoToStandardError;
    }

    public bool EchoToStandardError { get; set; }

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public IEnumerable<string> Messages(LogLevel level) => entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Clear()
    {
        lock (gate)
        {
            entries.Clear();
        }
    }

    private void Write(LogLevel level, string message)
    {
        // Whatever a caller hands in, one entry stays one line of a sane length.
        message = LogText.Escape(message, LogText.MessageLimit);
        // The scene is built on one thread while the window opens on another, and both write here.
        lock (gate)
        {
            WriteLocked(level, message);
        }
    }

    private void WriteLocked(LogLevel level, string message)
    {
        entries.Add(new LogEntry(level, message));
        string line = $"{DateTime.UtcNow:HH:mm:ss.fff} {level.ToString().ToLowerInvariant()}: {message}";
        if (EchoToStandardError)
        {
            Console.Error.WriteLine(line);
        }
        if (filePath == null || fileBroken)
        {
            return;
        }
        try
        {
            File.AppendAllText(filePath, line + Environment.NewLine);
        }
        catch (Exception e) when (FileFault.OfWrite(e))
        {
            // A log that cannot be written must not stop the game; standard error still has it.
            fileBroken = true;
        }
    }
}
