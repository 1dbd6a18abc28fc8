// Every label that shows a fixed phrase in the current language, and the help pictures per language.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // Main menu.
    public UiNode StartBtn_Text = null!, StartBtn_Text_P = null!;
    public UiNode HelpBtn_Text = null!, HelpBtn_Text_P = null!;
    public UiNode CreditsBtn_Text = null!, CreditsBtn_Text_P = null!;
    public UiNode SettingsBtn_Text = null!, SettingsBtn_Text_P = null!;

    // Settings panel: its heading and the label of its close button.
    public UiNode SettingsHeader_Text = null!, SettingsHeader_Text_P = null!;
    public UiNode SettingsCloseBtn_Text = null!, SettingsCloseBtn_Text_P = null!;

    // Help panel.
    public UiNode BrowseHelpText = null!, BrowseHelpText_P = null!;
    public UiNode PaintHelpText = null!, PaintHelpText_P = null!;
    public UiNode HelpBackBtn_Text = null!, HelpBackBtn_Text_P = null!;

    // Credits panel; one panel serves both layouts.
    public UiNode Credits_Text = null!, CreditsBackBtn_Text = null!;

    // Painting screen.
    public UiNode NewStartBtn_Text = null!, NewStartBtn_Text_P = null!;
    public UiNode ClearMisclicksBtn_Text = null!, ClearMisclicksBtn_Text_P = null!;
    public UiNode SaveNExitBtn_Text = null!, SaveNExitBtn_Text_P = null!;
    public UiNode DragImage_Text = null!, DragImage_Text_P = null!;
    public UiNode DrawContinuous_Text = null!, DrawContinuous_Text_P = null!;
    public UiNode CameraZoom_Text = null!, CameraZoom_Text_P = null!;
    public UiNode ColorInUse_Text = null!, ColorInUse_Text_P = null!;
    public UiNode Preview_Text = null!, Preview_Text_P = null!;
    public UiNode ZoomHint_Text = null!, ZoomHint_Text_P = null!;

    // Chooser: heading, way back to the menu, colour count and the labels of the start and continue buttons.
    public UiNode menuBtn = null!, menuBtn_P = null!;
    public UiNode ChooseOne_Text = null!, ChooseOne_Text_P = null!;
    public UiNode num_of_colors_text = null!, num_of_colors_text_P = null!;
    public UiNode continueBtn = null!, continueBtn_P = null!;
    public UiNode startBtn = null!, startBtn_P = null!;

    // Chooser: tag filter labels.
    public UiNode categoryheader = null!, categoryheader_P = null!;
    public UiNode smallBtn = null!, smallBtn_P = null!;
    public UiNode mediumBtn = null!, mediumBtn_P = null!;
    public UiNode largeBtn = null!, largeBtn_P = null!;
    public UiNode anysizeBtn = null!, anysizeBtn_P = null!;
    public UiNode paintingBtn = null!, paintingBtn_P = null!;
    public UiNode photoBtn = null!, photoBtn_P = null!;
    public UiNode pixelartBtn = null!, pixelartBtn_P = null!;
    public UiNode anytypeBtn = null!, anytypeBtn_P = null!;
    public UiNode personBtn = null!, personBtn_P = null!;
    public UiNode animalBtn = null!, animalBtn_P = null!;
    public UiNode objectBtn = null!, objectBtn_P = null!;
    public UiNode anytopicBtn = null!, anytopicBtn_P = null!;
    public UiNode naturalBtn = null!, naturalBtn_P = null!;
    public UiNode abstractBtn = null!, abstractBtn_P = null!;
    public UiNode fantasyBtn = null!, fantasyBtn_P = null!;
    public UiNode anystyleBtn = null!, anystyleBtn_P = null!;

    // Chooser: progress filter labels; the done label takes the word for DONE.
    public UiNode doneBtn = null!, doneBtn_P = null!;
    public UiNode showimagesheader = null!, showimagesheader_P = null!;
    public UiNode startedBtn = null!, startedBtn_P = null!;
    public UiNode notstartedBtn = null!, notstartedBtn_P = null!;
    public UiNode allBtn = null!, allBtn_P = null!;

    // Saving overlay.
    public UiNode SavingText = null!, SavingText_P = null!;

    // Help pictures and their per-language lists (entry 1 for German, entry 0 otherwise).
    public UiNode Help1_Image = null!, Help1_Image_P = null!;
    public UiNode Help2_Image = null!, Help2_Image_P = null!;
    public List<Picture> Help1_Images = new(), Help2_Images = new();
    // The help pictures drawn from the portrait layout, shown by the portrait help; where there are
    // none, the portrait help shows the landscape ones.
    public List<Picture> Help1_Images_P = new(), Help2_Images_P = new();
}
