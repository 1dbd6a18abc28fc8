// The stars of the completion burst, the colour burst and the button stars.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // Completion burst: centre, up to 16 stars and their flight directions.
    public UiNode StarCentre_L = null!, StarCentre_P = null!;
    public List<UiNode> Stars_L = new(), Stars_P = new();
    public bool stars_active;
    public int stars_step;
    public List<Vec2> thedirections = new();

    // Colour burst over the current-colour swatch.
    public UiNode PaintColor_StarCentre_L = null!, PaintColor_StarCentre_P = null!;
    public bool pc_star_active;
    public int pc_star_step;

    // Button stars: progress along their path in hundredths, heading, and half-extents per layout.
    public List<UiNode> BtnStars_L = new(), BtnStars_P = new();
    public bool BtnStars_showing;
    public int btn_star_progress_x, btn_star_progress_y;
    public IntPair btn_star_direction;
    public float btn_star_max_x_size_L, btn_star_max_y_size_L;
    public float btn_star_max_x_size_P, btn_star_max_y_size_P;

    // The element last worked on.
    public UiNode? starrect_start, starrect_new, starrect, pc_starrect;
}
