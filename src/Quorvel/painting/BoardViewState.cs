// The labels that mark the numbers view and the preview of the board.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    public UiNode PreviewLabel_L = null!, PreviewLabel_P = null!;
}
