// The labels that mark the numbers view and the preview of the board, and the hint to zoom in.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    public UiNode PreviewLabel_L = null!, PreviewLabel_P = null!;
    public UiNode ZoomHint_L = null!, ZoomHint_P = null!;
}
