// Scratch values the colour utilities leave behind; nothing reads them after a call returns.
namespace Quorvel;

public partial class SceneManagement
{
    // Channel values and colour key of the colour last handled.
    public int col_r, col_b;
    public string? col_str;
    public int calc_col_r, calc_col_g, calc_col_b;
    public string? calc_col_r_str, calc_col_g_str, calc_col_b_str;

    // Bounds and probe of the count search.
    public int biggest, smallest, checkindex;
}
