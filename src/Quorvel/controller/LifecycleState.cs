// The overlays that cover the screen while a picture is prepared or a game is saved.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // Preparation overlays and their progress labels.
    public UiNode ProcessingOverlayPanel_L = null!, ProcessingOverlayPanel_P = null!;
    public UiNode ProcessingText_L = null!, ProcessingText_P = null!;

    // Saving overlays.
    public UiNode SavingOverlayPanel_L = null!, SavingOverlayPanel_P = null!;
}
