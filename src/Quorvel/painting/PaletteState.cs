// The palette panel: the selected colour, the page on screen, its buttons and its slide.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // Selected colour and the first index of the page on screen.
    public int paint_color_index;
    public int palette_first_showing;

    // Colour buttons, their number overlays, the current-colour swatch and the counter label.
    public List<UiNode> palette_images_L = new(), palette_images_P = new();
    public List<UiNode> palette_darknumber_images_L = new(), palette_darknumber_images_P = new();
    public UiNode paint_color_Picture_L = null!, paint_color_Picture_P = null!;
    public UiNode paint_color_InvertPicture_L = null!, paint_color_InvertPicture_P = null!;
    public UiNode palette_counterText_L = null!, palette_counterText_P = null!;

    // How many tiles each colour still lacks: one label per button, and one under the swatch.
    public List<UiNode> palette_lefttexts_L = new(), palette_lefttexts_P = new();
    public UiNode paint_color_LeftText_L = null!, paint_color_LeftText_P = null!;

    // Number pictures (entry n shows n; entry 0 unused) and the completed mark.
    public List<Picture> pics_numbers = new();
    public List<Picture> pics_inverted_numbers = new();
    public Picture DONE_overlay_pic = null!;

    // The sliding strips and their slide targets, in thousandths of the parent.
    public UiNode PalettePanel_L = null!, PalettePanel_P = null!;
    public IntPair PalettePanels_P_goalposX;
    public IntPair PalettePanels_L_goalposY;
    public bool any_palette_to_move;

    // Scratch values of the button loops and the counter text.
    public int show_pal_index, first, second;
}
