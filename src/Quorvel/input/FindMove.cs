// The camera's glide to a tile that find has shown, made through the camera rule frame by frame.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// The camera size at which tiles are just large enough on this screen to carry their numbers,
    /// the closest a found tile needs to be seen from.
    /// </summary>
    internal float numbers_first_drawn_zoom => TheBoard.TileSize * Player.ScreenHeight / (2f * TileBoard.NumberMinPixels);

    /// <summary>Starts the glide that brings a tile to the middle of the board area, and its pulse.</summary>
    internal void start_find_move(int x, int y)
    {
        find_move_from = view_centre();
        find_move_to = new Vec2((x + 0.5f) * TileStep, (y + 0.5f) * TileStep);
        find_move_from_size = TheCamera.OrthographicSize;
        // Closer in to where numbers are drawn, unless the player is already looking from nearer.
        find_move_to_size = MathF.Min(find_move_from_size, numbers_first_drawn_zoom);
        find_move_frame = 0;
        find_moving = true;
        find_pulse_tile = new IntPair(x, y);
        find_pulse_frames_left = FindPulseFrames;
    }

    /// <summary>A piece of the frame tick: one step of the glide, and one frame less of the pulse.</summary>
    internal void advance_find_move()
    {
        if (find_pulse_frames_left > 0)
        {
            find_pulse_frames_left--;
        }
        if (!find_moving)
        {
            return;
        }
        if (!BoardIsReady)
        {
            find_moving = false;
            return;
        }
        find_move_frame++;
        float t = Math.Min(1f, find_move_frame / (float)FindMoveFrames);
        // Fast at first and settling gently, so the eye follows where the board went.
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        set_zoom(find_move_from_size + (find_move_to_size - find_move_from_size) * eased);
        look_at(find_move_from + (find_move_to - find_move_from) * eased);
        if (t >= 1f)
        {
            find_moving = false;
        }
    }
}
