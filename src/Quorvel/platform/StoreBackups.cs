using System.Globalization;

namespace Quorvel.Platform;

/// <summary>
/// Three generations of copies of the store file beside it: prefs.txt.bak is the newest, then .bak2 and
/// .bak3. A good load of a file that differs from the newest copy shifts them by one, so a store
/// damaged by hand, or by a fault of ours, can be had back from any of the last three states it loaded in.
/// </summary>
internal static class StoreBackups
{
    public const int Generations = 3;

    public static string PathOf(string storePath, int generation) =>
        storePath + ".bak" + (generation == 1 ? "" : generation.ToString(CultureInfo.InvariantCulture));

    public static void Rotate(string storePath, byte[] loaded, GameLog log)
    {
        if (loaded.Length == 0)
        {
            return;
        }
        string temporary = PathOf(storePath, 1) + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".tmp";
        try
        {
            string newest = PathOf(storePath, 1);
            if (SameBytes(newest, loaded))
            {
                return;
            }
            for (int g = Generations; g > 1; g--)
            {
                string older = PathOf(storePath, g - 1);
                if (File.Exists(older))
                {
                    File.Move(older, PathOf(storePath, g), overwrite: true);
                }
            }
            // Written aside and renamed, so a crash here never leaves a half copy as the newest backup.
            File.WriteAllBytes(temporary, loaded);
            File.Move(temporary, newest, overwrite: true);
        }
        catch (Exception e) when (FileFault.OfWrite(e))
        {
            log.Warning("cannot keep a backup of the store file " + storePath + ": " + LogText.Value(e.Message));
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (FileFault.OfWrite(again))
            {
                // A half copy beside the store is harmless: nothing reads it.
            }
        }
    }

    private static bool SameBytes(string path, byte[] bytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length != bytes.Length)
        {
            return false;
        }
        return File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
    }
}
