using System.Globalization;
using System.Text;

namespace Quorvel.Platform;

/// <summary>
/// damaged-records.txt in the data folder: whatever the game had to drop or overwrite because it was
/// damaged is appended here, whole and with the time and its key, so a player or a helper can get it back.
/// </summary>
public sealed class DamagedRecordFile
{
    public const string FileName = "damaged-records.txt";

    private static readonly UTF8Encoding FileEncoding = new(encoderShouldEmitUTF8Identifier: false);

    private readonly GameLog log;

    public DamagedRecordFile(string folder, GameLog log)
    {
        this.log = log;
        FilePath = Path.Combine(folder, FileName);
    }

    public string FilePath { get; }

    /// <summary>Appends one entry; true when it reached the file.</summary>
    public bool Keep(string key, string text, string reason)
    {
        var entry = new StringBuilder(text.Length + 128);
        entry.Append(DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture))
            .Append(' ').Append(key).Append(" (").Append(reason).Append(")\n")
            .Append(text).Append("\n\n");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, entry.ToString(), FileEncoding);
            log.Warning("kept the damaged record " + LogText.Value(key) + " in " + FilePath + ": " + reason);
            return true;
        }
        catch (Exception e) when (FileFault.OfWrite(e))
        {
            log.Error("cannot keep the damaged record " + LogText.Value(key) + " in " + FilePath + ": " + LogText.Value(e.Message));
            return false;
        }
    }
}
