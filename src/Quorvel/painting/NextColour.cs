// The option that moves the player on to the next colour when one is finished.
namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>The "next colour" option: on, finishing a colour selects the next unfinished one.</summary>
    public bool next_colour_when_finished;

    // The colour whose completion the running colour burst celebrates; -1 when none.
    internal int colour_finished_last = -1;

    /// <summary>
    /// Once a finished colour's burst has ended, selects the next unfinished colour by palette index,
    /// wrapping round, and shows its page; only while the player is still on the finished colour, so
    /// a colour picked during the burst stays picked.
    /// </summary>
    internal void select_next_colour_after_burst()
    {
        int finished = colour_finished_last;
        colour_finished_last = -1;
        if (!next_colour_when_finished || finished < 0 || finished != paint_color_index || !is_colour_complete(finished) || !BoardIsReady)
        {
            return;
        }
        for (int step = 1; step < palette.Count; step++)
        {
            int next = (finished + step) % palette.Count;
            if (!is_colour_complete(next))
            {
                select_colour_keeping_view(next);
                return;
            }
        }
    }
}
