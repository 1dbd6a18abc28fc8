// The chooser's page, its selection, its page slide and the slots and controls it fills.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // Page and selection.
    public int slotstart_index;
    public IntPair filtered_image_chosen_translated_to_DB;
    public List<int> perc_compl_of_those_displayed = new();
    public List<int> colourdepth_of_those_displayed = new();

    // Page slide.
    public bool any_picchoosepanel_to_move;
    public int picchooser_x_step;
    public UiNode real_Pic_chooser_Panel_L = null!, real_Pic_chooser_Panel_P = null!;

    // The nine real slots of each layout.
    public List<UiNode> Pic_chooser_SLOT = new(), Pic_chooser_SLOT_P = new();
    public List<UiNode> Pic_chooser_images = new(), Pic_chooser_images_P = new();
    public List<UiNode> Pic_chooser_restext = new(), Pic_chooser_restext_P = new();
    public List<UiNode> Pic_chooser_compltext = new(), Pic_chooser_compltext_P = new();
    public List<UiNode> Pic_chooser_highlight_L = new(), Pic_chooser_highlight_P = new();

    // The previous page's slots, left of the real ones.
    public List<UiNode> fake_left_Pic_chooser_SLOT_L = new(), fake_left_Pic_chooser_SLOT_P = new();
    public List<UiNode> fake_left_Pic_chooser_images_L = new(), fake_left_Pic_chooser_images_P = new();
    public List<UiNode> fake_left_Pic_chooser_restext_L = new(), fake_left_Pic_chooser_restext_P = new();
    public List<UiNode> fake_left_Pic_chooser_compltext_L = new(), fake_left_Pic_chooser_compltext_P = new();

    // The next page's slots, right of the real ones.
    public List<UiNode> fake_right_Pic_chooser_SLOT_L = new(), fake_right_Pic_chooser_SLOT_P = new();
    public List<UiNode> fake_right_Pic_chooser_images_L = new(), fake_right_Pic_chooser_images_P = new();
    public List<UiNode> fake_right_Pic_chooser_restext_L = new(), fake_right_Pic_chooser_restext_P = new();
    public List<UiNode> fake_right_Pic_chooser_compltext_L = new(), fake_right_Pic_chooser_compltext_P = new();

    // Count label, start and continue buttons, colour-depth slider and boxes.
    public UiNode pic_chooser_counttext = null!, pic_chooser_counttext_P = null!;
    public Button StartBtn = null!, StartBtn_P = null!;
    public Button ContinueBtn = null!, ContinueBtn_P = null!;
    public Slider Selected_ColourDepthSlider = null!, Selected_ColourDepthSlider_P = null!;
    public UiNode Selected_ColourDepthTextBox = null!, Selected_ColourDepthTextBox_P = null!;
    public UiNode Selected_ColourDepthText = null!, Selected_ColourDepthText_P = null!;
    // The most colours the depth allows, a label of its own under the caption, so it reads large.
    public UiNode Selected_ColourDepthNumber = null!, Selected_ColourDepthNumber_P = null!;
    public UiNode Selected_NoneTextBox = null!, Selected_NoneTextBox_P = null!;

    // In place of the start and continue buttons when the chosen picture can't become a board.
    public UiNode Selected_CantOpenTextBox = null!, Selected_CantOpenTextBox_P = null!;
    public UiNode Selected_CantOpenText = null!, Selected_CantOpenText_P = null!;
}
