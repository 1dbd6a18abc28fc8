// The centre button, which brings a panned view back over the middle of the board.
namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>The centre button: the board's middle in the middle of the board area, at the same zoom.</summary>
    public void centre_view()
    {
        player_moved_camera();
        look_at(board_centre());
    }
}
