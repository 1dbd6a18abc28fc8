/*
 * Checks that hand-made damage to one game file costs nothing beyond that file's own content. Play
 * builds an intact data folder and three pictures, applies one case from the table, snapshots the
 * store's bytes, and drives a headless player over the result. Once that player is disposed,
 * RecordsLost opens the same folder with a fresh store and judges what is left by the kind of
 * damage. The outcome is a count, 0 meaning nothing was lost, while an overlong or multi-line log
 * message throws instead.
 */
using System.Text;
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Reliability;

/// <summary>
/// The table of damaged inputs, and a session played over each: launch, look at every picture,
/// continue or start the first one that can be played, paint, leave, close; then launch again. A
/// record is lost when a record the damage did not touch is gone or has fewer right tiles, or when the
/// damaged content itself is found neither in the store, nor in damaged-records.txt, nor in a backup.
/// </summary>
public static class DamagedInputs
{
    public const int W = 6, H = 5;

    /// <summary>The store every case starts from: the language, picture 0 started, picture 1 finished, picture 2 new.</summary>
    public static readonly string[] Records = [ProgressRecords.Of(W, H, right: 3, depth: 3), ProgressRecords.Of(W, H, right: W * H, depth: 2)];

    /// <summary>
    /// Picture 2 has no entry here, which is what makes it new.
    /// </summary>
    public static string StoreText => "language : 0 : int ; image at 0*0 : " + Records[0] + " : string ; image at 0*1 : " + Records[1] + " : string";

    private static string StoreFile(string data) => Path.Combine(data, PrefsStore.FileName);

    /// <summary>
    /// The change starts from StoreText and not from the file on disk, so the whole file is
    /// rewritten and the same damage can be made again in another folder.
    /// </summary>
    private static void Damage(string data, Func<string, string> change) => File.WriteAllText(StoreFile(data), change(StoreText));

    /// <summary>
    /// Only picture 0's record is replaced, so the record cases carry 0 as their damaged picture
    /// and picture 1's record must survive them.
    /// </summary>
    private static void DamageRecord(string data, string record) => Damage(data, t => t.Replace(Records[0], record, StringComparison.Ordinal));

    private static string PictureFile(string pictures, int i) => Path.Combine(pictures, i + ".png");

    /// <summary>
    /// The delegates get the data folder first and the pictures folder second, and run only when
    /// Apply is called. The kind strings matter: RecordsLost picks its rule by comparing them.
    /// Store file cases leave DamagedPicture at -1.
    /// </summary>
    public static IReadOnlyList<DamagedInput> Cases { get; } =
    [
        new("store file", "truncated", (d, _) => Damage(d, t => t[..(t.Length - 40)])),
        new("store file", "random bytes", (d, _) => File.WriteAllBytes(StoreFile(d), RandomBytes(3000, 1))),
        new("store file", "invalid UTF-8", (d, _) => File.WriteAllBytes(StoreFile(d),
            [.. Encoding.UTF8.GetBytes(StoreText[..30]), 0xC3, 0x28, 0xFF, .. Encoding.UTF8.GetBytes(StoreText[30..])])),
        new("store file", "duplicate keys", (d, _) => Damage(d, t => t + " ; image at 0*0 : " + ProgressRecords.Of(W, H, right: 1) + " : string")),
        new("store file", "a huge entry", (d, _) => Damage(d, t => t + " ; " + new string('x', 5_000_000) + "\n\0\0")),
        new("store file", "a folder in its place", (d, _) =>
        {
            // The file has to go first, because a directory can't be created at a path where a
            // file exists.
            File.Delete(StoreFile(d));
            Directory.CreateDirectory(StoreFile(d));
        }),
        new("record", "a negative right count", (d, _) => DamageRecord(d, Records[0].Replace("@3@30@", "@-74@30@", StringComparison.Ordinal)), 0),
        new("record", "an extra field", (d, _) => DamageRecord(d, Records[0] + "@7"), 0),
        new("record", "a total below 1", (d, _) => DamageRecord(d, Records[0].Replace("@3@30@", "@3@0@", StringComparison.Ordinal)), 0),
        new("record", "a white count above the total", (d, _) => DamageRecord(d, Records[0].Replace("@30@0@", "@30@31@", StringComparison.Ordinal)), 0),
        new("record", "more right tiles than need paint", (d, _) => DamageRecord(d, Records[0].Replace("@30@0@", "@30@28@", StringComparison.Ordinal)), 0),
        new("record", "a grid of other length", (d, _) => DamageRecord(d, "F" + Records[0]), 0),
        new("record", "T letters not the right count", (d, _) => DamageRecord(d, Records[0].Replace("@3@", "@4@", StringComparison.Ordinal)), 0),
        new("picture file", "truncated", (_, p) => File.WriteAllBytes(PictureFile(p, 0), TestPng.Encode(W, H)[..45]), 0),
        new("picture file", "zero bytes", (_, p) => File.WriteAllBytes(PictureFile(p, 0), []), 0),
        new("picture file", "not a PNG", (_, p) => File.WriteAllText(PictureFile(p, 0), "GIF89a, or a text someone saved as .png"), 0),
        new("picture file", "1 x 1", (_, p) => TestPng.Write(PictureFile(p, 0), 1, 1), 0),
        new("picture file", "missing", (_, p) => File.Delete(PictureFile(p, 0)), 0),
        new("picture file", "8 000 x 8 000", (_, p) => File.WriteAllBytes(PictureFile(p, 0), TestPng.HeaderClaiming(8000, 8000)), 0),
    ];

    /// <summary>
    /// The fixed seed gives the same bytes on every run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int n, int seed)
    {
        var bytes = new byte[n];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Plays the session over one damaged input; the number of records lost.</summary>
    public static int Play(DamagedInput input, string root)
    {
        string data = Path.Combine(root, "data"), pictures = Path.Combine(root, "pictures");
        Directory.CreateDirectory(data);
        for (int i = 0; i < 3; i++)
        {
            TestPng.Write(PictureFile(pictures, i), W, H);
        }
        // The intact store and pictures must exist before Apply, since some cases delete a file
        // and others overwrite one.
        File.WriteAllText(StoreFile(data), StoreText);
        input.Apply(data, pictures);
        // Taken after the damage and before the launch, as the game may rewrite the store. It is
        // null when a folder stands in the file's place, because File.Exists is false for a
        // directory.
        byte[]? damagedStore = File.Exists(StoreFile(data)) ? File.ReadAllBytes(StoreFile(data)) : null;

        using (var player = new HeadlessPlayer(data).WithPictures([.. Enumerable.Range(0, 3).Select(i => Open(pictures, i))]))
        {
            player.OpenChooser();
            // Every slot is visited before anything is played, so the damaged picture gets shown
            // even if another one is painted.
            for (int slot = 0; slot < 3; slot++)
            {
                player.ChooseSlot(slot);
            }
            var chooser = player.Chooser();
            for (int slot = 0; slot < 3; slot++)
            {
                player.ChooseSlot(slot);
                // Continue wins over start when both are shown, and the break leaves the session
                // with one painted picture at most.
                if (chooser.ContinueButton.Shown || chooser.StartButton.Shown)
                {
                    player.Click(chooser.ContinueButton.Shown ? chooser.ContinueButton : chooser.StartButton);
                    player.WaitForBoard();
                    player.PaintRightTiles(2);
                    player.SaveAndLeave();
                    break;
                }
            }
            // Closing comes before the log check, so messages logged while closing are checked
            // too.
            player.Game.window_closing();
            AssertLogLinesStayShort(player.Log);
        }
        return RecordsLost(input, data, damagedStore);
    }

    /// <summary>
    /// A picture that can't be opened gets a placeholder, so the others keep their positions and
    /// their record keys.
    /// </summary>
    private static Picture Open(string pictures, int i) =>
        Picture.Open(PictureFile(pictures, i), out _, BoardLimit.LargestSide) ?? Quorvel.Scene.CatalogueLoader.Placeholder("test", i);

    /// <summary>
    /// The store case with five million characters, a line break and NULs would fail here if its
    /// text were logged raw. The 64 characters above the limit leave room for text around a
    /// shortened quote.
    /// </summary>
    private static void AssertLogLinesStayShort(GameLog log)
    {
        foreach (var entry in log.Entries)
        {
            // The excerpt below is capped at 120 characters, and Math.Min keeps the slice in range
            // for shorter messages.
            if (entry.Message.Length > LogText.MessageLimit + 64 || entry.Message.Contains('\n') || entry.Message.Contains('\0'))
            {
                throw new InvalidOperationException("a log line that is not one short line: " + entry.Message[..Math.Min(120, entry.Message.Length)]);
            }
        }
    }

    private static int RecordsLost(DamagedInput input, string data, byte[]? damagedStore)
    {
        var store = new PrefsStore(data, new GameLog(echoToStandardError: false));
        string aside = Path.Combine(data, DamagedRecordFile.FileName);
        string keptAside = File.Exists(aside) ? File.ReadAllText(aside) : "";
        // The pattern takes in whatever follows ".bak", so a match in any of several backups
        // counts.
        var backups = Directory.GetFiles(data, PrefsStore.FileName + ".bak*").Select(File.ReadAllBytes).ToList();
        int lost = 0;
        if (input.Kind == "store file")
        {
            // The damaged file is the player's own content: it must be there as it was, or in a backup.
            bool kept = damagedStore == null
                ? Directory.Exists(StoreFile(data))
                : backups.Any(b => b.AsSpan().SequenceEqual(damagedStore)) || File.ReadAllBytes(StoreFile(data)).AsSpan().SequenceEqual(damagedStore);
            // A damaged store file counts as one loss at most; its single records are not
            // compared.
            return kept ? 0 : 1;
        }
        // Only pictures 0 and 1 began with a record, so picture 2 is not judged.
        for (int i = 0; i < Records.Length; i++)
        {
            string key = "image at 0*" + i;
            string now = store.HasKey(key) ? store.GetString(key) : "";
            if (i == input.DamagedPicture && input.Kind == "record")
            {
                string damaged = DamagedText(input);
                // Either place will do: the record still in the store unchanged, or its text
                // somewhere in the file set aside.
                lost += now == damaged || keptAside.Contains(damaged, StringComparison.Ordinal) ? 0 : 1;
            }
            else if (i == input.DamagedPicture)
            {
                // A picture that can't be opened keeps its record exactly.
                lost += now == Records[i] ? 0 : 1;
            }
            else
            {
                // Painting may have raised the count, so going from 3 to 5 passes while 2 is a
                // loss. A missing record counts as -1 and is lost as well.
                lost += RightCount(now) >= RightCount(Records[i]) ? 0 : 1;
            }
        }
        return lost;
    }

    /// <summary>
    /// Repeats the damage in a scratch folder and reads it through PrefsStore, so the text has the
    /// form the store itself would return. It reads picture 0's key only and passes one folder for
    /// both arguments, which suits the record cases, the only ones that reach it.
    /// </summary>
    private static string DamagedText(DamagedInput input)
    {
        string folder = Path.Combine(Path.GetTempPath(), "quorvel-case-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(StoreFile(folder), StoreText);
            input.Apply(folder, folder);
            return new PrefsStore(folder, new GameLog(echoToStandardError: false)).GetString("image at 0*0");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Takes the second of exactly five fields, so "TTF@2@3@0@1" gives 2. Another number of fields,
    /// or a count that doesn't parse, gives -1, below every real count.
    /// </summary>
    private static int RightCount(string record) => record.Split('@') is { Length: 5 } f && int.TryParse(f[1], out int n) ? n : -1;
}
