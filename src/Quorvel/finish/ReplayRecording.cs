// Keeping the order in which a picture's tiles became right, in a side file per picture, so the
// finished picture can be painted again. The progress record is left exactly as it was.
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Folder of the data folder where side files are kept aside when a reset or damage takes them out of use.</summary>
    public const string ReplayAsideFolder = "replays";

    // The order of the game on the board, settled at load and grown by every tile that becomes right.
    internal List<int> replay_order = [];
    // Entries not yet written; they go out with the record, so the two stay close.
    private List<int> replay_pending = [];
    // After a reset, the next store of the cleared board starts the side file afresh.
    private bool replay_reset_pending;
    private bool replay_write_failed;

    /// <summary>The side file of the picture on the board, or null when the board is not a catalogue picture's.</summary>
    internal string? replay_path()
    {
        var chosen = filtered_image_chosen_translated_to_DB;
        if (chosen.x < 0 || chosen.y < 0 || data_folder.Length == 0 || !ReplayFile.Fits(max_x, max_y))
        {
            return null;
        }
        return Path.Combine(data_folder, ReplayFolder,
            chosen.x.ToString(CultureInfo.InvariantCulture) + "_" + chosen.y.ToString(CultureInfo.InvariantCulture) + ".replay");
    }

    /// <summary>
    /// The board is laid out: the side file is read and settled against the right tiles. A damaged one
    /// is kept aside and written again as settled, so later entries line up. A picture started new has
    /// its old side file kept aside, so a stale order never mixes into the new one.
    /// </summary>
    internal void load_replay()
    {
        replay_pending = [];
        replay_reset_pending = false;
        replay_write_failed = false;
        finish_problem = null;
        string? path = replay_path();
        var contents = path == null ? new ReplayFile.Contents([], null) : ReplayFile.Read(path, max_x, max_y);
        replay_order = ReplayOrder.Settle(contents.Entries, therightones, max_x, max_y, out int dropped, out int missing);
        if (path == null)
        {
            return;
        }
        if (!take_over_data_from_previous_attempt && contents.Entries.Count > 0)
        {
            replay_reset_pending = true;
            return;
        }
        if (dropped > 0 || missing > 0)
        {
            Log.Info($"replay of {Path.GetFileName(path)}: {dropped} entries dropped, {missing} right tiles replay first");
        }
        if (contents.Damage != null)
        {
            Log.Warning("damaged replay file " + path + " (" + contents.Damage + ")");
            try
            {
                string? kept = ReplayFile.KeepAside(path, Path.Combine(data_folder, MovedAsideFolder, ReplayAsideFolder), "damaged");
                Log.Info("kept the damaged replay file as " + kept);
                ReplayFile.Rewrite(path, max_x, max_y, replay_order);
            }
            catch (Exception e) when (FileFault.OfWrite(e))
            {
                Log.Error("cannot set the damaged replay file " + path + " aside: " + LogText.Value(e.Message));
            }
        }
    }

    /// <summary>A tile became right: its entry is noted in memory, which costs less than the tap itself.</summary>
    internal void record_replay_tile(int x, int y)
    {
        int tile = y * max_x + x;
        replay_order.Add(tile);
        replay_pending.Add(tile);
    }

    /// <summary>A reset: the entries so far go to the old file, which the next store of the cleared board keeps aside.</summary>
    internal void reset_replay()
    {
        flush_replay();
        replay_order = [];
        replay_reset_pending = true;
    }

    /// <summary>Writes the entries noted since the last store; a failure is logged and the entries wait for the next one.</summary>
    internal void flush_replay()
    {
        string? path = replay_path();
        if (path == null || (replay_pending.Count == 0 && !replay_reset_pending))
        {
            return;
        }
        try
        {
            if (replay_reset_pending)
            {
                string? kept = ReplayFile.KeepAside(path, Path.Combine(data_folder, MovedAsideFolder, ReplayAsideFolder), "reset");
                if (kept != null)
                {
                    Log.Info("kept the replay file of a reset picture as " + kept);
                }
                replay_reset_pending = false;
            }
            if (replay_pending.Count > 0)
            {
                ReplayFile.Append(path, max_x, max_y, replay_pending);
                replay_pending = [];
            }
            replay_write_failed = false;
        }
        catch (Exception e) when (FileFault.OfWrite(e))
        {
            if (!replay_write_failed)
            {
                Log.Error("cannot write the replay file " + path + ": " + LogText.Value(e.Message));
            }
            replay_write_failed = true;
            finish_problem = path + ": " + e.Message;
        }
    }

    /// <summary>The order a replay paints in, settled afresh against the right tiles as they are now.</summary>
    internal List<int> settled_replay_order() => ReplayOrder.Settle(replay_order, therightones, max_x, max_y, out _, out _);
}
