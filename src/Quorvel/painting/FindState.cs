// The find button, its index of the board's tiles, the run of presses and the move it makes.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // The find button of each layout.
    public UiNode FindBtn_L = null!, FindBtn_P = null!;

    // Where each kind of tile lies, kept up to date by every tap, and the tiles this run has shown.
    internal readonly TileFinder tile_finder = new();
    internal readonly FindRun find_run = new();

    // The camera's ease towards a found tile: where it started and where it goes, in frames.
    internal bool find_moving;
    internal int find_move_frame;
    internal Vec2 find_move_from, find_move_to;
    internal float find_move_from_size, find_move_to_size;

    // The found tile pulses for a while after it is shown; the scene draws the ring.
    internal IntPair find_pulse_tile = new(-1, -1);
    internal int find_pulse_frames_left;
}
