// The replay: the finished board painted again from empty in the order its tiles became right. It
// only draws; the grids, the counts and the record stay as they are.
namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Frames a replay lasts at the game's 35 frames a second, whatever the board's size.</summary>
    internal const int ReplayFrames = 350;

    public bool replay_running;
    internal int replay_frame;
    private List<int> replay_sequence = [];
    private int replay_drawn;

    /// <summary>The replay button: the picture empties and fills again, tile by tile, in about ten seconds.</summary>
    public void start_replay()
    {
        if (!finish_view_open || !BoardTakesInput)
        {
            return;
        }
        replay_sequence = settled_replay_order();
        replay_running = true;
        replay_frame = 0;
        replay_drawn = 0;
        show_finish_note("");
        int w = Math.Min(max_x, solution_colorID_as_paletteindexes.Count);
        for (int x = 0; x < w; x++)
        {
            var solution = solution_colorID_as_paletteindexes[x];
            for (int y = 0; y < max_y && y < solution.Count; y++)
            {
                TheBoard.SetTile(x, y, 0);
                TheBoard.SetTint(x, y, solution[y] < 0 ? ClearTile : TileWhite);
            }
        }
    }

    /// <summary>One frame of the replay: the share of the tiles due by now is painted.</summary>
    internal void advance_replay()
    {
        replay_frame++;
        int due = (int)((long)replay_sequence.Count * Math.Min(replay_frame, ReplayFrames) / ReplayFrames);
        for (; replay_drawn < due; replay_drawn++)
        {
            int tile = replay_sequence[replay_drawn];
            int x = tile % max_x, y = tile / max_x;
            draw_finished_tile(x, y, solution_colorID_as_paletteindexes[x][y]);
        }
        if (replay_frame >= ReplayFrames)
        {
            replay_running = false;
        }
    }

    /// <summary>A tap or the back key during a replay: the picture is shown finished at once.</summary>
    internal void skip_replay()
    {
        if (!replay_running)
        {
            return;
        }
        replay_running = false;
        show_pic_finished();
    }

    private void stop_replay() => replay_running = false;
}
