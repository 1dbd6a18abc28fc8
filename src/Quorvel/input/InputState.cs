// The tick marks that show which drag mode is on.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    public UiNode DragImageTick = null!, DrawContinuousTick = null!;
    public UiNode DragImageTick_P = null!, DrawContinuousTick_P = null!;
}
