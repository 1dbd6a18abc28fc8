// The roots of every screen in both layouts, which the screen switch shows and hides.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // Painting screen, chooser and main menu, per layout.
    public UiNode UI_Landscape = null!, UI_Portrait = null!;
    public UiNode PicChooseCanvas_Landscape = null!, PicChooseCanvas_Portrait = null!;
    public UiNode MainMenu_Landscape = null!, MainMenu_Portrait = null!;

    // Help and credits share one root; the credits panel serves both layouts.
    public UiNode CreditsAndHelpCanvas = null!;
    public UiNode HelpPanel_L = null!, HelpPanel_P = null!;
    public UiNode CreditsPanel = null!;
}
