// The high-contrast look: what the board draws, never what it holds.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // The selected colour's tiles in high contrast: a full yellow, far from today's light grey and
    // from white, on which the numbers are drawn black.
    internal static readonly Colour ContrastHighlight = new(1f, 0.82f, 0f, 1f);

    /// <summary>The high-contrast option: pure black or white numbers, a strong highlight, crossed wrong tiles.</summary>
    public bool high_contrast;

    /// <summary>Follows the option; a board on show is redrawn in the look at once.</summary>
    internal void apply_high_contrast(bool on)
    {
        high_contrast = on;
        TheBoard.PureInk = on;
        if (canvasmode != "game" || sequence_index != 0 || thepic == null)
        {
            return;
        }
        if (paintmode == "painting")
        {
            highlight_active();
        }
    }
}
