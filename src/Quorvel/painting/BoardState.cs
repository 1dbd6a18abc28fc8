// The board's grids and counts, and the completion labels of the game screen.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // Grids of columns, [x][y]: solution and painted palette indexes (-1 for none), right and highlighted tiles.
    public List<List<int>> solution_colorID_as_paletteindexes = new();
    public List<List<int>> user_colorID_as_paletteindexes = new();
    public List<List<bool>> therightones = new();
    public List<List<bool>> highlighted = new();

    // Counts over the whole board and per palette index.
    public int rightcount;
    public int totalspots;
    public int whitecount;
    public List<int> usecount_by_color = new();
    public List<int> maxcount_by_color = new();

    // Tile of the last tap or drag point.
    public IntPair clicked_tile_coords;

    // Completion labels.
    public UiNode ComplText_L = null!, ComplText_P = null!;
}
